/*
 * Checks the gearbox and engine of the car controller. The first tests call InitGears and
 * CalculateMaxSpeed directly and compare gear speeds and ratios with worked numbers, without
 * stepping the simulation. The others take a car from Driven, give it a few steps, then ask for a
 * shift, an rpm override or an engine start and watch the state change over time. Gears count from
 * zero, and direction tells forward (1), no drive (0) and reverse (-1) apart. A shift is under way
 * as soon as it is requested but takes effect only after gearShiftingDelay.
 */
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Drivetrain;

public sealed class GearboxTests : VehicleTest
{
    public GearboxTests() => Road();

    [Fact]
    public void SixGearsAt240SplitTheirSpeedsEvenly()
    {
        var car = new VKD_CarControllerV4 { totalGears = 6, maxspeed = 240f, gearShiftingThreshold = 0.75f };
        car.InitGears();
        // Top speed is shared out in equal steps of 240 / 6 = 40, and the shift point is the
        // threshold's share of a gear's own top speed: third gear gives 120 × 0.75 = 90.
        Assert.Equal([30, 60, 90, 120, 150, 180], car.gears.Select(g => g.targetSpeedForNextGear));
        Assert.Equal([40, 80, 120, 160, 200, 240], car.gears.Select(g => g.maxSpeed));
        Assert.Equal([4.35f, 2.5f, 1.66f, 1.23f, 1f, 0.85f], car.gears.Select(g => g.maxRatio));
    }

    /// <summary>
    /// Ratios are picked by gear count alone, so no top speed needs setting here.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1f })]
    [InlineData(4, new[] { 2.86f, 1.62f, 1f, 0.72f })]
    [InlineData(8, new[] { 4.6f, 2.5f, 1.86f, 1.43f, 1.23f, 1.05f, 0.9f, 0.72f })]
    public void EachGearCountHasItsRatios(int count, float[] ratios)
    {
        var car = new VKD_CarControllerV4 { totalGears = count };
        car.InitGears();
        Assert.Equal(ratios, car.gears.Select(g => g.maxRatio));
    }

    [Fact]
    public void TopSpeedFollowsTheDrivenWheelsAndTheLastRatio()
    {
        var car = Car(CarTemplates.SportsCar);
        foreach (var wheel in car.AllWheelColliders)
        {
            wheel.WheelCollider.Radius = 0.35f;
        }
        car.maxEngineRPM = car.oldMaxEngineRPM = 7000f;
        car.finalRatio = 3.23f;
        car.totalGears = 6;
        car.InitGears();
        car.CalculateMaxSpeed();
        // 7000 rpm / (3.23 × 0.85) is about 2550 wheel turns a minute. At a circumference of 2π ×
        // 0.35 = 2.199 m that makes 5607 m a minute, or 336.4 km/h.
        Assert.Equal(336.4f, car.maxspeed, 0.1f);
        // Gear speeds now follow the ratios instead of an even split, with the fraction cut off:
        // first gear is 336.4 × 0.85 / 4.35 = 65.7, stored as 65.
        Assert.Equal([65, 114, 172, 232, 285, 336], car.gears.Select(g => g.maxSpeed));
    }

    /// <summary>
    /// With no driven wheel there is no radius to calculate from, so the earlier top speed has to
    /// survive unchanged.
    /// </summary>
    [Fact]
    public void WithNoDrivenWheelTopSpeedStays()
    {
        var car = Car();
        foreach (var wheel in car.AllWheelColliders)
        {
            wheel.canPower = false;
        }
        car.maxspeed = 123f;
        car.CalculateMaxSpeed();
        Assert.Equal(123f, car.maxspeed);
    }

    [Fact]
    public void AStandingCarHoldsTheClutchOut()
    {
        var (car, _) = Driven();
        Step(30);
        Assert.Equal(0, car.currentGear);
        Assert.True(car.launched < 0.25f);
        // 1 is a fully released clutch; it stays there while launched is below 0.25.
        Assert.Equal(1f, car.clutchInput);
    }

    [Fact]
    public void ShiftingDownFromFirstSelectsReverseAfterTheShiftDelay()
    {
        var (car, _) = Driven();
        Step(10);
        // Manual mode keeps the automatic box from choosing a gear of its own during the test.
        car.automaticGear = false;
        car.GearShiftDown();
        Assert.True(car.changingGear);
        // Direction flips only when the shift completes, so the car still counts as driving
        // forward here.
        Assert.Equal(1, car.direction);
        Seconds(car.gearShiftingDelay + 0.05f);
        Assert.False(car.changingGear);
        // Reverse has no gear index of its own: currentGear stays at 0 and direction alone marks
        // it.
        Assert.Equal(0, car.currentGear);
        Assert.Equal(-1, car.direction);
    }

    [Fact]
    public void AChangeStartedInNeutralEndsWithoutDrive()
    {
        var (car, _) = Driven();
        Step(10);
        car.NGear = true;
        car.GearShiftTo(2);
        Seconds(car.gearShiftingDelay + 0.05f);
        // Neutral does not block the change of gear number; it only leaves direction at 0 when the
        // change ends.
        Assert.Equal(2, car.currentGear);
        Assert.Equal(0, car.direction);
    }

    [Fact]
    public void OneGearChangeRunsAtATime()
    {
        var (car, _) = Driven();
        Step(10);
        car.canControl = false;
        car.GearShiftTo(3);
        Step(3);
        // Asked while the change to third runs: refused, so third is where the box ends.
        car.GearShiftDown();
        car.GearShiftUp();
        car.GearShiftTo(1);
        Seconds(car.gearShiftingDelay + 0.2f);
        // Refused requests are dropped, not queued: one kept for later would show as another gear
        // or as a change still running.
        Assert.Equal(3, car.currentGear);
        Assert.False(car.changingGear);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(99)]
    public void GearsOutsideTheBoxAreRefused(int gear)
    {
        var (car, _) = Driven();
        Step(2);
        car.GearShiftTo(gear);
        Assert.False(car.changingGear);
    }

    [Fact]
    public void AnOverriddenRpmStaysPutWhateverTheThrottle()
    {
        var (car, inputs) = Driven();
        Step(10);
        car.OverrideRPM(4000f);
        inputs.throttleInput = 1f;
        Seconds(1f);
        Assert.Equal(4000f, car.engineRPM);
        car.DisableOverrideRPM();
        inputs.throttleInput = 0f;
        car.canControl = false;
        Seconds(2f);
        Assert.True(car.engineRPM < 2000f, $"rpm {car.engineRPM}");
    }

    [Fact]
    public void ChangedEngineValuesRebuildTheTorqueCurveOnlyWhenAsked()
    {
        var (car, _) = Driven();
        Step(2);
        var authored = car.engineTorqueCurve;
        car.maxEngineTorque = 500f;
        // The new torque is noticed during a step, which swaps in a new curve object and records
        // the value in oldEngineTorque.
        Step();
        Assert.NotSame(authored, car.engineTorqueCurve);
        // The rebuilt curve peaks at the full 500, starts at half of it, 250, at minimum rpm and
        // falls to 500 / 1.5 = 333.3 at maximum rpm.
        Assert.Equal(500f, car.engineTorqueCurve.Evaluate(car.maxEngineTorqueAtRPM), 2);
        Assert.Equal(250f, car.engineTorqueCurve.Evaluate(car.minEngineRPM), 2);
        Assert.Equal(500f / 1.5f, car.engineTorqueCurve.Evaluate(car.maxEngineRPM), 2);
        Assert.Equal(500f, car.oldEngineTorque);
        car.autoGenerateEngineRPMCurve = false;
        var rebuilt = car.engineTorqueCurve;
        car.maxEngineTorque = 600f;
        Step();
        Assert.Same(rebuilt, car.engineTorqueCurve);
    }

    [Fact]
    public void TheEngineStartsASecondAfterTheKeyAndStopsAtOnceWhenKilled()
    {
        var (car, _) = Driven();
        Step(2);
        car.KillEngine();
        // No step runs between the kill and these checks, so the engine has to stop within the
        // call itself.
        Assert.False(car.engineRunning);
        Assert.Equal(0f, car.fuelInput);
        car.StartEngine();
        Assert.NotNull(car.Transform.Find("All Audio Sources/Engine Start AudioSource"));
        // 0.9 s and then 1.1 s bracket the one-second start, while the starter sound's object
        // already exists when StartEngine returns.
        Seconds(0.9f);
        Assert.False(car.engineRunning);
        Seconds(0.2f);
        Assert.True(car.engineRunning);
        Assert.Equal(1f, car.fuelInput);
        car.KillEngine();
        Seconds(3f);
        Assert.True(car.engineRPM < 50f, $"rpm {car.engineRPM}");
        car.StartEngine(instantStart: true);
        Assert.True(car.engineRunning);
    }
}
