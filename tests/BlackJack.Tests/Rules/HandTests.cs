/*
 * Pins the arithmetic behind hands and their display against tables of expected values. Hands are
 * built from short card strings, where a trailing star marks a closed card. The value tests set
 * the blackjack limit through a RuleValues scope before the hand is read, and the text, offset and
 * number tests call static helpers directly.
 */
using Quorvex.BlackJack.Gambler;

namespace Quorvex.BlackJack.Tests.Rules;

public class HandTests
{
    /// <summary>
    /// An ace counts eleven in the soft value only while the running sum stays within the limit, so
    /// card order matters: "A 5 9" gives soft 25, but "9 5 A" gives 15. The total takes the soft
    /// value unless it passes the limit.
    /// </summary>
    [Theory]
    [InlineData("A K", 21, 11, 21, 21, true)]
    [InlineData("A A", 21, 2, 12, 12, false)]
    [InlineData("A 5 9", 21, 15, 25, 15, false)]
    [InlineData("9 5 A", 21, 15, 15, 15, false)]
    [InlineData("A 10", 21, 11, 21, 21, true)]
    [InlineData("7 4 K", 21, 21, 21, 21, false)]
    [InlineData("A K*", 21, 1, 11, 11, false)]
    [InlineData("A A 10", 31, 12, 32, 12, false)]
    [InlineData("A A", 31, 2, 22, 22, false)]
    [InlineData("A 10 K", 31, 21, 31, 31, true)]
    [InlineData("A 9 A", 31, 11, 31, 31, false)]
    [InlineData("7 7 7 10", 31, 31, 31, 31, false)]
    public void Values_and_blackjack(string cards, int blackjackValue, int hard, int soft, int total, bool blackjack)
    {
        using var rules = new RuleValues(blackjackValue, blackjackValue == 21 ? 2 : 3);
        var hand = Cards.Hand(cards);

        Assert.Equal((hard, soft), hand.GetHardSoftValuesOfHand(true));
        Assert.Equal(total, hand.GetTotalValueOfHand(true));
        Assert.Equal(blackjack, hand.HasBlackJack());
    }

    /// <summary>
    /// Counting only open cards leaves the ace alone, 1 or 11, so the total is 11.
    /// </summary>
    [Fact]
    public void A_closed_card_counts_its_value_when_opening_does_not_matter()
    {
        var hand = Cards.Hand("A K*");

        Assert.Equal((11, 21), hand.GetHardSoftValuesOfHand(false));
        Assert.Equal(11, hand.GetTotalValueOfHand(true));
    }

    /// <summary>
    /// Both values show only while they differ, the hand is unfinished and soft is below 21.
    /// </summary>
    [Theory]
    [InlineData(7, 17, false, "7/17")]
    [InlineData(7, 17, true, "17")]
    [InlineData(17, 27, false, "17")]
    [InlineData(25, 25, false, "25")]
    [InlineData(11, 21, false, "21")]
    [InlineData(0, 0, false, "0")]
    [InlineData(12, 12, false, "12")]
    public void Hand_value_text(int hard, int soft, bool completed, string text) =>
        Assert.Equal(text, UISystem.HandText(hard, soft, completed, 21));

    [Theory]
    [InlineData(Team.Ally, 0, 0f, 0f)]
    [InlineData(Team.Ally, 2, 0.8f, 0.5f)]
    [InlineData(Team.Enemy, 2, 0.8f, -0.4f)]
    public void Card_offsets(Team team, int index, float x, float z) =>
        Assert.Equal(new System.Numerics.Vector3(x, 0f, z), HandSystem.CardOffset(team, index));

    [Theory]
    [InlineData(12500, "12.500")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.000")]
    [InlineData(3125000, "3.125.000")]
    [InlineData(0, "0")]
    public void Numbers_group_with_points(int value, string text) => Assert.Equal(text, GroupedNumber.ToText(value));
}
