using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using R3;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Chase rounds played through the scene: launch, timer, arrests, winner, reward and the next round.</summary>
public sealed class RoundFlowTests : ChaseTest
{
    private readonly List<int> times = [];

    private void RecordTimes() => SceneUI.GetProperty(ChaseSceneKeys.Time).Subscribe(times.Add);

    /// <summary>Stops the thief user's car and keeps the police agent 3 m behind it, brakes on, until the reward shows.</summary>
    private string ArrestUser(PlayerRole user, PlayerRole police)
    {
        var thief = User(user).carController!;
        var car = Agent(police).carController!;
        car.UpdateEngineState(EngineState.HardStop);
        for (var second = 0; second < 20 && !RewardShown; second++)
        {
            if (Vector3.Distance(thief.transform.Position, car.transform.Position) > 3.5f)
            {
                thief.rigid.Velocity = Vector3.Zero;
                car.Teleport(thief.transform.Position - thief.transform.Forward * 3f + new Vector3(0f, 0.1f, 0f), thief.transform.Rotation).Forget("Test police");
            }
            StepUntil(() => RewardShown, 60);
        }
        return WaitForReward(1f);
    }

    [Fact]
    public void A_fresh_record_plays_a_police_round_lost_on_time_then_a_thief_round_lost_by_arrest_and_saves_round_three()
    {
        Play(PlayerMode.Singleplayer);
        RecordTimes();

        Assert.Equal(ChaseRole.Police, User(PlayerRole.UserSingle).ControlService.chaseRole);
        Assert.Equal(("02:00", 1, 1000, 1), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward), Shown(ChaseSceneKeys.Arrest)));
        Assert.True(Agent(PlayerRole.AgentOne).isActivePlayer);
        Assert.False(Agent(PlayerRole.AgentTwo).isActivePlayer);
        Assert.Equal(GameState.PreparingToPlay, State);
        Seconds(2.45f);
        Assert.Equal(GameState.PreparingToPlay, State);
        Assert.Equal("02:00", TimeText);
        Seconds(0.2f);
        Assert.Equal(GameState.Playing, State);
        Assert.Equal(EngineState.FastStart, User(PlayerRole.UserSingle).carController!.engineState);

        Assert.Equal("200", WaitForReward(130f));
        Assert.Equal(GameState.Popup, State);
        Assert.Equal(0f, GameHost.Current.Clock.TimeScale);
        Assert.Equal(2, Ads.Interstitials);
        Assert.Equal(0, times.Min());
        Assert.Equal(120, times.Distinct().Count() - 1);
        var before = User(PlayerRole.UserSingle).totalPointRP.Value;
        NextRound();

        Assert.Equal(ChaseRole.Thief, User(PlayerRole.UserSingle).ControlService.chaseRole);
        Assert.Equal(ChaseRole.Police, Agent(PlayerRole.AgentOne).ControlService.chaseRole);
        Assert.Equal(("01:30", 2, 1200, 1), (TimeText, Shown(ChaseSceneKeys.Round), Shown(ChaseSceneKeys.Reward), Shown(ChaseSceneKeys.Arrest)));
        Assert.Equal(before + 200, User(PlayerRole.UserSingle).totalPointRP.Value);
        Seconds(2.7f);
        Assert.Equal(GameState.Playing, State);
        Assert.Equal("240", ArrestUser(PlayerRole.UserSingle, PlayerRole.AgentOne));
        Assert.NotEqual("00:00", TimeText);
        before = User(PlayerRole.UserSingle).totalPointRP.Value;
        NextRound();

        var saved = new ChaseCrossSceneData { Name = Record.Name };
        saved.Load();
        Assert.Equal((3, 1400), (saved.roundByMode[PlayerMode.Singleplayer], saved.rewardByMode[PlayerMode.Singleplayer]));
        Assert.Equal(before + 240, saved.totalPointByRole[PlayerRole.UserSingle]);
        Assert.Equal(ChaseRole.Police, saved.chaseRolesByPRole[PlayerRole.UserSingle]);
        NoErrors();
    }
}
