using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Drivetrain;

/// <summary>
/// Where the automatic gearbox, the clutch, the rev limiter and the idle act, each held at the edge of its rule:
/// a car on a road with its rpm and speed pinned, stepped once.
/// </summary>
public sealed class ShiftPointTests : VehicleTest
{
    private const float ShiftUp = 6000f;
    private const float ShiftDown = 3000f;

    public ShiftPointTests() => Road();

    /// <summary>A six-gear car for 240 km/h, so the gears shift up at 30, 60, 90 … km/h, in <paramref name="gear"/>.</summary>
    private VKD_CarControllerV4 InGear(int gear)
    {
        var (car, _) = Driven(CarTemplates.SportsCar);
        Step(30);
        car.totalGears = 6;
        car.maxspeed = 240f;
        car.gearShiftingThreshold = 0.75f;
        car.InitGears();
        car.gearShiftUpRPM = ShiftUp;
        car.gearShiftDownRPM = ShiftDown;
        car.currentGear = gear;
        return car;
    }

    private void Hold(VKD_CarControllerV4 car, float rpm, float kmh)
    {
        car.OverrideRPM(rpm);
        car.Rigid.Velocity = car.Transform.Forward * (kmh / 3.6f);
        Step();
    }

    [Theory]
    // second gear (its own shift speed 60, first gear's 30), rpm, km/h → the gear it goes to, or stays in
    [InlineData(6000f, 61f, 2)]
    [InlineData(5999f, 61f, 1)]
    [InlineData(4900f, 61f, 1)]
    [InlineData(6500f, 59f, 1)]
    [InlineData(3000f, 29f, 0)]
    [InlineData(3001f, 29f, 1)]
    [InlineData(4400f, 29f, 1)]
    [InlineData(2500f, 31f, 1)]
    public void The_gearbox_shifts_up_at_the_up_rpm_and_its_gears_speed_and_down_below_the_lower_gears_speed(float rpm, float kmh, int gear)
    {
        var car = InGear(1);
        Hold(car, rpm, kmh);
        Assert.Equal(gear != 1, car.changingGear);
        // Held through the change's delay, so that no later step decides it instead.
        for (var i = 0; i < (int)((car.gearShiftingDelay + 0.05f) * 60f) && car.changingGear; i++)
        {
            Hold(car, rpm, kmh);
        }
        Assert.Equal(gear, car.currentGear);
    }

    [Theory]
    // seconds of full throttle from rest → the clutch still fully out (1) until the launch reaches 0.25
    [InlineData(0.2f, true)]
    [InlineData(0.35f, false)]
    public void The_clutch_starts_to_bite_once_the_launch_passes_a_quarter(float seconds, bool stillOut)
    {
        var (car, inputs) = Driven(CarTemplates.SportsCar);
        Step(30);
        inputs.throttleInput = 1f;
        Seconds(seconds);
        Assert.Equal(stillOut, car.clutchInput >= 1f);
    }

    [Theory]
    // rpm as a share of the limit → the limiter cuts the gas from 0.985 of the limit
    [InlineData(0.98f, false)]
    [InlineData(0.986f, true)]
    public void The_rev_limiter_cuts_at_ninety_eight_and_a_half_hundredths_of_the_limit(float share, bool cut)
    {
        var car = InGear(2);
        Hold(car, car.maxEngineRPM * share, 80f);
        Assert.Equal(cut, car.cutGas);
    }

    [Theory]
    // km/h, clutch out in neutral → the engine settles at idle below 15 km/h and runs down above it
    [InlineData(10f, true)]
    [InlineData(14f, true)]
    [InlineData(20f, false)]
    public void A_free_engine_keeps_its_idle_only_below_fifteen_kmh(float kmh, bool idles)
    {
        var (car, _) = Driven(CarTemplates.SportsCar);
        Step(30);
        car.NGear = true;
        for (var i = 0; i < 120; i++)
        {
            car.Rigid.Velocity = car.Transform.Forward * (kmh / 3.6f);
            Step();
        }
        Assert.Equal(idles, car.engineRPM > car.minEngineRPM * 0.9f);
        Assert.True(car.engineRPM < car.minEngineRPM * 1.1f, $"{car.engineRPM} rpm");
    }
}
