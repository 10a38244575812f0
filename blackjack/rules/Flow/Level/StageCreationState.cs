using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Seats the level's gamblers and waits until every one of them is made.</summary>
public sealed class StageCreationState : IState
{
    public void Enter()
    {
    }

    public async Task Execute()
    {
        var level = ScriptManager.levelController!;
        await ScriptManager.stageController!.CreateStage(level.curLevel);
        await Delay.While(ScriptManager.gamblerCreateController!.CheckHasPendingCreation);
        level.levelStatus = LevelStatus.ReadyForPlay;
    }

    public void Exit()
    {
    }
}
