/*
 * Checks that the table's coins and ability effects are cleared away, both by the coin pool itself
 * and by the level reset. Each test gets its own booted table from TableTest, seated for level 1
 * by the constructor, then starts flows on the frame loop, steps frames and reads the pool's
 * counts.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Betting;
using Quorvex.BlackJack.Betting.Coin;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class TableResetTests : TableTest
{
    public TableResetTests() => SeatLevel(1);

    private static PoolSystem Pool => ScriptManager.coinPoolSystem!;

    [Fact]
    public void Returning_all_coins_also_takes_those_that_came_into_use_meanwhile()
    {
        // Started without waiting for its end, so that a coin can be called one frame into the
        // return.
        Host.Start(Pool.ReturnAllCoins);
        Step(1);
        Pool.CallOneCoin();
        Step(120);

        Assert.Equal(0, Pool.inUse.ChildCount);
    }

    [Fact]
    public void A_reused_coin_forgets_the_freeze_of_its_last_drop()
    {
        ScriptManager.pocketController!.CreateOneCoinForPocket(Team.Ally, CoinType.Gold);
        var coin = Pool.inUse.GetChild(Pool.inUse.ChildCount - 1).GameObject.GetComponent<Betting.Coin.Controller>()!;
        Pool.ReturnCoin(coin);
        Assert.Same(coin, Pool.CallOneCoin());
        // Unfreezes the coin by hand; a freeze still pending from the first drop would make it
        // kinematic again during the 600 frames (10 s) that follow.
        coin.SetKinematic(false);

        Step(10 * 60);

        Assert.False(coin.rigid!.IsKinematic);
    }

    [Fact]
    public void The_level_reset_lets_running_coin_flows_end_and_takes_every_coin_back()
    {
        var ally = At(Team.Ally, Order.Left1);
        Pool.Run(ally.betSystem.PlaceCoins(), "Placing a bet");
        Pool.Run(ScriptManager.pocketController!.CreateBatchCoinsForPocket(Team.Ally, CoinCounts.Of(10)), "Dropping coins");
        Step(2);

        Play(Level.ResetLevel);
        Step(60);

        Assert.Equal(0, Pool.RunningFlowCount);
        Assert.Equal(0, Pool.inUse.ChildCount);
        Assert.Equal(0, ScriptManager.pocketController.CountCoins(Team.Ally).CoinCount);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_level_reset_undoes_the_ability_in_force()
    {
        var abilities = new FakeAbilities();
        ScriptManager.abilityController = abilities;
        ScriptManager.roundController!.ability.selectedAbility = AbilityType.RaiseBJLimit;
        // The limit is static and outlives the host. TableTest.Dispose restores it as well, so a
        // failure here does not carry 31 into other tests.
        Card.Selection.Controller.SetBlackjackValue(31);

        Play(Level.ResetLevel);

        Assert.Equal(1, abilities.resets);
        Assert.Equal(Card.Selection.Controller.DefaultBlackjackValue, Card.Selection.Controller.blackjackValue);
    }
}
