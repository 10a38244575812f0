using Quorvex.BlackJack.Visual.Theme;
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>
/// The level's presentation until its own parts exist: the transition waits and then prepares and starts the level,
/// the theme hands the scene's bowls to the pocket, the stage display and the finish panel log.
/// </summary>
public sealed class StandInLevelPresentation : Component, ILevelTransition, IStageDisplay, IFinishPanel, IThemeController
{
    public const int TransitionDelayMs = 2000;

    public Transform? allyBowl;
    public Transform? enemyBowl;

    public bool finishPanelOpened { get; private set; }

    public async Task StartTransition(Func<Task> createAction, Func<Task> startAction, LevelResult result)
    {
        Log.Info(result == LevelResult.Win ? "<color=green>Level won</color>" : "<color=red>Level lost</color>");
        await Delay.Milliseconds(TransitionDelayMs);
        await createAction();
        await startAction();
    }

    public Task UseThemeByStage(int stage)
    {
        if (allyBowl is not null && enemyBowl is not null)
        {
            ScriptManager.pocketController?.AssignBowlPockets(allyBowl, enemyBowl);
        }
        return Task.CompletedTask;
    }

    public void Initialize(int health, int level) => Log.Info($"Level {level}, lives {health}");

    public void BackToPreviousStage(int level)
    {
    }

    public void AdvanceToNextStage(int level)
    {
    }

    public void RefillHealth()
    {
    }

    public void ReduceHealth(int health)
    {
    }

    public void OpenFinishPanel()
    {
        finishPanelOpened = true;
        Log.Info("<color=yellow>Every level won</color>");
    }
}
