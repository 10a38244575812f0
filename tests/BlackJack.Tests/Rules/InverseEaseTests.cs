/*
 * Checks that the inverse ease turns a progress into the time at which a tween reaches it, by
 * fixed values and by a round trip through the tween library.
 */
using Quorvex.BlackJack.Card;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Tests.Rules;

public class InverseEaseTests
{
    /// <summary>
    /// InQuart at 0.5 over 0.7 s gives 0.7 × 0.5^(1/4) = 0.5886. Linear progress 1.5 stops at the
    /// full duration.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuart, 0.5f, 0.7f, 0.5886f)]
    [InlineData(Ease.OutCubic, 0.5f, 1f, 0.2063f)]
    [InlineData(Ease.InCubic, 0.5f, 0.5f, 0.3969f)]
    [InlineData(Ease.Linear, 1.5f, 2f, 2f)]
    [InlineData(Ease.InOutSine, 0.5f, 1f, 0.5f)]
    [InlineData(Ease.OutExpo, 1f, 3f, 3f)]
    [InlineData(Ease.InOutQuad, 0.5f, 1f, 0.5f)]
    public void Time_at_which_an_ease_reaches_a_progress(Ease ease, float progress, float duration, float seconds) =>
        Assert.Equal(seconds, InverseEaseManager.Evaluate(ease, progress, duration), 0.0001f);

    [Theory]
    [InlineData(Ease.InQuart, 0.3f)]
    [InlineData(Ease.OutSine, 0.8f)]
    [InlineData(Ease.InOutCubic, 0.2f)]
    [InlineData(Ease.InOutCirc, 0.7f)]
    public void It_inverts_the_tween_library_eases(Ease ease, float progress)
    {
        // A duration of one makes the returned time usable directly as the ease's input.
        var time = InverseEaseManager.Evaluate(ease, progress, 1f);

        Assert.Equal(progress, Easing.Evaluate(ease, time), 0.001f);
    }
}
