/*
 * Changes two static settings of the card selection, so the new limits hold for every hand until
 * Reset restores the defaults. Use raises them first, then opens the closed cards and deals one
 * more to each player. Tickets rest on the enemy numbers alone, as there is no ally table.
 */
using Quorvex.Engine;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Ability;

/// <summary>The blackjack value becomes 31 with three cards for the round; the closed cards open and a third card is dealt.</summary>
public sealed class RaiseBJLimit : BaseSystem
{
    public const int OpenSpacingMs = 200;

    private static readonly int[] EnemyTable = [0, 0, 0, 0, 0, 2, 2, 2, 4, 6];

    public readonly int thisBJValue = 31;
    public readonly int thisDoubleCardCount = 3;

    public override AbilityType abilityType => AbilityType.RaiseBJLimit;

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override async Task Use()
    {
        // Set before any card opens or is dealt, so code that reads the limit during those steps
        // already sees 31. LookNextCard compares against the same value.
        SetBlackjackValue(thisBJValue);
        SetDoubleCardCount(thisDoubleCardCount);
        await OpenClosedCards();
        await DealOneCardToAllPlayers();
    }

    /// <summary>
    /// Needed after each use: the settings are static and would otherwise carry over into later
    /// rounds.
    /// </summary>
    public override void Reset()
    {
        SetBlackjackValue(Selection.DefaultBlackjackValue);
        SetDoubleCardCount(Selection.DefaultDoubleCardCount);
    }

    public static void SetBlackjackValue(int value) => Selection.SetBlackjackValue(value);

    public static void SetDoubleCardCount(int count) => Selection.SetDoubleCardCount(count);

    /// <summary>Ally 0, enemy 0, ally 1, …: each opening starts on its own, 200 ms after the previous.</summary>
    public async Task OpenClosedCards()
    {
        var selection = ScriptManager.selectionController!;
        foreach (var gambler in seatingController.GetAllSeatingGamblers())
        {
            if (gambler is null)
            {
                continue;
            }
            selection.OpenClosedCars(gambler).Forget("Opening the closed cards");
            // Also runs after the last opening, so dealing begins 200 ms after that opening
            // started, not when it has finished.
            await Delay.Milliseconds(OpenSpacingMs);
        }
    }

    public Task DealOneCardToAllPlayers() => dealingController.DealOneCardToAllPlayers(false, false);
}
