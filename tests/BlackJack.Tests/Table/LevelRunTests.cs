using Quorvex.Engine;
using Quorvex.BlackJack.Flow.Level;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class LevelRunTests : TableTest
{
    [Fact]
    public void A_scripted_player_wins_levels_one_and_two_and_loses_a_life_on_level_three()
    {
        // The player always stands; the enemy never lands a hit until level 3, where the player never does.
        Combat.Controller.SetAttackMissRates(0, 100);
        Host.Start(PlayStoredLevel);

        Assert.True(Host.RunUntil(() => Level.curLevel == 3 && Level.levelStatus == LevelStatus.Playing && Level.GetRoundNumber() >= 1, 400_000), $"Stuck at level {Level.curLevel}.");
        Assert.Equal(3, Level.curHealth);
        Assert.Equal(2, Wins);
        Combat.Controller.SetAttackMissRates(100, 0);

        Assert.True(Host.RunUntil(() => Level.curHealth == 2 && Level.levelStatus == LevelStatus.Playing && Level.GetRoundNumber() >= 1, 400_000), "Level 3 was not replayed.");
        Assert.Equal(3, Level.curLevel);
        Assert.Equal(1, Losses);
        Assert.True(!Logs.Errors.Any(), string.Join("\n", Logs.Errors.Distinct().Take(5)));
        Assert.Equal(3, Engine.Storage.UserData.Preferences.GetInt(Controller.LEVEL));
        Assert.Equal(2, Engine.Storage.UserData.Preferences.GetInt(Controller.HEALTH));

        // What a program killed at this moment finds on restart: nothing was quit or paused, yet the file holds it.
        var onDisk = new Engine.Storage.PreferencesStore(Engine.Storage.UserData.Preferences.Path);
        Assert.Equal((3, 2), (onDisk.GetInt(Controller.LEVEL), onDisk.GetInt(Controller.HEALTH)));
    }

    /// <summary>What the menu's Start does: prepare the stored level, then run its rounds.</summary>
    private static async Task PlayStoredLevel()
    {
        var level = ScriptManager.levelController!;
        await level.PrepareLevel(LevelType.Current);
        level.StartRoundCycle().Forget("Round cycle");
    }
}
