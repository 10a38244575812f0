/*
 * Looks at one seat order per run for a gambler whose duel result is still Pending and sends it
 * against the gambler in the rival team's Middle seat. Enter finds the candidate, Execute settles
 * duel, combat and claim, and Exit clears the candidate and advances the scan.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>A gambler left without a rival fights the rival king; the scan goes in duel order.</summary>
public sealed class PendingDuelState : IState
{
    public const int AfterMeleeMs = 2000;
    public const int AfterRangedMs = 1500;

    public Gambler.Controller? pendingGambler;
    public int curScanIndex;

    public void Enter()
    {
        var seating = ScriptManager.seatingController!;
        var order = SeatOrders.Duels[curScanIndex];
        var ally = seating.GetSeat(Team.Ally, order)?.gambler;
        var enemy = seating.GetSeat(Team.Enemy, order)?.gambler;
        // A run handles one gambler, and the ally comes first if both are pending. An empty seat
        // yields null, which does not equal Pending.
        pendingGambler = IsPending(ally) ? ally : IsPending(enemy) ? enemy : null;
    }

    public async Task Execute()
    {
        if (pendingGambler is not { } pending)
        {
            return;
        }
        var seating = ScriptManager.seatingController!;
        // The duel and combat calls take the ally side first, so the pair is sorted by team. For a
        // pending enemy, allySide is the ally Middle gambler, enemySide is the pending one, and
        // other equals allySide.
        var pendingIsAlly = pending.seat.team == Team.Ally;
        var allySide = pendingIsAlly ? pending : seating.GetSeat(Team.Ally, Order.Middle)?.gambler;
        var enemySide = pendingIsAlly ? seating.GetSeat(Team.Enemy, Order.Middle)?.gambler : pending;
        var other = pendingIsAlly ? enemySide : allySide;
        var guides = ScriptManager.duelGuides;
        guides?.ShowLine(null, pending, null, other);
        ScriptManager.duelController!.DuelTheGamblers(allySide, enemySide);
        await ScriptManager.combatController!.CombatTheGamblers(allySide, enemySide);
        ScriptManager.bettingController!.ClaimCoinsOfPendingGambler(pending);
        // The result is read after the new duel. If it does not let the pending gambler attack,
        // the rival counts as the attacker; with no attacker or hero controller the wait falls
        // back to melee, 2000 ms.
        var attacker = Combat.Controller.CanAttack(pending.duelSystem.duelResult) ? pending : other;
        await Delay.Milliseconds(WaitAfterAttack(attacker?.heroSystem.heroController?.lastAttackKind ?? AttackType.Melee));
        guides?.CloseLine();
    }

    public void Exit()
    {
        pendingGambler = null;
        curScanIndex++;
    }

    public static int WaitAfterAttack(AttackType attackType) => attackType switch
    {
        AttackType.Melee => AfterMeleeMs,
        AttackType.Ranged => AfterRangedMs,
        _ => throw new InvalidOperationException($"Unmatched attack type {attackType}."),
    };

    private static bool IsPending(Gambler.Controller? gambler) => gambler?.duelSystem.duelResult == DuelResult.Pending;
}
