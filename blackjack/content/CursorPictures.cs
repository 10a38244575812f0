using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Content;

/// <summary>Generated pointer arrows, tip at the top-left corner where the hot spot is; the pressed one is gilded.</summary>
public static class CursorPictures
{
    public const int Size = 32;

    private static readonly Color Outline = new(0.1f, 0.07f, 0.05f);
    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public static Sprite Default() => Arrow("CursorDefault", new Color(0.96f, 0.93f, 0.86f));

    public static Sprite Clicked() => Arrow("CursorClicked", new Color(0.95f, 0.75f, 0.25f));

    private static Sprite Arrow(string name, Color fill)
    {
        var texture = Texture.Generate(name, Size, Size, (x, y) =>
        {
            var depth = Size - 1 - y;
            if (!Inside(x, depth))
            {
                return Clear;
            }
            var edge = !Inside(x - 1, depth) || !Inside(x + 1, depth) || !Inside(x, depth - 1) || !Inside(x, depth + 1);
            return edge ? Outline : fill;
        });
        return new Sprite(name, texture, pivot: new Vector2(0f, 1f), pixelsPerUnit: Size);
    }

    /// <summary>The arrow's head and stem, measured from the tip: x to the right, depth downwards.</summary>
    private static bool Inside(int x, int depth)
    {
        if (x < 0 || depth < 0)
        {
            return false;
        }
        return InHead(x, depth) || DistanceToStem(x, depth) < 2.6f;
    }

    /// <summary>The triangle with corners at the tip (0, 0), (0, 22) and (16, 16).</summary>
    private static bool InHead(int x, int depth) => x <= depth && 3 * x + 8 * depth <= 176;

    private static float DistanceToStem(int x, int depth)
    {
        var from = new Vector2(7f, 16f);
        var to = new Vector2(12f, 28f);
        var point = new Vector2(x, depth);
        var along = Math.Clamp(Vector2.Dot(point - from, to - from) / (to - from).LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + along * (to - from));
    }
}
