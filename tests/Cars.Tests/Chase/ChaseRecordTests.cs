/*
 * Tests the chase record without a scene: its defaults, the role swap with its messages, and
 * saving and loading. Record makes a reset record joined to a real message channel and collects
 * the swap messages in published. The saving tests write with one record and load into a second of
 * the same name, which plays the part of the next run. Since the second starts from defaults, they
 * save values that differ from the defaults wherever loading has to be proved.
 */
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The chase record: its defaults, the role swap per mode, and what two runs of the program on one data folder keep.</summary>
public sealed class ChaseRecordTests : CarsTest
{
    private readonly KeyedMessageChannel<PlayerRole, OnSwapChaseRole> swaps = new();
    /// <summary>
    /// Shared by the records a test makes, in order of arrival.
    /// </summary>
    private readonly List<(PlayerRole role, ChaseRole chaseRole)> published = [];

    private ChaseCrossSceneData Record(PlayerMode mode = PlayerMode.None)
    {
        // Starts at 5 agents so that the reset to 3 can be seen.
        var record = new ChaseCrossSceneData { Name = "ChaseCrossSceneData", totalAgentCount = 5 };
        record.ResetToDefaults();
        record.ConstructChase(swaps);
        // Set after the reset, so the reset cannot overwrite the mode the test asked for.
        record.playerMode = mode;
        // The channel is keyed, so the eight roles of the default record are subscribed one by
        // one.
        foreach (var role in record.chaseRolesByPRole.Keys)
        {
            swaps.Subscribe(role, m => published.Add((role, m.role)));
        }
        return record;
    }

    [Fact]
    public void A_reset_gives_police_users_against_thief_agents_round_one_and_a_reward_of_1000()
    {
        var record = Record();

        Assert.Equal(3, record.totalAgentCount);
        Assert.Equal(
            [PlayerRole.UserSingle, PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree, PlayerRole.AgentFour, PlayerRole.AgentFive, PlayerRole.UserOne, PlayerRole.UserTwo],
            record.chaseRolesByPRole.Keys);
        Assert.Equal(
            [ChaseRole.Police, ChaseRole.Thief, ChaseRole.Thief, ChaseRole.Thief, ChaseRole.Thief, ChaseRole.Thief, ChaseRole.Police, ChaseRole.Thief],
            record.chaseRolesByPRole.Values);
        Assert.All(PlayerRoles.Users, u => Assert.Equal((0, 1), (record.totalPointByRole[u], record.levelByRole[u])));
        Assert.Equal(1, record.roundByMode[PlayerMode.Singleplayer]);
        Assert.Equal(1, record.roundByMode[PlayerMode.LocalMultiplayer]);
        Assert.Equal(1000, record.rewardByMode[PlayerMode.Singleplayer]);
        Assert.Equal(1000, record.rewardByMode[PlayerMode.LocalMultiplayer]);
    }

    [Theory]
    [InlineData(PlayerMode.Singleplayer, new[] { PlayerRole.UserSingle, PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree, PlayerRole.AgentFour, PlayerRole.AgentFive })]
    [InlineData(PlayerMode.LocalMultiplayer, new[] { PlayerRole.UserOne, PlayerRole.UserTwo })]
    [InlineData(PlayerMode.None, new PlayerRole[0])]
    public void A_swap_turns_the_sides_of_the_modes_players_only_and_tells_each(PlayerMode mode, PlayerRole[] swapped)
    {
        var record = Record(mode);
        // A copy, because the swap changes the record's own dictionary.
        var before = new Dictionary<PlayerRole, ChaseRole>(record.chaseRolesByPRole);

        record.SwapChaseRoles();

        // Compares order as well as content, so a role outside the mode or one told twice fails.
        Assert.Equal(swapped, published.Select(p => p.role));
        foreach (var (role, old) in before)
        {
            // In Singleplayer, UserSingle goes from Police to Thief while UserOne, outside the
            // mode, stays Police.
            var expected = !swapped.Contains(role) ? old : old == ChaseRole.Police ? ChaseRole.Thief : ChaseRole.Police;
            Assert.Equal(expected, record.chaseRolesByPRole[role]);
        }
        Assert.All(published, p => Assert.Equal(record.chaseRolesByPRole[p.role], p.chaseRole));
        // A second swap must undo the first exactly.
        record.SwapChaseRoles();
        Assert.Equal(before, record.chaseRolesByPRole);
    }

    [Fact]
    public void The_round_of_a_role_comes_from_its_mode_and_an_agent_has_none()
    {
        var record = Record(PlayerMode.Singleplayer);
        record.roundByMode[PlayerMode.Singleplayer] = 4;
        record.rewardByMode[PlayerMode.Singleplayer] = 1600;

        Assert.Equal(4, record.GetRoundByRole(PlayerRole.UserSingle));
        // UserTwo belongs to LocalMultiplayer, whose round is still 1, although Singleplayer is at
        // 4 and is the current mode.
        Assert.Equal(1, record.GetRoundByRole(PlayerRole.UserTwo));
        // The reward takes no role: it follows the record's playerMode.
        Assert.Equal(1600, record.GetReward());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => record.GetRoundByRole(PlayerRole.AgentOne));
        Assert.Contains("AgentOne", error.Message);
    }

    [Fact]
    public void Points_and_levels_mark_the_record_dirty_and_come_back_in_the_next_run_with_the_rounds_and_roles()
    {
        var record = Record(PlayerMode.Singleplayer);
        // Neither the reset nor setting the mode counts as a change to save.
        Assert.False(record.isDirty);
        record.SetTotalPoint(PlayerRole.UserSingle, 3600);
        Assert.True(record.isDirty);
        record.SetLevel(PlayerRole.UserSingle, 2);
        record.roundByMode[PlayerMode.Singleplayer] = 3;
        record.rewardByMode[PlayerMode.Singleplayer] = 1400;
        // Turns UserSingle to Thief and AgentThree to Police, the reverse of their defaults, so
        // finding them after the load proves they came from the saved data.
        record.SwapChaseRoles();
        record.AutoSave();
        Assert.False(record.isDirty);

        var next = Record();
        next.Load();

        Assert.True(next.isLoaded);
        Assert.Equal(3600, next.totalPointByRole[PlayerRole.UserSingle]);
        Assert.Equal(2, next.levelByRole[PlayerRole.UserSingle]);
        Assert.Equal(3, next.roundByMode[PlayerMode.Singleplayer]);
        Assert.Equal(1400, next.rewardByMode[PlayerMode.Singleplayer]);
        Assert.Equal(ChaseRole.Thief, next.chaseRolesByPRole[PlayerRole.UserSingle]);
        Assert.Equal(ChaseRole.Police, next.chaseRolesByPRole[PlayerRole.AgentThree]);
        NoErrors();
    }

    [Fact]
    public void A_saved_record_missing_roles_modes_and_levels_is_repaired_on_load()
    {
        var record = Record();
        record.totalPointByRole.Remove(PlayerRole.UserTwo);
        // Levels begin at 1, so a stored 0 is out of range and must come back as 1.
        record.levelByRole[PlayerRole.UserOne] = 0;
        record.roundByMode.Clear();
        record.chaseRolesByPRole.Remove(PlayerRole.AgentTwo);
        // A valid value that differs from the default: the repair must fill gaps without resetting
        // what is there.
        record.chaseRolesByPRole[PlayerRole.UserSingle] = ChaseRole.Thief;
        record.ManualSave();

        var next = Record();
        next.Load();

        Assert.Equal(0, next.totalPointByRole[PlayerRole.UserTwo]);
        Assert.Equal(1, next.levelByRole[PlayerRole.UserOne]);
        // With the rounds cleared, the mode's entry has to be put back at 1 or this lookup would
        // have nothing to read.
        Assert.Equal(1, next.GetRoundByRole(PlayerRole.UserSingle));
        // The missing agent gets its default side, Thief.
        Assert.Equal(ChaseRole.Thief, next.chaseRolesByPRole[PlayerRole.AgentTwo]);
        Assert.Equal(ChaseRole.Thief, next.chaseRolesByPRole[PlayerRole.UserSingle]);
        Assert.Equal(8, next.chaseRolesByPRole.Count);
        // The repair is reported as a warning that names the role, and not as an error, which
        // NoErrors confirms.
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("UserTwo"));
        NoErrors();
    }
}
