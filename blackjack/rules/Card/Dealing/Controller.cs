/*
 * Moves cards between the card pool and the gamblers' hands, at the start of a round, during play
 * and when the table is cleared. Dealing walks the seat orders and ends in DealACard, which takes
 * a card from the pool, gives it a rank and suit, starts its animation and adds it to the hand.
 * Collecting first lets the hands assign their cards, then animates them away and gives them back
 * to the pool in the animation callbacks. The awaited delays pace the sequence and do not wait for
 * an animation to end. Both pivots must be set first, because the animations use them.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Card.Dealing;

/// <summary>Deals cards from the pool into the hands, seat pair by seat pair, and throws them back at the end of a round.</summary>
public sealed class Controller : Component
{
    public const int SeatDelayMs = 250;
    public const int PassDelayMs = 300;
    public const int CollectDelayMs = 300;
    public const int PutCardDelayMs = 600;
    public const int CollectSoundDelayMs = 1250;

    public Transform? dealingPivot;
    public Transform? collectingPivot;
    private RandomGenerator? _randomGenerator;

    /// <summary>
    /// Built on first use and then kept, so the win and loss streak it counts carries on from round
    /// to round. The level controller is read at that first use; if it is null then, the streak
    /// stays at 0.
    /// </summary>
    public RandomGenerator randomGenerator => _randomGenerator ??= new RandomGenerator(GameRandom.Source, ScriptManager.levelController);

    private static Seating.Controller Seating => ScriptManager.seatingController!;

    public void AssignPivots(Transform dealingPivot, Transform collectingPivot)
    {
        this.dealingPivot = dealingPivot;
        this.collectingPivot = collectingPivot;
    }

    /// <summary>
    /// Two passes leave an open card and a closed card in each seated gambler's hand. The closed
    /// one is turned later by OpenClosedCars.
    /// </summary>
    public async Task DealTheFirstTwoCards()
    {
        await DealOneCardToAllPlayers(true, true);
        await Delay.Milliseconds(PassDelayMs);
        await DealOneCardToAllPlayers(false, false);
    }

    public async Task DealOneCardToAllPlayers(bool isOpenAllyCard, bool isOpenEnemyCard)
    {
        var seats = Seating.GetSeatsByTeam(Team.Ally).Length;
        for (var order = 0; order < seats; order++)
        {
            // A pair with one gambler missing is still dealt; DealCardsToOpposingSeats checks each
            // side for null.
            if (!Seating.CheckIsEmptyToOpposingSeats(order))
            {
                await DealCardsToOpposingSeats(order, isOpenAllyCard, isOpenEnemyCard);
            }
        }
    }

    public async Task DealCardsToOpposingSeats(int seatOrder, bool isOpenAllyCard, bool isOpenEnemyCard)
    {
        var ally = Seating.GetSeatingGamblersByTeam(Team.Ally)[seatOrder];
        var enemy = Seating.GetSeatingGamblersByTeam(Team.Enemy)[seatOrder];
        if (ally is not null)
        {
            // The delay sits inside the null check, so an empty seat costs no time.
            DealACard(ally, isOpenAllyCard, false);
            await Delay.Milliseconds(SeatDelayMs);
        }
        if (enemy is not null)
        {
            DealACard(enemy, isOpenEnemyCard, false);
            await Delay.Milliseconds(SeatDelayMs);
        }
    }

    public void DealACard(Gambler.Controller gamblerController, bool isOpen, bool isCompletedDrawingCards)
    {
        var card = ScriptManager.cardPoolSystem!.CallOneCard();
        // A special card skips the draw and keeps the rank and suit it already has.
        if (!card.IsSpecialCard())
        {
            // The draw must come before AddCardToHand, because its weights depend on the hand's
            // total without this card.
            GenerateRandomCard(card, gamblerController);
        }
        card.SetParentAndSortingOrder(gamblerController.Transform, gamblerController.handSystem);
        // The card stays on the top layer until the animation calls back, which also refreshes the
        // value text.
        card.SetSortingGroupLayerName(Properties.TopLayer);
        ScriptManager.soundController?.Play(SFX.PutCard, PutCardDelayMs, 0);
        ScriptManager.soundController?.Play(SFX.DealCard);
        card.GetComponent<AnimationSystem>()!.PlayDealingCard(() =>
        {
            gamblerController.uiSystem?.UpdateHandValueText(isCompletedDrawingCards);
            card.SetSortingGroupLayerName(Properties.CardsLayer);
        }, gamblerController, dealingPivot!, isOpen);
        // Added at once, not in the callback, so code that reads the hand right after dealing need
        // not wait for the animation.
        gamblerController.handSystem.AddCardToHand(card);
    }

    public void GenerateRandomCard(Card.Controller card, Gambler.Controller gambler)
    {
        var (number, symbol) = randomGenerator.Pick(gambler.handSystem.GetTotalValueOfHand(false), gambler.seat.team);
        card.props.cardNumber = number;
        card.props.cardSymbol = symbol;
        card.SetInnerSprite(number, symbol);
    }

    public async Task CollectCardsFromAllGamblers()
    {
        var allies = Seating.GetLastSeatedGamblersByTeam(Team.Ally);
        var enemies = Seating.GetLastSeatedGamblersByTeam(Team.Enemy);
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            // Every hand is assigned its cards before the first await, since the loop below skips
            // a hand whose cardsToCollect is empty.
            allies[order]?.handSystem.AssignCardsToCollect();
            enemies[order]?.handSystem.AssignCardsToCollect();
        }
        var handSortingOrder = 0;
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            // Steps of two give each hand its own sorting order: the first pair gets 2 (ally) and
            // 3 (enemy), the next 4 and 5.
            handSortingOrder += 2;
            await CollectCardsFromOpposingSeats(order, handSortingOrder);
        }
    }

    public async Task CollectCardsFromOpposingSeats(int seatOrder, int handSortingOrder)
    {
        var ally = Seating.GetLastSeatedGamblersByTeam(Team.Ally)[seatOrder];
        var enemy = Seating.GetLastSeatedGamblersByTeam(Team.Enemy)[seatOrder];
        if (ally is not null && ally.handSystem.cardsToCollect.Count > 0)
        {
            CollectCards(ally, handSortingOrder);
            await Delay.Milliseconds(CollectDelayMs);
        }
        if (enemy is not null && enemy.handSystem.cardsToCollect.Count > 0)
        {
            CollectCards(enemy, handSortingOrder + 1);
            await Delay.Milliseconds(CollectDelayMs);
        }
    }

    public void CollectCards(Gambler.Controller gamblerController, int handSortingOrder)
    {
        var hand = gamblerController.handSystem;
        if (hand.cardsToCollect.Count == 0)
        {
            return;
        }
        var pool = ScriptManager.cardPoolSystem!;
        foreach (var card in hand.cardsToCollect)
        {
            // The first callback moves the card out of the hand to the temporary area and raises
            // its layer. The second returns it to the pool and restores the normal layer for its
            // next use.
            card.GetComponent<AnimationSystem>()!.PlayCollectingCard((
                () =>
                {
                    pool.SendToTempArea(card);
                    card.SetSortingOrder(handSortingOrder);
                    card.SetSortingGroupLayerName(Properties.TopLayer);
                },
                () =>
                {
                    pool.ReturnCard(card);
                    card.SetSortingGroupLayerName(Properties.CardsLayer);
                }), gamblerController, collectingPivot!);
        }
        ScriptManager.soundController?.Play(SFX.StackCard);
        ScriptManager.soundController?.Play(SFX.CollectCard, CollectSoundDelayMs, 0);
        // The emptied list makes a second call for this hand return early. The callbacks hold
        // their own card, so they still run.
        hand.cardsToCollect = [];
        gamblerController.uiSystem?.UpdateHandValueText(false);
    }
}
