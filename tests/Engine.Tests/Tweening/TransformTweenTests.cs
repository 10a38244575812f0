/*
 * Checks the transform tweens for rotating, jumping, punching and shaking. Each test starts tweens
 * of one second, steps to a telling moment and compares the pose, with 60 frames to the second.
 * Linear easing is set where the path itself is checked, so a quarter of the time is a quarter of
 * the way.
 */
using System.Numerics;
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Tests.Tweening;

public sealed class TransformTweenTests : HostTest
{
    /// <summary>
    /// The last value is the yaw after a quarter of the turn. Fast takes 810 as 90 degrees and
    /// shows 22.5; FastBeyond360 turns through all 810 and shows 202.5. The two adding modes make a
    /// full turn, which a shortest-way rotation would skip.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 810f, 22.5f)]
    [InlineData(RotateMode.FastBeyond360, 810f, 202.5f)]
    [InlineData(RotateMode.WorldAxisAdd, 360f, 90f)]
    [InlineData(RotateMode.LocalAxisAdd, 360f, 90f)]
    public void RotationModesTakeTheirOwnWay(RotateMode mode, float endYaw, float yawAtQuarter)
    {
        var box = new GameObject("Box").Transform;
        box.Rotate(new Vector3(0, endYaw, 0), 1f, mode).SetEase(Ease.Linear);

        Step(15);
        Assert.Equal(yawAtQuarter, box.EulerAngles.Y, 1);
        Step(45);
        Assert.Equal(Rotation.Wrap360(endYaw), box.EulerAngles.Y, 1);
    }

    [Fact]
    public void LocalAxisAddTurnsAboutTheObjectsOwnAxis()
    {
        var tilted = new GameObject("Tilted").Transform;
        // The tilt moves the object's own Y axis away from the world's. A half turn about the own
        // axis keeps Up and reverses Forward, while a turn about the world axis would move Up.
        tilted.Rotation = Rotation.Euler(0, 0, 90);
        var up = tilted.Up;
        tilted.Rotate(new Vector3(0, 180, 0), 1f, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);

        Step(60);

        Assert.True(Vector3.Distance(up, tilted.Up) < 1e-4f);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, tilted.Forward) < 1e-4f);
    }

    [Fact]
    public void JumpHopsAboveTheLineAndLandsOnTheTarget()
    {
        var coin = new GameObject("Coin").Transform;
        coin.Jump(new Vector3(4, 0, 0), height: 1.5f, jumps: 2, duration: 1f).SetEase(Ease.Linear);

        // Two jumps share the second, so frame 15 is the top of the first hop, at x = 1 and the
        // full height. Frame 30 is the landing between hops, at x = 2.
        Step(15);
        Assert.True(Vector3.Distance(new Vector3(1, 1.5f, 0), coin.Position) < 1e-3f);
        Step(15);
        Assert.True(Vector3.Distance(new Vector3(2, 0, 0), coin.Position) < 1e-3f);
        Step(30);
        Assert.Equal(new Vector3(4, 0, 0), coin.Position);
    }

    [Fact]
    public void PunchesAndShakesSwingAroundRestAndReturnToIt()
    {
        // A fixed seed makes the shakes repeat from run to run.
        TweenManager.Current.Random = new Random(7);
        var rest = new Vector3(1, 2, 3);
        var restRotation = Rotation.Euler(10, 20, 0);
        var punched = new GameObject("Punched").Transform;
        var shaken = new GameObject("Shaken").Transform;
        punched.LocalPosition = shaken.LocalPosition = rest;
        punched.LocalRotation = shaken.LocalRotation = restRotation;
        punched.PunchPosition(new Vector3(0, 1, 0), 1f);
        punched.PunchRotation(new Vector3(0, 0, 30), 1f);
        shaken.ShakePosition(1f, strength: 0.5f);
        // A vibrato of zero is the edge case here: the shake must still end at rest.
        shaken.ShakeRotation(1f, strength: 3f, vibrato: 0);

        var farthest = 0f;
        // Stops one frame before the end, so the samples are taken while the tweens still swing.
        for (var frame = 0; frame < 59; frame++)
        {
            Step();
            farthest = MathF.Max(farthest, Vector3.Distance(rest, shaken.LocalPosition));
            Assert.True(Vector3.Distance(rest, punched.LocalPosition) <= 1f + 1e-4f);
        }
        // The lower bound proves that the shake moved. The upper one, about 0.866, is the length
        // of an offset of 0.5 on all three axes.
        Assert.InRange(farthest, 0.1f, 0.5f * MathF.Sqrt(3f));
        Step(2);

        Assert.Equal(rest, punched.LocalPosition);
        Assert.Equal(rest, shaken.LocalPosition);
        Assert.True(Rotation.Angle(restRotation, punched.LocalRotation) < 0.01f);
        Assert.True(Rotation.Angle(restRotation, shaken.LocalRotation) < 0.01f);
    }
}
