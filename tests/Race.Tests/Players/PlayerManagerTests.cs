/*
 * Checks how the player manager creates, activates, stops and replaces users and agents. A test
 * boots the split sandbox, optionally changing its setup, and calls Choose to pick a mode, which
 * is what gets the players made. Later calls on Flow.Players go through Finish where they are
 * asynchronous, because their tasks need the host's frames to move forward.
 */
using Quorvex.Engine;
using Quorvex.Race.Tests.Split;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Players;

public sealed class PlayerManagerTests : SplitTest
{
    [Fact]
    public void Split_screen_initialises_player_one_completely_before_player_two()
    {
        var trace = new List<string>();
        Boot(s =>
        {
            s.UserController = typeof(TracingUserController);
            // Keeps a reference to the setup's own list, to which TracingUserController adds its
            // lines later; the empty list above only holds the place until this callback runs.
            trace = s.Trace;
        });
        Choose(SplitSandboxScene.TwoPlayers);

        // Each end must follow its own start directly. Two initialisations running side by side
        // would give both starts first and fail here.
        Assert.Equal(["start UserOne", "end UserOne", "start UserTwo", "end UserTwo"], trace);
        Assert.Equal(new CarInfo(CarType.Racing, 1), Car(PlayerRole.UserTwo).data.carInfo);
        Assert.All(Flow.Players.Users.Values, u => Assert.True(u.isActivePlayer));
    }

    [Fact]
    public void One_player_with_three_agents_makes_the_user_then_agents_one_to_three_with_their_stored_cars()
    {
        Boot(s => s.AgentCount = 3);
        Choose(SplitSandboxScene.OnePlayer);

        Assert.Equal([PlayerRole.UserSingle], Flow.Players.Users.Keys);
        // The comparison covers order as well as content, so the agents must be listed from one to
        // three.
        Assert.Equal([PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree], Flow.Players.Agents.Keys);
        foreach (var (role, agent) in Flow.Players.Agents)
        {
            Assert.IsType<BaseAgentCarController>(agent.carController);
            Assert.Equal(Record.agentCarInfos[role], agent.carController!.data.carInfo);
            Assert.Equal(role, agent.carController.playerRole);
            // Agents are built but left to the game to place.
            Assert.False(agent.isActivePlayer);
        }
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Without_a_mode_no_player_is_made()
    {
        Boot();
        // Choose is left out on purpose of the check: three seconds of frames pass and the flow
        // must still not be ready.
        Seconds(3f);

        Assert.False(Flow.IsReady);
        Assert.Empty(Flow.Players.Users);
        Assert.Null(GameObject.FindFirstOfType<CarObjectContainer>(true));
    }

    [Fact]
    public void Activation_takes_only_the_listed_agents_and_the_engine_switch_only_active_players()
    {
        Boot(s => s.AgentCount = 4);
        Choose(SplitSandboxScene.OnePlayer);
        var spawns = new Dictionary<PlayerRole, Transform>();
        foreach (var spawn in GameObject.FindFirstOfType<RaceSceneObjectContainer>()!.carSpawnPoints)
        {
            spawns[spawn.role] = spawn.transform;
        }

        // Four agents exist and two are asked for, so the third and fourth must be left inactive.
        Assert.True(Finish(() => Flow.Players.ActivatePlayers(spawns, 2, EngineState.Start)).IsCompletedSuccessfully);

        var active = Flow.Players.Agents.Where(a => a.Value.isActivePlayer).Select(a => a.Key);
        Assert.Equal([PlayerRole.AgentOne, PlayerRole.AgentTwo], active);
        Flow.Players.UpdateActivePlayersEngine(EngineState.Kill);
        Assert.Equal(EngineState.Kill, Flow.Players.Agents[PlayerRole.AgentTwo].carController!.engineState);
        // The third agent was never activated, which makes it the witness that the switch skips
        // inactive players.
        Assert.NotEqual(EngineState.Kill, Flow.Players.Agents[PlayerRole.AgentThree].carController!.engineState);
        Flow.Players.DeactivatePlayers();
        Assert.DoesNotContain(Flow.Players.Agents.Values, a => a.isActivePlayer);
        Assert.False(Flow.Players.Users[PlayerRole.UserSingle].isActivePlayer);
    }

    [Fact]
    public void Initialising_the_users_again_ends_the_earlier_players_first()
    {
        Boot();
        Choose(SplitSandboxScene.TwoPlayers);
        // Copied out first, because Users holds different players after the second initialisation.
        var before = Flow.Players.Users.Values.ToArray();

        // Allows 1200 frames, 20 s of game time, in place of the default 300.
        Assert.True(Finish(() => Flow.Players.InitializeUsers(PlayerMode.Singleplayer), 1200).IsCompletedSuccessfully);

        // A cleared car controller on the old input service shows that the earlier player was
        // ended.
        Assert.All(before, old => Assert.Null(old.InputService.CarController));
        Assert.Equal([PlayerRole.UserSingle], Flow.Players.Users.Keys);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>
    /// The two inputs lie just outside the valid range, and the body also checks both of its ends,
    /// 1 and 5.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void Agent_roles_run_from_one_to_five(int agentNum)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => RacePlayerManager.GetAgentRole(agentNum));
        Assert.Equal("agentNum", error.ParamName);
        Assert.Equal(PlayerRole.AgentOne, RacePlayerManager.GetAgentRole(1));
        Assert.Equal(PlayerRole.AgentFive, RacePlayerManager.GetAgentRole(5));
    }
}
