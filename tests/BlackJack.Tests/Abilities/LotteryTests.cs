/*
 * Checks the token lottery and its arithmetic without a table. Bag builds abilities with fixed
 * weights, which LotterySystem turns into tickets and draws using the GameRandom source each test
 * installs first. The pairing, rounding and clamping helpers are static and are called directly.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Ability.Token;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Abilities;

/// <summary>The bag, its draws on the seeded source, the seat pairing and the ticket rounding.</summary>
public sealed class LotteryTests : IDisposable
{
    private readonly GameHost host = new();

    private sealed class Fixed(AbilityType type, int weight) : BaseSystem
    {
        public override AbilityType abilityType => type;

        public override Task Use() => Task.CompletedTask;

        public override int GetLotteryTicketCount() => weight;
    }

    /// <summary>
    /// The weight at index i belongs to the ability with value i + 1, so index 9 is RenewDeck and
    /// index 13 is RenewTokens.
    /// </summary>
    private static BaseSystem[] Bag(params int[] weights) =>
        [.. weights.Select((w, i) => (BaseSystem)new Fixed((AbilityType)(i + 1), w))];

    [Fact]
    public void A_draw_takes_the_first_ticket_whose_running_sum_reaches_r_and_removes_it()
    {
        // The scripted r is 4 and the running sums are 3, 3 and 8, so the third ticket is the
        // first to reach it. The zero-weight ticket stays in the bag.
        GameRandom.Use(new ScriptedRandomSource().QueueInts(4));
        var lottery = new LotterySystem();
        lottery.AddTicketsToBag(Bag(3, 0, 5));

        Assert.Equal(new Ticket((AbilityType)3, 5), lottery.DrawOneTicket());
        Assert.Equal([(AbilityType)1, (AbilityType)2], lottery.lotteryBag.Select(t => t.type));
    }

    [Fact]
    public void With_fewer_than_three_winners_every_zero_weight_becomes_one()
    {
        GameRandom.Use(new RandomSource(3));
        // Two positive weights cannot fill three places, so the 13 zeros become ones and the total
        // is 3 + 5 + 13 = 21. Each run then draws at least one former zero, and 200 runs must turn
        // up 10 of the 13.
        var weights = new int[15];
        weights[9] = 3;
        weights[13] = 5;
        var lottery = new LotterySystem();
        var drawnZeros = new HashSet<AbilityType>();
        for (var run = 0; run < 200; run++)
        {
            var chosen = lottery.Draw(Bag(weights));
            Assert.Equal(3, chosen.Distinct().Count());
            drawnZeros.UnionWith(chosen.Where(t => t is not AbilityType.RenewDeck and not AbilityType.RenewTokens));
        }
        Assert.True(drawnZeros.Count >= 10, $"Only {drawnZeros.Count} former zeros were ever drawn.");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Exactly_three_positive_weights_are_the_three_tokens(int seed)
    {
        GameRandom.Use(new RandomSource(seed));
        var weights = new int[15];
        (weights[0], weights[6], weights[14]) = (1, 10, 4);

        // Each drawn ticket leaves the bag, so the three weighted ones come out whatever the seed.
        // Only their order varies, hence the sorting.
        var chosen = new LotterySystem().Draw(Bag(weights));

        Assert.Equal([AbilityType.LookNextCard, AbilityType.OpenCards, AbilityType.ImmortalHeroes], chosen.Order());
    }

    [Fact]
    public void An_empty_bag_logs_and_yields_none()
    {
        using var logs = Engine.Logging.Log.Capture();

        Assert.Equal(AbilityType.None, new LotterySystem().DrawOneTicket().type);
        Assert.Contains("Ticket number is out of range", logs.Errors);
    }

    /// <summary>
    /// Equal seats pair first: with allies 0, 2, 4 and enemies 1, 2, 3, seat 2 meets 2, then 0
    /// takes 1 and 4 takes 3. When one side has fewer seats, the surplus stays unpaired.
    /// </summary>
    public static TheoryData<int[], int[], (int, int)[]> Pairings => new()
    {
        { [0, 1, 2, 3, 4], [0, 1, 2, 3, 4], [(0, 0), (1, 1), (2, 2), (3, 3), (4, 4)] },
        { [0, 2, 4], [1, 2, 3], [(2, 2), (0, 1), (4, 3)] },
        { [0, 1], [2], [(1, 2)] },
        { [4], [0], [(4, 0)] },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void Seats_pair_with_the_nearest_free_rival_seat(int[] allies, int[] enemies, (int, int)[] expected) =>
        Assert.Equal(expected, SeatPairing.Match(allies.Contains, enemies.Contains));

    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(4.5f, 4)]
    [InlineData(4.83f, 5)]
    public void Halves_round_to_the_even_neighbour(float value, int expected) => Assert.Equal(expected, BaseSystem.RoundEven(value));

    [Theory]
    [InlineData(11, 10)]
    [InlineData(-1, 0)]
    [InlineData(7, 7)]
    public void Ticket_counts_stay_between_zero_and_ten(int count, int expected) => Assert.Equal(expected, BaseSystem.ClampTicketCount(count));

    public void Dispose() => host.Dispose();
}
