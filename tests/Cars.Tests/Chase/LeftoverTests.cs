/*
 * Boots a small chase scene, brings a car into a pressed, alerted or waiting state, then takes the
 * cause away and checks that the effect goes with it. Boot comes first, since the helpers that
 * look up cars, users and arrest controls work on the booted scene. Tests advance time themselves
 * through Step, StepUntil and Seconds. Lists such as Timers keep growing during a test, so a check
 * on later events notes the length first and skips that many entries.
 */
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Nothing left over: a pressure from an earlier thief round, police that vanished inside a sphere, a car that went away mid-timer.</summary>
public sealed class LeftoverTests : ChaseCarTest
{
    [Fact]
    public void A_thief_round_after_a_road_caution_starts_with_a_still_bar()
    {
        Boot(s => s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OffRoad())));
        Assert.True(StepUntil(() => Cautions.Contains(true), 600));
        Assert.True(Control(PlayerRole.UserSingle).forceArrest);

        Record.SwapChaseRoles();
        // Back on the road before the roles return, or the road caution could rightly fill the bar
        // again.
        Place(PlayerRole.UserSingle, OnRoad());
        Seconds(1f);
        Record.SwapChaseRoles();
        var from = Timers.Count;
        Seconds(4.5f);

        // One sample every half second makes 4.5 / 0.5 = 9. The count matters as much as the
        // zeros, because Assert.All also passes on an empty list.
        var after = Timers.Skip(from).Where(t => t.role == PlayerRole.UserSingle).Select(t => t.time).ToArray();
        Assert.Equal(9, after.Length);
        Assert.All(after, t => Assert.Equal(0f, t));
        Assert.False(Control(PlayerRole.UserSingle).forceArrest);
        NoErrors();
    }

    public static TheoryData<bool> Destroyed => [false, true];

    [Theory]
    [MemberData(nameof(Destroyed))]
    public void Police_hidden_or_destroyed_inside_the_spheres_no_longer_press_block_or_alert(bool destroyed)
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Police, OnRoad(3f)));
        });
        Seconds(1f);
        var control = Control(PlayerRole.UserSingle);
        var user = User(PlayerRole.UserSingle);
        Assert.True(control.isArresting);
        Assert.False(user.canUseReset);
        Assert.Equal(AlertState.Danger, user.alertState);

        if (destroyed)
        {
            Car(PlayerRole.AgentOne).gameObject.Destroy();
        }
        else
        {
            Car(PlayerRole.AgentOne).Deactivate();
        }
        // Just over one half-second sample, so the arrest check has run at least once since the
        // police went.
        Seconds(0.6f);

        Assert.False(control.isArresting);
        Assert.True(user.canUseReset);
        Assert.Equal(AlertState.Safe, user.alertState);
        Assert.Equal((PlayerRole.UserSingle, AlertState.Safe), Alerts[^1]);
        // The bar drains in step with time and stops at zero: 1.5 s held becomes 0.5 s, and 0.5 s
        // held becomes 0.
        var held = control.arrestTimer;
        Seconds(1f);
        Assert.Equal(MathF.Max(0f, held - 1f), control.arrestTimer);
        NoErrors();
    }

    [Fact]
    public void A_hidden_car_forgets_the_police_round_it_and_counts_them_again_when_shown()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Police, OnRoad(0f, 40f)));
        });
        Seconds(0.5f);
        var user = User(PlayerRole.UserSingle);
        Assert.False(user.canUseReset);
        Assert.Equal(AlertState.Warning, user.alertState);

        user.Deactivate();
        Step(2);
        Assert.True(user.canUseReset);
        Assert.Equal(AlertState.Safe, user.alertState);
        // The count itself must be back at zero, as a leftover block would keep the reset locked
        // once the police really leave.
        Assert.Equal(0, user.controlService.ResetBlockCount);

        user.Activate();
        Step(3);
        Assert.False(user.canUseReset);
        Assert.Equal(AlertState.Warning, user.alertState);
        NoErrors();
    }

    [Fact]
    public void A_car_destroyed_while_its_timers_and_reset_wait_run_ends_quietly()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OffRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(3f)));
        });
        var user = User(PlayerRole.UserSingle);
        user.DelayedReset();
        Seconds(2f);
        Assert.True(Control(PlayerRole.AgentOne).arrestTimer > 0f);
        // Taken while the user is alive, so that the control's own end can be checked afterwards.
        var userControl = user.controlService;

        user.gameObject.Destroy();
        Car(PlayerRole.AgentOne).gameObject.Destroy();
        var from = Timers.Count;
        // Long enough for both the five-second caution and the eight-second bar to have run out,
        // had either survived its car.
        Seconds(10f);

        Assert.True(user.IsGone);
        Assert.True(userControl.IsGone);
        Assert.Empty(Timers.Skip(from));
        Assert.Empty(Arrests);
        Assert.Empty(Cautions);
        NoErrors();
    }
}
