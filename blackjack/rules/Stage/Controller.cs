using Quorvex.Engine;

namespace Quorvex.BlackJack.Stage;

/// <summary>Builds and tears down a stage's line-up; entry n of <see cref="allStageDatas"/> is level n.</summary>
public sealed class Controller : Component
{
    public Data[] allStageDatas = [];
    public Data? curStageData;

    /// <summary>Returns when every entry is handled; the gamblers may still be under construction.</summary>
    public async Task CreateStage(int stageNum)
    {
        var data = allStageDatas[stageNum];
        if (data.TeamWithoutKing() is { } team)
        {
            throw new InvalidOperationException($"Stage {stageNum} has no {team} king on the Middle seat, so its level could never end.");
        }
        curStageData = data;
        var creator = ScriptManager.gamblerCreateController!;
        foreach (var entry in (Gambler.Data[])[.. data.enemyDatas, .. data.allyDatas])
        {
            ScriptManager.seatingController!.SetActiveToSeat(entry.team, entry.order, entry.isActive);
            if (entry.isActive)
            {
                creator.AddCreationToQueue(entry, entry.team, entry.order).Forget("Gambler creation");
                await Delay.NextFrame();
            }
        }
    }

    /// <summary>Lets the coin flows of the old level end, destroys its gamblers, empties the bowls and takes every coin back.</summary>
    public async Task ResetStage()
    {
        var pool = ScriptManager.coinPoolSystem;
        if (pool is not null)
        {
            await pool.WaitForCoinFlows();
        }
        var creator = ScriptManager.gamblerCreateController!;
        foreach (var gambler in creator.createdGamblers.ToArray())
        {
            gambler.ResetDestroy();
            await Delay.NextFrame();
        }
        creator.createdGamblers.Clear();
        ScriptManager.pocketController?.ClearPockets();
        if (pool is not null)
        {
            await pool.ReturnAllCoins();
        }
        ScriptManager.roundController?.ResetDealingCase();
        ScriptManager.combatController!.defeatedKing = (ScriptManager.combatController.defeatedKing.team, false);
    }
}
