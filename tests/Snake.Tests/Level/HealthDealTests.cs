/*
 * Checks the healths dealt to a ring's blocks and the difficulty row chosen by distance. Each test
 * calls Boot first, because GameManager.levelDesign comes from the running scene. The deals are
 * made repeatable by seeding GameRandom after the boot, while the distance test writes the static
 * LevelDesign.reachedDist itself instead of running the snake.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Level;

/// <summary>The health deal of common rings and the ring difficulty by distance.</summary>
public sealed class HealthDealTests : SnakeTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Level_one_deals_four_low_four_middle_and_two_high_healths_in_shuffled_order(int seed)
    {
        Boot();
        GameRandom.Use(new RandomSource(seed));
        var level = GameManager.levelDesign;
        var orders = new HashSet<string>();
        for (var deal = 0; deal < 20; deal++)
        {
            var healths = level.RandomArrayGenerator([2, 4, 8, 14, 24, 41], [4, 4, 2]);
            Assert.Equal(10, healths.Length);
            Assert.Equal(4, healths.Count(h => h is >= 2 and <= 4));
            Assert.Equal(4, healths.Count(h => h is >= 8 and <= 14));
            Assert.Equal(2, healths.Count(h => h is >= 24 and <= 41));
            // Each health is reduced to the letter of its range, so two deals count as different
            // only when the ranges fall in another order. The borders 5 and 15 lie in the gaps
            // from 4 to 8 and from 14 to 24.
            orders.Add(string.Join(",", healths.Select(h => h < 5 ? 'L' : h < 15 ? 'M' : 'H')));
        }
        Assert.True(orders.Count > 5, "the ranges come in shuffled order");
    }

    [Fact]
    public void Counts_that_do_not_sum_to_ten_are_reported_and_dealt_all_the_same()
    {
        Boot();
        var healths = GameManager.levelDesign.RandomArrayGenerator([1, 1, 5, 5], [2, 3]);
        Assert.Equal(5, healths.Length);
        Assert.Contains(Logs.Errors, e => e.Contains("Total of count numbers have to be 10.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.6f, 3)]
    [InlineData(0.79f, 3)]
    [InlineData(0.8f, 4)]
    [InlineData(2f, 4)]
    public void The_ring_difficulty_rises_by_one_every_fifth_of_the_goal(float fractionOfGoal, int row)
    {
        Boot();
        var level = GameManager.levelDesign;
        LevelDesign.reachedDist = level.goalDistance * fractionOfGoal;
        var props = level.GetBarrierProps();
        Assert.Equal([0, 0], props[0]);
        // At 0.6 of the goal the row is 3, which gives [11, 14].
        Assert.Equal([2 + 3 * row, 5 + 3 * row], props[1]);
        var limits = level.barrierLimits[row];
        Assert.All(props[2], h => Assert.InRange(h, limits[0], limits[5]));
    }
}
