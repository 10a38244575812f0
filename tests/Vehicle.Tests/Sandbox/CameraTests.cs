/*
 * Checks the sandbox scene as a player would meet it: scripted keys drive the car, and the camera
 * has to keep its place behind it. Each test builds the scene, runs some frames so that car and
 * camera settle, then changes keys, camera mode or pose and compares the two transforms. The keys
 * are installed in the constructor, before any scene is built.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Vehicle.Sandbox;
using Quorvex.Engine.Input;

namespace Quorvex.Vehicle.Tests.Sandbox;

public sealed class CameraTests : VehicleTest
{
    private readonly ScriptedInputSource keys = new();

    public CameraTests() => InputSystem.Install(Host, keys);

    [Fact]
    public void TheCameraSitsBehindAndAboveTheCarAndFollowsItSmoothly()
    {
        var (car, camera) = SandboxScene.Build();
        Step(30);
        // In the car's own axes behind is negative Z and above is positive Y.
        var offset = car.Transform.InverseTransformPoint(camera.Transform.Position);
        Assert.Equal(VKD_Camera.CameraMode.TPS, camera.cameraMode);
        Assert.Equal(-camera.TPSDistance, offset.Z, 0.3f);
        Assert.Equal(camera.TPSHeight, offset.Y, 0.3f);
        keys.Press(Key.W);
        Seconds(3f);
        // The car drives straight along world Z, so the gap is a plain difference of Z.
        var behind = car.Transform.Position.Z - camera.Transform.Position.Z;
        // Lagging a little at speed, never left behind.
        Assert.InRange(behind, camera.TPSDistance, camera.TPSDistance + 4f);
        var along = Vector3.Dot(camera.actualCamera.Transform.Forward, Vector3.UnitZ);
        Assert.True(along > 0.9f);
    }

    [Fact]
    public void TheDriveKeysDriveTheSandboxCarAndTheCameraTurnsWithIt()
    {
        var (car, camera) = SandboxScene.Build();
        Step(30);
        keys.Press(Key.W);
        Seconds(2f);
        Assert.True(car.speed > 12f, $"speed {car.speed}");
        keys.Press(Key.LeftShift);
        Seconds(0.5f);
        keys.Release(Key.LeftShift);
        Assert.True(car.NoS < 100f, $"nitrous {car.NoS}");
        keys.Press(Key.D);
        Seconds(1f);
        // DeltaAngle from 0 gives a signed heading: a yaw of 350 reads as -10.
        var heading = Smoothing.DeltaAngle(0f, car.Transform.EulerAngles.Y);
        Assert.InRange(heading, 20f, 150f);
        var cameraHeading = Smoothing.DeltaAngle(0f, camera.Transform.EulerAngles.Y);
        Assert.InRange(Smoothing.DeltaAngle(cameraHeading, heading), -30f, 30f);
        keys.Release(Key.W);
        keys.Release(Key.D);
        keys.Press(Key.Space);
        Seconds(4f);
        Assert.True(car.speed < 5f, $"speed {car.speed}");
    }

    [Fact]
    public void TheSeatViewRidesWithTheCarAndANewTargetIsTaken()
    {
        var (car, camera) = SandboxScene.Build();
        Step(10);
        camera.cameraMode = VKD_Camera.CameraMode.FPS;
        Step();
        // Drawing moves the car to its interpolated pose after the camera took it.
        Assert.True(Vector3.Distance(car.Transform.TransformPoint(camera.FPSSeat), camera.Transform.Position) < 0.1f);
        var other = Car(position: new Vector3(20f, 0.2f, 0f));
        camera.cameraMode = VKD_Camera.CameraMode.TPS;
        camera.SetTarget(other, true);
        Step();
        // After a single frame the camera is already at the new car, so this switch does not glide
        // over slowly.
        Assert.True(Vector3.Distance(camera.Transform.Position, other.Transform.Position) < camera.TPSDistance + 1f);
    }

    [Fact]
    public void TheResetKeyRightsTheCar()
    {
        var (car, _) = SandboxScene.Build();
        Step(10);
        // Laid on its side at a heading of 40 degrees: the reset has to remove the roll and keep
        // the heading.
        car.Transform.SetPositionAndRotation(new Vector3(0f, 1f, 0f), Rotation.Euler(0f, 40f, 90f));
        Step(30);
        keys.Press(Key.R);
        Step();
        keys.Release(Key.R);
        // Leaves the car time to drop back onto its wheels before isGrounded is read.
        Seconds(1.5f);
        var euler = car.Transform.EulerAngles;
        Assert.Equal(0f, Smoothing.DeltaAngle(0f, euler.Z), 0);
        Assert.Equal(40f, euler.Y, 0);
        Assert.True(car.isGrounded);
    }
}
