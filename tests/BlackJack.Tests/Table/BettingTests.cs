/*
 * Follows coins through a round: into the team bowls, out to a gambler's bet zone, and back again
 * when bets are claimed. The constructor seats level one for every test, which already fills the
 * bowls with first bets, so tests that count coins clear them first. Actions are started through
 * Play, then Step advances the table until the coins have landed. Results are read from the zone's
 * coins, the bowl counts and the gambler's strength.
 */
using System.Numerics;
using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Betting.Coin;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Sound;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class BettingTests : TableTest
{
    public BettingTests() => SeatLevel(1);

    private static Betting.Coin.Pocket.Controller Pocket => ScriptManager.pocketController!;

    private static PoolSystem Pool => ScriptManager.coinPoolSystem!;

    [Fact]
    public void Stage_creation_drops_each_first_bet_into_the_bowls()
    {
        // Indexed by team; each gambler's share is the value of its coin split, summed over the
        // seats that are taken.
        var expected = new int[2];
        foreach (var gambler in Seating.GetAllSeatingGamblers())
        {
            if (gambler is not null)
            {
                expected[(int)gambler.seat.team] += CoinSplit.Greedy(gambler.data.strength).counts.TotalValue;
            }
        }
        Assert.Equal(expected[(int)Team.Ally], Pocket.CountCoins(Team.Ally).TotalValue);
        Assert.Equal(expected[(int)Team.Enemy], Pocket.CountCoins(Team.Enemy).TotalValue);
    }

    /// <summary>
    /// The counts list bronze first, so this asks for one bronze and three silver: 200 + 3 × 1000 =
    /// 3200. The silver coins jump first and end up at the bottom.
    /// </summary>
    [Fact]
    public void Coins_jump_highest_first_and_stack_up_in_the_zone()
    {
        var ally = At(Team.Ally, Order.Left1);
        var zone = ally.betSystem.coinBetZone!;
        Pocket.ClearPockets();
        Play(() => Pocket.CreateBatchCoinsForPocket(Team.Ally, CoinCounts.Of(1, 3)));

        // Zero circle points take away the sideways scatter, so the bottom coin can be compared
        // with the zone's exact position. They are queued after the bowl is filled so that filling
        // it cannot use them up.
        GameRandom.Use(new ScriptedRandomSource(new RandomSource(1)).QueueCirclePoints(Vector2.Zero, Vector2.Zero, Vector2.Zero));
        Play(() => ScriptManager.deployerController!.PutCoinsToZone(Team.Ally, Order.Left1, CoinCounts.Of(1, 3)));
        Step(90);

        // The zone lists its top coin first, so it is reversed to check the heights upwards from
        // the felt.
        var bottomUp = zone.coins.Reverse().ToArray();
        Assert.Equal([CoinType.Silver, CoinType.Silver, CoinType.Silver, CoinType.Bronze], bottomUp.Select(c => c.coinType));
        Assert.Equal(zone.position, bottomUp[0].position);
        for (var k = 1; k < bottomUp.Length; k++)
        {
            Assert.Equal(zone.position.Y + BetZone.CoinThickness * k, bottomUp[k].position.Y, 0.001f);
        }
        Assert.Equal(3200, ally.combatSystem.GetStrength());
        Assert.Equal("3.200", ally.uiSystem!.damageAmountText!.Text);
        Assert.Equal(0, Pocket.CountCoins(Team.Ally).CoinCount);
    }

    /// <summary>
    /// The bowl holds three bronze while one bronze and one silver are asked for. The bronze that
    /// could be paid stays in the bowl too, so a placement is all or nothing.
    /// </summary>
    [Fact]
    public void A_placement_the_bowl_cannot_pay_places_nothing()
    {
        var ally = At(Team.Ally, Order.Left1);
        Pocket.ClearPockets();
        Play(() => Pocket.CreateBatchCoinsForPocket(Team.Ally, CoinCounts.Of(3)));

        Play(() => ScriptManager.deployerController!.PutCoinsToZone(Team.Ally, Order.Left1, CoinCounts.Of(1, 1)));

        Assert.Empty(ally.betSystem.coinBetZone!.coins);
        Assert.Equal(["Coins not found.", "DesiredCoins not found."], Logs.Errors);
        Assert.Equal(3, Pocket.CountCoins(Team.Ally)[0]);
    }

    [Fact]
    public void The_bet_event_carries_the_amount_and_the_coins_its_split()
    {
        var ally = At(Team.Ally, Order.Left1);
        var amounts = new List<int>();
        using var _ = R3.ObservableSubscribeExtensions.Subscribe(ally.betSystem.OnPlacedBet, amounts.Add);

        Play(ally.betSystem.PlaceCoins);
        Step(60);

        // Strength is the value of the coins that landed, while base strength and the event carry
        // the bet amount itself. The single-element list also proves the event fired once.
        var amount = ally.betSystem.GetTotalBetAmount(false);
        Assert.Equal([amount], amounts);
        Assert.Equal(CoinSplit.Greedy(amount).counts.TotalValue, ally.combatSystem.GetStrength());
        Assert.Equal(amount, ally.combatSystem.GetBaseStrength());
    }

    /// <summary>
    /// One silver and two bronze make 1400. Multipliers 0 and 1 both leave that unchanged, while 3
    /// makes 4200.
    /// </summary>
    [Theory]
    [InlineData(0, 1400)]
    [InlineData(1, 1400)]
    [InlineData(2, 2800)]
    [InlineData(3, 4200)]
    public void Multiplying_adds_copies_of_every_coin(int multiply, int total)
    {
        var ally = At(Team.Ally, Order.Left1);
        ally.betSystem.AddCoins(CoinType.Silver, 1);
        ally.betSystem.AddCoins(CoinType.Bronze, 2);

        ally.betSystem.MultiplyCoins(multiply);
        Step(60);

        Assert.Equal(total, ally.combatSystem.GetStrength());
        // Each 1400 is three coins, so a total of 2800 means 2800 / 1400 × 3 = 6 coins.
        Assert.Equal(total / 1400 * 3, ally.betSystem.coinBetZone!.coins.Count);
        Assert.Equal(CoinType.Silver, ally.betSystem.coinBetZone.GetHighestCoinType());
    }

    /// <summary>
    /// Values below one are stored without an error but read back as one, so a bet can't be
    /// multiplied away.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(3, 3)]
    public void The_bet_multiplier_never_reads_below_one(int set, int read)
    {
        var bet = At(Team.Ally, Order.Left1).betSystem;
        bet.betMultiplier = set;
        Assert.Equal(read, bet.betMultiplier);
    }

    /// <summary>
    /// A dying ally still has its coins collected but gets no new bet. Middle seats belong to the
    /// kings and are skipped even when the opponent is not a king, as the last row shows.
    /// </summary>
    public static TheoryData<Order, Order, bool, bool, bool, bool, bool> Claims => new()
    {
        // ally order, enemy order, ally will die: ally collected, ally renewed, enemy collected, enemy renewed
        { Order.Left1, Order.Left1, false, true, true, true, true },
        { Order.Left1, Order.Left1, true, true, false, true, true },
        { Order.Middle, Order.Middle, false, false, false, false, false },
        { Order.Left1, Order.Middle, false, true, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_duel_claim_collects_and_renews_only_the_non_kings(Order allyOrder, Order enemyOrder, bool allyWillDie,
        bool allyCollected, bool allyRenewed, bool enemyCollected, bool enemyRenewed)
    {
        var ally = At(Team.Ally, allyOrder);
        var enemy = At(Team.Enemy, enemyOrder);
        PlaceBoth(ally, enemy);
        // Has to be set before the claim, which uses it to decide whether a new bet is made.
        ally.combatSystem.willHeroDie = allyWillDie;

        ScriptManager.bettingController!.ClaimCoinsOfGamblers(ally, enemy);
        Step(240);

        AssertClaim(ally, allyCollected, allyRenewed);
        AssertClaim(enemy, enemyCollected, enemyRenewed);
    }

    /// <summary>
    /// A null opponent leaves the ally's coins in the zone and the bowl empty. The kings' bets,
    /// which duel claims skip, are collected and renewed by their own call.
    /// </summary>
    [Fact]
    public void A_claim_with_one_side_missing_claims_nobody_and_the_kings_are_claimed_at_the_end()
    {
        var allyKing = At(Team.Ally, Order.Middle);
        var enemyKing = At(Team.Enemy, Order.Middle);
        PlaceBoth(allyKing, enemyKing);

        ScriptManager.bettingController!.ClaimCoinsOfGamblers(allyKing, null);
        Step(120);
        AssertClaim(allyKing, false, false);

        ScriptManager.bettingController.ClaimCoinsOfKings();
        Step(240);
        AssertClaim(allyKing, true, true);
        AssertClaim(enemyKing, true, true);
        Assert.True(Plays(SFX.TakeCoin) > 0);
    }

    /// <summary>
    /// The bowls are cleared last: placing needs their coins, and anything left over afterwards
    /// would look like a renewed bet in AssertClaim.
    /// </summary>
    private void PlaceBoth(Gambler.Controller ally, Gambler.Controller enemy)
    {
        Play(ally.betSystem.PlaceCoins);
        Play(enemy.betSystem.PlaceCoins);
        Step(60);
        Pocket.ClearPockets();
    }

    /// <summary>
    /// Collected means the zone is empty. Renewed means the team's bowl, emptied by PlaceBoth,
    /// again holds coins that cover this gambler's next bet.
    /// </summary>
    private static void AssertClaim(Gambler.Controller gambler, bool collected, bool renewed)
    {
        Assert.Equal(collected, gambler.betSystem.coinBetZone!.coins.Count == 0);
        Assert.Equal(renewed, Pocket.CountCoins(gambler.seat.team).CoinCount > 0 && OwnRenewal(gambler));
    }

    /// <summary>The next bet of this gambler lies in its team's bowl when the bowl holds exactly that split or more.</summary>
    private static bool OwnRenewal(Gambler.Controller gambler) =>
        Pocket.CheckHasCoinsInPocket(gambler.seat.team, BetSystemCounts(gambler));

    private static CoinCounts BetSystemCounts(Gambler.Controller gambler) => CoinSplit.Greedy(gambler.betSystem.GetTotalBetAmount(true)).counts;
}
