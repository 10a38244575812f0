/*
 * Closes the chase scene at each wait of a round and checks that nothing of the round goes on
 * afterwards. ReachStage plays up to the named wait, then the test notes the record, listens for
 * state and winner messages, unloads the scene and lets time run. Whatever the round chain still
 * did after the unload would show as a message, a changed record or a logged error.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>A chase scene closed while its round waits: the round chain ends there and touches nothing afterwards.</summary>
public sealed class ClosedSceneTests : ChaseTest
{
    /// <summary>
    /// The names must match those in ReachStage, where an unknown one falls through to the last
    /// case and plays on to the opening circle.
    /// </summary>
    public static TheoryData<string> Stages() => ["covering", "launch lights", "round timer", "winner", "closing circle", "reward popup", "opening circle"];

    /// <summary>Plays on to the stage's wait.</summary>
    private void ReachStage(string stage)
    {
        if (stage == "covering")
        {
            Boot();
            return;
        }
        Play(PlayerMode.Singleplayer);
        if (stage == "launch lights")
        {
            Seconds(1f);
            Assert.Equal(GameState.PreparingToPlay, State);
            return;
        }
        Seconds(5f);
        Assert.Equal(GameState.Playing, State);
        if (stage == "round timer")
        {
            return;
        }
        // Publishing the arrest ends the round without a chase, and the state has changed by the
        // time Publish returns.
        SceneScope.Resolve<IPublisher<OnArrestedPlayer>>().Publish(new OnArrestedPlayer(PlayerRole.AgentOne));
        Assert.Equal(GameState.EndOfStage, State);
        switch (stage)
        {
            case "winner":
                Seconds(1f);
                break;
            case "closing circle":
                Seconds(ChaseSceneUIService.AnnounceSeconds + 0.2f);
                Assert.False(RewardShown);
                break;
            case "reward popup":
                WaitForReward(10f);
                break;
            default:
                WaitForReward(10f);
                Click(RewardPanel.Find<Button>(OverlayKeys.PopupNext)!.GameObject);
                // The round number has already moved to 2 while the next launch lights are still
                // off, which places the close between the two rounds.
                Assert.True(StepUntil(() => Record.roundByMode[PlayerMode.Singleplayer] == 2));
                Assert.False(LaunchPanelShown);
                break;
        }
    }

    private void Boot()
    {
        var menu = BootToMenu();
        Click(menu.onePlayerButton.GameObject);
        Assert.True(StepUntil(() => Flow.IsReady, 1800), string.Join("\n", Logs.Errors));
        // The flow is ready but no area has been set yet, so the scene closes before the first
        // round has its place.
        Assert.Null(Rounds.activeArea);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_scene_closed_mid_wait_ends_the_round_chain_and_leaves_record_state_and_scene_alone(string stage)
    {
        ReachStage(stage);
        // Taken after the stage is reached, since the opening circle has already raised the round
        // to 2. Subscribing only now likewise keeps earlier messages out of the lists.
        var record = (Record.roundByMode[PlayerMode.Singleplayer], Record.rewardByMode[PlayerMode.Singleplayer], Record.chaseRolesByPRole[PlayerRole.UserSingle]);
        var states = new List<GameState>();
        var winners = new List<OnDeclaredWinner>();
        Root.Resolve<ISubscriber<OnChangeGameState>>().Subscribe(m => states.Add(m.newState));
        SceneScope.Resolve<ISubscriber<OnDeclaredWinner>>().Subscribe(winners.Add);
        // Rounds resolves through the live chase scope, so the reference has to be kept before the
        // unload removes that scope.
        var rounds = Rounds;
        var scene = Host.Scenes.GetSceneByName(ChaseScenes.ChaseScene)!;

        Host.Scenes.UnloadAsync(scene).Forget("Test close");
        Seconds(8f);
        // The popup belongs to the game, not the scene: closed by hand, it gives back the state it interrupted.
        var popupOpen = RewardShown;
        if (popupOpen)
        {
            Click(RewardPanel.Find<Button>(OverlayKeys.PopupNext)!.GameObject);
        }
        Seconds(8f);

        Assert.Null(GameObject.FindFirstOfType<ChaseSceneScope>());
        Assert.Empty(GameObject.FindAllOfType<AreaObjectContainer>(includeInactive: true));
        // Holds both for an area that was never set, as when covering, and for one destroyed with
        // its scene.
        Assert.False(rounds.activeArea is { IsAlive: true });
        Assert.Empty(winners);
        Assert.Equal(popupOpen ? [GameState.EndOfStage] : [], states);
        Assert.Equal(record, (Record.roundByMode[PlayerMode.Singleplayer], Record.rewardByMode[PlayerMode.Singleplayer], Record.chaseRolesByPRole[PlayerRole.UserSingle]));
        NoErrors();
    }
}
