/*
 * Checks what a cross-scene record keeps, drops and repairs when it is saved in one run and loaded
 * in the next. Each call of Run stands for one run of the program: it starts a GameHost, hands a
 * freshly reset record to the test body and disposes the host. Values other than the defaults can
 * reach the second record only through the data folder, so the first run has to call ManualSave
 * before the second calls Load. The constructor points the static folder path at a temporary
 * directory and starts the log capture, and Dispose ends both.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Storage;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Data;

/// <summary>The cross-scene record over two runs of the program on one data folder.</summary>
public sealed class CrossSceneDataTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quorvex-race").FullName;
    private readonly LogCapture logs;

    public CrossSceneDataTests()
    {
        ConsoleLogSink.Enabled = false;
        logs = Log.Capture();
        DataFolder.Path = folder;
    }

    private static RaceCrossSceneData Record(int agents = 3)
    {
        // The count is set before the reset, which leaves it alone while it fills both car tables.
        var record = new RaceCrossSceneData { Name = "RaceCrossSceneData", totalAgentCount = agents };
        record.ResetToDefaults();
        return record;
    }

    private static void Run(Action<RaceCrossSceneData> play, int agents = 3)
    {
        using var host = new GameHost();
        play(Record(agents));
    }

    [Fact]
    public void A_reset_gives_three_users_and_five_agents_on_the_first_car_and_keeps_the_agent_count()
    {
        using var host = new GameHost();
        var record = Record(4);
        // Starts from a mode other than None, so the None asserted below can only come from the
        // reset.
        record.playerMode = PlayerMode.LocalMultiplayer;

        record.ResetToDefaults();

        Assert.Equal([PlayerRole.UserSingle, PlayerRole.UserOne, PlayerRole.UserTwo], record.userCarInfos.Keys);
        Assert.Equal([PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree, PlayerRole.AgentFour, PlayerRole.AgentFive], record.agentCarInfos.Keys);
        Assert.All(record.userCarInfos.Values.Concat(record.agentCarInfos.Values), c => Assert.Equal(new CarInfo(CarType.Racing, 0), c));
        Assert.Equal(4, record.totalAgentCount);
        Assert.Equal(PlayerMode.None, record.playerMode);
    }

    [Fact]
    public void The_choices_come_back_in_the_next_run_and_the_mode_does_not()
    {
        Run(record =>
        {
            // The second run starts from 3 agents and car order 0, so the 2 agents and the changed
            // orders it sees must come from the save.
            record.playerMode = PlayerMode.Singleplayer;
            record.totalAgentCount = 2;
            record.userCarInfos[PlayerRole.UserSingle] = new CarInfo(CarType.Racing, 2);
            record.agentCarInfos[PlayerRole.AgentTwo] = new CarInfo(CarType.Racing, 1);
            record.ManualSave();
        });

        Run(record =>
        {
            record.Load();

            Assert.True(record.isLoaded);
            Assert.Equal(2, record.totalAgentCount);
            Assert.Equal(new CarInfo(CarType.Racing, 2), record.userCarInfos[PlayerRole.UserSingle]);
            Assert.Equal(new CarInfo(CarType.Racing, 1), record.agentCarInfos[PlayerRole.AgentTwo]);
            Assert.Equal(PlayerMode.None, record.playerMode);
        });
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void A_saved_record_that_no_scene_could_use_is_clamped_and_repaired_on_load()
    {
        Run(record =>
        {
            // Four kinds of damage go into one save: too many agents, a missing user role, a
            // negative car order and an empty agent table.
            record.totalAgentCount = 9;
            record.userCarInfos.Remove(PlayerRole.UserTwo);
            record.userCarInfos[PlayerRole.UserSingle] = new CarInfo(CarType.Racing, -4);
            record.agentCarInfos.Clear();
            record.ManualSave();
        });

        Run(record =>
        {
            record.Load();

            Assert.Equal(5, record.totalAgentCount);
            Assert.Equal(new CarInfo(CarType.Racing, 0), record.userCarInfos[PlayerRole.UserTwo]);
            Assert.Equal(new CarInfo(CarType.Racing, 0), record.userCarInfos[PlayerRole.UserSingle]);
            Assert.Equal(5, record.agentCarInfos.Count);
        });
        Assert.Empty(logs.Errors);
        // The capture spans both runs, and the repair has to show up as a warning while the error
        // list stays empty.
        Assert.Contains(logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("clamped to 5"));
    }

    public void Dispose()
    {
        logs.Dispose();
        // The path is cleared before the directory goes, so the static setting does not outlive
        // the folder it names.
        DataFolder.Path = null;
        Directory.Delete(folder, true);
    }
}
