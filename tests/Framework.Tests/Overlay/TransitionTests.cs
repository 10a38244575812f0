/*
 * Checks the screen transitions, a fading rectangle and a scaling circle, by starting an effect
 * with Run, stepping the clock and reading the shape's colour, scale and anchors. An "in" effect
 * ends with its shape covering the screen and active, an "out" effect ends with it inactive.
 * Unlike popups, these effects follow game time, so they freeze while the time scale is 0.
 */
using System.Numerics;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Overlay;

public sealed class TransitionTests : OverlayTest
{
    private TransitionService Transitions => Root.Resolve<TransitionService>();

    private Image Shape(string key) => Overlay.transitionContainer!.Find<Image>(key)!;

    [Fact]
    public void A_fade_in_covers_in_the_default_colour_over_one_and_a_half_seconds_and_a_fade_out_hides()
    {
        var cover = Run(() => Transitions.FadeIn());
        // 1.4 s of 1.5 s gives an alpha of about 0.93; the further 0.12 s passes the end at 1.52
        // s.
        Seconds(1.4f);
        Assert.False(cover.IsCompleted);
        Assert.InRange(Shape("Rectangle").Color.A, 0.9f, 0.96f);
        Seconds(0.12f);
        Assert.True(cover.IsCompleted);
        Assert.Equal(TransitionService.DefaultColor, Shape("Rectangle").Color);

        var uncover = Run(() => Transitions.FadeOut());
        Seconds(1.05f);
        Assert.True(uncover.IsCompleted);
        Assert.False(Shape("Rectangle").GameObject.ActiveSelf);
    }

    [Fact]
    public void Each_effect_first_lays_its_shape_over_the_screen_however_it_was_left()
    {
        var rectangle = Shape("Rectangle").RectTransform;
        var circle = Shape("Circle").RectTransform;
        // Both shapes are displaced on purpose, so the layout checked below can only come from the
        // effects themselves.
        rectangle.AnchorMin = rectangle.AnchorMax = new Vector2(0.3f, 0.6f);
        rectangle.AnchoredPosition = new Vector2(40, -20);
        rectangle.SizeDelta = new Vector2(10, 10);
        circle.AnchorMin = circle.AnchorMax = new Vector2(1f, 1f);
        circle.AnchoredPosition = new Vector2(-300, 80);

        Run(() => Transitions.FadeIn(0.1f));
        Run(() => Transitions.HalfCircleIn(0.1f));

        // Checked before more time passes, so the layout has to be set when the effect starts.
        // Anchors from 0 to 1 with zero position and size make the rectangle fill its parent; the
        // circle is pinned to the bottom centre.
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 1)), (rectangle.AnchorMin, rectangle.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rectangle.AnchoredPosition, rectangle.SizeDelta));
        Assert.Equal((new Vector2(0.5f, 0), new Vector2(0.5f, 0)), (circle.AnchorMin, circle.AnchorMax));
        Assert.Equal(Vector2.Zero, circle.AnchoredPosition);
        Seconds(0.2f);
        Assert.Equal(new Vector3(1.75f), circle.Transform.LocalScale);
    }

    /// <summary>
    /// A duration passed to the call wins over one set earlier. In the last row 0.3 beats 0.8: the
    /// wipe is still running at 0.25 s and done by 0.32 s.
    /// </summary>
    [Theory]
    [InlineData(0.5f, null, 0.5f)]
    [InlineData(null, 0.8f, 0.8f)]
    [InlineData(0.3f, 0.8f, 0.3f)]
    public void A_wipe_takes_its_given_duration_else_the_set_one(float? given, float? setIn, float expected)
    {
        if (setIn is { } seconds)
        {
            Transitions.SetDurationIn(seconds);
        }
        var wipe = Run(() => Transitions.HalfCircleIn(given));
        Seconds(expected - 0.05f);
        Assert.False(wipe.IsCompleted);
        Seconds(0.07f);
        Assert.True(wipe.IsCompleted);
        Assert.Equal(new Vector3(TransitionService.CircleCoverScale), Shape("Circle").Transform.LocalScale);
        Assert.Equal(new Vector2(0.5f, 0f), Shape("Circle").RectTransform.AnchorMin);
    }

    /// <summary>
    /// Names the effect in the inline data, since an attribute argument cannot hold a delegate.
    /// </summary>
    public enum Effect
    {
        FadeIn,
        FadeOut,
        HalfCircleIn,
        HalfCircleOut,
    }

    /// <summary>
    /// The last arm catches whatever is not listed, so a new Effect value needs its own arm or it
    /// will run HalfCircleOut.
    /// </summary>
    private Task Start(Effect effect, float duration) => effect switch
    {
        Effect.FadeIn => Transitions.FadeIn(duration),
        Effect.FadeOut => Transitions.FadeOut(duration),
        Effect.HalfCircleIn => Transitions.HalfCircleIn(duration),
        _ => Transitions.HalfCircleOut(duration),
    };

    /// <summary>How far the effect has come: the rectangle's alpha or the circle's scale over its covering scale.</summary>
    private float Cover(Effect effect) => effect is Effect.FadeIn or Effect.FadeOut
        ? Shape("Rectangle").Color.A
        : Shape("Circle").Transform.LocalScale.X / TransitionService.CircleCoverScale;

    [Theory]
    [InlineData(Effect.FadeIn, 0f)]
    [InlineData(Effect.FadeOut, 1f)]
    [InlineData(Effect.HalfCircleIn, 0f)]
    [InlineData(Effect.HalfCircleOut, 1f)]
    public void An_effect_stands_still_while_game_time_does_and_then_runs_its_time(Effect effect, float from)
    {
        Host.Clock.TimeScale = 0f;
        var run = Run(() => Start(effect, 0.5f));
        // Four times the effect's duration passes, yet it must not leave its starting cover.
        Seconds(2f);
        Assert.False(run.IsCompleted);
        Assert.Equal(from, Cover(effect), 0.001f);

        Host.Clock.TimeScale = 1f;
        Seconds(0.25f);
        // Half of 0.5 s has run, so cover is near 0.5 in either direction. One frame moves it by
        // about 0.033, which the tolerance of 0.05 absorbs.
        Assert.Equal(0.5f, Cover(effect), 0.05f);
        Assert.False(run.IsCompleted);
        Seconds(0.27f);

        Assert.True(run.IsCompleted);
        Assert.Equal(1f - from, Cover(effect), 0.001f);
        var shape = effect is Effect.FadeIn or Effect.FadeOut ? Shape("Rectangle") : Shape("Circle");
        // A start at 0 means an "in" effect, whose shape must stay active to keep the screen
        // covered.
        Assert.Equal(from == 0f, shape.GameObject.ActiveSelf);
    }
}
