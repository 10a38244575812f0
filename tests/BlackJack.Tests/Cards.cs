/*
 * Turns short card texts into card objects for tests: Hand splits its text at spaces and adds each
 * card that Make builds, in the order written.
 */
using Quorvex.BlackJack.Card;
using Quorvex.BlackJack.Gambler;

namespace Quorvex.BlackJack.Tests;

/// <summary>Builds hands from short texts such as "A K" (a trailing * marks a closed card).</summary>
public static class Cards
{
    public static Card.Controller Make(string text)
    {
        var closed = text.EndsWith('*');
        var rank = closed ? text[..^1] : text;
        // The cast relies on the ranks being numbered in order from zero: "10" becomes 9, which is
        // Num10. Other text that is not a number throws in int.Parse.
        var number = rank switch
        {
            "A" => Numbers.Num1,
            "J" => Numbers.Jack,
            "Q" => Numbers.Queen,
            "K" => Numbers.King,
            _ => (Numbers)(int.Parse(rank) - 1),
        };
        var card = new Card.Controller();
        card.props.cardNumber = number;
        card.props.isOpen = !closed;
        return card;
    }

    public static HandSystem Hand(string cards)
    {
        var hand = new HandSystem();
        // Empty entries are dropped, so extra spaces do no harm and an empty text gives an empty
        // hand.
        foreach (var text in cards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            hand.AddCardToHand(Make(text));
        }
        return hand;
    }
}
