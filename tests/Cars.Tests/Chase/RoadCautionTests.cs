/*
 * Puts a thief on and off the road and checks when the caution appears, what it does to the arrest
 * bar and when it clears. The caution is judged over a window of about five seconds, so the tests
 * stay just under or just over that length. Cautions, Alerts and Timers are compared as whole
 * sequences, which also catches repeated messages.
 */
using Quorvex.Cars.Tests.Chase.Cars;
using Quorvex.CUSTOM.Chase;
using Quorvex.RACE;
using static Quorvex.Cars.Tests.Chase.Cars.ChaseCarScene.Setup;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>A single-player thief off the road: the caution after five off-road seconds and the bar it fills by itself.</summary>
public sealed class RoadCautionTests : ChaseCarTest
{
    [Fact]
    public void Five_seconds_off_the_road_show_the_caution_ask_for_hint_5_and_arrest_the_thief_8_s_later_without_police()
    {
        Boot(s => s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OffRoad())));
        var frames = 0;
        // The first half of the condition is always true; it is there to count frames.
        Assert.True(StepUntil(() => ++frames > 0 && Cautions.Count > 0, 600));
        Assert.InRange(frames / 60f, 4.5f, 5.5f);
        Assert.Equal([true], Cautions);
        Assert.Contains(5, Tutorials);
        Assert.Equal([PlayerRole.UserSingle], Arresting);
        Assert.True(Control(PlayerRole.UserSingle).forceArrest);

        frames = 0;
        Assert.True(StepUntil(() => ++frames > 0 && Arrests.Count > 0, 900));
        // The bar needs 16 samples of half a second, 8 s in all. The first may fall soon after the
        // caution, so the wait can be up to half a second shorter.
        Assert.InRange(frames / 60f, 7.5f, 8.05f);
        Assert.Equal(Enumerable.Range(1, 16).Select(i => i * 0.5f), TimerFrom(PlayerRole.UserSingle));
        NoErrors();
    }

    [Fact]
    public void Four_seconds_off_the_road_and_back_show_no_caution_and_a_fifth_does()
    {
        Boot(s => s.Cars.Add(new ChaseTestCar(PlayerRole.UserSingle, ChaseRole.Thief, OnRoad())));
        Seconds(5.5f);
        // The first full window is an answer too: on the road.
        Assert.Equal([false], Cautions);

        Place(PlayerRole.UserSingle, OffRoad());
        // Short of a full window off the road, so the return must leave the earlier answer
        // unchanged.
        Seconds(3.9f);
        Place(PlayerRole.UserSingle, OnRoad());
        Seconds(6f);
        Assert.Equal([false], Cautions);
        Assert.DoesNotContain(5, Tutorials);

        Place(PlayerRole.UserSingle, OffRoad());
        Seconds(5.1f);
        Assert.Equal([false, true], Cautions);
        Place(PlayerRole.UserSingle, OnRoad());
        // Clearing is quicker than raising: about one second on the road is enough.
        Seconds(1.1f);
        Assert.Equal([false, true, false], Cautions);
        Assert.False(Control(PlayerRole.UserSingle).forceArrest);
        NoErrors();
    }

    [Fact]
    public void In_local_multiplayer_the_thief_user_has_its_alert_but_no_road_caution()
    {
        Boot(s =>
        {
            s.Mode = PlayerMode.LocalMultiplayer;
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserOne, ChaseRole.Police, OffRoad(0f, 60f)));
            s.Cars.Add(new ChaseTestCar(PlayerRole.UserTwo, ChaseRole.Thief, OffRoad()));
        });
        Seconds(7f);
        Assert.Empty(Cautions);
        Assert.False(Control(PlayerRole.UserTwo).forceArrest);

        // From 60 m the police comes to 20 m, then to 3 m, crossing the warning and danger ranges
        // one at a time. The exact list below depends on that order.
        Place(PlayerRole.UserOne, OffRoad(0f, 20f));
        Place(PlayerRole.UserOne, OffRoad(3f));
        Assert.Equal([(PlayerRole.UserTwo, AlertState.Warning), (PlayerRole.UserTwo, AlertState.Danger)], Alerts);
        Assert.Equal([(PlayerRole.UserOne, true)], ArrestStates);
        Assert.Empty(Cautions);
        NoErrors();
    }
}
