/*
 * Boots a road with chase cars at chosen places, then moves them with Place so that they enter and
 * leave one another's sensor ranges. The base class's lists ResetAvailable, Alerts, ArrestStates
 * and Arrests collect what the cars publish, and the tests compare those lists in order. OnRoad()
 * without arguments lies 20 m along the road, so the distance from a car there to one at
 * OnRoad(0f, along) is along - 20.
 */
using System.Numerics;
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Input;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The spheres round a chase car: the reset block, the thief's alert and the police driver's arrest display.</summary>
public sealed class SensorTests : ChaseCarTest
{
    /// <summary>
    /// Holds the key for two steps so the press is seen, then gives the car three more to arrive
    /// before its position is read.
    /// </summary>
    private void PressReset()
    {
        Keys.Press(Key.R);
        Step(2);
        Keys.Release(Key.R);
        Step(3);
    }

    [Fact]
    public void The_R_key_does_nothing_while_police_are_within_75_m_and_then_resets_to_the_valid_pose_once_per_7_s()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Police, OnRoad(0f, 80f)));
        });
        var user = User(PlayerRole.UserSingle);
        Step(5);
        // The police car at 80 is 60 m away, inside the 75 m.
        Assert.False(user.canUseReset);
        Assert.Equal((PlayerRole.UserSingle, false), ResetAvailable[^1]);
        var pose = (OnRoad(0f, -40f), Quaternion.Identity);
        // A valid pose is supplied so that the refusal below comes from the police and not from
        // having nowhere to go.
        user.SetValidResetPos(pose.Item1, pose.Item2);
        var before = user.transform.Position;
        PressReset();
        Assert.True(Vector3.Distance(before, user.transform.Position) < 0.5f, $"moved to {user.transform.Position}");

        // 110 m away: free to reset.
        Place(PlayerRole.AgentOne, OnRoad(0f, 130f));
        Assert.True(user.canUseReset);
        Assert.Equal((PlayerRole.UserSingle, true), ResetAvailable[^1]);
        user.SetValidResetPos(pose.Item1, pose.Item2);
        PressReset();
        // The car is put down 2.5 m above the pose; the 1 m allowance covers its fall during the
        // remaining steps.
        Assert.True(Vector3.Distance(pose.Item1 + new Vector3(0f, 2.5f, 0f), user.transform.Position) < 1f, $"at {user.transform.Position}");
        Assert.False(user.canResetDelayed);
        Assert.Equal((PlayerRole.UserSingle, false), ResetAvailable[^1]);

        Seconds(2f);
        // A new pose 80 m from the last one, so a wrongly allowed reset would show as a large
        // move.
        user.SetValidResetPos(OnRoad(0f, 40f), Quaternion.Identity);
        var settled = user.transform.Position;
        PressReset();
        Assert.True(Vector3.Distance(settled, user.transform.Position) < 0.5f, "a second reset inside 7 s");

        // 2 + 4.6 s and the key steps come to about 6.75 s, just short of 7; the next half second
        // passes it.
        Seconds(4.6f);
        Assert.False(user.canResetDelayed);
        Seconds(0.5f);
        Assert.True(user.canResetDelayed);
        Assert.Equal((PlayerRole.UserSingle, true), ResetAvailable[^1]);
        // The refused press left the pose in place, so this one goes to along 40.
        PressReset();
        Assert.True(Vector3.Distance(OnRoad(0f, 40f) + new Vector3(0f, 2.5f, 0f), user.transform.Position) < 1f, $"at {user.transform.Position}");
        NoErrors();
    }

    [Fact]
    public void A_police_car_blocks_the_reset_of_other_police_too()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Police, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(0f, 60f)));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentThree, ChaseRole.Thief, OnRoad(0f, -120f)));
        });
        Step(5);

        // The two police cars are 40 m apart and block each other. The thief is 140 m from the
        // nearer one and stays free.
        Assert.False(Car(PlayerRole.AgentOne).canUseReset);
        Assert.False(Car(PlayerRole.AgentTwo).canUseReset);
        Assert.True(Car(PlayerRole.AgentThree).canUseReset);
        NoErrors();
    }

    [Fact]
    public void A_thief_user_is_warned_within_30_m_and_in_danger_within_5_m_as_the_police_come_and_go()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Police, OnRoad(0f, 60f)));
        });
        Step(5);
        // At 40 m nothing is published: the starting safe state is not announced.
        Assert.Empty(Alerts);

        // Distances of 25, 3, 25 and 40 m give warning, danger, warning and safe, one alert for
        // each change.
        foreach (var along in new[] { 45f, 23f, 45f, 60f })
        {
            Place(PlayerRole.AgentOne, OnRoad(0f, along));
        }

        Assert.Equal(
            [(PlayerRole.UserSingle, AlertState.Warning), (PlayerRole.UserSingle, AlertState.Danger), (PlayerRole.UserSingle, AlertState.Warning), (PlayerRole.UserSingle, AlertState.Safe)],
            Alerts);
        // The arrest display belongs to police users, so a thief user gets none even at 3 m.
        Assert.Empty(ArrestStates);
        NoErrors();
    }

    [Fact]
    public void A_police_user_sees_a_thief_within_5_m_until_it_is_arrested()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Police, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad(0f, 40f)));
        });
        Step(5);
        Assert.Empty(ArrestStates);

        // Three metres to the side of the user's car, inside the 5 m.
        Place(PlayerRole.AgentOne, OnRoad(3f));
        Assert.Equal([(PlayerRole.UserSingle, true)], ArrestStates);
        Assert.True(StepUntil(() => Arrests.Count == 1, 600));
        // The arrest itself turns the display off while the thief is still in range.
        Assert.Equal([(PlayerRole.UserSingle, true), (PlayerRole.UserSingle, false)], ArrestStates);

        // The arrested thief driving off changes nothing more.
        Place(PlayerRole.AgentOne, OnRoad(0f, 40f));
        Assert.Equal(2, ArrestStates.Count);
        Assert.Empty(Alerts);
        NoErrors();
    }
}
