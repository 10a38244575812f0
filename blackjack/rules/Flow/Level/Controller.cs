using Quorvex.BlackJack.Flow.Level;
using Quorvex.Engine;
using Quorvex.Engine.Storage;
using R3;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>
/// Prepares a level in four steps (reset, theme, stage, round cycle), runs its rounds until a king dies, and moves
/// the stored progress on: a win to the next level, a loss to a replay while lives remain, else one level back.
/// </summary>
public sealed class Controller : Component, ILevelController, ILevelFlow
{
    public const string LEVEL = "CurrentLevel";
    public const string HEALTH = "CurrentHealth";
    public const int maxHealth = 3;
    public const int MaxLevel = 60;
    public const int FinishPanelDelayMs = 2500;

    public readonly ReactiveCommand OnLoseLevel = new();
    public readonly ReactiveCommand OnWinLevel = new();
    public LevelStatus levelStatus { get; set; } = LevelStatus.NotReady;
    public LevelType curPreparingLevelType = LevelType.Current;
    private StateContext? levelStateContext;
    private ResetLevelState? resetLevelState;
    private ThemeCreationState? themeCreationState;
    private StageCreationState? stageCreationState;
    private RoundCycleState? roundCycleState;
    private CancellationTokenSource? stopTokenSource = new();

    Observable<Unit> ILevelController.OnWinLevel => OnWinLevel;

    Observable<Unit> ILevelController.OnLoseLevel => OnLoseLevel;

    /// <summary>
    /// The stored level, read and written within 1 .. 60, so a foreign value cannot break a stage lookup; written
    /// through at once, so a killed program resumes at the level it reached.
    /// </summary>
    public int curLevel
    {
        get => UserData.Preferences.GetInt(LEVEL, 1, 1, GetMaxLevel());
        set => StoreProgress(LEVEL, Math.Clamp(value, 1, GetMaxLevel()));
    }

    /// <summary>The stored lives, read within 1 .. 3, so a foreign value cannot give endless replays; written through at once.</summary>
    public int curHealth
    {
        get => UserData.Preferences.GetInt(HEALTH, maxHealth, 1, maxHealth);
        set => StoreProgress(HEALTH, value);
    }

    private StateContext context => levelStateContext ??= new StateContext();

    private static IStageDisplay? display => ScriptManager.stageDisplay;

    protected override void Start()
    {
        display?.Initialize(curHealth, curLevel);
        UseThemeByLevel().Forget("The stored level's theme");
    }

    public async Task PrepareLevel(LevelType levelType)
    {
        // The level that just ended may still be playing out its last round.
        await Delay.Until(() => roundCycleState is not { isRunning: true });
        switch (levelType)
        {
            case LevelType.Current:
                curLevel = ScriptManager.testController?.CanUseTestLevel() == true ? ScriptManager.testController.GetTestLevel() : curLevel;
                display?.Initialize(curHealth, curLevel);
                break;
            case LevelType.Previous:
                display?.BackToPreviousStage(curLevel);
                display?.RefillHealth();
                curHealth = maxHealth;
                curLevel--;
                break;
            case LevelType.Restart:
                display?.ReduceHealth(curHealth);
                curHealth--;
                break;
            case LevelType.Next:
                display?.AdvanceToNextStage(curLevel);
                display?.RefillHealth();
                curHealth = maxHealth;
                curLevel++;
                break;
            default:
                throw new InvalidOperationException($"Unmatched level type {levelType}.");
        }
        curPreparingLevelType = levelType;
        await ResetLevel();
        await UseThemeByLevel();
        await CreateCurrentStage();
    }

    public Task StartRoundCycle() => context.Run(roundCycleState ??= new RoundCycleState());

    public Task ResetLevel() => context.Run(resetLevelState ??= new ResetLevelState());

    public Task UseThemeByLevel() => context.Run(themeCreationState ??= new ThemeCreationState());

    public Task CreateCurrentStage() => context.Run(stageCreationState ??= new StageCreationState());

    /// <summary>Started by the king's death; runs on by itself.</summary>
    public void RecreateLevel() => RecreateLevelAsync().Forget("Recreating the level");

    public async Task RecreateLevelAsync()
    {
        var transition = ScriptManager.levelTransitionController!;
        switch (GetCurrentLevelResult())
        {
            case LevelResult.Lose:
                OnLoseLevel.Execute(Unit.Default);
                var replay = curHealth == 1 ? LevelType.Previous : LevelType.Restart;
                await transition.StartTransition(() => PrepareLevel(replay), StartRoundCycle, LevelResult.Lose);
                break;
            case LevelResult.Win:
                OnWinLevel.Execute(Unit.Default);
                if (curLevel + 1 > GetMaxLevel())
                {
                    await Delay.Milliseconds(FinishPanelDelayMs);
                    ScriptManager.finishPanel?.OpenFinishPanel();
                }
                else
                {
                    await transition.StartTransition(() => PrepareLevel(LevelType.Next), StartRoundCycle, LevelResult.Win);
                }
                break;
            case LevelResult.Undecided:
                break;
        }
    }

    public int GetRoundNumber() => roundCycleState?.roundNumber ?? 0;

    public int GetMaxLevel() => MaxLevel;

    public CancellationToken GetStopToken() => stopTokenSource?.Token ?? new CancellationToken(true);

    public bool IsStoppedLevel() => stopTokenSource?.IsCancellationRequested ?? true;

    public void CancelStopToken() => stopTokenSource?.Cancel();

    public void CreateStopTokenSource() => stopTokenSource = new CancellationTokenSource();

    /// <summary>Cancels before disposing, so no flow is left holding a live token of a closed level.</summary>
    public void DisposeStopToken()
    {
        if (stopTokenSource is null)
        {
            return;
        }
        stopTokenSource.Cancel();
        stopTokenSource.Dispose();
        stopTokenSource = null;
    }

    public LevelType GetPreparingLevelType() => curPreparingLevelType;

    private static void StoreProgress(string key, int value)
    {
        UserData.Preferences.SetInt(key, value);
        UserData.Preferences.Save();
    }

    internal LevelResult GetCurrentLevelResult()
    {
        var (team, defeated) = ScriptManager.combatController!.defeatedKing;
        return !defeated ? LevelResult.Undecided : team == Team.Enemy ? LevelResult.Win : LevelResult.Lose;
    }

    /// <summary>Developer action: plays the given level without touching the lives.</summary>
    public async Task TestLevel(int levelNumber)
    {
        curLevel = levelNumber;
        await ResetLevel();
        await UseThemeByLevel();
        await CreateCurrentStage();
        StartRoundCycle().Forget("Test level round cycle");
    }

    protected override void OnDestroy()
    {
        DisposeStopToken();
        OnLoseLevel.Dispose();
        OnWinLevel.Dispose();
    }
}
