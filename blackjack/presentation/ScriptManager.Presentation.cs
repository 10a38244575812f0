using Quorvex.Engine;

namespace Quorvex.BlackJack;

/// <summary>The registry's entries for the presentation's scene controllers.</summary>
public sealed partial class ScriptManager
{
    public static Options.Controller? optionsController;
    public static Options.Window.Controller? windowController;
    public static Input.Controller? inputController;
    public static UI.Menu.Controller? menuUIController;
    public static Visual.Stage.AdvancementController? stageAdvancementController;
    public static Visual.MainCamera.Controller? cameraController;
    public static Visual.Cursor.Controller? cursorController;

    public Options.Controller? _optionsController;
    public Options.Window.Controller? _windowController;
    public Input.Controller? _inputController;
    public UI.Menu.Controller? _menuUIController;
    public Visual.Stage.AdvancementController? _stageAdvancementController;
    public Visual.MainCamera.Controller? _cameraController;
    public Visual.Cursor.Controller? _cursorController;

    private void InitializePresentation()
    {
        optionsController = Pick(_optionsController);
        windowController = Pick(_windowController);
        inputController = Pick(_inputController);
        menuUIController = Pick(_menuUIController);
        stageAdvancementController = Pick(_stageAdvancementController);
        cameraController = Pick(_cameraController);
        cursorController = Pick(_cursorController);
    }

    private static void ClearPresentation()
    {
        optionsController = null;
        windowController = null;
        inputController = null;
        menuUIController = null;
        stageAdvancementController = null;
        cameraController = null;
        cursorController = null;
    }
}
