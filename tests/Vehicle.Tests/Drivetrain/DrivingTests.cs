/*
 * Drives cars from the shipped templates along a road and measures acceleration, braking,
 * steering, nitrous, engine heat, fuel and grip on grass. A test takes a car and its input record
 * from Driven, sets inputs or car fields, advances the simulation with Step, Seconds or
 * Host.RunUntil, then reads the car's public state. Inputs stay as set until changed, so throttle
 * has to be zeroed by hand before braking. Times are counted at 60 frames to the second, and
 * speeds are in km/h.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Drivetrain;

public sealed class DrivingTests : VehicleTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case starts with its own freshly laid
    /// road.
    /// </summary>
    public DrivingTests() => Road();

    public static TheoryData<string> Cars => ["RoadCar", "SportsCar", "PoliceCar"];

    /// <summary>
    /// First throws when no template has the name, so renaming a template makes its cases fail here
    /// instead of being skipped.
    /// </summary>
    private static Template Named(string name) => CarTemplates.All.First(t => t.Name == name);

    /// <summary>
    /// Gear changes are logged as they happen, so a downshift or a skipped gear shows up as a wrong
    /// sequence even if the car ends in top gear.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cars))]
    public void FullThrottleUpshiftsInOrderReachesAHundredAndNeverPassesTopSpeed(string name)
    {
        var (car, inputs) = Driven(Named(name));
        Step(30);
        inputs.throttleInput = 1f;
        var gearsSeen = new List<int> { car.currentGear };
        float? hundredAt = null;
        // 2700 frames, 45 seconds, leaves time after the hundred to run through the remaining
        // gears.
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            Step();
            if (car.currentGear != gearsSeen[^1])
            {
                gearsSeen.Add(car.currentGear);
            }
            if (hundredAt is null && car.speed >= 100f)
            {
                hundredAt = frame / 60f;
            }
            Assert.True(car.speed <= car.maxspeed, $"{car.speed} over {car.maxspeed} at frame {frame}");
        }
        // Gears count from zero: a six-gear car must give exactly 0, 1, 2, 3, 4, 5.
        Assert.Equal(Enumerable.Range(0, car.totalGears), gearsSeen);
        Assert.NotNull(hundredAt);
        // The range means the hundred has to fall between frame 300 and frame 720.
        Assert.InRange(hundredAt.Value, 5f, 12f);
        Assert.Equal(1, car.direction);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void BrakingFromAHundredStopsWithinFortyFiveMetres(string name)
    {
        var (car, inputs) = Driven(Named(name));
        Step(30);
        inputs.throttleInput = 1f;
        Assert.True(Host.RunUntil(() => car.speed >= 100f, 60 * 20, Frame));
        inputs.throttleInput = 0f;
        inputs.brakeInput = 1f;
        var from = car.Transform.Position;
        Assert.True(Host.RunUntil(() => car.speed < 0.5f, 60 * 10, Frame));
        var distance = Vector3.Distance(from, car.Transform.Position);
        // 100 km/h is 27.8 m/s, so stopping in 45 m takes a mean deceleration of about 8.6 m/s².
        // The lower bound catches a car that halts implausibly fast, since 10 m would need about
        // 39 m/s².
        Assert.InRange(distance, 10f, 45f);
        Assert.True(car.ABSAct || car.RearLeftWheelCollider.WheelCollider.BrakeTorque >= 0f);
    }

    [Fact]
    public void APositiveSteerTurnsRight()
    {
        var (car, inputs) = Driven();
        Step(30);
        inputs.throttleInput = 0.5f;
        inputs.steerInput = 1f;
        Seconds(4f);
        var heading = Smoothing.DeltaAngle(0f, car.Transform.EulerAngles.Y);
        // A left turn, or more than half a turn in the four seconds, falls outside this range.
        Assert.InRange(heading, 20f, 180f);
        Assert.True(car.Transform.Position.X > 1f, $"at {car.Transform.Position}");
        Assert.True(car.FrontLeftWheelCollider.WheelCollider.SteerAngle > 5f);
    }

    [Fact]
    public void NitrousBurnsDownInItsTimeAndRefillsThreeSecondsAfterTheLastBurn()
    {
        var (car, inputs) = Driven(CarTemplates.SportsCar);
        Step(30);
        car.NoS = 100f;
        car.NoSConsumption = 25f;
        // First gear throughout: no shift or limiter breaks the throttle.
        car.automaticGear = false;
        car.useRevLimiter = false;
        inputs.throttleInput = 0.8f;
        inputs.boostInput = 0.8f;
        // 95 units at 25 per second: 3.8 s.
        Seconds(3.7f);
        // 3.7 s at 25 units per second burns 92.5 of the 100, leaving about 7.5.
        Assert.InRange(car.NoS, 5f, 8f);
        var frames = 0;
        // The remaining 2.5 units take 0.1 s, about 6 frames. If the level never came down to 5,
        // the cap would end the loop with frames at 61, which fails the range below.
        while (car.NoS > 5f && frames++ < 60)
        {
            Step();
        }
        Assert.InRange(frames, 4, 8);
        Assert.True(car.NOSSound!.IsPlaying);
        inputs.boostInput = 0f;
        var empty = car.NoS;
        // The level must hold for the whole delay. The further 0.5 s passes the three-second mark,
        // so the one-second measurement after it contains nothing but refilling.
        Seconds(2.9f);
        Assert.Equal(empty, car.NoS, 3);
        Assert.False(car.NOSSound.IsPlaying);
        Seconds(0.5f);
        var refilling = car.NoS;
        Seconds(1f);
        Assert.Equal(25f / 1.5f, car.NoS - refilling, 1);
        Assert.NotNull(car.Transform.Find("All Audio Sources/NOS Blow"));
    }

    [Fact]
    public void EngineHeatAtIdleFallsATenthOfADegreeASecondDownToFifteen()
    {
        var (car, _) = Driven();
        car.useEngineHeat = true;
        car.OverrideRPM(0f);
        car.engineCoolRate = 1f;
        car.engineHeat = 16f;
        // A cool rate of 1 takes off 0.1 degree per second: 16 falls to 15.5 in 5 s and reaches 15
        // after 10 s. The last 5 s show that it goes no lower.
        Seconds(5f);
        Assert.Equal(15.5f, car.engineHeat, 2);
        Seconds(10f);
        Assert.Equal(15f, car.engineHeat, 3);
    }

    [Fact]
    public void TheFuelRunsOutAndTheEngineStops()
    {
        var (car, _) = Driven();
        car.useFuelConsumption = true;
        car.fuelTank = 0.001f;
        Seconds(2f);
        // Exactly zero, so the last consumption step must not push the tank below empty.
        Assert.Equal(0f, car.fuelTank);
        Assert.Equal(0f, car.fuelInput);
        Assert.False(car.engineRunning);
    }

    [Fact]
    public void GrassGripsLessThanAsphalt()
    {
        var grass = Road(half: 1f, ground: GroundTable.Grass);
        // Raised by a centimetre, so that where the two surfaces overlap the wheels meet the grass
        // first.
        grass.Transform.Position = new Vector3(10f, 0.01f, 0f);
        grass.Transform.LocalScale = new Vector3(8f, 1f, 300f);
        var (onRoad, roadInputs) = Driven(position: new Vector3(-10f, 0f, 0f));
        var (onGrass, grassInputs) = Driven(position: new Vector3(10f, 0f, 0f));
        Step(30);
        // Ground indices are checked before the throttle opens, so the speed gap is known to come
        // from two different surfaces.
        Assert.Equal(GroundTable.Grass, onGrass.RearLeftWheelCollider.groundIndex);
        Assert.Equal(GroundTable.Asphalt, onRoad.RearLeftWheelCollider.groundIndex);
        roadInputs.throttleInput = grassInputs.throttleInput = 1f;
        Seconds(3f);
        Assert.True(onGrass.speed < onRoad.speed - 3f, $"grass {onGrass.speed}, road {onRoad.speed}");
    }
}
