/*
 * Gives the presentation's controllers static access points, so that other code can reach them
 * without holding a reference. InitializePresentation passes the instance fields through Pick into
 * the static fields of the same name, and ClearPresentation sets those back to null. A static
 * field is therefore null before the first step and after the second, and readers must allow for
 * it, as BaseActionController does when it wires the keys.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack;

/// <summary>The registry's entries for the presentation's scene controllers.</summary>
public sealed partial class ScriptManager
{
    /// <summary>
    /// Shared by the whole program, not tied to one ScriptManager instance. Several types are
    /// called just Controller, so the namespace in front tells them apart: Options.Controller and
    /// Options.Window.Controller are different classes.
    /// </summary>
    public static Options.Controller? optionsController;
    public static Options.Window.Controller? windowController;
    public static Input.Controller? inputController;
    public static UI.Menu.Controller? menuUIController;
    public static Visual.Stage.AdvancementController? stageAdvancementController;
    public static Visual.MainCamera.Controller? cameraController;
    public static Visual.Cursor.Controller? cursorController;
    public static Visual.Line.Controller? lineController;
    public static Visual.Indicator.Controller? indicatorController;
    public static Visual.DamageNumberController? damageNumberController;
    public static Visual.HealthBar.Controller? healthBarController;
    public static Visual.DuelHands.Controller? duelHandsController;
    public static Visual.FlipCoin.Controller? flipCoinController;
    public static Leaderboard.Controller? leaderboardController;

    /// <summary>
    /// The per-instance sources of the static fields above, matched by name with a leading
    /// underscore.
    /// </summary>
    public Options.Controller? _optionsController;
    public Options.Window.Controller? _windowController;
    public Input.Controller? _inputController;
    public UI.Menu.Controller? _menuUIController;
    public Visual.Stage.AdvancementController? _stageAdvancementController;
    public Visual.MainCamera.Controller? _cameraController;
    public Visual.Cursor.Controller? _cursorController;
    public Visual.Line.Controller? _lineController;
    public Visual.Indicator.Controller? _indicatorController;
    public Visual.DamageNumberController? _damageNumberController;
    public Visual.HealthBar.Controller? _healthBarController;
    public Visual.DuelHands.Controller? _duelHandsController;
    public Visual.FlipCoin.Controller? _flipCoinController;
    public Leaderboard.Controller? _leaderboardController;

    /// <summary>
    /// A new controller needs a line here as well as its two fields; without it the static field
    /// stays null.
    /// </summary>
    private void InitializePresentation()
    {
        optionsController = Pick(_optionsController);
        windowController = Pick(_windowController);
        inputController = Pick(_inputController);
        menuUIController = Pick(_menuUIController);
        stageAdvancementController = Pick(_stageAdvancementController);
        cameraController = Pick(_cameraController);
        cursorController = Pick(_cursorController);
        lineController = Pick(_lineController);
        indicatorController = Pick(_indicatorController);
        damageNumberController = Pick(_damageNumberController);
        healthBarController = Pick(_healthBarController);
        duelHandsController = Pick(_duelHandsController);
        flipCoinController = Pick(_flipCoinController);
        leaderboardController = Pick(_leaderboardController);
    }

    /// <summary>
    /// Must list the same fields as InitializePresentation. One left out would go on pointing at a
    /// controller of the old scene and keep it in memory.
    /// </summary>
    private static void ClearPresentation()
    {
        optionsController = null;
        windowController = null;
        inputController = null;
        menuUIController = null;
        stageAdvancementController = null;
        cameraController = null;
        cursorController = null;
        lineController = null;
        indicatorController = null;
        damageNumberController = null;
        healthBarController = null;
        duelHandsController = null;
        flipCoinController = null;
        leaderboardController = null;
    }
}
