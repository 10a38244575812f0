/*
 * Plays one seat order per run: Enter picks the gamblers, Execute plays the ally hand, then the
 * enemy hand, and settles the result. Exit moves curDuelOrder on, so one instance run repeatedly
 * walks through SeatOrders.Duels, and a new instance begins at the first order. Either side may be
 * missing; the duel is skipped only when both are.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>One duel of the seat order at <see cref="curDuelOrder"/>: both hands, the result, the combat and the claims.</summary>
public sealed class DuelState : IState
{
    public const int AfterHandMs = 250;

    public Gambler.Controller? allyGambler;
    public Gambler.Controller? enemyGambler;
    public int curDuelOrder;

    public void Enter()
    {
        var seating = ScriptManager.seatingController!;
        var order = SeatOrders.Duels[curDuelOrder];
        allyGambler = seating.GetSeat(Team.Ally, order)?.gambler;
        enemyGambler = seating.GetSeat(Team.Enemy, order)?.gambler;
    }

    public async Task Execute()
    {
        // Local copies keep the same pair through all the awaits, whatever happens to the fields.
        var (ally, enemy) = (allyGambler, enemyGambler);
        if (ally is null && enemy is null)
        {
            return;
        }
        SetDuelUIs(ally, enemy, true);
        var guides = ScriptManager.duelGuides;
        var selection = ScriptManager.selectionController!;
        if (ally is not null)
        {
            guides?.ShowIndicator(ally);
            guides?.ShowLine(null, ally, Team.Enemy, enemy);
            await selection.PlayTheAllyHand(ally, enemy);
            await Delay.Milliseconds(AfterHandMs);
            guides?.CloseIndicator();
            guides?.CloseLine();
        }
        if (enemy is not null)
        {
            guides?.ShowLine(null, enemy, Team.Ally, ally);
            await selection.PlayTheEnemyHand(enemy, ally);
            await Delay.Milliseconds(AfterHandMs);
            guides?.CloseLine();
        }
        // Reached with one side null as well. The duel is settled before the combat, and the
        // combat is awaited so that coins are claimed only after it has ended.
        ScriptManager.duelController!.DuelTheGamblers(ally, enemy);
        await ScriptManager.combatController!.CombatTheGamblers(ally, enemy);
        ScriptManager.bettingController!.ClaimCoinsOfGamblers(ally, enemy);
        SetDuelUIs(ally, enemy, false);
    }

    /// <summary>
    /// Moves on after an empty pair too, so the next run takes a new order. The index is not
    /// wrapped: a run past the end of Duels would fail in Enter.
    /// </summary>
    public void Exit() => curDuelOrder++;

    /// <summary>An empty side shows its king's panel instead.</summary>
    private static void SetDuelUIs(Gambler.Controller? ally, Gambler.Controller? enemy, bool visible)
    {
        // If the fallback Middle seat is empty too, that side is left alone.
        var seating = ScriptManager.seatingController!;
        (ally ?? seating.GetSeat(Team.Ally, Order.Middle)?.gambler)?.uiSystem?.SetUIVisibility(visible, true, true, true);
        (enemy ?? seating.GetSeat(Team.Enemy, Order.Middle)?.gambler)?.uiSystem?.SetUIVisibility(visible, true, true, true);
    }
}
