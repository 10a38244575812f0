/*
 * Checks how a wheel's wrapper turns requested motor torque, brake torque and steering into what
 * the physics wheel receives. The torque tests hang a car in the air with its own step switched
 * off, write slip, speed and gear by hand, call the wrapper once and read the wheel collider. The
 * steering tests call the wrapper on a standing car in the same way. The last three run the whole
 * car on a road, so that the inputs pass through the controller first.
 */
using System.Numerics;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Wheels;

public sealed class WheelWrapperTests : VehicleTest
{
    /// <summary>A car held in the air with its rear wheel spinning forward; its own step is off, so only the calls act.</summary>
    private VKD_CarControllerV4 SpinningInTheAir()
    {
        var (car, _) = Driven(position: new Vector3(0f, 3f, 0f));
        car.Rigid.IsKinematic = true;
        Step(2);
        // The car gets two frames to set itself up before it is disabled. From here on its own
        // step cannot overwrite the torques that are set by hand.
        car.Enabled = false;
        var wheel = car.RearLeftWheelCollider.WheelCollider;
        for (var i = 0; i < 10; i++)
        {
            wheel.MotorTorque = 50f;
            wheel.BrakeTorque = 0f;
            Host.Run(1, Frame);
        }
        Assert.True(wheel.Rpm > 1f);
        return car;
    }

    /// <summary>
    /// Above the ground's slip the torque is 100 × (1 − slip / 2)², the factor not going below 0:
    /// slip 0.5 gives 0.75² = 0.5625, slip 1.5 gives 0.25² = 0.0625 and slip 2.5 gives 0. A slip of
    /// 0.2 is under the ground's 0.3, so nothing is cut.
    /// </summary>
    [Theory]
    // forward slip, ground slip → torque out of 100, TCS acting
    [InlineData(0.5f, 0.3f, 56.25f, true)]
    [InlineData(0.2f, 0.3f, 100f, false)]
    [InlineData(1.5f, 0.3f, 6.25f, true)]
    [InlineData(2.5f, 0.3f, 0f, true)]
    public void TractionControlCutsTorqueTwiceAboveTheGroundsSlip(float slip, float groundSlip, float expected, bool acting)
    {
        var car = SpinningInTheAir();
        var wrapper = car.RearLeftWheelCollider;
        // Row 0 of the ground table takes the case's limit, and groundIndex points the wheel at
        // that row.
        VKD_Core.GroundMaterials.frictions[0].slip = groundSlip;
        wrapper.groundIndex = 0;
        wrapper.wheelSlipAmountForward = slip;
        car.TCS = true;
        wrapper.ApplyMotorTorque(100f);
        Assert.Equal(expected, wrapper.WheelCollider.MotorTorque, 3);
        Assert.Equal(acting, car.TCSAct);
    }

    [Theory]
    // engine running, speed over the top, wheel at its gear's top, reverse at 65 % → torque kept
    [InlineData(true, false, false, 100f)]
    [InlineData(false, false, false, 0f)]
    [InlineData(true, true, false, 0f)]
    [InlineData(true, false, true, 0f)]
    public void TheOverTorqueCutStopsDrive(bool running, bool overTop, bool wheelAtGearTop, float expected)
    {
        var car = SpinningInTheAir();
        var wrapper = car.RearLeftWheelCollider;
        // Traction control is off, so that it cannot change the torque as well. The speeds are set
        // to the limits themselves: reaching one is enough to stop the drive.
        car.TCS = false;
        car.engineRunning = running;
        car.speed = overTop ? car.maxspeed : 10f;
        wrapper.wheelRPM2Speed = wheelAtGearTop ? car.CurrentGearRecord.maxSpeed : 1f;
        wrapper.ApplyMotorTorque(100f);
        Assert.Equal(expected, wrapper.WheelCollider.MotorTorque);
    }

    [Theory]
    [InlineData(0.64f, 100f)]
    [InlineData(0.65f, 0f)]
    public void InReverseDriveStopsAtTwoThirdsOfFirstGearsTop(float share, float expected)
    {
        var car = SpinningInTheAir();
        var wrapper = car.RearLeftWheelCollider;
        car.TCS = false;
        car.currentGear = 0;
        car.direction = -1;
        car.speed = 1f;
        // The wheel's speed is negative in reverse. Drive is kept at 0.64 of first gear's top
        // speed and gone at 0.65, while the car's own speed of 1 stays far from its limit.
        wrapper.wheelRPM2Speed = -share * car.gears[0].maxSpeed;
        wrapper.ApplyMotorTorque(100f);
        Assert.Equal(expected, wrapper.WheelCollider.MotorTorque);
    }

    /// <summary>
    /// Slip 0.4 is over the threshold of 0.35 and frees the wheel; 0.3 is not. With the handbrake
    /// at 0.2 the same slip of 0.4 keeps its full torque. A torque as small as 0.8 comes out as 0
    /// without ABS acting.
    /// </summary>
    [Theory]
    // forward slip, handbrake, torque → brake torque applied, ABS acting
    [InlineData(0.4f, 0f, 500f, 0f, true)]
    [InlineData(0.3f, 0f, 500f, 500f, false)]
    [InlineData(0.4f, 0.2f, 500f, 500f, false)]
    [InlineData(0f, 0f, 0.8f, 0f, false)]
    public void AntiLockBrakingReleasesASlippingWheel(float slip, float handbrake, float torque, float expected, bool acting)
    {
        var car = SpinningInTheAir();
        var wrapper = car.FrontLeftWheelCollider;
        car.ABS = true;
        car.ABSThreshold = 0.35f;
        car.handbrakeInput = handbrake;
        // Written by hand, as a wheel in the air has no contact to give this slip.
        wrapper.wheelHit = new WheelHit { ForwardSlip = slip };
        wrapper.ApplyBrakeTorque(torque);
        Assert.Equal(expected, wrapper.WheelCollider.BrakeTorque);
        Assert.Equal(acting, car.ABSAct);
    }

    [Theory]
    // toe, input → left wheel angle, right wheel angle (before and after toe)
    [InlineData(1f, 0f, 1f, -1f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void ToeIsAddedOnTheLeftAndTakenOnTheRight(float toe, float input, float left, float right)
    {
        var car = Car();
        car.FrontLeftWheelCollider.toe = toe;
        car.FrontRightWheelCollider.toe = toe;
        car.FrontLeftWheelCollider.ApplySteering(input, 40f);
        car.FrontRightWheelCollider.ApplySteering(input, 40f);
        Assert.Equal(left, car.FrontLeftWheelCollider.WheelCollider.SteerAngle, 4);
        Assert.Equal(right, car.FrontRightWheelCollider.WheelCollider.SteerAngle, 4);
    }

    [Theory]
    [InlineData("RoadCar")]
    [InlineData("SportsCar")]
    [InlineData("PoliceCar")]
    public void TheContentsAckermannGivesAboutTheSetAngle(string name)
    {
        var car = Car(CarTemplates.All.First(t => t.Name == name));
        var left = car.FrontLeftWheelCollider;
        var right = car.FrontRightWheelCollider;
        left.ApplySteering(1f, 40f);
        right.ApplySteering(1f, 40f);
        var mean = (left.WheelCollider.SteerAngle + right.WheelCollider.SteerAngle) / 2f;
        Assert.Equal(40f, mean, 0.5f);
        // Turning right, the right (inner) wheel steers more.
        Assert.True(right.WheelCollider.SteerAngle > left.WheelCollider.SteerAngle);
        // The formula as written: (40° in radians × base) × atan(base ÷ (reference + half track)) in degrees.
        var expected = 40f * MathF.PI / 180f * left.ackermanWheelBase
            * MathF.Atan(left.ackermanWheelBase / (left.ackermanSteerReference + left.ackermanTrackWidth / 2f)) * 180f / MathF.PI;
        // The left wheel is the outer one here. With a base of 2.5, a reference of 6 and a track
        // of 1.5, say, it gets 0.698 × 2.5 × 20.3° ≈ 35.5°, less than the 40 asked for.
        Assert.Equal(expected, left.WheelCollider.SteerAngle, 3);
    }

    [Fact]
    public void AHandbrakeOnlyWheelKeepsItsHandbrakeTorque()
    {
        Road();
        var (car, inputs) = Driven();
        var rear = car.RearLeftWheelCollider;
        rear.canBrake = false;
        rear.canHandbrake = true;
        // Off, so that the 0 read from the rear wheel later on comes from canBrake and not from
        // ABS.
        car.ABS = false;
        Step(10);
        inputs.handbrakeInput = 1f;
        Step(3);
        Assert.Equal(car.brakeTorque * rear.handbrakeMultiplier, rear.WheelCollider.BrakeTorque, 1);
        // The front wheels, which cannot handbrake, get nothing.
        Assert.Equal(0f, car.FrontLeftWheelCollider.WheelCollider.BrakeTorque);
        inputs.handbrakeInput = 0f;
        inputs.brakeInput = 1f;
        Step(3);
        Assert.Equal(0f, rear.WheelCollider.BrakeTorque);
        Assert.True(car.FrontLeftWheelCollider.WheelCollider.BrakeTorque > 0f);
    }

    [Fact]
    public void TheSimpleSteerTypeIsHalfwayAtHalfTheReferenceSpeed()
    {
        Road();
        var (car, _) = Driven();
        car.steeringType = VKD_CarControllerV4.SteeringType.Simple;
        car.orgSteerAngle = 40f;
        car.highspeedsteerAngle = 10f;
        car.highspeedsteerAngleAtspeed = 120f;
        // 60 km/h in metres per second. It is half of 120, so the angle should be halfway from 40
        // to 10, at 25.
        car.Rigid.Velocity = new Vector3(0f, 0f, 60f / 3.6f);
        Step();
        Assert.Equal(40f + (10f - 40f) * Math.Clamp(car.speed / 120f, 0f, 1f), car.steerAngle, 3);
        // 24 to 26 degrees means 56 to 64 km/h, which shows that the car was still near 60. The
        // check before uses the measured speed and would hold at other speeds too.
        Assert.InRange(car.steerAngle, 24f, 26f);
        car.steeringType = VKD_CarControllerV4.SteeringType.Constant;
        Step();
        Assert.Equal(40f, car.steerAngle);
    }

    [Fact]
    public void WheelModelsFollowTheWheelsAndTurnWithTheSteering()
    {
        Road();
        var (car, inputs) = Driven();
        Step(30);
        inputs.steerInput = 1f;
        inputs.throttleInput = 0.3f;
        Step(30);
        var model = car.FrontLeftWheelTransform!;
        car.FrontLeftWheelCollider.WheelCollider.GetWorldPose(out var position, out var rotation);
        Assert.True(System.Numerics.Vector3.Distance(position, model.Position) < 1e-4f);
        // In the car's axes X points right, and 0.2 of it is a turn of about 11.5 degrees.
        var yaw = car.Transform.InverseTransformDirection(model.Forward);
        Assert.True(yaw.X > 0.2f, $"wheel points {yaw}");
    }
}
