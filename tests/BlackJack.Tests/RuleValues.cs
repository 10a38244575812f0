using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Tests;

/// <summary>Sets the blackjack value and double card count for a test and restores the defaults after it.</summary>
public sealed class RuleValues : IDisposable
{
    public RuleValues(int blackjackValue, int doubleCardCount)
    {
        Selection.SetBlackjackValue(blackjackValue);
        Selection.SetDoubleCardCount(doubleCardCount);
    }

    public void Dispose()
    {
        Selection.SetBlackjackValue(Selection.DefaultBlackjackValue);
        Selection.SetDoubleCardCount(Selection.DefaultDoubleCardCount);
    }
}
