/*
 * Checks the state the table is in once the scene has loaded, before any round is played. The
 * first two tests look at clock settings and at the static fields of ScriptManager, which the
 * scene objects fill while loading. The last one seats level one and compares the seats, the enemy
 * king and his panel with the stage data.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class BootTests : TableTest
{
    [Fact]
    public void The_shell_loads_the_scene_with_its_settings_and_fills_the_registry()
    {
        Assert.Equal(120, Host.Clock.TargetFrameRate);
        Assert.Equal(0, Host.Clock.VSyncCount);
        Assert.Equal(1f, Host.Clock.TimeScale);
        Assert.NotNull(ScriptManager.combatController);
        Assert.NotNull(ScriptManager.dealingController);
        Assert.NotNull(ScriptManager.bloodGaugeController);
        // Looked up through the interface, so the registry must hold the very component found in
        // the scene, whichever class implements it.
        Assert.Same(GameObject.FindFirstOfType<Player.IActionController>(), ScriptManager.actionController);
        Assert.Empty(Logs.Errors);
    }

    /// <summary>The registry's table of forty-one entries, each filled by the shipped scene.</summary>
    [Fact]
    public void The_shipped_scene_fills_every_entry_of_the_registry()
    {
        // Entries are listed by field name because they are read by reflection; renaming a field
        // in ScriptManager means renaming it here.
        string[] entries =
        [
            "combatController", "duelController", "actionController", "inputController", "gamblerCreateController",
            "seatingController", "stageController", "soundController", "optionsController", "windowController",
            "roundController", "levelController", "selectionController", "cardPoolSystem", "dealingController",
            "locatingSystem", "heroCreateController", "bettingController", "pocketController", "deployerController",
            "coinPoolSystem", "lineController", "indicatorController", "damageNumberController", "cameraController",
            "levelTransitionController", "stageAdvancementController", "healthBarController", "duelHandsController",
            "flipCoinController", "themeController", "cursorController", "inGameUIController", "menuUIController",
            "bloodGaugeController", "bloodPoolSystem", "bloodController", "abilityManager", "abilityTokenController",
            "testController", "leaderboardController",
        ];
        Assert.Equal(41, entries.Length);
        // A name with no matching public static field also yields null, so a misspelt or removed
        // entry is reported as missing along with one the scene left empty.
        var missing = entries.Where(name =>
            typeof(ScriptManager).GetField(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)?.GetValue(null) is null);
        Assert.Empty(missing);
    }

    /// <summary>
    /// The king is checked from two sides: health against the current stage data, hero type against
    /// the content line-up, where index 2 is the middle seat. With no coins placed yet, his total
    /// bet equals his plain strength.
    /// </summary>
    [Fact]
    public void Level_one_seats_both_teams_with_their_panels()
    {
        SeatLevel(1);
        Step(60);

        var data = ScriptManager.stageController!.curStageData!;
        Assert.Equal(8, Seating.GetSeatingGamblerCount());
        var king = Seating.GetSeat(Team.Enemy, Order.Middle)!.gambler!;
        Assert.Equal(data.enemyDatas[(int)Order.Middle].health, king.combatSystem.GetHealth());
        Assert.Equal(Content.StageLineups.Level(1).enemyDatas[2].heroType, ((Hero.BaseController)king.heroSystem.GetController()).heroType);
        Assert.Equal(king.data.strength, king.betSystem.GetTotalBetAmount(true));
        Assert.True(king.uiSystem!.GameObject.ActiveSelf);
        // The enemy's Left2 seat is unused at this level, so its object must be switched off.
        Assert.False(Seating.GetSeat(Team.Enemy, Order.Left2)!.GameObject.ActiveSelf);
        Assert.Empty(Logs.Errors);
    }
}
