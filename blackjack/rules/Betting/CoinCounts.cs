/*
 * Holds one count per coin type in a fixed-size value, indexed in the order of CoinTypes.All, and
 * sums it up as money or as a number of coins.
 */
using System.Runtime.CompilerServices;

namespace Quorvex.BlackJack.Betting;

/// <summary>Seven coin counts, Bronze to Taaffeite.</summary>
[InlineArray(CoinTypes.Count)]
public struct CoinCounts
{
    private int count;

    /// <summary>
    /// Missing trailing counts stay 0, and more than seven make CopyTo throw. Of(2, 1) is two
    /// Bronze and one Silver, with a TotalValue of 1400.
    /// </summary>
    public static CoinCounts Of(params ReadOnlySpan<int> counts)
    {
        var result = new CoinCounts();
        counts.CopyTo(result);
        return result;
    }

    public readonly int TotalValue
    {
        get
        {
            var total = 0;
            for (var i = 0; i < CoinTypes.Count; i++)
            {
                total += this[i] * CoinTypes.Value(CoinTypes.All[i]);
            }
            return total;
        }
    }

    public readonly int CoinCount
    {
        get
        {
            var total = 0;
            for (var i = 0; i < CoinTypes.Count; i++)
            {
                total += this[i];
            }
            return total;
        }
    }

    public override readonly string ToString() => string.Join(" ", ((ReadOnlySpan<int>)this).ToArray());
}
