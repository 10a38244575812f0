/*
 * Checks the rules that lead from two hands to damage and blood: the duel result, the coin flip
 * that can replace it, the attack roll, the health floor and the drops that fill the gauge. The
 * rules are static and are called without a host. Where a rule draws random numbers, a scripted
 * source hands out queued values, so each case fixes its outcome and also the order of the draws.
 */
using Quorvex.Engine;
using Quorvex.BlackJack.Blood;
using Quorvex.BlackJack.Combat;
using Quorvex.BlackJack.Duel;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual.FlipCoin;

namespace Quorvex.BlackJack.Tests.Rules;

public class DuelAndCombatTests
{
    /// <summary>
    /// Two hands over 21 draw, whatever their totals, but one such hand loses to any hand shown
    /// here that stays within it. Three cards worth 21 give a plain win; only an ace with a
    /// ten-valued card is a blackjack.
    /// </summary>
    [Theory]
    [InlineData("10 K", "A K", DuelResult.Lose, DuelResult.BlackJack)]
    [InlineData("7 4 K", "10 K", DuelResult.Win, DuelResult.Lose)]
    [InlineData("10 2 K", "10 5 K", DuelResult.Draw, DuelResult.Draw)]
    [InlineData("10 7", "K 7", DuelResult.Draw, DuelResult.Draw)]
    [InlineData("A K", "A Q", DuelResult.Draw, DuelResult.Draw)]
    [InlineData("10 5 K", "10 8", DuelResult.Lose, DuelResult.Win)]
    [InlineData("10 9", "10 8", DuelResult.Win, DuelResult.Lose)]
    public void Duel_results_from_both_sides(string hand, string rival, DuelResult result, DuelResult rivalResult)
    {
        // Each pair is judged from both sides, so a rule that favours its first argument is
        // caught.
        var own = Cards.Hand(hand);
        var other = Cards.Hand(rival);

        Assert.Equal(result, DuelSystem.CalculateDuelResult(own, other));
        Assert.Equal(rivalResult, DuelSystem.CalculateDuelResult(other, own));
    }

    /// <summary>
    /// Star favours the ally and skull the enemy. The blackjack flag raises a win to a blackjack
    /// and leaves a loss as it is.
    /// </summary>
    [Theory]
    [InlineData(Team.Enemy, FlipResult.Skull, false, DuelResult.Win)]
    [InlineData(Team.Enemy, FlipResult.Skull, true, DuelResult.BlackJack)]
    [InlineData(Team.Enemy, FlipResult.Star, true, DuelResult.Lose)]
    [InlineData(Team.Ally, FlipResult.Skull, true, DuelResult.Lose)]
    [InlineData(Team.Ally, FlipResult.Star, false, DuelResult.Win)]
    [InlineData(Team.Ally, FlipResult.Star, true, DuelResult.BlackJack)]
    public void Coin_flip_table(Team team, FlipResult flip, bool blackjack, DuelResult result) =>
        Assert.Equal(result, DuelRules.ByFlipCoin(team, flip, blackjack));

    [Fact]
    public void A_flip_without_a_side_is_refused() =>
        Assert.Throws<InvalidOperationException>(() => DuelRules.ByFlipCoin(Team.Ally, FlipResult.None, false));

    [Theory]
    [InlineData(1000, 1000, 1, 0, 1200, AnimType.LightAttack)]
    [InlineData(1000, 1000, 2, 0, 1400, AnimType.BasicAttack)]
    [InlineData(1000, 1000, 4, 29, 1400, AnimType.BasicAttack)]
    [InlineData(1000, 1000, 5, 0, 1600, AnimType.HeavyAttack)]
    [InlineData(1000, 1000, 6, 7, 0, AnimType.HeavyAttack)]
    [InlineData(2000, 1000, 3, 0, 2000, AnimType.BasicAttack)]
    [InlineData(2000, 1000, 4, 0, 2200, AnimType.HeavyAttack)]
    [InlineData(2000, 1000, 6, 0, 2400, AnimType.UltimateAttack)]
    [InlineData(1003, 1000, 1, 0, 1200, AnimType.LightAttack)]
    public void Attack_tiers(int damage, int baseStrength, int r, int s, int dealt, AnimType tier)
    {
        // The tier is drawn first and the miss second, so the queue order matters. The tier adds
        // fifths of the base strength: 1000 with draw 5 deals 1000 + 3 * 200 = 1600. A second draw
        // of 7 deals nothing but keeps the tier, and 1003 with one fifth deals 1200, not 1203.
        var random = new ScriptedRandomSource().QueueInts(r, s);

        Assert.Equal((dealt, tier), AttackRoll.Generate(damage, baseStrength, random));
    }

    [Theory]
    [InlineData(0, AnimType.UltimateAttack, 2500)]
    [InlineData(7, AnimType.UltimateAttack, 0)]
    public void A_blackjack_is_an_ultimate_attack_without_the_tier_draw(int s, AnimType tier, int dealt)
    {
        // Only the miss draw is queued, because damage of 2500 on a strength of 1000 fixes the
        // tier. A hit deals the damage without a bonus.
        var random = new ScriptedRandomSource().QueueInts(s);

        Assert.Equal((dealt, tier), AttackRoll.Generate(2500, 1000, random));
    }

    /// <summary>
    /// A draw up to and including the rate misses, so 40 misses at rate 40 and 41 hits. At rate 0 a
    /// draw of 1 hits.
    /// </summary>
    [Theory]
    [InlineData(40, 40, true)]
    [InlineData(40, 41, false)]
    [InlineData(0, 1, false)]
    [InlineData(60, 60, true)]
    public void Misses(int rate, int m, bool missed) => Assert.Equal(missed, AttackRoll.Misses(rate, new ScriptedRandomSource().QueueInts(m)));

    /// <summary>
    /// Health below zero is stored as 0. An immortal is lifted to 99 even from a positive 40, while
    /// 150 is above the floor and stays.
    /// </summary>
    [Theory]
    [InlineData(5000 - 8000, true, 99)]
    [InlineData(50 - 10, true, 99)]
    [InlineData(-10, false, 0)]
    [InlineData(150, true, 150)]
    public void Health_floor(int health, bool immortal, int stored) => Assert.Equal(stored, HealthFloor.Apply(health, immortal));

    [Theory]
    [InlineData(Team.Ally, false, 100, AnimType.BasicAttack, 1, 2)]
    [InlineData(Team.Ally, false, 100, AnimType.BasicAttack, 2, 1)]
    [InlineData(Team.Enemy, false, 100, AnimType.BasicAttack, 1, 1)]
    [InlineData(Team.Enemy, false, 100, AnimType.BasicAttack, 3, 2)]
    [InlineData(Team.Enemy, true, 100, AnimType.UltimateAttack, 1, 3)]
    [InlineData(Team.Enemy, true, 100, AnimType.UltimateAttack, 2, 4)]
    [InlineData(Team.Enemy, true, 0, AnimType.UltimateAttack, 2, 0)]
    public void Drops_of_a_hit(Team attacker, bool allyKing, int damage, AnimType tier, int r, int drops)
    {
        Assert.Equal(drops, BloodRules.DropCount(attacker, allyKing, damage, tier, false, new ScriptedRandomSource().QueueInts(r)));
        // A second source with the same draw is needed, since the first call has used up its own.
        // The flag triples the count, and no damage still gives 0.
        Assert.Equal(drops * 3, BloodRules.DropCount(attacker, allyKing, damage, tier, true, new ScriptedRandomSource().QueueInts(r)));
    }

    [Fact]
    public void Fifteen_drops_fill_the_gauge_of_a_full_table_and_an_empty_table_fills_at_once()
    {
        var fill = 0f;
        for (var i = 0; i < 14; i++)
        {
            // One drop at a time is added for a table of ten, feeding each result into the next
            // call.
            fill = BloodRules.Fill(fill, 1, 10);
        }
        Assert.True(fill < 1f);
        // The comparison is exact: the fifteenth drop must reach 1 itself, not a value just below
        // it from adding floats. With a count of 0 a single drop fills the gauge.
        Assert.Equal(1f, BloodRules.Fill(fill, 1, 10));
        Assert.Equal(1f, BloodRules.Fill(0f, 1, 0));
    }
}
