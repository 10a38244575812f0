/*
 * Fills in the duel results that combat later acts on. DuelTheGamblers has both sides evaluate
 * themselves, and a drawn pair gets new results from the coin flip, written back through
 * SetGamblerDuelResult.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Visual.FlipCoin;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Duel;

/// <summary>Turns the hands of one seat order into the two gamblers' duel results.</summary>
public sealed class Controller : Component
{
    public void DuelTheGamblers(Gambler.Controller? allyGambler, Gambler.Controller? enemyGambler)
    {
        // Both rivals are linked before either side is evaluated, so neither works with the rival
        // of an earlier duel. A missing opponent is passed on as null.
        allyGambler?.duelSystem.SetRivalGambler(enemyGambler);
        enemyGambler?.duelSystem.SetRivalGambler(allyGambler);
        allyGambler?.duelSystem.EvaluateDuelResult();
        enemyGambler?.duelSystem.EvaluateDuelResult();
    }

    public bool HasPendingGamblerInTeam(Team team)
    {
        foreach (var seat in ScriptManager.seatingController!.GetSeatsByTeam(team))
        {
            // Empty seats and dead gamblers are passed over, so they cannot keep a team pending.
            if (seat.gambler is { IsAlive: true } gambler && gambler.duelSystem.duelResult == DuelResult.Pending)
            {
                return true;
            }
        }
        return false;
    }

    public void SetGamblerDuelResult(Gambler.Controller gamblerController, DuelResult duelResult) =>
        gamblerController.duelSystem.duelResult = duelResult;

    public DuelResult GetDuelResultByFlipCoin(Gambler.Controller gamblerController, FlipResult flipResult) =>
        DuelRules.ByFlipCoin(gamblerController.seat.team, flipResult, gamblerController.handSystem.HasBlackJack());
}
