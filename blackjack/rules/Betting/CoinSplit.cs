namespace Quorvex.BlackJack.Betting;

/// <summary>The greedy split of an amount into coins, largest first, optionally limited to the coins at hand.</summary>
public static class CoinSplit
{
    /// <summary>Returns the counts and what could not be paid (below a Bronze without a limit).</summary>
    public static (CoinCounts counts, int left) Greedy(int amount, CoinCounts? available = null)
    {
        var counts = new CoinCounts();
        var left = Math.Max(0, amount);
        for (var i = CoinTypes.Count - 1; i >= 0; i--)
        {
            var value = CoinTypes.Value(CoinTypes.All[i]);
            var count = left / value;
            if (available is { } cap)
            {
                count = Math.Min(count, cap[i]);
            }
            counts[i] = count;
            left -= count * value;
        }
        return (counts, left);
    }
}
