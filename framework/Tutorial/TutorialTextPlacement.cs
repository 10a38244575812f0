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
}
