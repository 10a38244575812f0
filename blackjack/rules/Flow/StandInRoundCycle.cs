/*
 * Plays a reduced round loop of its own: Play seats the level, then repeats deal, duels and
 * collecting until the stop token is cancelled. It has no bets, abilities or pending duels. The
 * token is read once, after the stage is ready, and passed down, so all rounds of one Play share
 * it.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow;

/// <summary>
/// Seats the stored level and plays rounds of dealing, the five duels and collecting until a king dies;
/// the round and level flows replace it.
/// </summary>
public sealed class StandInRoundCycle : Component
{
    public const int RoundPauseMs = 500;

    public int level = 1;
    /// <summary>
    /// Read only in Start; changing it later neither starts nor stops the loop.
    /// </summary>
    public bool autoPlay = true;

    public int roundNumber { get; private set; }

    protected override void Start()
    {
        if (autoPlay)
        {
            Play().Forget("Round cycle");
        }
    }

    public async Task Play()
    {
        await PrepareStage();
        var stop = ScriptManager.levelController!.GetStopToken();
        while (!stop.IsCancellationRequested)
        {
            // Cancellation during the duels skips collecting the cards; it is caught here so that
            // the loop ends through its own condition after the pause.
            try
            {
                await PlayRound(stop);
            }
            catch (OperationCanceledException)
            {
            }
            await Delay.Milliseconds(RoundPauseMs);
        }
    }

    public async Task PrepareStage()
    {
        await ScriptManager.stageController!.CreateStage(level);
        // The duels read gamblers from the seats, so play waits until no creation is pending.
        await Delay.While(ScriptManager.gamblerCreateController!.CheckHasPendingCreation);
    }

    public async Task PlayRound(CancellationToken stop)
    {
        roundNumber++;
        await ScriptManager.dealingController!.DealTheFirstTwoCards();
        await PlayDuels(stop);
        await ScriptManager.dealingController.CollectCardsFromAllGamblers();
    }

    public async Task PlayDuels(CancellationToken stop)
    {
        var seating = ScriptManager.seatingController!;
        var selection = ScriptManager.selectionController!;
        foreach (var order in SeatOrders.Duels)
        {
            // Checked before each order, even one with both seats empty, so no further duel starts
            // after a stop.
            stop.ThrowIfCancellationRequested();
            var ally = seating.GetSeat(Team.Ally, order)?.gambler;
            var enemy = seating.GetSeat(Team.Enemy, order)?.gambler;
            if (ally is null && enemy is null)
            {
                continue;
            }
            if (ally is not null)
            {
                await selection.PlayTheAllyHand(ally, enemy);
            }
            if (enemy is not null)
            {
                await selection.PlayTheEnemyHand(enemy, ally);
            }
            ScriptManager.duelController!.DuelTheGamblers(ally, enemy);
            await ScriptManager.combatController!.CombatTheGamblers(ally, enemy);
            // Skipped orders add no pause: three orders with gamblers add 3 × 1500 = 4500 ms to
            // the round.
            await Delay.Milliseconds(1500, stop);
        }
    }
}
