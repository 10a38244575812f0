/*
 * Follows one traffic car through a collision: a sports car is set 9 m behind it, thrown at it at
 * 30 m/s, then taken away so that the traffic car can recover. IsKnocked marks both changes the
 * test waits for, and the car's body is expected to be kinematic again once it clears.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>A race car driven into a city car: the city car is shoved off its lane, comes to rest, and drives on from the nearest lane.</summary>
public sealed class KnockTests : CityTest
{
    [Fact]
    public void A_race_car_shoves_a_city_car_which_then_takes_a_lane_again()
    {
        OpenCity();
        var camera = FreeCamera("Camera", BigCity.Crossing(4, 4) + new Vector3(0f, 2f, 0f), BigCity.Crossing(5, 4));
        Traffic.Initialize([camera.Transform]);
        Seconds(2f);
        var target = Traffic.ActiveVehicles[0];
        var lane = target.Lane!;
        var behind = target.Transform.Position - target.Heading * 9f + new Vector3(0f, 0.4f, 0f);
        var race = CarTemplates.SportsCar.Instantiate(null, behind, Rotation.LookRotation(target.Heading, Vector3.UnitY));
        var body = race.GetComponent<VKD_CarControllerV4>()!.Rigid;
        Step();
        body.Velocity = target.Heading * 30f;

        Assert.True(StepUntil(() => target.IsKnocked, 120), "the city car was not shoved");
        Assert.False(target.rigid.IsKinematic);
        body.Velocity = Vector3.Zero;
        // Stopped and switched off, so the race car cannot go on pushing the target while the test
        // waits for it to recover.
        race.SetActive(false);

        Assert.True(StepUntil(() => !target.IsKnocked, 60 * 12), "the city car never drove on");
        Assert.True(target.rigid.IsKinematic);
        Assert.NotNull(target.Lane);
        var start = target.Distance;
        Seconds(1f);
        // Distance may not tell on its own, so a new lane or being on a connection also counts as
        // having driven on.
        Assert.True(target.Distance != start || target.Lane != lane || target.Connection is not null);
        NoErrors();
    }
}
