using Quorvex.BlackJack.Flow.Level;
using Quorvex.Engine;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>The card battler's main menu over the table, open when the scene starts.</summary>
public sealed class Controller : Component, Flow.Level.IFinishPanel
{
    public FinishElements finishElems = new();
    public MenuElements menuElems = new();
    public OptionsElements optionsElems = new();

    private ILevelFlow? _levelFlow;

    public AnimationSystem animSystem { get; private set; } = null!;

    public BinderSystem binderSystem { get; private set; } = null!;

    public FunctionSystem functionSystem { get; private set; } = null!;

    public MenuState menuState { get; set; } = MenuState.Open;

    public OptionsState optionsState { get; set; } = OptionsState.Close;

    public LanguagesState languagesState { get; set; } = LanguagesState.Hide;

    /// <summary>The registry's level flow unless one is set.</summary>
    public ILevelFlow? levelFlow
    {
        get => _levelFlow ?? ScriptManager.levelController as ILevelFlow;
        set => _levelFlow = value;
    }

    /// <summary>After the last level: the end panel over everything, with the menu's audio.</summary>
    public void OpenFinishPanel()
    {
        ScriptManager.inputController?.SetEnableActions(false);
        ScriptManager.optionsController?.soundSystem.HandleAudioOnPlayState(false);
        animSystem.OpenFinishPanel();
    }

    protected override void Start()
    {
        ScriptManager.menuUIController ??= this;
        animSystem = new AnimationSystem();
        binderSystem = new BinderSystem();
        functionSystem = new FunctionSystem();
        binderSystem.Bind(this, functionSystem);
        ScriptManager.inputController?.SetEnableActions(false);
    }
}
