namespace Quorvex.BlackJack.Flow.Level;

/// <summary>A fresh stop token, the gauge emptied only on the way to the next level, the ability in force undone, the table cleared.</summary>
public sealed class ResetLevelState : IState
{
    private Controller? levelController;
    private Stage.Controller? stageController;
    private Blood.Gauge.Controller? bloodGaugeController;

    public void Enter()
    {
        levelController ??= ScriptManager.levelController;
        stageController ??= ScriptManager.stageController;
        bloodGaugeController ??= ScriptManager.bloodGaugeController;
        levelController!.DisposeStopToken();
        levelController.CreateStopTokenSource();
    }

    public async Task Execute()
    {
        if (levelController!.curPreparingLevelType == LevelType.Next)
        {
            bloodGaugeController?.ResetGauge();
        }
        ScriptManager.roundController?.ResetAbilities();
        await stageController!.ResetStage();
        levelController.levelStatus = LevelStatus.NotReady;
    }

    public void Exit()
    {
    }
}
