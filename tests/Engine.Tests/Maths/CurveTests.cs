/*
 * Checks curve evaluation and the smoothing helpers against values that can be worked out by hand.
 * The curve tests cover the held ends, the effect of tangents on a segment and the sorting of
 * added keys. The smoothing test runs a damped value frame by frame, passing its velocity from
 * call to call, then checks single bounded steps.
 */
using Quorvex.Engine;

namespace Quorvex.Engine.Tests.Maths;

public sealed class CurveTests
{
    [Theory]
    // Hermite through (0, 40, out −0.3) and (120, 10, in −0.115): ends exact, clamped outside the keys.
    [InlineData(-5f, 40f)]
    [InlineData(0f, 40f)]
    [InlineData(120f, 10f)]
    [InlineData(200f, 7f)]
    [InlineData(500f, 7f)]
    public void KeysHoldTheirValuesAndTheEndsHold(float time, float expected)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 40f, 0f, -0.3f), new Keyframe(120f, 10f, -0.115f, -0.1f), new Keyframe(200f, 7f));
        Assert.Equal(expected, curve.Evaluate(time), 3);
    }

    [Fact]
    public void TangentsShapeTheSegment()
    {
        var flat = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(1f, 1f, 0f, 0f));
        // Flat tangents give the smoothstep; a steep start rises faster early on.
        Assert.Equal(0.5f, flat.Evaluate(0.5f), 4);
        // Smoothstep is 3t² - 2t³, so at 0.2 it gives 0.12 - 0.016 = 0.104.
        Assert.Equal(0.104f, flat.Evaluate(0.2f), 3);
        // The start slope of 3 adds 3 · (t³ - 2t² + t) = 0.384 to that, about 0.488 in all.
        Assert.True(steep.Evaluate(0.2f) > 0.4f);
        Assert.Equal(0.5f, AnimationCurve.Linear(0f, 0f, 2f, 1f).Evaluate(1f), 4);
    }

    [Fact]
    public void AddedKeysStaySortedWithSmoothInnerTangents()
    {
        var curve = new AnimationCurve();
        // A curve without keys evaluates to 0.
        Assert.Equal(0f, curve.Evaluate(3f));
        curve.AddKey(7000f, 200f);
        curve.AddKey(800f, 150f);
        curve.AddKey(5500f, 300f);
        // A second key at a time already taken is refused with -1, and the first keeps its value
        // of 300, as checked below.
        Assert.Equal(-1, curve.AddKey(new Keyframe(5500f, 1f)));
        Assert.Equal([800f, 5500f, 7000f], curve.Keys.ToArray().Select(k => k.Time));
        // The inner key takes the slope between its two neighbours, 50 / 6200, while the first key
        // stays flat.
        Assert.Equal((200f - 150f) / (7000f - 800f), curve[1].OutTangent, 5);
        Assert.Equal(0f, curve[0].OutTangent);
        Assert.Equal(300f, curve.Evaluate(5500f), 3);
        Assert.InRange(curve.Evaluate(3000f), 150f, 320f);
    }

    [Fact]
    public void SmoothDampSettlesWithoutOvershootAndMoveTowardsStepsBounded()
    {
        var value = 0f;
        var velocity = 0f;
        var peak = 0f;
        for (var i = 0; i < 120; i++)
        {
            // 120 steps make 2 s, more than six smoothing times, which is long enough to settle
            // within two decimals.
            value = Smoothing.SmoothDamp(value, 10f, ref velocity, 0.3f, 1f / 60f);
            peak = MathF.Max(peak, value);
        }
        Assert.Equal(10f, value, 2);
        Assert.True(peak <= 10f);
        var half = 0f;
        // The second run must start from rest, without the speed left by the first.
        velocity = 0f;
        for (var i = 0; i < 18; i++)
        {
            half = Smoothing.SmoothDamp(half, 10f, ref velocity, 0.3f, 1f / 60f);
        }
        // A critically damped spring covers most of the way in about its smoothing time.
        Assert.InRange(half, 5f, 9f);
        Assert.Equal(3f, Smoothing.MoveTowards(1f, 10f, 2f));
        // A step that would pass the target stops on it: 9 + 2 gives 10, not 11.
        Assert.Equal(10f, Smoothing.MoveTowards(9f, 10f, 2f));
        Assert.Equal(-1f, Smoothing.MoveTowards(0f, -5f, 1f));
        Assert.Equal(new System.Numerics.Vector3(0, 0, 2), Smoothing.MoveTowards(System.Numerics.Vector3.Zero, new(0, 0, 5), 2f));
        // The short way from 10° to 350° is -20°, so the result is -10 and is not wrapped to 350.
        Assert.Equal(-10f, Smoothing.MoveTowardsAngle(10f, 350f, 20f), 3);
        Assert.Equal(-20f, Smoothing.DeltaAngle(10f, 350f), 3);
    }
}
