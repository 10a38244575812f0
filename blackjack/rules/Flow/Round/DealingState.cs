/*
 * Switches between dealing and collecting on successive runs. Execute acts on dealingCase and Exit
 * flips it, so the same instance must be used for both halves of a round.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>Deals the opening cards when they are in, collects them when they are out.</summary>
public sealed class DealingState : IState
{
    public const int HideHandValuesMs = 400;

    public enum DealingCase
    {
        Dealt = 0,
        Collected = 1,
    }

    /// <summary>
    /// Tells where the cards are now, not what the next run does: Collected leads to a deal, Dealt
    /// to collecting.
    /// </summary>
    public DealingCase dealingCase = DealingCase.Collected;

    public void Enter()
    {
    }

    public async Task Execute()
    {
        var dealing = ScriptManager.dealingController!;
        var ui = ScriptManager.inGameUIController;
        switch (dealingCase)
        {
            case DealingCase.Collected:
                ui?.SetVisibleAllHandValueTexts(true);
                await dealing.DealTheFirstTwoCards();
                // Not awaited, so the round moves on while the hand values stay visible for
                // another 400 ms.
                HideHandValuesLater().Forget("Hiding the hand values");
                break;
            case DealingCase.Dealt:
                await dealing.CollectCardsFromAllGamblers();
                break;
            default:
                throw new InvalidOperationException($"Unmatched dealing case {dealingCase}.");
        }
    }

    /// <summary>
    /// Starting from Collected, the first run deals and leaves Dealt; the second collects and
    /// leaves Collected again.
    /// </summary>
    public void Exit() => dealingCase = dealingCase switch
    {
        DealingCase.Collected => DealingCase.Dealt,
        DealingCase.Dealt => DealingCase.Collected,
        _ => throw new InvalidOperationException($"Unmatched dealing case {dealingCase}."),
    };

    private static async Task HideHandValuesLater()
    {
        await Delay.Milliseconds(HideHandValuesMs);
        ScriptManager.inGameUIController?.SetVisibleAllHandValueTexts(false);
    }
}
