/*
 * Resolves one seat pair into at most one attack. CombatTheGamblers reads the results stored on
 * both duel systems, so the duel has to be evaluated first. A draw is settled by a coin flip that
 * overwrites both stored results, then damage is computed and the side with a win or blackjack
 * strikes. The miss rates are static and so shared by all instances, while defeatedKing is what
 * the level controller reads to tell a won level from a lost one.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Combat;

/// <summary>Turns a decided duel into one attack: the coin flip of a draw, the damage and who strikes.</summary>
public sealed class Controller : Component
{
    public const int ResultTextDelayMs = 350;
    public const int FlipDelayMs = 1000;
    public const int FlipTextDelayMs = 250;

    private static (int ally, int enemy) attackMissRates;

    /// <summary>
    /// While isKing is false the team carries no meaning: GetCurrentLevelResult answers Undecided
    /// whatever it holds.
    /// </summary>
    public (Team team, bool isKing) defeatedKing = (Team.Ally, false);

    public async Task CombatTheGamblers(Gambler.Controller? allyGambler, Gambler.Controller? enemyGambler)
    {
        if (allyGambler is null || enemyGambler is null)
        {
            return;
        }
        var allyResult = allyGambler.duelSystem.duelResult;
        var enemyResult = enemyGambler.duelSystem.duelResult;
        ScriptManager.tableVisuals?.ShowDuelResult(allyGambler, allyResult);
        await Delay.Milliseconds(ResultTextDelayMs);
        // Both results are replaced before the damage is computed, so a settled draw counts as a
        // win, blackjack or loss.
        if (allyResult == DuelResult.Draw)
        {
            (allyResult, enemyResult) = await ChoseRandomWinner(allyGambler, enemyGambler);
        }
        var allyDamage = allyGambler.combatSystem.GetTotalDamage(allyResult);
        var enemyDamage = enemyGambler.combatSystem.GetTotalDamage(enemyResult);
        if (CanAttack(allyResult))
        {
            allyGambler.combatSystem.Attack(enemyGambler.combatSystem, allyDamage, attackMissRates.ally);
        }
        else if (CanAttack(enemyResult))
        {
            enemyGambler.combatSystem.Attack(allyGambler.combatSystem, enemyDamage, attackMissRates.enemy);
        }
    }

    public async Task<(DuelResult ally, DuelResult enemy)> ChoseRandomWinner(Gambler.Controller allyGambler, Gambler.Controller enemyGambler)
    {
        var visuals = ScriptManager.tableVisuals!;
        var duel = ScriptManager.duelController!;
        // One flip serves both sides, so exactly one wins: Star gives the ally Win or BlackJack
        // and the enemy Lose.
        var flip = visuals.DrawFlipResult();
        var results = (duel.GetDuelResultByFlipCoin(allyGambler, flip), duel.GetDuelResultByFlipCoin(enemyGambler, flip));
        duel.SetGamblerDuelResult(allyGambler, results.Item1);
        duel.SetGamblerDuelResult(enemyGambler, results.Item2);
        visuals.PlayFlipCoin(allyGambler, enemyGambler, flip);
        await Delay.Milliseconds(FlipDelayMs);
        visuals.ShowDuelResult(allyGambler, results.Item1);
        await Delay.Milliseconds(FlipTextDelayMs);
        return results;
    }

    public static bool CanAttack(DuelResult duelResult) => duelResult is DuelResult.Win or DuelResult.BlackJack;

    /// <summary>
    /// Reaching exactly 0 counts as death: 30 health and 30 damage returns true, unless the gambler
    /// is immortal.
    /// </summary>
    public static bool CheckWillGamblerDie(CombatSystem combatSystem, int takenDamage) =>
        !combatSystem.isImmortal && combatSystem.GetHealth() - takenDamage <= 0;

    public int GetDefeatedQueenCountInTeam(Team team)
    {
        var count = 0;
        foreach (var gambler in ScriptManager.seatingController!.GetLastSeatedGamblersByTeam(team))
        {
            // The middle seat is left out, so a dead king does not raise the count.
            if (gambler is not null && gambler.seat.order != Order.Middle && gambler.combatSystem.isDead)
            {
                count++;
            }
        }
        return count;
    }

    public bool IsKingDefeated() => defeatedKing.isKing;

    public static void SetAttackMissRates(int ally, int enemy) => attackMissRates = (ally, enemy);

    public static (int ally, int enemy) GetAttackMissRate() => attackMissRates;
}
