/*
 * Checks how many lottery tickets each ability asks for, given the hand values visible on the
 * table. Show writes those values straight into the lottery's stored state and Tickets reads the
 * count back, so most tests need no dealt cards. Manager.Initialize must run before an ability is
 * looked up. The immortality test instead uses a seated level, because its count depends on
 * strength and health.
 */
using Quorvex.BlackJack.Ability;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>Each ability's ticket count on the visible values the lottery stored.</summary>
public sealed class TicketTests : TableTest
{
    private static Manager Manager => ScriptManager.abilityManager!;

    /// <summary>
    /// The arrays are indexed by seat order, with the king at index 2 and null for an empty seat.
    /// </summary>
    private static void Show(int?[] allies, int?[] enemies) =>
        ScriptManager.abilityTokenController!.lotterySystem.curAllHandValues = new AllHandValues(allies, enemies);

    private static int Tickets(AbilityType type) => Manager.GetAbilitySystem(type).GetLotteryTicketCount();

    /// <summary>
    /// Clearing first means that Initialize fills an empty list, which the exact comparison of the
    /// fifteen abilities depends on.
    /// </summary>
    public TicketTests() => Manager.allAbilitySystems.Clear();

    // Allies 5, 6, 7, 8, 9 and enemies 10, 11, 2, 3, 4 by order.
    [Theory]
    [InlineData(AbilityType.WinningCoin, 5)]
    [InlineData(AbilityType.LookNextCard, 6)]
    [InlineData(AbilityType.HandSwap, 3)]
    [InlineData(AbilityType.FlipToDouble, 2)]
    [InlineData(AbilityType.BlockDraw, 8)]
    [InlineData(AbilityType.OpenCards, 10)]
    [InlineData(AbilityType.ConvertSevens, 5)]
    [InlineData(AbilityType.RenewDeck, 3)]
    [InlineData(AbilityType.RenewTokens, 5)]
    public void Tickets_on_a_full_table(AbilityType type, int expected)
    {
        Manager.Initialize();
        Show([5, 6, 7, 8, 9], [10, 11, 2, 3, 4]);

        Assert.Equal(expected, Tickets(type));
    }

    [Theory]
    [InlineData(new[] { 5, 7, 7, 8, 9 }, 8)]
    [InlineData(new[] { 7, 7, 7, 7, 7 }, 10)]
    [InlineData(new[] { 5, 6, 8, 8, 9 }, 0)]
    public void Only_ally_sevens_count_for_the_conversion(int[] allies, int expected)
    {
        Manager.Initialize();
        // The enemies hold nothing but sevens, so counting them would spoil the expected values.
        // One ally seven gives 5 tickets on the full table above, two give 8 here, and five reach
        // the cap of 10.
        Show([.. allies.Select(v => (int?)v)], [7, 7, 7, 7, 7]);

        Assert.Equal(expected, Tickets(AbilityType.ConvertSevens));
    }

    [Fact]
    public void Triple_bet_and_redeal_share_their_tables()
    {
        Manager.Initialize();
        // The second pair of hands has empty seats on both sides, so the agreement is also checked
        // where values are missing.
        foreach (var (allies, enemies) in new (int?[], int?[])[] { ([5, 6, 7, 8, 9], [10, 11, 2, 3, 4]), ([2, null, 11, 4, null], [null, 9, 10, 3, 6]) })
        {
            Show(allies, enemies);
            Assert.Equal(Tickets(AbilityType.CardRedeal), Tickets(AbilityType.TripleBet));
        }
    }

    [Fact]
    public void An_empty_ally_seat_compares_its_king_for_blocking_draws()
    {
        Manager.Initialize();
        // Order 0 compares the ally king's 9 with the enemy's 8; order 4 the ally 2 with the enemy king's 5.
        Show([null, 2, 9, 2, 2], [8, 10, 5, 10, null]);

        Assert.Equal(2 * (1 + 2), Tickets(AbilityType.BlockDraw));
    }

    [Fact]
    public void A_table_lookup_outside_two_to_eleven_and_an_unknown_ability_fail()
    {
        Manager.Initialize();
        var winningCoin = Manager.GetAbilitySystem(AbilityType.WinningCoin);

        Assert.Throws<ArgumentOutOfRangeException>(() => winningCoin.GetImpactOfAllyNumber(12));
        Assert.Throws<ArgumentOutOfRangeException>(() => winningCoin.GetImpactOfNumber(5, (Team)7));
        // An ability may answer -1 for a number within the range instead of throwing.
        Assert.Equal(-1, Manager.GetAbilitySystem(AbilityType.RaiseBJLimit).GetImpactOfAllyNumber(5));
        Assert.Throws<InvalidOperationException>(() => Manager.GetAbilitySystem(AbilityType.None));
        // The use is asynchronous, so its exception is fetched by Fault and then checked by type.
        Assert.IsType<InvalidOperationException>(Fault(() => Manager.UseAbilitySystem(AbilityType.None)));
    }

    [Fact]
    public void The_bag_holds_the_fifteen_in_their_order()
    {
        Manager.Initialize();

        Assert.Equal(
        [
            AbilityType.HandSwap, AbilityType.ExtraCard, AbilityType.CardRedeal, AbilityType.LookNextCard, AbilityType.WinningCoin,
            AbilityType.RaiseBJLimit, AbilityType.OpenCards, AbilityType.BlockDraw, AbilityType.ConvertSevens, AbilityType.RenewDeck,
            AbilityType.AddExtraCoin, AbilityType.FlipToDouble, AbilityType.TripleBet, AbilityType.RenewTokens, AbilityType.ImmortalHeroes,
        ], Manager.allAbilitySystems.Select(a => a.GetType()));
    }

    [Theory]
    [InlineData(80, 5)]
    [InlineData(76, 0)]
    public void An_ally_king_near_death_asks_for_immortality(int strengthPercent, int expected)
    {
        SeatLevel(1);
        Manager.Initialize();
        var king = At(Team.Ally, Order.Middle);
        Play(king.betSystem.PlaceCoins);
        Step(120);
        var strength = king.combatSystem.GetStrength();
        // Huge health for the whole team leaves only the king in danger. The loop includes the
        // king, so his own health must be set after it.
        foreach (var gambler in Seating.GetSeatingGamblersByTeam(Team.Ally))
        {
            gambler!.combatSystem.currentHealth = int.MaxValue / 2;
        }
        // Sets the health so that the king's strength is the given percentage of it: a strength of
        // 100 gives 125 at 80 percent and 131 at 76. Multiplying before dividing keeps the integer
        // division from losing the fraction early.
        king.combatSystem.currentHealth = strength * 100 / strengthPercent;

        Assert.Equal(expected, Tickets(AbilityType.ImmortalHeroes));
    }
}
