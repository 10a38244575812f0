/*
 * Draws small symbols out of simple shapes into a rectangle that the caller supplies. Each symbol
 * method adds named children around the centre of that rectangle, using Bar for strokes and Dot
 * for points, and keeps no state, so the caller decides where the symbol sits and when it shows.
 * The sizes are fixed and not scaled to the rectangle, so a caller has to give one large enough.
 * The shapes have RaycastTarget off, so they take no pointer hits from what lies beneath.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Cars.Content;

/// <summary>The little pictures of the panels, drawn from circles, rings and bars.</summary>
internal static class ChaseIcons
{
    private static readonly Color Ink = Color.White;

    public static void Exclamation(RectTransform at)
    {
        UiKit.Picture(at, UiSprites.Ring(128, 14), Ink).RaycastTarget = false;
        Bar(at, "Stroke", new Vector2(0f, 7f), new Vector2(10f, 30f), Ink);
        Dot(at, "Dot", new Vector2(0f, -19f), 11f, Ink);
    }

    public static void Siren(RectTransform at)
    {
        var dome = UiKit.Rect("Dome", at.Transform, UiKit.Centre, new Vector2(0f, 8f), new Vector2(52f, 52f));
        UiKit.Picture(dome, UiSprites.HalfCircle(128), Ink).RaycastTarget = false;
        Bar(at, "Base", new Vector2(0f, -20f), new Vector2(64f, 12f), Ink);
        Bar(at, "RayLeft", new Vector2(-34f, 22f), new Vector2(6f, 16f), Ink, 40f);
        Bar(at, "RayRight", new Vector2(34f, 22f), new Vector2(6f, 16f), Ink, -40f);
    }

    public static void RoadSign(RectTransform at)
    {
        var sign = UiKit.Rect("Sign", at.Transform, UiKit.Centre, Vector2.Zero, new Vector2(50f));
        UiKit.Paint(sign, new Color(0.1f, 0.08f, 0.02f), 8).RaycastTarget = false;
        // Only the square is turned; the stroke and dot hang from the outer rectangle and stay
        // upright. Turned by 45 degrees, a side of 50 spans about 71 across.
        sign.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Bar(at, "Stroke", new Vector2(0f, 5f), new Vector2(8f, 20f), ChaseInterface.Amber);
        Dot(at, "Dot", new Vector2(0f, -13f), 8f, ChaseInterface.Amber);
    }

    public static void Cuffs(RectTransform at)
    {
        var left = UiKit.Rect("Left", at.Transform, UiKit.Centre, new Vector2(-52f, -8f), new Vector2(80f));
        UiKit.Picture(left, UiSprites.Ring(128, 22), Ink).RaycastTarget = false;
        var right = UiKit.Rect("Right", at.Transform, UiKit.Centre, new Vector2(52f, -8f), new Vector2(80f));
        UiKit.Picture(right, UiSprites.Ring(128, 22), Ink).RaycastTarget = false;
        for (var i = 0; i < 3; i++)
        {
            // The links stand at x -16, 0 and 16; each is 18 wide, so neighbours overlap by 2 and
            // read as a chain.
            var link = UiKit.Rect("Link" + i, at.Transform, UiKit.Centre, new Vector2(-16f + 16f * i, 34f), new Vector2(18f, 12f));
            UiKit.Picture(link, UiSprites.Ring(64, 12), Ink).RaycastTarget = false;
        }
        Bar(at, "LockLeft", new Vector2(-52f, 36f), new Vector2(18f, 14f), Ink);
        Bar(at, "LockRight", new Vector2(52f, 36f), new Vector2(18f, 14f), Ink);
    }

    private static void Bar(RectTransform at, string name, Vector2 position, Vector2 size, Color colour, float turn = 0f)
    {
        var bar = UiKit.Rect(name, at.Transform, UiKit.Centre, position, size);
        // The cast comes before the division, so half the shorter side is a whole number: 10 by 30
        // gives 5.
        UiKit.Paint(bar, colour, (int)MathF.Min(size.X, size.Y) / 2).RaycastTarget = false;
        if (turn != 0f)
        {
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        }
    }

    private static void Dot(RectTransform at, string name, Vector2 position, float size, Color colour)
    {
        var dot = UiKit.Rect(name, at.Transform, UiKit.Centre, position, new Vector2(size));
        UiKit.Picture(dot, UiSprites.Circle(64), colour).RaycastTarget = false;
    }
}
