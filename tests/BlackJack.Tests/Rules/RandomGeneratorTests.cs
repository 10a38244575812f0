/*
 * Covers how the card generator weights the ranks and draws one of them. Pick rebuilds the weights
 * from the hand value, the team and the current streak, then walks the ranks until their running
 * sum reaches the drawn integer. The tests script that integer, call Pick, and read either the
 * returned rank or the weights left in AllNumberChances. Win and lose events from a fake level
 * drive the streak; tests passing null for the level stay at streak zero.
 */
using Quorvex.Engine;
using Quorvex.BlackJack.Card;
using Quorvex.BlackJack.Card.Dealing;
using Quorvex.BlackJack.Flow.Level;
using R3;

namespace Quorvex.BlackJack.Tests.Rules;

public class RandomGeneratorTests
{
    /// <summary>
    /// Valuable ranks here bring the hand close to the limit or to eleven: 12 with a five to a nine
    /// makes 17 to 21, and 5 with a six makes 11. At streak zero they weigh 30 for the ally and 18
    /// for the enemy.
    /// </summary>
    [Theory]
    [InlineData(0, Team.Ally, 21, new[] { Numbers.Num1 }, 30)]
    [InlineData(0, Team.Enemy, 21, new[] { Numbers.Num1 }, 18)]
    [InlineData(20, Team.Ally, 21, new[] { Numbers.Num1 }, 30)]
    [InlineData(12, Team.Ally, 21, new[] { Numbers.Num5, Numbers.Num6, Numbers.Num7, Numbers.Num8, Numbers.Num9 }, 30)]
    [InlineData(11, Team.Ally, 21, new[] { Numbers.Num6, Numbers.Num7, Numbers.Num8, Numbers.Num9, Numbers.Num10, Numbers.Jack, Numbers.Queen, Numbers.King }, 30)]
    [InlineData(21, Team.Ally, 31, new[] { Numbers.Num6, Numbers.Num7, Numbers.Num8, Numbers.Num9, Numbers.Num10, Numbers.Jack, Numbers.Queen, Numbers.King }, 30)]
    [InlineData(5, Team.Enemy, 21, new[] { Numbers.Num6 }, 18)]
    public void Valuable_ranks_take_the_team_chance(int handValue, Team team, int blackjackValue, Numbers[] valuable, int chance)
    {
        using var rules = new RuleValues(blackjackValue, blackjackValue == 21 ? 2 : 3);
        var generator = new RandomGenerator(new ScriptedRandomSource().QueueInts(1), null);

        // The returned card is ignored; the call is needed because it fills the weights read
        // below.
        generator.Pick(handValue, team);

        foreach (var (rank, weight) in generator.AllNumberChances)
        {
            Assert.Equal(Array.IndexOf(valuable, rank) >= 0 ? chance : RandomGenerator.DEFAULT_CHANCE, weight);
        }
    }

    /// <summary>
    /// With an empty ally hand the ace weighs 30 and the other twelve ranks 24 each. Draws 1 to 30
    /// therefore give the ace, 31 to 54 the two, and the last possible draw is 30 + 12 × 24 = 318.
    /// </summary>
    [Theory]
    [InlineData(1, Numbers.Num1)]
    [InlineData(30, Numbers.Num1)]
    [InlineData(31, Numbers.Num2)]
    [InlineData(54, Numbers.Num2)]
    [InlineData(55, Numbers.Num3)]
    [InlineData(318, Numbers.King)]
    public void The_walk_takes_the_first_rank_whose_running_sum_reaches_the_draw(int draw, Numbers expected)
    {
        var generator = new RandomGenerator(new ScriptedRandomSource().QueueInts(draw), null);

        Assert.Equal(expected, generator.Pick(0, Team.Ally).number);
    }

    [Fact]
    public void Streaks_move_the_chances_between_the_teams()
    {
        var level = new FakeLevel();
        var generator = new RandomGenerator(new ScriptedRandomSource().QueueInts(1, 1, 1, 1), level);
        // Each call uses up one scripted draw, so the four calls below need the four queued ones.
        int AceWeight(Team team)
        {
            generator.Pick(0, team);
            return generator.AllNumberChances[Numbers.Num1];
        }

        for (var i = 0; i < 3; i++)
        {
            level.Win.OnNext(Unit.Default);
        }
        Assert.Equal((18, 30), (AceWeight(Team.Ally), AceWeight(Team.Enemy)));

        level.Lose.OnNext(Unit.Default);
        // One loss clears the three wins, so the chances jump straight to the row for a streak of
        // minus one.
        Assert.Equal((0, 1), generator.streakCounts);
        Assert.Equal((33, 15), (AceWeight(Team.Ally), AceWeight(Team.Enemy)));
    }

    /// <summary>
    /// Positive streaks are wins and negative ones losses. The table stops at three either way, so
    /// 5 reads as 3 and -7 as -3, and both teams' chances add up to 48 in each row.
    /// </summary>
    [Theory]
    [InlineData(5, 18, 30)]
    [InlineData(3, 18, 30)]
    [InlineData(2, 24, 24)]
    [InlineData(1, 27, 21)]
    [InlineData(0, 30, 18)]
    [InlineData(-1, 33, 15)]
    [InlineData(-2, 36, 12)]
    [InlineData(-3, 39, 9)]
    [InlineData(-7, 39, 9)]
    public void Streak_table(int streak, int ally, int enemy) =>
        Assert.Equal((ally, enemy), (StreakChances.For(streak, Team.Ally), StreakChances.For(streak, Team.Enemy)));

    [Fact]
    public void A_rank_weighted_zero_stays_zero_even_when_valuable()
    {
        var generator = new RandomGenerator(new ScriptedRandomSource().QueueInts(1), null);
        var table = generator.GetDefaultBaseChances();
        table[Numbers.Num1] = 0;
        generator.SetBaseChances(table);

        var (number, _) = generator.Pick(0, Team.Ally);

        Assert.Equal(0, generator.AllNumberChances[Numbers.Num1]);
        // The ace adds nothing to the running sum, so a draw of 1 is first reached by the two.
        Assert.Equal(Numbers.Num2, number);
    }

    [Fact]
    public void Weights_summing_to_zero_are_refused()
    {
        var generator = new RandomGenerator(new ScriptedRandomSource(), null);
        var table = generator.GetDefaultBaseChances();
        foreach (var rank in table.Keys)
        {
            table[rank] = 0;
        }
        generator.SetBaseChances(table);

        var error = Assert.Throws<InvalidOperationException>(() => generator.Pick(0, Team.Ally));
        Assert.Equal("Didn't get a random number", error.Message);
    }

    /// <summary>
    /// Exposes the subjects so a test can raise a win or a loss by hand.
    /// </summary>
    private sealed class FakeLevel : ILevelController
    {
        public readonly Subject<Unit> Win = new();
        public readonly Subject<Unit> Lose = new();

        public Observable<Unit> OnWinLevel => Win;

        public Observable<Unit> OnLoseLevel => Lose;
    }
}
