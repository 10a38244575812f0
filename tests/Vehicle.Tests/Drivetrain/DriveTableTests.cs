/*
 * Sets performance limits that each shipped car has to meet: standing still, holding on a slope,
 * coasting down, boosting, braking and ranking by acceleration. All but the ranking run once per
 * car, with the template's name as test data. The usual path is to lay the road, spawn the car,
 * let it settle, bring it to speed and then run the simulation until a condition holds or time is
 * up. Distances are straight lines from a point noted after settling. The limits apply to the
 * whole drive model, so a change to tyres, engine or tuning can fail tests for several cars at
 * once.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Drivetrain;

/// <summary>How every shipped car stands, coasts, boosts and brakes, stepped at 60 Hz on level asphalt.</summary>
public sealed class DriveTableTests : VehicleTest
{
    /// <summary>
    /// Hands over names instead of templates, so each car shows up as its own readable case. A
    /// template added to the shared list is tested without any change here.
    /// </summary>
    public static TheoryData<string> Cars => new(CarTemplates.All.Select(t => t.Name));

    private static Template Named(string name) => CarTemplates.All.First(t => t.Name == name);

    /// <summary>
    /// The 60 frames let the suspension come to rest, so the drop at spawning does not enter any
    /// measurement.
    /// </summary>
    private (VKD_CarControllerV4 Car, VKD_Inputs Inputs) OnLevelRoad(string name, Vector3? position = null)
    {
        Road();
        var driven = Driven(Named(name), position);
        Step(60);
        return driven;
    }

    /// <summary>
    /// Holds full throttle until the speed is reached, for at most 30 seconds, and then releases
    /// it. Callers therefore start coasting or braking with the pedal already up.
    /// </summary>
    private void DriveTo(VKD_CarControllerV4 car, VKD_Inputs inputs, float kmh)
    {
        inputs.throttleInput = 1f;
        Assert.True(Host.RunUntil(() => car.speed >= kmh, 60 * 30, Frame), $"{car.speed} km/h after 30 s");
        inputs.throttleInput = 0f;
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void AtRestWithTheEngineRunningItStaysPut(string name)
    {
        var (car, _) = OnLevelRoad(name);
        Assert.True(car.engineRunning);
        var from = car.Transform.Position;
        Seconds(60f);
        Assert.True(Vector3.Distance(from, car.Transform.Position) < 0.01f, $"moved {Vector3.Distance(from, car.Transform.Position)} m");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void TheHandbrakeHoldsItOnATenDegreeSlope(string name)
    {
        var slope = Rotation.Euler(-10f, 0f, 0f);
        Road().Transform.Rotation = slope;
        // Car and road share one rotation, so all wheels meet the surface together. The car starts
        // 5 cm up, and the handbrake is on during the two seconds of settling.
        var (car, inputs) = Driven(Named(name), Vector3.UnitY * 0.05f, slope);
        inputs.handbrakeInput = 1f;
        Step(120);
        var from = car.Transform.Position;
        Seconds(60f);
        Assert.True(Vector3.Distance(from, car.Transform.Position) < 0.05f, $"moved {Vector3.Distance(from, car.Transform.Position)} m");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void LetGoAtEightyItIsUnderSixtyWithinSixSeconds(string name)
    {
        var (car, inputs) = OnLevelRoad(name);
        DriveTo(car, inputs, 80f);
        Assert.True(Host.RunUntil(() => car.speed < 60f, 6 * 60, Frame), $"{car.speed} km/h after 6 s");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void LetGoAtTheLaunchPushItStopsWithinAHundredMetres(string name)
    {
        var (car, _) = OnLevelRoad(name);
        // 12.5 m/s is 45 km/h. It is given directly, with no throttle, so only the car's own
        // resistance can stop it.
        car.Rigid.Velocity = car.Transform.Forward * 12.5f;
        var from = car.Transform.Position;
        Assert.True(Host.RunUntil(() => car.Rigid.Velocity.Length() < 0.05f, 60 * 30, Frame), $"{car.speed} km/h after 30 s");
        Assert.True(Vector3.Distance(from, car.Transform.Position) < 100f, $"rolled {Vector3.Distance(from, car.Transform.Position)} m");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void FullBoostFromRestIsATenthFasterAtSixSeconds(string name)
    {
        var (plain, plainInputs) = OnLevelRoad(name, new Vector3(-10f, 0f, 0f));
        // The second car joins the road laid for the first and stands 20 m to its side, so the two
        // run at the same time without touching.
        var (boosted, boostedInputs) = Driven(Named(name), new Vector3(10f, 0f, 0f));
        Step(60);
        plainInputs.throttleInput = boostedInputs.throttleInput = 1f;
        boostedInputs.boostInput = 1f;
        Seconds(6f);
        // Both speeds are read in the same frame: if the plain car does 100 km/h, the boosted one
        // must do at least 110.
        Assert.True(boosted.speed >= 1.1f * plain.speed, $"boosted {boosted.speed} km/h, plain {plain.speed} km/h");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void BrakingFromAHundredStopsWithinThirtyEightMetresAndKeepsItsHeading(string name)
    {
        var (car, inputs) = OnLevelRoad(name);
        DriveTo(car, inputs, 100f);
        inputs.brakeInput = 1f;
        var from = car.Transform.Position;
        var heading = car.Transform.EulerAngles.Y;
        Assert.True(Host.RunUntil(() => car.Rigid.Velocity.Length() < 0.1f, 60 * 10, Frame));
        Assert.True(Vector3.Distance(from, car.Transform.Position) < 38f, $"stopped in {Vector3.Distance(from, car.Transform.Position)} m");
        // The difference is taken around the circle, so a turn from 359 to 1 degree counts as 2
        // and not as -358.
        Assert.InRange(Smoothing.DeltaAngle(heading, car.Transform.EulerAngles.Y), -3f, 3f);
    }

    [Fact]
    public void RankedByTopSpeedEachCarAlsoReachesAHundredSoonerThanTheOneBelowIt()
    {
        Road();
        // Slowest first, so the car before each one in the array is its next slower rival.
        var ranked = CarTemplates.All.OrderBy(t => Tuning(t.Name).TopSpeed).ToArray();
        var times = new float[ranked.Length];
        var cars = new VKD_CarControllerV4[ranked.Length];
        for (var i = 0; i < ranked.Length; i++)
        {
            (cars[i], var inputs) = Driven(ranked[i], new Vector3(i * 10f, 0f, 0f));
            inputs.throttleInput = 1f;
        }
        Step(60);
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            Step();
            for (var i = 0; i < cars.Length; i++)
            {
                // Zero stands for not there yet, so only the first frame at 100 km/h or more is
                // recorded; frame 300 gives 5 s.
                if (times[i] == 0f && cars[i].speed >= 100f)
                {
                    times[i] = frame / 60f;
                }
            }
        }
        for (var i = 1; i < ranked.Length; i++)
        {
            // The check for a time above zero catches a car that never reached 100 km/h, whose
            // zero would otherwise look like the best time.
            Assert.True(times[i] > 0f && times[i] < times[i - 1],
                $"{ranked[i].Name} reached 100 km/h in {times[i]} s, {ranked[i - 1].Name} below it in {times[i - 1]} s");
        }
    }

    /// <summary>
    /// Finds the tuning by the template's name. A car added to the templates must be added to this
    /// list too, or the lookup throws.
    /// </summary>
    private static CarTuning Tuning(string name) =>
        new[] { CarTemplates.RoadCarTuning, CarTemplates.SportsCarTuning, CarTemplates.PoliceCarTuning }.First(t => t.Name == name);
}
