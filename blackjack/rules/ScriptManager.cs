/*
 * Holds one static reference per scene controller, so that the seats, the stage builder and the
 * touch buttons can reach each other without being wired together. Awake runs Initialize, which
 * fills each reference through Pick and then calls InitializePresentation; OnBeforeSceneLoad sets
 * the same references to null and calls ClearPresentation. The statics belong to the class and not
 * to the component, so they outlive the scene that filled them until one of these two methods runs
 * again. A new entry therefore needs four matching edits: the static, its underscore field, the
 * Pick line and the null line.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack;

/// <summary>
/// The card battler's static registry of scene controllers, through which the table rules and the presentation
/// reach each other. Filled in this order when its component is created, before the other table components.
/// </summary>
[ExecutionOrder(-5_000)]
public sealed partial class ScriptManager : Component
{
    /// <summary>
    /// Each static is null until Initialize has run, and stays null when Pick finds nothing.
    /// Callers decide what that means: ResetStage skips the coins when coinPoolSystem is null but
    /// dereferences combatController with "!", so a table without a combat controller fails there.
    /// </summary>
    public static Combat.Controller? combatController;
    public static Duel.Controller? duelController;
    public static Player.IActionController? actionController;
    public static Gambler.CreateController? gamblerCreateController;
    public static Seating.Controller? seatingController;
    public static Stage.Controller? stageController;
    public static Sound.ISoundController? soundController;
    public static Flow.Level.Controller? levelController;
    public static Card.Selection.Controller? selectionController;
    public static Card.PoolSystem? cardPoolSystem;
    public static Card.Dealing.Controller? dealingController;
    public static Hero.IHeroCreateController? heroCreateController;
    public static Hero.LocatingSystem? locatingSystem;
    public static Betting.Controller? bettingController;
    public static Visual.ITableVisuals? tableVisuals;
    /// <summary>
    /// Typed as an interface, so the search accepts whichever component implements it, such as
    /// PanelLookup. SetActiveToSeat uses it to show or hide the panel together with the seat.
    /// </summary>
    public static UI.IInGameController? inGameUIController;
    public static Blood.Gauge.Controller? bloodGaugeController;
    public static Blood.PoolSystem? bloodPoolSystem;
    public static Blood.Controller? bloodController;
    /// <summary>
    /// The type is the Test.Controller class, which does not implement ITestController, so an
    /// OffTestController in the scene cannot fill this entry.
    /// </summary>
    public static Test.Controller? testController;
    public static Flow.Round.Controller? roundController;
    public static Betting.Coin.PoolSystem? coinPoolSystem;
    public static Betting.Coin.Pocket.Controller? pocketController;
    public static Betting.Coin.Deployer.Controller? deployerController;
    public static Ability.IAbilityController? abilityController;
    public static Visual.IDuelGuides? duelGuides;
    public static Visual.Theme.IThemeController? themeController;
    public static Flow.Level.ILevelTransition? levelTransitionController;
    public static Flow.Level.IStageDisplay? stageDisplay;
    public static Flow.Level.IFinishPanel? finishPanel;

    /// <summary>
    /// The underscore fields are optional settings for the statics of the same name. One left null
    /// makes Initialize search for the component instead, and one assigned after Awake has no
    /// effect until Initialize runs again.
    /// </summary>
    public Combat.Controller? _combatController;
    public Duel.Controller? _duelController;
    public Player.IActionController? _actionController;
    public Gambler.CreateController? _gamblerCreateController;
    public Seating.Controller? _seatingController;
    public Stage.Controller? _stageController;
    public Sound.ISoundController? _soundController;
    public Flow.Level.Controller? _levelController;
    public Card.Selection.Controller? _selectionController;
    public Card.PoolSystem? _cardPoolSystem;
    public Card.Dealing.Controller? _dealingController;
    public Hero.IHeroCreateController? _heroCreateController;
    public Hero.LocatingSystem? _locatingSystem;
    public Betting.Controller? _bettingController;
    public Visual.ITableVisuals? _tableVisuals;
    public UI.IInGameController? _inGameUIController;
    public Blood.Gauge.Controller? _bloodGaugeController;
    public Blood.PoolSystem? _bloodPoolSystem;
    public Blood.Controller? _bloodController;
    public Test.Controller? _testController;
    public Flow.Round.Controller? _roundController;
    public Betting.Coin.PoolSystem? _coinPoolSystem;
    public Betting.Coin.Pocket.Controller? _pocketController;
    public Betting.Coin.Deployer.Controller? _deployerController;
    public Ability.IAbilityController? _abilityController;
    public Visual.IDuelGuides? _duelGuides;
    public Visual.Theme.IThemeController? _themeController;
    public Flow.Level.ILevelTransition? _levelTransitionController;
    public Flow.Level.IStageDisplay? _stageDisplay;
    public Flow.Level.IFinishPanel? _finishPanel;

    /// <summary>A set reference wins over the search of the loaded scenes.</summary>
    public void Initialize()
    {
        // Every line overwrites its static without looking at the old value. Running Initialize a
        // second time therefore follows the current scene, and turns an entry back to null if its
        // component can no longer be found.
        combatController = Pick(_combatController);
        duelController = Pick(_duelController);
        actionController = Pick(_actionController);
        gamblerCreateController = Pick(_gamblerCreateController);
        seatingController = Pick(_seatingController);
        stageController = Pick(_stageController);
        soundController = Pick(_soundController);
        levelController = Pick(_levelController);
        selectionController = Pick(_selectionController);
        cardPoolSystem = Pick(_cardPoolSystem);
        dealingController = Pick(_dealingController);
        heroCreateController = Pick(_heroCreateController);
        locatingSystem = Pick(_locatingSystem);
        bettingController = Pick(_bettingController);
        tableVisuals = Pick(_tableVisuals);
        inGameUIController = Pick(_inGameUIController);
        bloodGaugeController = Pick(_bloodGaugeController);
        bloodPoolSystem = Pick(_bloodPoolSystem);
        bloodController = Pick(_bloodController);
        testController = Pick(_testController);
        roundController = Pick(_roundController);
        coinPoolSystem = Pick(_coinPoolSystem);
        pocketController = Pick(_pocketController);
        deployerController = Pick(_deployerController);
        abilityController = Pick(_abilityController);
        duelGuides = Pick(_duelGuides);
        themeController = Pick(_themeController);
        levelTransitionController = Pick(_levelTransitionController);
        stageDisplay = Pick(_stageDisplay);
        finishPanel = Pick(_finishPanel);
        // Comes last, so the table references above are already in place when the presentation
        // side is set up.
        InitializePresentation();
    }

    /// <summary>Run once when the application starts, before the first scene loads.</summary>
    public static void OnBeforeSceneLoad()
    {
        // Statics last as long as the process, so without this reset a value left from an earlier
        // start would be visible until Awake fills the registry. An entry left out of this list
        // would keep its old object.
        combatController = null;
        duelController = null;
        actionController = null;
        gamblerCreateController = null;
        seatingController = null;
        stageController = null;
        soundController = null;
        levelController = null;
        selectionController = null;
        cardPoolSystem = null;
        dealingController = null;
        heroCreateController = null;
        locatingSystem = null;
        bettingController = null;
        tableVisuals = null;
        inGameUIController = null;
        bloodGaugeController = null;
        bloodPoolSystem = null;
        bloodController = null;
        testController = null;
        roundController = null;
        coinPoolSystem = null;
        pocketController = null;
        deployerController = null;
        abilityController = null;
        duelGuides = null;
        themeController = null;
        levelTransitionController = null;
        stageDisplay = null;
        finishPanel = null;
        ClearPresentation();
    }

    /// <summary>
    /// Awake together with the low execution order is what lets other table components read the
    /// registry in their own Awake.
    /// </summary>
    protected override void Awake() => Initialize();

    /// <summary>
    /// The "??" tests only for a null reference, so a field that is set skips the search
    /// altogether. The constraint is "class" and not Component because several entries are
    /// interfaces. With several matching components, the first one the search returns is used.
    /// </summary>
    private static T? Pick<T>(T? setting) where T : class => setting ?? GameObject.FindFirstOfType<T>();
}
