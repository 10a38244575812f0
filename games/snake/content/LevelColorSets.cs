/*
 * Supplies the palettes that dress a level, written as hex text and turned into engine colours
 * when asked for. All lists them in play order and sends each through Set, which parses every
 * colour with Hex and gives all of them the same skyUp vector.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Content;

/// <summary>The level colour sets, one per level in turn: walls, balls, obstacles, numbers, the barrier gradient and the sky.</summary>
public static class LevelColorSets
{
    /// <summary>
    /// The array is built and the text parsed again on each call, so a caller that needs the sets
    /// often should keep the result.
    /// </summary>
    public static LevelColors[] All() =>
    [
        Set("Lagoon", wall: "#2E6F8E", ball: "#FFD23F", snake: "#FF6B6B", obstacle: "#3D405B", numbers: "#FFFFFF",
            low: "#7BD389", mid: "#F6C85F", high: "#E4572E", top: "#9AD1F5", bottom: "#F7F3E3", exp: 0.9f),
        Set("Dusk", wall: "#5B3F8C", ball: "#7CFFCB", snake: "#FFB86B", obstacle: "#2B2D42", numbers: "#FFFFFF",
            low: "#6CC3D5", mid: "#B388EB", high: "#F25F5C", top: "#F79D84", bottom: "#3B2C5A", exp: 1.2f),
        Set("Meadow", wall: "#4F772D", ball: "#FF9F1C", snake: "#2EC4B6", obstacle: "#31572C", numbers: "#FFFFFF",
            low: "#C5E99B", mid: "#F9C74F", high: "#D62828", top: "#CAF0F8", bottom: "#FEFAE0", exp: 1f),
        Set("Ember", wall: "#7F2F1F", ball: "#FFE066", snake: "#5BC0EB", obstacle: "#1B1B1E", numbers: "#FFFFFF",
            low: "#FFD166", mid: "#F78C6B", high: "#9D0208", top: "#FFBA08", bottom: "#370617", exp: 1.4f),
    ];

    private static LevelColors Set(string name, string wall, string ball, string snake, string obstacle, string numbers,
        string low, string mid, string high, string top, string bottom, float exp) => new()
    {
        name = name,
        wallColor = Hex(wall),
        ballColor = Hex(ball),
        snakeBallColor = Hex(snake),
        obstacleColor = Hex(obstacle),
        numbersColor = Hex(numbers),
        barrierGradient = new Gradient(Hex(low), Hex(mid), Hex(high)),
        skyTopColor = Hex(top),
        skyBottomColor = Hex(bottom),
        skyExp = exp,
        skyUp = new Vector3(0f, 0f, 10f),
    };

    /// <summary>
    /// Text that does not parse gives white and raises no error, so a mistyped colour shows up on
    /// screen as a white surface.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;
}
