/*
 * Boots one car in a small scene, drives it through a cone or drops it from a height, and checks
 * the points published for it. The Points list is compared whole, so an extra or missing award
 * fails the test.
 */
using System.Numerics;
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Input;
using Quorvex.RACE;
using Quorvex.RACE.Content;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Points a user's chase car earns by itself: a smashed prop and every half second of flight.</summary>
public sealed class PointsTests : ChaseCarTest
{
    [Theory]
    [InlineData(ChaseRole.Police)]
    [InlineData(ChaseRole.Thief)]
    public void Driving_through_a_cone_earns_10(ChaseRole role)
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, role, OnRoad()));
            s.Dressing = () => RacePropContent.Cone(null, OnRoad(0f, 32f) - new Vector3(0f, 0.3f, 0f));
        });
        Keys.Press(Key.W);
        var hit = StepUntil(() => Points.Count > 0, 240);
        Keys.Release(Key.W);
        // A further second shows that the same cone does not pay twice.
        Seconds(1f);

        Assert.True(hit, $"car at {Car(PlayerRole.UserSingle).transform.Position}");
        Assert.Equal([(PlayerRole.UserSingle, 10)], Points);
        NoErrors();
    }

    [Fact]
    public void Every_half_second_of_flight_earns_10_and_landing_ends_it()
    {
        Boot(s => s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Police, OnRoad())));
        Seconds(1f);
        Assert.Empty(Points);
        var car = Car(PlayerRole.UserSingle);

        car.transform.Position = OnRoad(0f, 0f) + new Vector3(0f, 40f, 0f);
        car.rigid.Velocity = new Vector3(0f, 0f, 8f);
        // Two steps let the wheels notice that they have left the ground; otherwise the loop could
        // end at once.
        Step(2);
        var flown = 2;
        while (!car.vkd.isGrounded && flown < 600)
        {
            Step();
            flown++;
        }
        var inAir = Points.Count;
        // Leaves time for bounces, which may still earn points, before the count that must stay
        // fixed is taken.
        Seconds(3f);
        var bounced = Points.Count;
        Seconds(2f);

        // About 2.9 s of fall: five or six half-second samples.
        Assert.InRange(flown / 60f, 2.5f, 3.2f);
        // 174 frames give 174 / 30 = 5, so 4 to 6 awards pass; the phase of the sampling decides
        // which.
        Assert.InRange(inAir, (int)(flown / 30f) - 1, (int)(flown / 30f) + 1);
        Assert.All(Points, p => Assert.Equal((PlayerRole.UserSingle, 10), p));
        // A car standing on its wheels earns nothing.
        Assert.Equal(bounced, Points.Count);
        NoErrors();
    }
}
