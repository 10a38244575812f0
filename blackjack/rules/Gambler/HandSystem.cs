/*
 * Keeps a gambler's cards and works out what they are worth. Cards enter through AddCardToHand,
 * count while they are in play, and move to the collecting list through AssignCardsToCollect,
 * which empties the hand. The hard and soft sums feed the total, and the total together with the
 * card count decides a blackjack.
 */
using System.Numerics;
using Quorvex.Engine;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Gambler;

/// <summary>A gambler's cards this round and the cards waiting to be collected.</summary>
public sealed class HandSystem : Component
{
    public List<Card.Controller> cardsInPlay = [];
    public List<Card.Controller> cardsToCollect = [];
    private Controller? _gamblerController;

    public Controller gamblerController => _gamblerController ??= GetComponent<Controller>()!;

    public void AddCardToHand(Card.Controller card) => cardsInPlay.Add(card);

    public void AssignCardsToCollect()
    {
        // A new list is built, since clearing the hand would empty a shared one; cards still
        // listed from before are dropped from it.
        cardsToCollect = [.. cardsInPlay];
        cardsInPlay.Clear();
    }

    public (int hard, int soft) GetHardSoftValuesOfHand(bool isOpeningImportant)
    {
        var sum = (hard: 0, soft: 0);
        foreach (var card in cardsInPlay)
        {
            // The running soft sum is passed in, so a card's value can depend on the cards before
            // it.
            var value = card.GetValueOfCard(sum.soft, isOpeningImportant);
            sum = Utils.AddTuples(sum, value);
        }
        return sum;
    }

    /// <summary>The soft sum while it fits the blackjack value, else the hard sum.</summary>
    public int GetTotalValueOfHand(bool isOpeningImportant)
    {
        var (hard, soft) = GetHardSoftValuesOfHand(isOpeningImportant);
        return soft <= Selection.blackjackValue ? soft : hard;
    }

    public bool HasBlackJack()
    {
        var value = Selection.blackjackValue;
        if (GetTotalValueOfHand(true) != value || !HasDoubleCardCount())
        {
            return false;
        }
        // At the default blackjack value two cards that reach it are enough; at any other value
        // one of them must also be ten-valued.
        return value == Selection.DefaultBlackjackValue || HasTenValuedCard();
    }

    public bool HasDoubleCardCount() => IsCardCountEqual(Selection.doubleCardCount);

    public bool IsCardCountEqual(int count) => cardsInPlay.Count == count;

    /// <summary>
    /// The count serves as the new card's index, so ask before adding the card to the hand.
    /// </summary>
    public Vector3 GetOffsetOfNewCard() => CardOffset(gamblerController.seat.team, cardsInPlay.Count);

    /// <summary>Where the card at <paramref name="index"/> of a hand rests, from the gambler's position.</summary>
    public static Vector3 CardOffset(Team team, int index) =>
        team == Team.Ally ? new Vector3(0.4f * index, 0f, 0.25f * index) : new Vector3(0.4f * index, 0f, -0.2f * index);

    /// <summary>
    /// Needs at least one card in play; an empty hand throws.
    /// </summary>
    public Card.Numbers GetFirstCardNumber() => cardsInPlay[0].props.cardNumber;

    private bool HasTenValuedCard()
    {
        foreach (var card in cardsInPlay)
        {
            // Relies on the enum order, in which Num10 and everything above it count as
            // ten-valued.
            if (card.props.cardNumber >= Card.Numbers.Num10)
            {
                return true;
            }
        }
        return false;
    }
}
