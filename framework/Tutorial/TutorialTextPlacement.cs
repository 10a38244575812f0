using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Where a tutorial text stands beside its target: aligned towards the target and moved clear of it.</summary>
public static class TutorialTextPlacement
{
    /// <param name="halfX">Half the text's width plus half the target's.</param>
    /// <param name="halfY">Half the text's height plus half the target's.</param>
    public static (Alignment alignment, Vector2 displacement) For(Corner corner, float halfX, float halfY, float offset)
    {
        var d = halfX + offset;
        var c = halfY + offset;
        return corner switch
        {
            Corner.Right => (Alignment.Left, new Vector2(d, 0)),
            Corner.Left => (Alignment.Right, new Vector2(-d, 0)),
            Corner.Top => (Alignment.Bottom, new Vector2(0, c)),
            Corner.Bottom => (Alignment.Top, new Vector2(0, -c)),
            Corner.TopLeft => (Alignment.BottomRight, new Vector2(-d, c)),
            Corner.TopRight => (Alignment.BottomLeft, new Vector2(d, c)),
            Corner.BottomLeft => (Alignment.TopRight, new Vector2(-d, -c)),
            Corner.BottomRight => (Alignment.TopLeft, new Vector2(d, -c)),
            _ => (Alignment.Center, Vector2.Zero),
        };
    }

    /// <summary>The side mirrored away from each screen edge the text would cross: above the top becomes below, past the right edge left.</summary>
    public static Corner KeptOnScreen(Corner corner, bool outLeft, bool outRight, bool outTop, bool outBottom)
    {
        var (x, y) = corner switch
        {
            Corner.Right => (1, 0),
            Corner.Left => (-1, 0),
            Corner.Top => (0, 1),
            Corner.Bottom => (0, -1),
            Corner.TopLeft => (-1, 1),
            Corner.TopRight => (1, 1),
            Corner.BottomLeft => (-1, -1),
            Corner.BottomRight => (1, -1),
            _ => (0, 0),
        };
        if (x < 0 && outLeft || x > 0 && outRight)
        {
            x = -x;
        }
        if (y > 0 && outTop || y < 0 && outBottom)
        {
            y = -y;
        }
        return (x, y) switch
        {
            (1, 0) => Corner.Right,
            (-1, 0) => Corner.Left,
            (0, 1) => Corner.Top,
            (0, -1) => Corner.Bottom,
            (-1, 1) => Corner.TopLeft,
            (1, 1) => Corner.TopRight,
            (-1, -1) => Corner.BottomLeft,
            (1, -1) => Corner.BottomRight,
            _ => corner,
        };
    }
}
