/*
 * Turns sevens into aces in place: Use finds the hands whose first card is a seven, starts one
 * conversion for each and waits for them together. A conversion hides the change behind the second
 * card, which is gathered over the first and then moved back. The ticket count reads hand values
 * rather than cards, and only on the ally side.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>Every first card that is a seven, ally or enemy, becomes an ace of a random suit.</summary>
public sealed class ConvertSevens : BaseSystem
{
    public const int SevenValue = 7;
    public const int KingTickets = 5;
    public const int OtherTickets = 3;
    public const int GatherMs = 700;
    public const int AfterConversionsMs = 500;

    public override AbilityType abilityType => AbilityType.ConvertSevens;

    /// <summary>Only allies showing a seven count.</summary>
    public override int GetLotteryTicketCount()
    {
        var allies = GetAllHandValues().allies;
        var tickets = 0;
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            // An empty seat has a null value, which never equals 7. A king and one other ally
            // showing sevens give 5 + 3 = 8 before the clamp.
            if (allies[order] == SevenValue)
            {
                tickets += order == KingOrder ? KingTickets : OtherTickets;
            }
        }
        return ClampTicketCount(tickets);
    }

    public override Task Use() => ConvertAllSevensToAce();

    public async Task ConvertAllSevensToAce()
    {
        var conversions = new List<Task>();
        foreach (var gambler in seatingController.GetAllSeatingGamblers())
        {
            if (gambler is not null && gambler.handSystem.GetFirstCardNumber() == Card.Numbers.Num7)
            {
                conversions.Add(ConvertSevenToAce(gambler));
            }
        }
        // The conversions overlap, so three sevens take about as long as one; with none, only the
        // 500 ms pause remains.
        await Task.WhenAll(conversions);
        await Delay.Milliseconds(AfterConversionsMs);
    }

    /// <summary>
    /// Needs two cards in the hand, since both indexes are read without a check.
    /// </summary>
    public static async Task ConvertSevenToAce(Gambler.Controller gambler)
    {
        var first = gambler.handSystem.cardsInPlay[0];
        var second = gambler.handSystem.cardsInPlay[1].GetComponent<Card.AnimationSystem>()!;
        second.PlayGatherCard(gambler);
        await Delay.Milliseconds(GatherMs);
        first.GenerateCard((Card.Numbers.Num1, Utils.RandomEnumValue<Card.Symbols>()));
        gambler.uiSystem?.UpdateHandValueText(false);
        second.PlayRevealCard(gambler);
    }
}
