/*
 * Draws three ability types at random, weighted by ticket count, and keeps a snapshot of the hand
 * values. Draw refills lotteryBag, lifts zero weights if fewer than three tickets can win, then
 * calls DrawOneTicket three times. Each drawn ticket leaves the bag, so one entry cannot win
 * twice. UpdateHandValues is a separate call and does not touch the bag.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Ability.Token;

/// <summary>The bag of tickets: weighted draws without replacement, and the visible hand values the tickets were counted on.</summary>
public sealed class LotterySystem
{
    public const int TokenCount = 3;

    public readonly List<Ticket> lotteryBag = [];
    public AllHandValues curAllHandValues = new();

    public void ClearTheBag() => lotteryBag.Clear();

    public void AddTicketsToBag(BaseSystem[] allAbilities)
    {
        foreach (var ability in allAbilities)
        {
            lotteryBag.Add(new Ticket(ability.abilityType, ability.GetLotteryTicketCount()));
        }
    }

    /// <summary>
    /// Counts tickets with a positive weight, not their sum: weights 9, 0, 0 give one possible
    /// winner, so the answer is false.
    /// </summary>
    public bool CanDrawThreeTickets()
    {
        var positive = 0;
        foreach (var ticket in lotteryBag)
        {
            positive += ticket.weight > 0 ? 1 : 0;
        }
        return positive > TokenCount - 1;
    }

    public void SetAllAbilitiesDrawable()
    {
        for (var i = 0; i < lotteryBag.Count; i++)
        {
            // Positive weights keep their advantage: 5, 0, 0, 0 becomes 5, 1, 1, 1, and the first
            // still wins 5 draws in 8.
            if (lotteryBag[i].weight == 0)
            {
                lotteryBag[i] = lotteryBag[i] with { weight = 1 };
            }
        }
    }

    /// <summary>r in 1..total; the first ticket whose running sum reaches r leaves the bag.</summary>
    public Ticket DrawOneTicket()
    {
        var total = 0;
        foreach (var ticket in lotteryBag)
        {
            total += ticket.weight;
        }
        if (total > 0)
        {
            // With weights 2, 0, 3 the running sums are 2, 2, 5: r of 1 or 2 takes the first
            // ticket, 3 to 5 the third. A zero weight never wins, because the sum does not grow
            // there.
            var r = GameRandom.Source.Range(1, total + 1);
            var running = 0;
            for (var i = 0; i < lotteryBag.Count; i++)
            {
                running += lotteryBag[i].weight;
                if (running >= r)
                {
                    var drawn = lotteryBag[i];
                    lotteryBag.RemoveAt(i);
                    return drawn;
                }
            }
        }
        // Reached when no weight is left, as on the third draw from two candidates; the caller
        // then gets None.
        Log.Error("Ticket number is out of range");
        return new Ticket(AbilityType.None, 0);
    }

    /// <summary>Three types drawn from the candidates; when fewer than three can win, every zero weight becomes 1.</summary>
    public AbilityType[] Draw(BaseSystem[] candidates)
    {
        ClearTheBag();
        AddTicketsToBag(candidates);
        if (!CanDrawThreeTickets())
        {
            SetAllAbilitiesDrawable();
        }
        var chosen = new AbilityType[TokenCount];
        for (var i = 0; i < TokenCount; i++)
        {
            chosen[i] = DrawOneTicket().type;
        }
        return chosen;
    }

    public void UpdateHandValues() => curAllHandValues = GetAllHandValues();

    /// <summary>
    /// Needs the seating controller to exist.
    /// </summary>
    public static AllHandValues GetAllHandValues()
    {
        var seating = ScriptManager.seatingController!;
        var values = new AllHandValues();
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            var gamblers = seating.GetSeatingGamblersByTeam(team);
            var row = values.Of(team);
            for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
            {
                // An empty seat is recorded as null, which keeps it apart from a hand worth 0.
                row[order] = gamblers[order]?.handSystem.GetTotalValueOfHand(true);
            }
        }
        return values;
    }
}
