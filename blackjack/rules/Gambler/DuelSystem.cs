/*
 * Judges this gambler's hand against the rival's and keeps the result for the round.
 * SetRivalGambler has to come before EvaluateDuelResult, and the latter must be called again after
 * either hand changes, as the result is stored and not recomputed on reading.
 */
using Quorvex.Engine;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Gambler;

/// <summary>A gambler's duel result and rival of this round.</summary>
public sealed class DuelSystem : Component
{
    public DuelResult duelResult;
    public Controller? rivalGambler;
    private Controller? _thisGambler;

    public Controller thisGambler => _thisGambler ??= GetComponent<Controller>()!;

    public void SetRivalGambler(Controller? rivalGambler) => this.rivalGambler = rivalGambler;

    /// <summary>
    /// Without a rival the result is Pending and no hand is read.
    /// </summary>
    public void EvaluateDuelResult() =>
        duelResult = rivalGambler is null ? DuelResult.Pending : CalculateDuelResult(thisGambler.handSystem, rivalGambler.handSystem);

    /// <summary>
    /// Static and free of stored state: swapping the two hands gives the result from the rival's
    /// side.
    /// </summary>
    public static DuelResult CalculateDuelResult(HandSystem thisHandSystem, HandSystem rivalHandSystem) =>
        Duel.DuelRules.Compare(
            thisHandSystem.HasBlackJack(),
            rivalHandSystem.HasBlackJack(),
            thisHandSystem.GetTotalValueOfHand(true),
            rivalHandSystem.GetTotalValueOfHand(true),
            Selection.blackjackValue);
}
