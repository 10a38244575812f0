/*
 * Checks how a behavior preset is applied to a car through VKD_Core.SetBehavior. Each test puts
 * values in the preset or the car first, then calls SetBehavior or raises the scene manager's
 * behavior event, and reads the result from the car. The tests edit the first preset held in
 * Settings, so a change counts for a car only after one of those two calls.
 */
using Quorvex.Engine;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class BehaviorTests : VehicleTest
{
    /// <summary>
    /// Returns the object held in Settings and not a copy, so an assignment through it is what
    /// SetBehavior later reads.
    /// </summary>
    private VKD_Settings.BehaviorType Preset => Settings.behaviorTypes[0];

    [Fact]
    public void WithoutAnActivePresetNothingChanges()
    {
        // With the override off, selectedBehaviorType is null, and SetBehavior must then leave the
        // car's own values standing.
        Settings.overrideBehavior = false;
        Assert.Null(Settings.selectedBehaviorType);
        var car = Car();
        car.ABS = false;
        car.antiRollFrontHorizontal = 10f;
        VKD_Core.SetBehavior(car);
        Assert.False(car.ABS);
        Assert.Equal(10f, car.antiRollFrontHorizontal);
    }

    /// <summary>
    /// The result is the larger of the two values: 500 rises to 1000, while 2500 stays because the
    /// preset sets a floor and not a fixed value.
    /// </summary>
    [Theory]
    // car's anti-roll force, preset minimum → after
    [InlineData(500f, 1000f, 1000f)]
    [InlineData(2500f, 1000f, 2500f)]
    [InlineData(1000f, 1000f, 1000f)]
    public void AntiRollForcesRiseToThePresetMinimum(float car, float minimum, float expected)
    {
        var vehicle = Car();
        Preset.antiRollFrontHorizontalMinimum = minimum;
        Preset.antiRollRearHorizontalMinimum = minimum;
        vehicle.antiRollFrontHorizontal = car;
        vehicle.antiRollRearHorizontal = car;
        VKD_Core.SetBehavior(vehicle);
        Assert.Equal(expected, vehicle.antiRollFrontHorizontal);
        Assert.Equal(expected, vehicle.antiRollRearHorizontal);
    }

    [Fact]
    public void APresetCopiesSwitchesAndClampsTheStrengths()
    {
        var car = Car();
        Preset.ABS = false;
        Preset.TCS = false;
        Preset.ESP = true;
        Preset.steeringHelper = false;
        Preset.comAssister = VKD_CarControllerV4.COMAssisterTypes.Medium;
        Preset.gearShiftingDelayMaximum = 0.1f;
        Preset.angularDrag = 0.7f;
        // The car's 0.5 lies below this minimum of 0.6, so it is raised to 0.6.
        Preset.counterSteeringMinimum = 0.6f;
        car.counterSteeringFactor = 0.5f;
        // A leftover counter-steer input must be cleared to 0 when the preset is applied.
        car.counterSteerInput = 0.4f;
        // Set to 5 so that the preset's maximum is what remains after the clamp.
        car.tractionHelperStrength = 5f;
        VKD_Core.SetBehavior(car);
        Assert.False(car.ABS);
        Assert.False(car.TCS);
        Assert.True(car.ESP);
        Assert.False(car.steeringHelper);
        Assert.Equal(VKD_CarControllerV4.COMAssisterTypes.Medium, car.COMAssister);
        Assert.Equal(0.1f, car.gearShiftingDelay);
        Assert.Equal(0.7f, car.Rigid.AngularDrag);
        Assert.Equal(0.6f, car.counterSteeringFactor);
        Assert.Equal(0f, car.counterSteerInput);
        Assert.Equal(Preset.tractionHelperStrengthMaximum, car.tractionHelperStrength);
    }

    [Fact]
    public void OnlyACurvePresetReplacesTheCarsSteerCurve()
    {
        var car = Car();
        var own = new AnimationCurve(new Keyframe(0f, 30f));
        car.steerAngleCurve = own;
        Preset.steeringType = VKD_CarControllerV4.SteeringType.Simple;
        VKD_Core.SetBehavior(car);
        Assert.Same(own, car.steerAngleCurve);
        Assert.Equal(VKD_CarControllerV4.SteeringType.Simple, car.steeringType);
        // The same preset is switched to Curve and applied again, which now hands the car the
        // preset's own curve object.
        Preset.steeringType = VKD_CarControllerV4.SteeringType.Curve;
        VKD_Core.SetBehavior(car);
        Assert.Same(Preset.steeringCurve, car.steerAngleCurve);
    }

    [Fact]
    public void ABehaviourChangeReachesEveryEnabledCar()
    {
        var car = Car();
        Step();
        // The car exists before the preset changes, so the new value can reach it only through the
        // event raised next.
        Preset.ABS = false;
        VKD_SceneManager.RaiseBehaviorChanged();
        Assert.False(car.ABS);
        car.Enabled = false;
        // The preset now differs from the car, so a disabled car that still answered the event
        // would show true.
        Preset.ABS = true;
        VKD_SceneManager.RaiseBehaviorChanged();
        Assert.False(car.ABS);
    }
}
