/*
 * Drives a four-wheeled car over flat ground and checks its ride height, acceleration, braking and
 * steering, and a wheel that is switched off. Car builds the scene, then a test lets it settle for
 * some steps, sets torque or steering on the wheels and reads the body and the ground hits after
 * Step. Wheels 0 and 1 are in front at z = 1.4, wheels 2 and 3 behind, with the even ones at
 * negative x. The rear pair drives and the front pair steers.
 */
using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class WheelTests : PhysicsTest
{
    private const float Spring = 45000f;
    private const float Mass = 1500f;
    /// <summary>
    /// Half of the 0.2 suspension distance given to the wheels in Car. The expected height starts
    /// from it, so the two have to change together.
    /// </summary>
    private const float Rest = 0.1f;

    private (Rigidbody Body, WheelCollider[] Wheels) Car()
    {
        Ground();
        var root = new GameObject("Car");
        root.Transform.Position = new Vector3(0, 0.4f, 0);
        var chassis = root.AddComponent<BoxCollider>();
        chassis.Size = new Vector3(1.8f, 0.5f, 4f);
        // The chassis box ends 0.3 - 0.25 = 0.05 above the root, so it stays clear of the ground
        // and the wheels carry the car.
        chassis.Center = new Vector3(0, 0.3f, 0);
        var wheels = new WheelCollider[4];
        var i = 0;
        foreach (var z in new[] { 1.4f, -1.4f })
        {
            foreach (var x in new[] { -0.8f, 0.8f })
            {
                var go = new GameObject($"Wheel{i}", root.Transform, new Vector3(x, 0, z));
                wheels[i++] = go.AddComponent<WheelCollider>(w =>
                {
                    w.Radius = 0.35f;
                    w.SuspensionDistance = 0.2f;
                    w.SuspensionSpring = new SuspensionSpring(Spring, 2500f, 0.5f);
                    w.ForwardFriction = new WheelFrictionCurve(0.375f, 1f, 0.8f, 0.5f, 1.25f);
                    w.SidewaysFriction = new WheelFrictionCurve(0.275f, 1f, 0.5f, 0.75f, 1.25f);
                });
            }
        }
        // The body comes after its wheels, as content may build it, and still drives them.
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.CenterOfMass = new Vector3(0, 0.1f, 0);
        wheels[0].Center = Vector3.Zero;
        return (body, wheels);
    }

    [Fact]
    public void SettlesAtItsSuspensionRestHeight()
    {
        var (body, wheels) = Car();
        Step(180);
        // Each wheel carries 1500 * 9.81 / 4, about 3679 N, which presses a spring of 45000 N/m in
        // by 0.082 m. That leaves a travel of about 0.018.
        var expected = Rest - Mass * 9.81f / 4f / Spring;
        foreach (var wheel in wheels)
        {
            Assert.True(wheel.IsGrounded);
            Assert.Equal(expected, wheel.Travel, 2);
            Assert.True(wheel.GetGroundHit(out var hit));
            Assert.Equal(0f, hit.Point.Y, 2);
        }
        Assert.True(body.Velocity.Length() < 0.02f);
        // The wheels hang at the root's height, so the root rests one radius plus the travel above
        // the ground, at about 0.368.
        Assert.Equal(expected + 0.35f, body.Position.Y, 2);
    }

    [Fact]
    public void AcceleratesWithSlipOnGripAndStopsUnderBrakes()
    {
        var (body, wheels) = Car();
        Step(60);
        for (var i = 0; i < 180; i++)
        {
            wheels[2].MotorTorque = wheels[3].MotorTorque = 600f;
            Step();
            Assert.True(wheels[2].GetGroundHit(out var hit));
            // A driven wheel turns a little faster than the ground passes under it, so its slip is
            // positive; a slip beyond 1 would mean the grip is lost. This is checked on each step,
            // not only at the end.
            Assert.InRange(hit.ForwardSlip, 0f, 1f);
            Assert.InRange(MathF.Abs(hit.SidewaysSlip), 0f, 0.1f);
        }
        // Full grip would give 2 * 600 / 0.35 / 1500, about 2.3 m/s², and so nearly 7 m/s after 3
        // s. The limit of 3 leaves room for losses.
        Assert.True(body.Velocity.Z > 3f, $"speed {body.Velocity.Z}");
        Assert.True(wheels[2].Rpm > 0f);
        foreach (var wheel in wheels)
        {
            wheel.MotorTorque = 0f;
            wheel.BrakeTorque = 3000f;
        }
        Step(240);
        Assert.True(body.Velocity.Length() < 0.1f, $"still {body.Velocity}");
        Assert.Equal(0f, wheels[2].Rpm, 1);
    }

    [Fact]
    public void TurnsRightForAPositiveSteerAngle()
    {
        var (body, wheels) = Car();
        Step(30);
        for (var i = 0; i < 180; i++)
        {
            wheels[0].SteerAngle = wheels[1].SteerAngle = 20f;
            wheels[2].MotorTorque = wheels[3].MotorTorque = 400f;
            Step();
        }
        var heading = body.Transform.EulerAngles.Y;
        // Facing +Z, a right turn raises the angle about Y. The upper bound of 180 shuts out a
        // left turn, whether it reads as negative or as just under 360.
        Assert.InRange(heading, 5f, 180f);
        Assert.True(body.Position.X > 0.5f, $"at {body.Position}");
    }

    [Fact]
    public void SwitchedOffWheelTakesCallsHarmlessly()
    {
        var (_, wheels) = Car();
        Step(30);
        wheels[0].Enabled = false;
        // Torque and steering are set after the wheel is off. They must be taken without an error,
        // and leave it with no ground contact and no spin.
        wheels[0].MotorTorque = 1000f;
        wheels[0].SteerAngle = 30f;
        Step(5);
        Assert.False(wheels[0].IsGrounded);
        Assert.False(wheels[0].GetGroundHit(out _));
        Assert.Equal(0f, wheels[0].Rpm);
        // The calls must not be answered with log messages either.
        Assert.Empty(Logs.Entries);
    }
}
