/*
 * Checks how a car turns its input record into the throttle, brake, handbrake, steering and boost
 * it acts on, and how it answers the input manager's switch events. Driven supplies a car with its
 * record; a few steps let it start before a test changes anything. Tests of a single rule then
 * call Inputs directly, so no physics step alters the state they have set, while tests that depend
 * on time or on who controls the car step the world.
 */
using System.Numerics;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class InputsTests : VehicleTest
{
    public InputsTests() => Road();

    [Theory]
    // canControl, externalController, record throttle → processed throttle, brake, handbrake
    [InlineData(true, false, 0.8f, 0.8f, 0f)]
    [InlineData(false, false, 0.8f, 0f, 1f)]
    public void ControlDecidesWhetherTheRecordCounts(bool canControl, bool external, float throttle, float expectedThrottle, float expectedHandbrake)
    {
        var (car, inputs) = Driven();
        Step(2);
        car.canControl = canControl;
        car.externalController = external;
        inputs.throttleInput = throttle;
        // The record leaves the handbrake released, so the 1 expected without control is put there
        // by the car itself.
        inputs.handbrakeInput = 0f;
        Step();
        Assert.Equal(expectedThrottle, car.throttleInput, 3);
        Assert.Equal(expectedHandbrake, car.handbrakeInput, 3);
    }

    [Fact]
    public void AnExternallyControlledCarKeepsWhatItsControllerWrote()
    {
        var (car, inputs) = Driven();
        Step(2);
        car.canControl = false;
        // The car is given the record and marked external in one call. The record's full throttle
        // set below must then not overwrite the 0.4 written on the car.
        car.OverrideInputs(inputs, enableExternalController: true);
        car.throttleInput = 0.4f;
        car.steerInput = -0.3f;
        inputs.throttleInput = 1f;
        Step();
        Assert.Equal(0.4f, car.throttleInput, 3);
        Assert.Equal(-0.3f, car.steerInput, 3);
        car.DisableOverrideInputs(disableExternalController: true);
        Assert.False(car.externalController);
        Assert.False(car.overrideInputs);
    }

    [Fact]
    public void InReverseTheBrakePedalDrives()
    {
        var (car, inputs) = Driven();
        Step(2);
        // With direction at -1 the pedals swap: the record's brake 0.6 arrives as throttle and its
        // throttle 0.2 as brake.
        car.direction = -1;
        inputs.brakeInput = 0.6f;
        inputs.throttleInput = 0.2f;
        car.Inputs();
        Assert.Equal(0.6f, car.throttleInput, 3);
        Assert.Equal(0.2f, car.brakeInput, 3);
    }

    /// <summary>
    /// Both limits are inclusive: 5 of NoS with 0.75 throttle keeps the boost, while 4.9 or 0.7
    /// drops it to 0. With useNOS off, a full tank and full throttle do not help.
    /// </summary>
    [Theory]
    // useNOS, NoS, throttle → boost kept
    [InlineData(true, 100f, 0.7f, 0f)]
    [InlineData(true, 5f, 0.75f, 1f)]
    [InlineData(true, 4.9f, 1f, 0f)]
    [InlineData(false, 100f, 1f, 0f)]
    public void BoostNeedsNitrousAndThreeQuartersThrottle(bool useNos, float nos, float throttle, float expected)
    {
        var (car, inputs) = Driven();
        Step(2);
        car.useNOS = useNos;
        car.NoS = nos;
        inputs.throttleInput = throttle;
        inputs.boostInput = 1f;
        car.Inputs();
        Assert.Equal(expected, car.boostInput, 3);
    }

    [Fact]
    public void AnEmptyTankCutsTheThrottleAndStopsTheEngine()
    {
        var (car, inputs) = Driven();
        Step(2);
        // Fuel is cut on a running car, and a single pass of Inputs must both zero the throttle
        // and stop the engine.
        car.fuelInput = 0f;
        inputs.throttleInput = 1f;
        car.Inputs();
        Assert.Equal(0f, car.throttleInput);
        Assert.False(car.engineRunning);
    }

    /// <summary>
    /// Up to a slip of 1, the steer is held within 1 minus the size of the slip, so 0.4 leaves 0.6
    /// either way. Beyond 1 the driver's wish no longer counts: the steer takes the sign of the
    /// slip, so asking for 1 at a slip of -1.5 gives -0.5.
    /// </summary>
    [Theory]
    // average sideways slip of the four wheels, steer asked → steer kept
    [InlineData(0.4f, 1f, 0.6f)]
    [InlineData(0.4f, -1f, -0.6f)]
    [InlineData(-1.5f, 1f, -0.5f)]
    [InlineData(1.5f, 1f, 0.5f)]
    [InlineData(0f, 0.3f, 0.3f)]
    public void TheSteeringLimiterFollowsTheSideSlip(float slip, float steer, float expected)
    {
        var (car, inputs) = Driven();
        Step(2);
        // Smoothing and counter-steer would also change the steer, so both are taken out to leave
        // the limiter's effect alone.
        car.useSteeringSensitivity = false;
        car.useSteeringLimiter = true;
        car.counterSteerInput = 0f;
        foreach (var wheel in car.AllWheelColliders)
        {
            // The same slip on each wheel makes the average equal to the case's value.
            wheel.wheelSlipAmountSideways = slip;
        }
        inputs.steerInput = steer;
        car.Inputs();
        Assert.Equal(expected, car.steerInput, 3);
    }

    [Fact]
    public void SteeringSensitivityEasesTheWheelTowardsTheRecord()
    {
        var (car, inputs) = Driven();
        Step(2);
        car.useSteeringSensitivity = true;
        car.steeringSensitivityFactor = 1f;
        inputs.steerInput = 1f;
        Step();
        // At rest the angle is the full one: 5 per second, one frame's worth.
        Assert.Equal(5f / 60f, car.steerInput, 2);
        // Thirty more frames at 5 per second would add 2.5, so the steer has long reached the
        // requested 1 and must stay there.
        Step(30);
        Assert.Equal(1f, car.steerInput, 3);
    }

    [Fact]
    public void HoldingTheBrakeAtRestSelectsReverseAndThrottleOffReturnsToForward()
    {
        var (car, inputs) = Driven();
        Step(30);
        // The car stands still after settling, so a held brake selects reverse instead of slowing
        // it.
        inputs.brakeInput = 1f;
        Seconds(0.5f);
        Assert.Equal(-1, car.direction);
        Assert.Equal(0, car.currentGear);
        inputs.brakeInput = 0f;
        Seconds(0.5f);
        Assert.Equal(1, car.direction);
    }

    [Fact]
    public void SwitchEventsAreAnsweredOnlyWhileTheDriverControls()
    {
        var (car, _) = Driven();
        Step(2);
        VKD_InputManager.LowBeamHeadlights();
        VKD_InputManager.IndicatorLeft();
        // The hazard switch takes over from the left indicator already on, and a second press
        // turns all of them off.
        VKD_InputManager.IndicatorHazard();
        Assert.True(car.lowBeamHeadLightsOn);
        Assert.Equal(VKD_CarControllerV4.IndicatorsOn.All, car.indicatorsOn);
        VKD_InputManager.IndicatorHazard();
        Assert.Equal(VKD_CarControllerV4.IndicatorsOn.Off, car.indicatorsOn);
        VKD_InputManager.StartStopEngine();
        Assert.False(car.engineRunning);
        // From here the car is driven externally, so the high beam and neutral events must pass it
        // by.
        car.externalController = true;
        VKD_InputManager.HighBeamHeadlights();
        VKD_InputManager.NGear(true);
        Assert.False(car.highBeamHeadLightsOn);
        Assert.False(car.NGear);
        car.externalController = false;
        // Control is back with the driver, so what blocks the event now is the disabled component.
        car.Enabled = false;
        VKD_InputManager.HighBeamHeadlights();
        Assert.False(car.highBeamHeadLightsOn);
    }
}
