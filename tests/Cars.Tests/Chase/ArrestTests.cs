/*
 * Drives police and thief cars against each other in the chase car scene and checks the thief's
 * arrest timer, the arrest and the ways out of both. A test gives its cars to Boot, which returns
 * once they are built and listening has begun, then lets game time run with Seconds or StepUntil
 * and moves cars with Place. Results are read from two sides: the messages collected in the Timers
 * and Arrests lists, and the live state of the thief's control service. The timer moves in
 * half-second ticks, so expected values are multiples of 0.5.
 */
using System.Numerics;
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Police pressing a thief car: the arrest bar, the arrest itself and what clears it.</summary>
public sealed class ArrestTests : ChaseCarTest
{
    public static TheoryData<PlayerRole, int> Thieves => new()
    {
        // An agent thief is arrested after 4 s of pressure (8 ticks), a user thief after 8 s (16 ticks).
        { PlayerRole.AgentOne, 8 },
        { PlayerRole.UserSingle, 16 },
    };

    [Theory]
    [MemberData(nameof(Thieves))]
    public void A_police_car_3_m_away_arrests_the_thief_after_its_ticks_and_the_car_stops_grey_once(PlayerRole thief, int ticks)
    {
        // The presser must hold another role than the thief, so AgentOne is police only when the
        // user is the thief.
        var police = thief == PlayerRole.AgentOne ? PlayerRole.AgentTwo : PlayerRole.AgentOne;
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(thief, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(police, ChaseRole.Police, OnRoad(3f)));
        });

        // Runs 2 s past the arrest: 8 ticks give 4 s + 2 s = 6 s. A timer that kept publishing, or
        // a second arrest, would show up in the exact comparisons below.
        Seconds(ticks * 0.5f + 2f);

        var expected = Enumerable.Range(1, ticks).Select(i => i * 0.5f).ToArray();
        Assert.Equal(expected, TimerFrom(thief));
        Assert.Equal([new OnArrestedPlayer(thief)], Arrests);
        var control = Control(thief);
        Assert.True(control.isArrested);
        // The timer is back at 0, yet the published values end at the full bar (4 or 8), so this
        // reset sends no timer message.
        Assert.Equal(0f, control.arrestTimer);
        Assert.Equal(EngineState.HardStop, Car(thief).engineState);
        Assert.False(Car(thief).vkd.canControl);
        Assert.Equal((true, new Color(0.5f, 0.5f, 0.5f, 1f)), Car(thief).data.indicatorData.Get(thief));
        Assert.Contains(thief, Arresting);
        Assert.Contains(3, Tutorials);
        // The police car is no thief: it has no bar.
        Assert.DoesNotContain(Timers, t => t.role == police);
        NoErrors();
    }

    [Fact]
    public void When_the_police_pull_away_the_bar_falls_half_a_second_per_tick_to_0_and_goes_on_at_0()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(3f)));
        });
        Assert.True(StepUntil(() => Control(PlayerRole.AgentOne).arrestTimer >= 2f, 600));

        Place(PlayerRole.AgentTwo, OnRoad(3f, -60f));
        // Taken after Place, which itself runs three steps, so only ticks after the move are
        // compared.
        var from = Timers.Count;
        // Covers six half-second ticks, with 0.1 s to spare.
        Seconds(3.1f);

        var after = Timers.Skip(from).Where(t => t.role == PlayerRole.AgentOne).Select(t => t.time).ToArray();
        Assert.Equal(6, after.Length);
        // The peak is worked back from the first falling value, so the test need not know it. With
        // 1.5 first, the peak is 2 and the six values are 1.5, 1, 0.5, 0, 0, 0.
        var peak = after[0] + 0.5f;
        Assert.Equal(after, after.Select((_, i) => MathF.Max(0f, peak - 0.5f * (i + 1))).ToArray());
        Assert.Equal(0f, after[^1]);
        Assert.Equal(0f, after[^2]);
        Assert.Empty(Arrests);
        Assert.False(Control(PlayerRole.AgentOne).isArresting);
        NoErrors();
    }

    [Fact]
    public void With_two_police_in_the_sphere_the_first_leaving_ends_the_pressure_until_the_next_entry()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(3f)));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentThree, ChaseRole.Police, OnRoad(-3f)));
        });
        var control = Control(PlayerRole.AgentOne);
        // Lets the timer climb first: the strict comparison further down needs a value above 0 to
        // fall from.
        Seconds(1f);
        Assert.True(control.isArresting);

        // AgentThree still stands 3 m behind the thief, but one exit is enough to clear
        // isArresting.
        Place(PlayerRole.AgentTwo, OnRoad(3f, -60f));
        Assert.False(control.isArresting);
        var held = control.arrestTimer;
        Seconds(1f);
        Assert.True(control.arrestTimer < held, $"{control.arrestTimer} after {held}");

        Place(PlayerRole.AgentTwo, OnRoad(3f));
        Assert.True(control.isArresting);
        NoErrors();
    }

    [Fact]
    public void A_role_swap_frees_an_arrested_car_and_paints_it_for_the_new_side()
    {
        Boot(s =>
        {
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentOne, ChaseRole.Thief, OnRoad()));
            s.Cars.Add(new ChaseTestCar(PlayerRole.AgentTwo, ChaseRole.Police, OnRoad(3f)));
        });
        Assert.True(StepUntil(() => Arrests.Count == 1, 600));

        // Both agents change sides, because the setup's default mode is Singleplayer and that swap
        // includes them.
        Record.SwapChaseRoles();
        Step();

        var control = Control(PlayerRole.AgentOne);
        Assert.False(control.isArrested);
        Assert.Equal(0f, control.arrestTimer);
        Assert.Equal((true, Color.FromBytes(50, 125, 255)), Car(PlayerRole.AgentOne).data.indicatorData.Get(PlayerRole.AgentOne));
        Assert.Equal("Police", Car(PlayerRole.AgentOne).gameObject.Tag);
        // The new police car comes back within reach of the new thief, whose bar starts from 0.
        Place(PlayerRole.AgentOne, OnRoad(0f, -60f));
        // Going away and returning makes a fresh entry; AgentOne already stood within reach when
        // the roles changed.
        Place(PlayerRole.AgentOne, OnRoad());
        var from = Timers.Count;
        Seconds(1.1f);
        Assert.Equal([0.5f, 1f], Timers.Skip(from).Where(t => t.role == PlayerRole.AgentTwo).Select(t => t.time));
        Assert.DoesNotContain(Timers.Skip(from), t => t.role == PlayerRole.AgentOne);
        NoErrors();
    }
}
