/*
 * Checks how a finished level changes the stored level and lives, and which level is prepared
 * next. The constructor swaps in a transition that records results and runs only the preparation,
 * so no round cycle starts. Tests set the progress and the defeated king, run the level
 * controller, and compare its properties with the preferences and the stage data. The remaining
 * tests cover the limits on stored values and the developer switches.
 */
using Quorvex.BlackJack.Flow.Level;
using Quorvex.Engine.Storage;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class LevelFlowTests : TableTest
{
    /// <summary>Prepares what it is asked to without starting a round cycle.</summary>
    private sealed class PrepareOnly : ILevelTransition
    {
        public readonly List<LevelResult> results = [];

        public async Task StartTransition(Func<Task> createAction, Func<Task> startAction, LevelResult result)
        {
            results.Add(result);
            // Awaited, so that the new level is fully prepared by the time the caller's task
            // completes.
            await createAction();
        }
    }

    private readonly PrepareOnly transition = new();

    public LevelFlowTests() => ScriptManager.levelTransitionController = transition;

    /// <summary>
    /// A win goes up one level and restores three lives, however many were left. A loss costs one
    /// life, but losing the last one goes down a level with three lives again; level 1 has nothing
    /// below it and stays.
    /// </summary>
    [Theory]
    [InlineData(Team.Enemy, 5, 3, 6, 3, LevelType.Next)]
    [InlineData(Team.Enemy, 5, 1, 6, 3, LevelType.Next)]
    [InlineData(Team.Ally, 5, 3, 5, 2, LevelType.Restart)]
    [InlineData(Team.Ally, 5, 2, 5, 1, LevelType.Restart)]
    [InlineData(Team.Ally, 5, 1, 4, 3, LevelType.Previous)]
    [InlineData(Team.Ally, 1, 1, 1, 3, LevelType.Previous)]
    public void A_dead_king_moves_the_stored_progress(Team deadKing, int level, int lives, int levelAfter, int livesAfter, LevelType prepared)
    {
        SeatLevel(level);
        Level.curHealth = lives;
        ScriptManager.combatController!.defeatedKing = (deadKing, true);

        Play(Level.RecreateLevelAsync);

        Assert.Equal(levelAfter, Level.curLevel);
        Assert.Equal(livesAfter, Level.curHealth);
        Assert.Equal(prepared, Level.GetPreparingLevelType());
        Assert.Equal(LevelStatus.ReadyForPlay, Level.levelStatus);
        Assert.Equal(levelAfter, ScriptManager.stageController!.curStageData!.stageNumber);
    }

    [Fact]
    public void Winning_the_last_level_opens_the_finish_panel_and_prepares_nothing()
    {
        SeatLevel(60);
        ScriptManager.combatController!.defeatedKing = (Team.Enemy, true);
        var finish = ScriptManager.menuUIController!.finishElems.fullCanvas!.GameObject;

        // Started without waiting for its end, because the test has to look at the panel partway
        // through.
        Host.Start(Level.RecreateLevelAsync);
        // The panel opens after a delay: it is still hidden after 149 steps and must be visible
        // after 151.
        Step(149);
        Assert.False(finish.ActiveSelf);
        Step(2);

        Assert.True(finish.ActiveSelf);
        // An empty list shows that no transition was asked for, so winning level 60 leads to no
        // further level.
        Assert.Empty(transition.results);
        Assert.Equal(60, Level.curLevel);
    }

    [Fact]
    public void The_gauge_empties_only_on_the_way_to_the_next_level()
    {
        var gauge = ScriptManager.bloodGaugeController!;
        SeatLevel(4);
        // Next comes last because it empties the gauge. The gauge is topped up before every type,
        // so each case starts with something to lose.
        foreach (var (type, kept) in new[] { (LevelType.Restart, true), (LevelType.Previous, true), (LevelType.Next, false) })
        {
            gauge.FillTheGauge(40);
            Assert.True(gauge.totalFillPercent > 0f);
            Play(() => Level.PrepareLevel(type));
            Assert.Equal(kept, gauge.totalFillPercent > 0f);
        }
    }

    /// <summary>
    /// Null means that nothing is stored, which gives level 1 and three lives. Other values are
    /// held to levels 1 to 60 and lives 1 to 3, so 75 and 9 are read as 60 and 3.
    /// </summary>
    [Theory]
    [InlineData(null, null, 1, 3)]
    [InlineData(0, 0, 1, 1)]
    [InlineData(-3, -1, 1, 1)]
    [InlineData(75, 9, 60, 3)]
    [InlineData(12, 2, 12, 2)]
    public void Stored_progress_is_clamped_when_read(int? storedLevel, int? storedLives, int level, int lives)
    {
        var preferences = UserData.Preferences;
        if (storedLevel is { } l)
        {
            preferences.SetInt(Controller.LEVEL, l);
        }
        if (storedLives is { } h)
        {
            preferences.SetInt(Controller.HEALTH, h);
        }
        Assert.Equal(level, Level.curLevel);
        Assert.Equal(lives, Level.curHealth);

        // The checks above cover reading alone; preparing the level must also write the corrected
        // number back, so a stored 75 becomes 60.
        Play(() => Level.PrepareLevel(LevelType.Current));
        Assert.Equal(level, preferences.GetInt(Controller.LEVEL));
        Assert.Equal(level, ScriptManager.stageController!.curStageData!.stageNumber);
    }

    [Fact]
    public void A_level_written_out_of_range_stores_the_nearest_bound()
    {
        // The limit applies on writing as well, so the preferences themselves are checked and not
        // the property, which would limit the value again.
        Level.curLevel = 61;
        Assert.Equal(60, UserData.Preferences.GetInt(Controller.LEVEL));
        Level.curLevel = 0;
        Assert.Equal(1, UserData.Preferences.GetInt(Controller.LEVEL));
    }

    [Fact]
    public void The_developer_level_is_used_only_in_test_mode()
    {
        var switches = ScriptManager.testController!;
        switches.useTestLevel = true;
        switches.testLevel = 12;
        SeatLevel(3);
        Assert.Equal(3, Level.curLevel);

        switches.isTestMode = true;
        // The level is prepared again after the switch is turned on, so the stage data is loaded
        // for level 12 and not just the number changed.
        Play(() => Level.PrepareLevel(LevelType.Current));
        Assert.Equal(12, Level.curLevel);
        Assert.Equal(12, ScriptManager.stageController!.curStageData!.stageNumber);
    }

    [Fact]
    public void Every_developer_switch_is_off_without_test_mode()
    {
        var switches = ScriptManager.testController!;
        switches.useTestTokens = switches.getTokensAtStart = switches.useTestBloods = switches.useTestLevel = true;
        switches.blockPendingDuels = switches.useTestTheme = switches.showFPS = true;

        // Joined with "or" and negated, so a single switch that is on fails the check; the later
        // check uses "and", so a single switch that is off fails it.
        Assert.False(switches.CanUseTestTokens() || switches.CanGetTokensAtStart() || switches.CanUseTestBloods() || switches.CanUseTestLevel()
            || switches.CanBlockPendingDuels() || switches.CanUseTestTheme() || switches.CanShowFPS());
        switches.isTestMode = true;
        Assert.True(switches.CanUseTestTokens() && switches.CanGetTokensAtStart() && switches.CanUseTestBloods() && switches.CanUseTestLevel()
            && switches.CanBlockPendingDuels() && switches.CanUseTestTheme() && switches.CanShowFPS());
    }
}
