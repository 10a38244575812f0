/*
 * Plays the chase from boot to a launched round and checks which tutorial hint comes up, for which
 * user, and that the step is remembered. PlayToLaunch goes first in each test, since it boots the
 * game with hints on and stops once a hint is up or the launch lights have closed. ThroughHint
 * then plays out a hint that is already on screen. The ids of shown steps gather in
 * Record.shownTutorialIDs: tests fill it before the launch to silence hints, and read it
 * afterwards to see what was shown. Later hints are provoked by a direct request, a published coin
 * or the running clock.
 */
using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

public sealed class TutorialTests : ChaseTest
{
    private const string PoliceHint = "<b><color=#FF6B6B>Red</color></b> is Thief. <b><color=#6BBEFF>Blue</color></b> is police. Let's Find the Thief!";
    private const string ThiefHint = "You are <b><color=#FF6B6B>Thief</color></b>, now. Flee from the <b><color=#6BBEFF>Police</color></b>!";
    private const string SplitHint = "<b><color=#FF6B6B>Red</color></b> is thief. <b><color=#6BBEFF>Blue</color></b> is police. <b><color=#FF6B6B>Thief</color></b>,Run! <b><color=#6BBEFF>Police</color></b>,Catch!";

    private ChaseTutorialService Tutorial => SceneScope.Resolve<ChaseTutorialService>();

    /// <summary>
    /// Inactive objects are searched too, so the overlay is found whether or not a hint is showing.
    /// </summary>
    private static ObjectContainer Overlay => GameObject.FindFirstOfType<HelpersObjectContainer>(includeInactive: true)!.tutorialContainer!;

    private static string HintText => Overlay.Find<TextLabel>(OverlayKeys.TutorialText)!.Text;

    private RectTransform Minimap => SceneUI.GetContainer()!.Find<RectTransform>("Minimap")!;

    private static RectTransform Spotlight => Overlay.Find<RectTransform>(OverlayKeys.Spotlight)!;

    /// <summary>Boots, picks the mode and steps until the first round's launch lights have closed and a hint may show.</summary>
    private void PlayToLaunch(PlayerMode mode, Action<ChaseCrossSceneData>? before = null)
    {
        // The record callback is handed to the boot, ahead of the mode click, so a test can set
        // roles and already seen steps for the round about to start.
        var menu = BootToMenu(before, hints: true);
        Click((mode == PlayerMode.Singleplayer ? menu.onePlayerButton : menu.twoPlayersButton).GameObject);
        // Either condition ends the wait. When the launch hint has been seen before, the state
        // never turns to Tutorial, and Launched stops the stepping instead.
        Assert.True(StepUntil(() => State == GameState.Tutorial || Launched, 3600), string.Join("\n", Logs.Errors));
    }

    /// <summary>
    /// A started round is not enough on its own, as the launch panel must have closed too before
    /// the launch counts as over.
    /// </summary>
    private bool Launched => SceneScope.Resolve<ChaseSceneFlowManager>().RoundController.isStartedRound
        && !SceneScope.Resolve<ChaseSceneUIService>().GetProperty(ChaseSceneKeys.LaunchPanel).Value;

    /// <summary>Steps through the shown hint (2.5 s of unscaled time) and checks that game time stood still meanwhile.</summary>
    private void ThroughHint(GameState before, string? text = null, RectTransform? target = null)
    {
        // The hint must be up on entry, because nothing here waits for it. The before argument is
        // the state the game has to return to when the hint ends.
        Assert.Equal(GameState.Tutorial, State);
        var gameTime = Host.Clock.Time;
        // The two waits bracket the 2.5 s: at 2.4 s the hint must still be up, and at 2.6 s it
        // must be gone.
        Seconds(2.4f);
        Assert.Equal(GameState.Tutorial, State);
        if (text is not null)
        {
            Assert.Equal(text, HintText);
        }
        if (target is not null)
        {
            // The target sits in the scene's interface and the spotlight in the overlay, so they
            // are compared by world position, within 0.1.
            Assert.True(Vector3.Distance(TutorialService.GetWorldRectPos(target), TutorialService.GetWorldRectPos(Spotlight)) < 0.1f, "The spotlight is elsewhere.");
        }
        // Compared exactly, since game time may not advance by even one frame while the hint is
        // up.
        Assert.Equal(gameTime, Host.Clock.Time);
        Seconds(0.2f);
        Assert.Equal(before, State);
        Assert.True(Host.Clock.Time > gameTime);
    }

    [Fact]
    public void A_single_police_user_sees_the_minimap_hint_once_and_not_again_after_a_restart_on_the_same_data()
    {
        PlayToLaunch(PlayerMode.Singleplayer);
        ThroughHint(GameState.Playing, PoliceHint, Minimap);
        Assert.Equal([1], Record.shownTutorialIDs.Order());

        // The same data folder in a new run: the step is remembered and no hint follows the launch.
        Restart();
        PlayToLaunch(PlayerMode.Singleplayer);
        Assert.Contains(1, Record.shownTutorialIDs);
        // With step 1 remembered, the launch ends without a hint. The extra 60 steps give a late
        // one the chance to appear before the state is checked.
        Step(60);
        Assert.Equal(GameState.Playing, State);
        NoErrors();
    }

    [Fact]
    public void A_single_thief_user_sees_the_flee_hint_after_the_launch_and_not_the_police_one()
    {
        PlayToLaunch(PlayerMode.Singleplayer, record =>
        {
            // All four roles are written, so the user is the only thief and each agent is police.
            record.chaseRolesByPRole[PlayerRole.UserSingle] = ChaseRole.Thief;
            record.chaseRolesByPRole[PlayerRole.AgentOne] = ChaseRole.Police;
            record.chaseRolesByPRole[PlayerRole.AgentTwo] = ChaseRole.Police;
            record.chaseRolesByPRole[PlayerRole.AgentThree] = ChaseRole.Police;
        });
        ThroughHint(GameState.Playing, ThiefHint, Minimap);
        Assert.Equal([6], Record.shownTutorialIDs.Order());
        NoErrors();
    }

    [Fact]
    public void In_split_screen_only_the_split_hint_follows_the_launch_requests_during_a_hint_are_dropped_and_the_points_hint_shows_player_one()
    {
        PlayToLaunch(PlayerMode.LocalMultiplayer);
        // An arrest starting while a hint is on screen: dropped, and not remembered.
        Tutorial.RequestTutorial(3);
        Step();
        // Step 7 is in the record while its hint is still on screen, so a step is remembered when
        // it is shown and not when it ends.
        Assert.Equal([7], Record.shownTutorialIDs.Order());
        ThroughHint(GameState.Playing, SplitHint, Minimap);

        // No hint is on screen during these requests, so it is the split-screen mode that turns
        // them down, and a refused step is not remembered either.
        foreach (var never in new[] { 1, 2, 5, 6 })
        {
            Tutorial.RequestTutorial(never);
            Step();
            Assert.Equal(GameState.Playing, State);
        }
        Assert.Equal([7], Record.shownTutorialIDs.Order());

        // The step dropped earlier is accepted now, which shows that the drop did not use it up.
        Tutorial.RequestTutorial(3);
        Step();
        var arrest = SceneUI.GetContainer()!.Find<Slider>("Arrest")!.GameObject.GetComponent<RectTransform>()!;
        ThroughHint(GameState.Playing, "Fill the <b>Bar</b> to <b><color=#FF6B6B>Arrest</color></b> Thief!", arrest);

        // Player two's coin takes the total over 500: the hint still points at player one's next-car points.
        SceneScope.Resolve<Quorvex.Engine.Messaging.IPublisher<PlayerRole, OnCollectItem<RaceItem>>>()
            .Publish(PlayerRole.UserTwo, new OnCollectItem<RaceItem>(RaceItem.Coin, 600));
        Step();
        var one = ((ChaseUserController)SceneScope.Resolve<RacePlayerManager>().Users[PlayerRole.UserOne]).UIService.GetContainer()!;
        ThroughHint(GameState.Playing, "Collect Points to Change to <b><color=#88D49E>New Car</color></b>!", one.Find<TextLabel>("NextCarPoint")!.RectTransform);
        Assert.Equal([3, 4, 7], Record.shownTutorialIDs.Order());
        NoErrors();
    }

    /// <summary>
    /// The expected ids are in ascending order because they are compared with the sorted record. In
    /// the split-screen row the role changes nothing, as only Thief makes the test rewrite the
    /// roles.
    /// </summary>
    public static TheoryData<PlayerMode, ChaseRole, int[]> ShownSteps => new()
    {
        { PlayerMode.Singleplayer, ChaseRole.Police, [1, 2, 3, 4, 5] },
        { PlayerMode.Singleplayer, ChaseRole.Thief, [3, 4, 5, 6] },
        { PlayerMode.LocalMultiplayer, ChaseRole.Police, [3, 4, 7] },
    };

    /// <summary>Every step asked for once, as the game asks for it: only those the user's mode and role allow are shown.</summary>
    [Theory]
    [MemberData(nameof(ShownSteps))]
    public void Each_step_shows_only_to_the_users_it_is_meant_for(PlayerMode mode, ChaseRole role, int[] shown)
    {
        PlayToLaunch(mode, record =>
        {
            if (role == ChaseRole.Thief)
            {
                record.chaseRolesByPRole[PlayerRole.UserSingle] = ChaseRole.Thief;
                record.chaseRolesByPRole[PlayerRole.AgentOne] = ChaseRole.Police;
                record.chaseRolesByPRole[PlayerRole.AgentTwo] = ChaseRole.Police;
                record.chaseRolesByPRole[PlayerRole.AgentThree] = ChaseRole.Police;
            }
        });
        foreach (var step in AllHints)
        {
            // A step the game asked for itself (the launch's, an arrest's) plays out first.
            Assert.True(StepUntil(() => State != GameState.Tutorial, 600));
            // A step the game has already shown is not requested again. For the police user, step
            // 1 follows the launch by itself and is skipped here.
            if (!Record.shownTutorialIDs.Contains(step))
            {
                Tutorial.RequestTutorial(step);
            }
        }
        Assert.True(StepUntil(() => State != GameState.Tutorial, 600));
        Assert.Equal(shown, Record.shownTutorialIDs.Order());
        NoErrors();
    }

    public static TheoryData<int[], bool> Coins => new()
    {
        // The totals the coins bring, one coin each.
        { [499], false },
        { [500], true },
        { [300, 500], true },
    };

    [Theory]
    [MemberData(nameof(Coins))]
    public void The_points_hint_comes_with_the_coin_that_brings_the_total_to_500(int[] totals, bool shown)
    {
        // Every step from 1 to 7 except 4 is marked as seen, so no other hint can hold the screen
        // or swallow the request for the points hint.
        PlayToLaunch(PlayerMode.Singleplayer, r => r.shownTutorialIDs.UnionWith([1, 2, 3, 5, 6, 7]));
        var pickups = SceneScope.Resolve<Quorvex.Engine.Messaging.IPublisher<PlayerRole, OnCollectItem<RaceItem>>>();
        foreach (var total in totals)
        {
            // Catches a hint that came too early: in the row 300, 500 it would show here, before
            // the second coin.
            Assert.Equal(GameState.Playing, State);
            // The coin is worth the gap to the wanted total. Starting from 0, the totals 300 and
            // 500 take coins of 300 and 200.
            var coin = total - Record.totalPointByRole[PlayerRole.UserSingle];
            pickups.Publish(PlayerRole.UserSingle, new OnCollectItem<RaceItem>(RaceItem.Coin, coin));
            // The total has to change within the publish itself, while the hint is given one step
            // more.
            Assert.Equal(total, Record.totalPointByRole[PlayerRole.UserSingle]);
            Step();
        }

        Assert.Equal(shown, State == GameState.Tutorial);
        Assert.Equal(shown, Record.shownTutorialIDs.Contains(4));
        NoErrors();
    }

    /// <summary>With every other hint seen, the police user's clock hint comes as the clock reaches 00:30 and not a second before.</summary>
    [Fact]
    public void The_time_hint_shows_a_single_police_user_as_the_clock_reaches_thirty_seconds()
    {
        // Only step 2, the clock hint, is left unseen.
        PlayToLaunch(PlayerMode.Singleplayer, r => r.shownTutorialIDs.UnionWith([1, 3, 4, 5, 6, 7]));
        // The clock hint is meant for police only, so the test first makes sure that the user has
        // that role by default.
        Assert.Equal(ChaseRole.Police, User(PlayerRole.UserSingle).ControlService.chaseRole);
        Assert.True(StepUntil(() => TimeText == "00:31", 100 * 60), TimeText);
        Assert.NotEqual(GameState.Tutorial, State);

        Assert.True(StepUntil(() => State == GameState.Tutorial, 90), TimeText);

        // The clock can still be read as 00:30 here because game time stands still under the hint.
        Assert.Equal("00:30", TimeText);
        ThroughHint(GameState.Playing, "Arrest all Thieves before <b><color=#6BBEFF>Time's up!</color></b>");
    }
}
