/*
 * Checks the driving aids by their effect on a moving car: anti-roll bars, ESP, traction and steer
 * helpers, angular drag and the turbo. The tests usually let the car settle on the road, set its
 * velocity directly instead of driving up to speed, and then read flags, slips or angles after
 * some steps. Where an aid has no exact expected value, two runs that differ only in its strength
 * are compared.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Wheels;

public sealed class AssistTests : VehicleTest
{
    public AssistTests() => Road();

    /// <summary>The largest body roll, in degrees, of a car circling at full lock for three seconds.</summary>
    private float RollInATurn(float antiRoll)
    {
        var (car, inputs) = Driven(CarTemplates.PoliceCar);
        car.overrideBehavior = true;
        car.antiRollFrontHorizontal = car.antiRollRearHorizontal = antiRoll;
        Step(30);
        car.Rigid.Velocity = new Vector3(0f, 0f, 14f);
        inputs.throttleInput = 0.4f;
        inputs.steerInput = 1f;
        var roll = 0f;
        for (var i = 0; i < 180; i++)
        {
            Step();
            // DeltaAngle folds a roll of 359 degrees to -1, so a slight lean to one side is not
            // read as a huge one.
            roll = MathF.Max(roll, MathF.Abs(Smoothing.DeltaAngle(0f, car.Transform.EulerAngles.Z)));
        }
        // The next call builds its car at the same spot, so this one is destroyed and a frame is
        // run before returning.
        car.GameObject.Destroy();
        Step();
        return roll;
    }

    [Fact]
    public void AntiRollBarsHoldTheBodyFlatterInATurn()
    {
        var loose = RollInATurn(0f);
        var stiff = RollInATurn(12000f);
        // Without a real lean to start from, the comparison below would prove nothing.
        Assert.True(loose > 0.5f, $"roll {loose}");
        Assert.True(stiff < loose * 0.8f, $"stiff {stiff}, loose {loose}");
    }

    [Fact]
    public void ASlidingCarSetsTheEspFlagsAndABrokenEspStaysQuiet()
    {
        var (car, _) = Driven();
        Step(30);
        car.Rigid.Velocity = new Vector3(12f, 0f, 4f);
        // Gathers the flag over 20 frames, since ESPAct may be off again by the last of them.
        var acted = false;
        for (var i = 0; i < 20; i++)
        {
            Step();
            acted |= car.ESPAct;
        }
        Assert.True(acted);
        // The same slide is set up again, so that the broken flag makes the difference; the front
        // slip then reads 0 too.
        car.ESPBroken = true;
        car.Rigid.Velocity = new Vector3(12f, 0f, 4f);
        Step(3);
        Assert.False(car.ESPAct);
        Assert.Equal(0f, car.frontSlip);
    }

    [Theory]
    // steer input while sliding to the right and turning at 2 rad/s → the front tyres' sideways grip factor:
    // steering into the slide loosens them by 0.1 × 2, steering away leaves them
    [InlineData(1f, 0.8f)]
    [InlineData(-1f, 1f)]
    public void TheTractionHelperLoosensTheFrontTyresWhenSteeringAgainstTheSlide(float steer, float stiffness)
    {
        var (car, inputs) = Driven();
        Step(30);
        inputs.steerInput = steer;
        Step(10);
        // The slide is set right before the measured step, because the tyres work against it. The
        // ten steps before it ran with the steer input already held.
        car.Rigid.Velocity = new Vector3(4f, 0f, 12f);
        car.Rigid.AngularVelocity = new Vector3(0f, 2f, 0f);
        Step();
        Assert.Equal(stiffness, car.FrontLeftWheelCollider.tractionHelpedSidewaysStiffness, 0.03f);
        Assert.Equal(stiffness, car.FrontRightWheelCollider.tractionHelpedSidewaysStiffness, 0.03f);
    }

    [Fact]
    public void TheSteerHelperSetsItsMarkersAndTurnsTheVelocityWithTheCar()
    {
        // The helped car stands 40 m beside the free one, so both can be on the road at once
        // without touching.
        float PathAfterATurn(float strength)
        {
            var (car, inputs) = Driven(position: new Vector3(strength * 40f, 0f, 0f));
            // Only the velocity's share: the yaw share turns the car itself.
            car.steerHelperLinearVelStrength = strength;
            car.steerHelperAngularVelStrength = 0f;
            Step(30);
            Assert.NotNull(car.Transform.Find("Steering Direction"));
            Assert.NotNull(car.Transform.Find("Velocity Direction"));
            car.Rigid.Velocity = new Vector3(0f, 0f, 14f);
            inputs.steerInput = 1f;
            Seconds(1f);
            var v = car.Rigid.Velocity;
            // The angle of the path from straight ahead, in degrees, positive to the right.
            return MathF.Atan2(v.X, v.Z) * Rotation.Rad2Deg;
        }
        var free = PathAfterATurn(0f);
        var helped = PathAfterATurn(1f);
        Assert.True(helped > free + 3f, $"the path turned {helped}° with the helper, {free}° without");
    }

    [Fact]
    public void InASteadyTurnUndersteerIsReadFromTheFrontTyresAndOversteerFromTheRear()
    {
        var (car, inputs) = Driven();
        Step(30);
        car.Rigid.Velocity = new Vector3(0f, 0f, 16f);
        inputs.throttleInput = 0.5f;
        inputs.steerInput = 1f;
        Seconds(2f);
        // A threshold between the two axles' slips: only the axle that slides more is over it.
        var front = MathF.Abs(car.frontSlip);
        var rear = MathF.Abs(car.rearSlip);
        Assert.True(MathF.Abs(front - rear) > 0.02f, $"front {front}, rear {rear}");
        // With slips of 0.10 and 0.04, say, the threshold is 0.07. The flags are then compared
        // with the slips as they stand after the step, not with the two values read before it.
        car.ESPThreshold = (front + rear) / 2f;
        Step();
        Assert.Equal(MathF.Abs(car.frontSlip) >= car.ESPThreshold, car.underSteering);
        Assert.Equal(MathF.Abs(car.rearSlip) >= car.ESPThreshold, car.overSteering);
        Assert.NotEqual(car.underSteering, car.overSteering);
    }

    [Fact]
    public void TheAngularDragHelperStiffensWithSpeed()
    {
        var (car, inputs) = Driven();
        car.angularDragHelper = true;
        car.angularDragHelperStrength = 0.1f;
        inputs.throttleInput = 1f;
        Seconds(4f);
        // At 100 km/h the drag is 10 × 100 × 0.1 / 1000 = 0.1. The lower bound after this line
        // needs more than 50 km/h, so a car that hardly moved fails.
        Assert.Equal(10f * Math.Clamp(car.speed * 0.1f / 1000f, 0f, 1f), car.Rigid.AngularDrag, 2);
        Assert.True(car.Rigid.AngularDrag > 0.05f);
    }

    [Fact]
    public void TheTurboSpoolsWithThrottleAndRpmUnderItsCap()
    {
        var (car, inputs) = Driven(CarTemplates.SportsCar);
        Assert.True(car.useTurbo);
        Step(2);
        var turbo = car.turboSound!;
        Assert.Equal("Turbo Sound AudioSource", turbo.Name);
        Assert.NotNull(turbo.GetComponent<Quorvex.Engine.Audio.AudioHighPassFilter>());
        Assert.True(car.turboBoost < 1f);
        inputs.throttleInput = 1f;
        Seconds(2f);
        // The boost has to come close to its cap of 30 without passing it.
        Assert.InRange(car.turboBoost, 25f, 30f);
        Assert.True(turbo.Volume > 0.5f);
    }
}
