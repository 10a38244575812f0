using Quorvex.Engine;

namespace Quorvex.BlackJack.Card.Selection;

/// <summary>Runs the two hand plays of a duel and holds the rule values that the limit ability raises.</summary>
public sealed partial class Controller : Component
{
    public const int DefaultBlackjackValue = 21;
    public const int DefaultDoubleCardCount = 2;

    public static int blackjackValue = DefaultBlackjackValue;
    public static int doubleCardCount = DefaultDoubleCardCount;

    public static int GetBlackjackValue() => blackjackValue;

    public static int SetBlackjackValue(int value) => blackjackValue = value;

    public static int GetDoubleCardCount() => doubleCardCount;

    public static int SetDoubleCardCount(int count) => doubleCardCount = count;
}
