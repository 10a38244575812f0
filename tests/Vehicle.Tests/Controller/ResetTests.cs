using System.Numerics;
using Quorvex.Engine;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class ResetTests : VehicleTest
{
    public ResetTests() => Road();

    /// <summary>Frames until the car is set upright 3 m up, or -1 within <paramref name="limit"/> frames.</summary>
    private int FramesUntilReset(VKD_CarControllerV4 car, int limit)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            var before = car.Transform.Position.Y;
            Step();
            if (car.Transform.Position.Y > before + 2.5f)
            {
                return frame;
            }
        }
        return -1;
    }

    /// <summary>Puts the car down by hand; the step after the move still sees the old wheel contacts, so it starts still after it.</summary>
    private void Place(VKD_CarControllerV4 car, Vector3 position, Quaternion rotation)
    {
        car.Transform.SetPositionAndRotation(position, rotation);
        Step();
        car.Transform.SetPositionAndRotation(position, rotation);
        car.Rigid.Velocity = Vector3.Zero;
        car.Rigid.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void ACarOnItsSideAtRestIsRightedAfterThreeSeconds()
    {
        var (car, _) = Driven(position: new Vector3(0f, 1f, 0f), rotation: Rotation.Euler(0f, 30f, 90f));
        var frame = FramesUntilReset(car, 300);
        // More than 3 s on its side: the frame after the count passes 3.
        Assert.InRange(frame, 181, 200);
        var euler = car.Transform.EulerAngles;
        Assert.Equal(0f, Smoothing.DeltaAngle(0f, euler.Z), 1);
        Assert.Equal(0f, Smoothing.DeltaAngle(0f, euler.X), 1);
        Assert.Equal(0f, car.resetTime);
    }

    [Fact]
    public void ACarTiltedThirtyDegreesIsLeftAlone()
    {
        var (car, _) = Driven(position: new Vector3(0f, 0.3f, 0f), rotation: Rotation.Euler(0f, 0f, 30f));
        Assert.Equal(-1, FramesUntilReset(car, 300));
        Assert.Equal(0f, car.resetTime);
    }

    [Fact]
    public void WithoutAutoResetTheCarStaysOnItsSide()
    {
        Settings.autoReset = false;
        var (car, _) = Driven(position: new Vector3(0f, 1f, 0f), rotation: Rotation.Euler(0f, 0f, 90f));
        Assert.Equal(-1, FramesUntilReset(car, 300));
    }

    [Fact]
    public void ACarRightedByOtherMeansStartsTheNextCountFromZero()
    {
        var (car, _) = Driven(position: new Vector3(0f, 1f, 0f), rotation: Rotation.Euler(0f, 0f, 90f));
        Seconds(2f);
        Assert.True(car.resetTime > 1.5f);
        Place(car, new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        Seconds(1f);
        Assert.Equal(0f, car.resetTime);
        Place(car, new Vector3(0f, 1f, 0f), Rotation.Euler(0f, 0f, 90f));
        // A full three seconds again (one frame of it spent in the placing), not the second left over.
        Assert.InRange(FramesUntilReset(car, 300), 178, 200);
    }
}
