/*
 * Puts city cars through appearing, being disabled and reappearing, and checks the pose they store
 * and the colour they draw. The constructor wraps the random source before the city opens, so that
 * a test can queue the draws that pick colours. OneWheelOff works out a pose with one wheel past
 * the asphalt, and Teleport puts a car there. Time matters: road checks fall 8 and 16 seconds
 * after a car appears, and the waits are chosen to end between or just after them.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>A city car in the city: its road pose taken when it appears and checked every 8 seconds, and its colour.</summary>
public sealed class CityCarTests : CityTest
{
    /// <summary>Mid-block on the kerb lane of an east-west street, heading east.</summary>
    private static readonly Vector3 OnRoad = BigCity.LanePoint(4, 4, Vector3.UnitX, 30f, 1);

    private static readonly Vector3 ElsewhereOnRoad = BigCity.LanePoint(2, 6, Vector3.UnitX, 20f, 0);

    private static readonly Quaternion East = Rotation.Euler(0f, 90f, 0f);

    private readonly ScriptedRandomSource random;

    public CityCarTests()
    {
        random = new ScriptedRandomSource(GameRandom.Source);
        GameRandom.Use(random);
        OpenCity();
    }

    private static VehicleSubController Car(Vector3 position, Quaternion rotation, VehicleData? colors = null) =>
        CityCars.Template(colors ?? CityCars.Colors()).Instantiate(null, position, rotation).GetComponent<VehicleSubController>()!;

    /// <summary>The east end of a street, turned a little, so that exactly one front wheel stands past the asphalt.</summary>
    private static (Vector3 Position, Quaternion Rotation) OneWheelOff(VehicleSubController car)
    {
        var rotation = Rotation.Euler(0f, 100f, 0f);
        // The wheels are read right after this move, without a step, so the body's pose must reach
        // them at once. The car is left here: callers still have to teleport it to the returned
        // pose.
        Teleport(car, BigCity.Crossing(8, 3), rotation);
        var xs = new List<float>();
        foreach (var wheel in car.vehicleComponent!.wheels)
        {
            xs.Add(wheel.wheelTransform.Position.X);
        }
        // With four wheels and a car facing nearly east, xs[2] and xs[3] are now the front wheels,
        // set apart in X by the 10 degree turn. If they are at 10 and 10.4 and the street ends at
        // 12, the shift is 1.8 and they land at 11.8 and 12.2.
        xs.Sort();
        var streetEnd = BigCity.Crossing(8, 3).X + BigCity.StreetWidth / 2f;
        // Halfway between the two front wheels' reach goes over the edge: the foremost one is off, the other on.
        var shift = streetEnd - (xs[2] + xs[3]) / 2f;
        return (BigCity.Crossing(8, 3) + new Vector3(shift, 0f, 0f), rotation);
    }

    private static void Teleport(VehicleSubController car, Vector3 position, Quaternion rotation)
    {
        car.vehicleComponent!.rigid.Position = position;
        car.vehicleComponent.rigid.Rotation = rotation;
    }

    private static void AssertPose(Vector3 position, Quaternion rotation, VehicleSubController car)
    {
        Assert.True(Vector3.Distance(position, car.Transform.Position) < 0.01f, $"at {car.Transform.Position}, not {position}");
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.9999
        // allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, car.Transform.Rotation)) > 0.9999f);
    }

    [Fact]
    public void A_car_takes_its_pose_on_the_road_when_it_appears_and_at_each_check_and_goes_back_to_the_last_when_a_wheel_is_off()
    {
        var car = Car(OnRoad, East);
        Assert.True(car.HasValidPose);
        Assert.Equal(OnRoad, car.validResetPosRot.position);

        Seconds(4f);
        Teleport(car, ElsewhereOnRoad, East);
        // Now 8.5 s since the car appeared: the check at 8 s has stored the new pose.
        Seconds(4.5f);
        Assert.Equal(ElsewhereOnRoad, car.validResetPosRot.position);

        var off = OneWheelOff(car);
        Teleport(car, off.Position, off.Rotation);
        Step(2);
        var onRoad = 0;
        foreach (var wheel in car.vehicleComponent!.wheels)
        {
            onRoad += Engine.Physics.PhysicsWorld.Current.Raycast(wheel.wheelTransform.Position, -wheel.wheelTransform.Up, out _, 2f, 1 << Layers.NameToLayer("Road")) ? 1 : 0;
        }
        // Proves the setup: with any other count, the return below would not show that a single
        // wheel is enough.
        Assert.Equal(3, onRoad);
        // About 11.5 s in, between two checks, so the car must still be where it was put.
        Seconds(3f);
        AssertPose(off.Position, off.Rotation, car);

        // The check at 16 s finds the wheel off, stops the car and puts it back where all four were on the road.
        Seconds(5f);
        AssertPose(ElsewhereOnRoad, East, car);
        Assert.Equal(Vector3.Zero, car.vehicleComponent.rigid.Velocity);
        Assert.Equal(Vector3.Zero, car.vehicleComponent.rigid.AngularVelocity);
        NoErrors();
    }

    [Fact]
    public void A_car_with_no_pose_on_the_road_since_it_appeared_stays_where_it_is_rather_than_jump()
    {
        var fresh = Car(Vector3.Zero + new Vector3(0f, 0f, 100f), East);
        var off = OneWheelOff(fresh);
        Teleport(fresh, off.Position, off.Rotation);
        // Disabling and enabling makes the car appear anew, now with a wheel off the road, so it
        // has no pose to store.
        fresh.GameObject.SetActive(false);
        fresh.GameObject.SetActive(true);
        Assert.False(fresh.HasValidPose);

        // A pooled car last seen on the road elsewhere comes back off the road: the old spot is no place to go back to.
        var reused = Car(OnRoad, East);
        Assert.True(reused.HasValidPose);
        reused.GameObject.SetActive(false);
        var offAgain = (off.Position + new Vector3(0f, 0f, 20f), off.Rotation);
        Teleport(reused, offAgain.Item1, offAgain.Item2);
        reused.GameObject.SetActive(true);
        Assert.False(reused.HasValidPose);

        // Long enough for the 8 s check. With no stored pose there is nowhere to go back to, so
        // both cars must stay.
        Seconds(8.5f);
        AssertPose(off.Position, off.Rotation, fresh);
        AssertPose(offAgain.Item1, offAgain.Item2, reused);
        NoErrors();
    }

    [Fact]
    public void A_disabled_car_gets_no_road_check_and_a_new_colour_each_time_it_appears_through_its_own_block()
    {
        random.QueueInts(2, 5);
        var car = Car(OnRoad, East);
        var other = Car(ElsewhereOnRoad, East);
        var body = car.bodyRenderer!;
        // Both cars share this material, so a colour written to it would show on the other car
        // too; the draw may only change this renderer's resolved colour.
        var shared = body.SharedMaterial!;
        var sharedColour = shared.Color;
        Assert.Equal(CityCars.BodyColors[2], body.ResolveColor());
        Assert.Same(shared, other.bodyRenderer!.SharedMaterial);

        var off = OneWheelOff(car);
        Teleport(car, off.Position, off.Rotation);
        car.GameObject.SetActive(false);
        // 9 s would include a check, and the car has a valid pose from its start, so a check would
        // have sent it back to OnRoad.
        Seconds(9f);
        AssertPose(off.Position, off.Rotation, car);

        Teleport(car, OnRoad, East);
        random.QueueInts(5);
        car.GameObject.SetActive(true);
        Assert.Equal(CityCars.BodyColors[5], body.ResolveColor());
        Assert.Equal(sharedColour, shared.Color);
        Assert.Equal(sharedColour, other.bodyRenderer.SharedMaterial!.Color);
        NoErrors();
    }

    [Fact]
    public void A_car_with_no_colours_warns_once_and_keeps_its_colour()
    {
        var car = Car(OnRoad, East, new VehicleData { Name = "NoColors" });
        // Read after the first appearance; the toggle below causes a second, which must neither
        // change the colour nor add another warning.
        var before = car.bodyRenderer!.ResolveColor();
        car.GameObject.SetActive(false);
        car.GameObject.SetActive(true);

        Assert.Equal(before, car.bodyRenderer.ResolveColor());
        Assert.Single(Logs.Entries, e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.Contains("no body colours", StringComparison.Ordinal));
        NoErrors();
    }
}
