/*
 * Checks the arithmetic of betting: how large a bet is, and how an amount is split into coins with
 * a rest that no coin covers.
 */
using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Gambler;

namespace Quorvex.BlackJack.Tests.Rules;

public sealed class BetRulesTests
{
    /// <summary>
    /// A step is a fifth of the strength in whole numbers. Each round adds two steps, or three for
    /// a king, and each fallen adds two more for a king only: 1000 + 6 * 200 + 4 * 200 = 3000. For
    /// 999 a step is 199, hence 1397.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 0, 0, 1000)]
    [InlineData(1000, false, 1, 0, 1400)]
    [InlineData(1000, false, 2, 0, 1800)]
    [InlineData(1000, true, 0, 0, 1000)]
    [InlineData(1000, true, 1, 0, 1600)]
    [InlineData(1000, true, 2, 0, 2200)]
    [InlineData(1000, true, 2, 2, 3000)]
    [InlineData(1000, false, 2, 2, 1800)]
    [InlineData(999, false, 1, 0, 1397)]
    public void The_bet_grows_by_a_fifth_of_the_strength_per_step(int strength, bool king, int rounds, int fallen, int amount) =>
        Assert.Equal(amount, BetSystem.BetAmount(strength, king, rounds, fallen));

    /// <summary>
    /// The counts run from the smallest coin, 200, upwards; 1397 is one 1000, one 200 and 197 left.
    /// </summary>
    [Theory]
    [InlineData(1400, "2 1 0 0 0 0 0", 0)]
    [InlineData(3000, "0 3 0 0 0 0 0", 0)]
    [InlineData(1397, "1 1 0 0 0 0 0", 197)]
    [InlineData(199, "0 0 0 0 0 0 0", 199)]
    [InlineData(3_751_400, "2 1 0 0 0 1 1", 0)]
    public void An_amount_splits_greedily_from_the_largest_coin(int amount, string counts, int left)
    {
        var (split, rest) = CoinSplit.Greedy(amount);
        Assert.Equal(counts, split.ToString());
        Assert.Equal(left, rest);
    }

    [Fact]
    public void A_split_limited_to_the_coins_at_hand_can_fall_short()
    {
        // Five coins of 200 cover only 1000.
        var (split, left) = CoinSplit.Greedy(1200, CoinCounts.Of(5));
        Assert.Equal("5 0 0 0 0 0 0", split.ToString());
        Assert.Equal(200, left);
    }
}
