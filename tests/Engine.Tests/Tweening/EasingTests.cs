/*
 * Pins the easing curves to known values by calling Easing.Evaluate with a time from 0 to 1. Two
 * tables sample points inside the curves, to four decimals, and a last test runs over the whole
 * enum to check both ends. A new enum member is therefore checked at its ends at once, but needs
 * its own rows for its shape.
 */
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Tests.Tweening;

public sealed class EasingTests
{
    /// <summary>
    /// Rows hold the ease, the time and the expected value. OutQuad at 0.5 gives 1 - 0.5 * 0.5 =
    /// 0.75, and Unset must match it. InExpo at 0.5 gives 2^(10 * 0.5 - 10) = 0.03125. Back and
    /// Elastic rows leave the range 0 to 1 on purpose, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.25f, 0.015625f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.25f, 0.015625f)]
    [InlineData(Ease.InCirc, 0.5f, 0.133975f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.866025f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.066987f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    public void EaseMatchesItsStandardFormula(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    // Five half swings: up by 0.2, down by 0.4, up by 0.6, down by 0.8, up to 1.
    [Theory]
    [InlineData(Ease.Flash, 0.1f, 0.5f)]
    [InlineData(Ease.Flash, 0.2f, 1f)]
    [InlineData(Ease.Flash, 0.3f, 0.5f)]
    [InlineData(Ease.Flash, 0.4f, 0f)]
    [InlineData(Ease.InFlash, 0.2f, 0.2f)]
    [InlineData(Ease.InFlash, 0.4f, 0f)]
    [InlineData(Ease.InFlash, 0.6f, 0.6f)]
    [InlineData(Ease.OutFlash, 0.2f, 1f)]
    [InlineData(Ease.OutFlash, 0.4f, 0.4f)]
    [InlineData(Ease.InOutFlash, 0.1f, 0.1f)]
    [InlineData(Ease.InOutFlash, 0.5f, 0.5f)]
    public void FlashEasesKeepTheirFixedSwings(Ease ease, float t, float expected)
    {
        // The rows hold only for five half swings of 0.2 each, so this fails first if the count
        // changes. At 0.3 Flash is halfway down its second swing, which gives 0.5.
        Assert.Equal(5, Easing.FlashHalfSwings);
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The ends are compared without tolerance, since tweens are expected to land exactly
            // on their end values.
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            // A time just short of 1 must already be near 1, so a curve cannot pass by jumping
            // there at the very end.
            Assert.Equal(1f, Easing.Evaluate(ease, 0.99999f), 2);
        }
    }
}
