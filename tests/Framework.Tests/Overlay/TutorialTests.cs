/*
 * Checks the tutorial overlay in three areas: where the text box lands around a target, how the
 * spotlight closes on a target, and how text types out. Placement tests build a target in a
 * separate scene canvas, size the text box, call StickTextToTarget and compare world-space
 * rectangles. Timed tests start a flow with Run and sample the overlay's parts as the clock is
 * stepped. Focus and typing must advance while game time stands still.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class TutorialTests : OverlayTest
{
    private TutorialService Tutorial => Root.Resolve<TutorialService>();

    /// <summary>
    /// Looks the part up by key on each call. A missing key gives null despite the non-null return
    /// type, so a wrong key shows up only where the result is used.
    /// </summary>
    private T Part<T>(string key) where T : class => Overlay.tutorialContainer!.Find<T>(key)!;

    /// <summary>A 200 by 100 button in a scene canvas at the reference resolution.</summary>
    private RectTransform Target(float rotation = 0f)
    {
        var canvas = UiKit.Canvas("SceneCanvas", null, 0, matchWidthOrHeight: 0f);
        var target = UiKit.Rect("Button", canvas.Transform, UiKit.Centre, new Vector2(-300, 100), new Vector2(200, 100));
        // Turns about the Z axis, so 90 degrees swaps the width and height seen on screen.
        target.Transform.LocalEulerAngles = new Vector3(0, 0, rotation);
        return target;
    }

    /// <summary>
    /// Offsets are half the target, plus the gap, plus half the text. Sideways that is 100 + 25 +
    /// 150 = 275, upwards 50 + 25 + 130 = 205, and a diagonal corner uses both. The value cast from
    /// 9 expects no offset, so the two positions coincide.
    /// </summary>
    [Theory]
    [InlineData(Corner.Right, 513, 275f, 0f)]
    [InlineData(Corner.Left, 516, -275f, 0f)]
    [InlineData(Corner.Top, 1026, 0f, 205f)]
    [InlineData(Corner.Bottom, 258, 0f, -205f)]
    [InlineData(Corner.TopLeft, 1028, -275f, 205f)]
    [InlineData(Corner.TopRight, 1025, 275f, 205f)]
    [InlineData(Corner.BottomLeft, 260, -275f, -205f)]
    [InlineData(Corner.BottomRight, 257, 275f, -205f)]
    [InlineData((Corner)9, 514, 0f, 0f)]
    public void The_text_stands_at_its_corner_aligned_towards_the_target(Corner corner, int alignmentCode, float dx, float dy)
    {
        var target = Target();
        var text = Part<TextLabel>("Text");
        // The size must be set before the call, because the expected offsets include half of it.
        text.RectTransform.SizeDelta = new Vector2(300, 260);

        Tutorial.StickTextToTarget(target, 25f, corner);

        Assert.Equal(alignmentCode, (int)text.Alignment);
        var moved = TutorialService.GetWorldRectPos(text.RectTransform) - TutorialService.GetWorldRectPos(target);
        // World distances grow with the canvas scale; dividing by it brings them back to the units
        // of the inline data.
        var scale = text.Canvas!.ScaleFactor;
        Assert.Equal(dx, moved.X / scale, 0.5f);
        Assert.Equal(dy, moved.Y / scale, 0.5f);
    }

    /// <summary>A target at a screen edge with the text asked for beyond that edge: the text stands on the other side, whole on screen, clear of the target.</summary>
    [Theory]
    [InlineData(Corner.Top, 0.5f, 1f, 0f, -60f)]
    [InlineData(Corner.TopLeft, 0f, 1f, 120f, -60f)]
    [InlineData(Corner.Bottom, 0.5f, 0f, 0f, 60f)]
    [InlineData(Corner.Right, 1f, 0.5f, -120f, 0f)]
    [InlineData(Corner.BottomRight, 1f, 0f, -120f, 60f)]
    public void A_text_that_would_leave_the_screen_goes_to_the_opposite_side_whole_and_clear_of_its_target(Corner corner, float anchorX, float anchorY, float x, float y)
    {
        var canvas = UiKit.Canvas("SceneCanvas", null, 0, matchWidthOrHeight: 0f);
        var target = UiKit.Rect("Bar", canvas.Transform, new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(200, 100));
        var text = Part<TextLabel>("Text");
        // Too large to fit beyond the edge: a target placed 60 units inside the top has no room
        // above it for a gap of 25 and a text 260 high, so the text has to go below.
        text.RectTransform.SizeDelta = new Vector2(900, 260);

        Tutorial.StickTextToTarget(target, 25f, corner);

        var (low, high) = Bounds(text.RectTransform);
        var (screenLow, screenHigh) = Bounds(Part<GameObject>(OverlayKeys.TutorialTextPanel).GetComponent<RectTransform>()!);
        Assert.True(low.X >= screenLow.X - 0.5f && low.Y >= screenLow.Y - 0.5f && high.X <= screenHigh.X + 0.5f && high.Y <= screenHigh.Y + 0.5f, $"text {low}..{high} on {screenLow}..{screenHigh}");
        var (targetLow, targetHigh) = Bounds(target);
        // The comparisons are strict, so rectangles that only touch do not count as overlapping,
        // and a gap on one axis is enough to be clear.
        var overlaps = low.X < targetHigh.X && high.X > targetLow.X && low.Y < targetHigh.Y && high.Y > targetLow.Y;
        Assert.False(overlaps, $"text {low}..{high} over target {targetLow}..{targetHigh}");
    }

    /// <summary>A wide box beside a button in the middle has room on neither side: it keeps the asked side and never covers the button.</summary>
    [Theory]
    [InlineData(Corner.Right)]
    [InlineData(Corner.Left)]
    public void A_text_with_room_on_neither_side_keeps_the_asked_side_clear_of_its_target(Corner corner)
    {
        var canvas = UiKit.Canvas("SceneCanvas", null, 0, matchWidthOrHeight: 0f);
        var target = UiKit.Rect("Next", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -160f), new Vector2(280, 66));
        var text = Part<TextLabel>("Text");
        text.RectTransform.SizeDelta = new Vector2(900, 260);

        Tutorial.StickTextToTarget(target, 50f, corner);

        var (low, high) = Bounds(text.RectTransform);
        var (targetLow, targetHigh) = Bounds(target);
        // Only the horizontal axis is compared, since Left and Right must separate the two
        // sideways.
        Assert.False(low.X < targetHigh.X && high.X > targetLow.X, $"text {low}..{high} over target {targetLow}..{targetHigh}");
        // With overlap ruled out above, a false result here means the text is on the left, so one
        // line checks both sides.
        Assert.Equal(corner == Corner.Right, low.X >= targetHigh.X);
    }

    /// <summary>
    /// Takes two opposite corners, which describe the full bounds only for a rectangle that is not
    /// rotated, as with those measured here. Min and Max make the result independent of which
    /// corner comes first.
    /// </summary>
    private static (Vector3 low, Vector3 high) Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }

    [Fact]
    public void A_rotated_target_is_measured_by_its_bounding_size()
    {
        // A 200 by 100 target turned by 90 degrees takes up 100 by 200. The comparer absorbs the
        // rounding that the rotation brings in.
        Assert.Equal(new Vector2(100, 200), TutorialService.GetWorldRectSize(Target(90f)), new Vector2Comparer());
    }

    [Fact]
    public void Focus_closes_the_spotlight_on_the_target_and_with_a_duration_fades_out_while_time_stands_still()
    {
        // The Tutorial state sets the time scale to 0, so the animation below has to run on
        // unscaled time.
        States.SetState(GameState.Tutorial);
        var target = Target();
        var focus = Run(() => Tutorial.Focus(target, 25f, 2f));
        var spotlight = Part<RectTransform>("Spotlight");
        Assert.True(Part<GameObject>("SpotlightPanel").ActiveSelf);
        // The 25 is added once to each dimension, not once per side: 200 + 25 and 100 + 25.
        Assert.Equal(new Vector2(225, 125), spotlight.SizeDelta);
        // From 15 down to the target's scale of 1 in 0.5 s, linearly: one frame in, then halfway.
        Assert.InRange(spotlight.Transform.LocalScale.X, 14.5f, 15f);
        Seconds(0.25f);
        Assert.InRange(spotlight.Transform.LocalScale.Y, 7.5f, 8.5f);
        Seconds(0.25f);
        Assert.Equal(Vector3.One, spotlight.Transform.LocalScale);
        Assert.Equal(TutorialService.BackgroundAlpha, Part<Image>("Background").Color.A, 0.001f);
        var hole = SpotlightCutout.HoleIn(Part<Image>("Background").RectTransform, spotlight);
        Assert.Equal(new Vector2(225, 125), hole.Size, new Vector2Comparer());

        // 2.05 s have now passed, beyond the duration of 2 s. The task completes first; the panel
        // gets another 0.55 s to fade before it must be inactive.
        Seconds(1.55f);
        Assert.True(focus.IsCompleted);
        Seconds(0.55f);
        Assert.False(Part<GameObject>("SpotlightPanel").ActiveSelf);
    }

    [Fact]
    public void Show_text_types_out_then_disappears_and_hides_its_panel()
    {
        var shown = Run(() => Tutorial.ShowText("Tap here to start", Corner.Top, Target(), duration: 1f));
        Assert.True(Part<GameObject>("TextPanel").ActiveSelf);
        // 17 letters at 40 a second take about 0.43 s: partly typed at 0.1 s, complete at 0.6 s.
        // The task is done by 1.05 s, past the duration of 1 s, and the panel hides after that.
        Seconds(0.1f);
        Assert.True(Part<TextLabel>("Text").Text.Length is > 0 and < 17);
        Seconds(0.5f);
        Assert.Equal("Tap here to start", Part<TextLabel>("Text").Text);
        Seconds(0.45f);
        Assert.True(shown.IsCompleted);
        Seconds(0.5f);
        Assert.False(Part<GameObject>("TextPanel").ActiveSelf);
    }

    [Fact]
    public void The_text_types_forty_letters_a_second_while_time_stands_still_and_its_tags_take_no_time_and_never_show_half()
    {
        const string text = "<b>Tap</b> to start";
        GameTime.TimeScale = 0f;
        Run(() => Tutorial.ShowText(text, Corner.Top, Target(), duration: 5f));
        var seen = new List<string>();
        var partialFrames = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var shown = Part<TextLabel>("Text").Text;
            // Records a text only when it changes. At 40 letters a second and 60 frames a second
            // no frame adds more than one letter, so no step is missed.
            if (seen.Count == 0 || seen[^1] != shown)
            {
                seen.Add(shown);
            }
            partialFrames += shown.Length is > 0 and < 19 ? 1 : 0;
            Step();
        }

        // An opening tag appears together with the first letter it wraps, and a closing tag
        // together with the last, so a cut-off tag is never displayed.
        Assert.Equal(["", "<b>T", "<b>Ta", "<b>Tap</b>", "<b>Tap</b> ", "<b>Tap</b> t"], seen.Take(6));
        Assert.Equal(text, seen[^1]);
        // 12 letters at 40 a second take 18 frames of 1/60 s; the tags add none.
        Assert.InRange(partialFrames, 16, 18);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Values that are equal within the tolerance must share a hash code, and a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
