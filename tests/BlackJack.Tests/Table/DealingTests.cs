/*
 * Checks the order and timing of the opening deal, the return of cards to the pool, and the
 * dealing of a tagged special card. The tests seat level 1 and run the dealing controller, then
 * compare each gambler's hand with the children of the card pool. Cards flip and travel over later
 * frames, so their final face and place are read only after Step.
 */
using Quorvex.BlackJack.Card;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class DealingTests : TableTest
{
    [Fact]
    public void The_opening_deal_goes_by_order_ally_first_with_its_spacing()
    {
        SeatLevel(1);
        var deals = new List<(Team team, Order order, int count, double ms, bool open)>();
        var gamblers = Seating.GetAllSeatingGamblers().Where(g => g is not null).Select(g => g!).ToArray();
        var counts = gamblers.ToDictionary(g => g, _ => 0);
        var start = Host.Clock.Time;

        var deal = Host.Start(ScriptManager.dealingController!.DealTheFirstTwoCards);
        // Advances one millisecond at a time and notes each hand that grew, so every deal's time
        // is known to about a millisecond; the ranges below allow for that.
        while (!deal.IsCompleted)
        {
            foreach (var g in gamblers)
            {
                var cards = g.handSystem.cardsInPlay;
                if (cards.Count != counts[g])
                {
                    counts[g] = cards.Count;
                    deals.Add((g.seat.team, g.seat.order, cards.Count, Math.Round((Host.Clock.Time - start) * 1000), cards.Count == 1));
                }
            }
            Step(1, 0.001f);
        }

        // Eight gamblers with two cards each. Five are allies and three are enemies, so the
        // outermost orders, Right2 and Left2, have an ally only.
        Assert.Equal(16, deals.Count);
        Assert.Equal((Team.Ally, Order.Right2), (deals[0].team, deals[0].order));
        Assert.Equal((Team.Ally, Order.Right1), (deals[1].team, deals[1].order));
        Assert.Equal((Team.Enemy, Order.Right1), (deals[2].team, deals[2].order));
        Assert.Equal((Team.Ally, Order.Left2), (deals[7].team, deals[7].order));
        for (var i = 1; i < 8; i++)
        {
            Assert.InRange(deals[i].ms - deals[i - 1].ms, 249, 252);
        }
        // Cards are 250 ms apart within a round and 550 ms apart between rounds. Fourteen gaps of
        // 250 plus one of 550 make 4050, and a further 250 outside those gaps gives the total of
        // about 4300.
        Assert.InRange(deals[8].ms - deals[7].ms, 549, 552);
        Assert.InRange((Host.Clock.Time - start) * 1000, 4299, 4304);
        Assert.All(gamblers, g => Assert.Equal(2, g.handSystem.cardsInPlay.Count));

        // Gives the flips time to finish: the first card ends face up and the second face down.
        Step(60);
        Assert.All(gamblers, g => Assert.Equal([true, false], g.handSystem.cardsInPlay.Select(c => c.GetIsOpen())));
        Assert.All(gamblers, g => Assert.All(g.handSystem.cardsInPlay, c => Assert.Equal(Properties.CardsLayer, c.props.sortingLayerName)));
    }

    [Fact]
    public void Collecting_returns_every_card_to_the_pool_and_reuses_them()
    {
        SeatLevel(1);
        var dealing = ScriptManager.dealingController!;
        var pool = ScriptManager.cardPoolSystem!;
        Play(dealing.DealTheFirstTwoCards);
        Step(60);

        Play(dealing.CollectCardsFromAllGamblers);
        Step(120);

        Assert.Equal(16, pool.pool.ChildCount);
        Assert.All(pool.pool.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.All(Seating.GetAllSeatingGamblers(), g => Assert.True(g is null || g.handSystem.cardsToCollect.Count == 0));
        Play(dealing.DealTheFirstTwoCards);
        // The second deal also needs sixteen cards, so an empty pool shows that every collected
        // card was used again.
        Assert.Equal(0, pool.pool.ChildCount);
    }

    [Fact]
    public void A_special_card_first_in_the_pool_keeps_its_rank()
    {
        SeatLevel(1);
        var pool = ScriptManager.cardPoolSystem!;
        var special = pool.CallOneCard();
        special.GenerateCard((Numbers.Queen, Symbols.Heart));
        special.FlipTheCard(true, true);
        // The tag is set after the rank and the face, so the card is complete before the deal
        // meets it.
        special.SetTag(Card.Controller.SpecialCardTag);
        var ally = Seating.GetSeat(Team.Ally, Order.Middle)!.gambler!;

        ScriptManager.dealingController!.DealACard(ally, true, false);

        // Checks for the very same object, then for its rank, because dealing an ordinary card
        // would give it a new one.
        Assert.Same(special, ally.handSystem.cardsInPlay[0]);
        Assert.Equal(Numbers.Queen, special.props.cardNumber);
        Step(60);
        Assert.True(special.GetIsOpen());
    }
}
