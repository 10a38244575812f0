/*
 * Opens the enemy hands one after another through the selection controller, without waiting for
 * each to finish. Tickets depend only on which seats are filled on both sides, not on the cards.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>The enemies' closed cards turn face up; they stay open.</summary>
public sealed class OpenCards : BaseSystem
{
    public const int OpenSpacingMs = 200;
    public const int PairTickets = 2;
    public const int KingPairTickets = 3;

    public override AbilityType abilityType => AbilityType.OpenCards;

    public override int GetLotteryTicketCount()
    {
        var values = GetAllHandValues();
        var tickets = 0;
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            // Both seats of the same order need a hand value. The king pair and two others give 3
            // + 2 + 2 = 7 before the clamp.
            if (values.allies[order].HasValue && values.enemies[order].HasValue)
            {
                tickets += order == KingOrder ? KingPairTickets : PairTickets;
            }
        }
        return ClampTicketCount(tickets);
    }

    public override Task Use() => OpenClosedCards();

    public async Task OpenClosedCards()
    {
        var selection = ScriptManager.selectionController!;
        foreach (var gambler in seatingController.GetSeatingGamblersByTeam(Team.Enemy))
        {
            if (gambler is null)
            {
                continue;
            }
            // Only the starts are spaced: three enemies open at 0, 200 and 400 ms, and the method
            // ends at about 600 ms.
            selection.OpenClosedCars(gambler).Forget("Opening the enemy's cards");
            await Delay.Milliseconds(OpenSpacingMs);
        }
    }
}
