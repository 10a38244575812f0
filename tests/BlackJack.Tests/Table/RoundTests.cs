using Quorvex.BlackJack.Flow;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Player;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class RoundTests : TableTest
{
    [Fact]
    public void A_round_deals_plays_the_five_duels_and_turns_them_into_damage_and_blood()
    {
        SeatLevel(1);
        var gamblers = Seating.GetAllSeatingGamblers().Where(g => g is not null).Select(g => g!).ToArray();
        // Total health is taken before the round, so the later comparison covers both teams
        // whoever wins.
        var healthBefore = gamblers.Sum(g => g.combatSystem.GetHealth());
        // The choices are queued before the round starts, as it takes them in this order: one more
        // card, then stand.
        Player.choices.Enqueue(PlayerAction.Hit);
        Player.choices.Enqueue(PlayerAction.Stand);
        var cycle = GameObject.FindFirstOfType<StandInRoundCycle>()!;

        Play(() => cycle.PlayRound(CancellationToken.None));
        Step(180);

        Assert.All(gamblers, g => Assert.NotEqual(DuelResult.None, g.duelSystem.duelResult));
        // The outer ally seats face no enemy at level 1, so their duels stay pending. Only the
        // three middle pairs are settled.
        Assert.Equal(DuelResult.Pending, At(Team.Ally, Order.Right2).duelSystem.duelResult);
        Assert.Equal(DuelResult.Pending, At(Team.Ally, Order.Left2).duelSystem.duelResult);
        var duels = SeatOrders.Duels.Where(o => o is Order.Right1 or Order.Middle or Order.Left1)
            .Select(o => (At(Team.Ally, o).duelSystem.duelResult, At(Team.Enemy, o).duelSystem.duelResult)).ToArray();
        // Each settled pair must have one winner and one loser; two wins, two losses or an
        // undecided side would fail.
        Assert.All(duels, d => Assert.Contains(d, new[]
        {
            (DuelResult.Win, DuelResult.Lose), (DuelResult.Lose, DuelResult.Win),
            (DuelResult.BlackJack, DuelResult.Lose), (DuelResult.Lose, DuelResult.BlackJack),
        }));
        Assert.True(gamblers.Sum(g => g.combatSystem.GetHealth()) < healthBefore);
        Assert.True(ScriptManager.bloodGaugeController!.totalFillPercent > 0f);
        Assert.All(gamblers, g => Assert.Empty(g.handSystem.cardsInPlay));
        // Empty hands alone would not show cards stuck on their way back, so the pool's temporary
        // area is checked too.
        Assert.Equal(0, ScriptManager.cardPoolSystem!.tempArea.ChildCount);
        Assert.Empty(Logs.Errors);
    }
}
