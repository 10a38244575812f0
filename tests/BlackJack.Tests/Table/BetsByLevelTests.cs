/*
 * Runs betting on the built table at several levels to check that the bowls can pay for the bets.
 * One test places a single round of bets and compares strengths and leftovers; the other plays the
 * round cycle until round six. Both treat any logged error as a failure.
 */
using Quorvex.BlackJack.Betting;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class BetsByLevelTests : TableTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(21)]
    [InlineData(40)]
    [InlineData(60)]
    public void Every_seat_places_its_first_bet_from_the_bowl_at_any_level(int level)
    {
        SeatLevel(level);

        Play(ScriptManager.roundController!.PlaceBets);
        Step(120);

        Assert.True(!Logs.Errors.Any(), string.Join("\n", Logs.Errors.Distinct()));
        foreach (var gambler in Seating.GetAllSeatingGamblers())
        {
            if (gambler is not null)
            {
                // The coins on the table can only add up to what the split yields, so the strength
                // is compared with that and not with the raw data value.
                Assert.Equal(CoinSplit.Greedy(gambler.data.strength).counts.TotalValue, gambler.combatSystem.GetStrength());
            }
        }
        Assert.Equal(0, ScriptManager.pocketController!.CountCoins(Team.Ally).CoinCount);
        Assert.Equal(0, ScriptManager.pocketController.CountCoins(Team.Enemy).CoinCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(21)]
    [InlineData(60)]
    public void Growing_bets_find_their_coins_round_after_round(int level)
    {
        // Miss rates of 100 keep attacks from deciding the level before the later rounds' bets are
        // reached.
        Combat.Controller.SetAttackMissRates(100, 100);
        SeatLevel(level);
        Host.Start(() => Level.StartRoundCycle());

        Assert.True(Host.RunUntil(() => Level.GetRoundNumber() >= 6, 100_000));

        Assert.True(!Logs.Errors.Any(), string.Join("\n", Logs.Errors.Distinct()));
    }
}
