/*
 * Drives the real round controller over the seats of level 1 and checks the order of its states,
 * their timing and how a round is stopped. PlayRound starts a round on the host and records each
 * state entered, returning when the round ends or a given condition holds. Tests then step
 * further, cancel the stop token or flip a switch, and look at the state the round was left in.
 * The level's cycle, which repeats rounds, is started directly where the round number matters.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Flow;
using Quorvex.BlackJack.Flow.Round;
using Quorvex.BlackJack.Gambler;
using Quorvex.Engine;
using Selection = Quorvex.BlackJack.Card.Selection.Controller;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class RoundFlowTests : TableTest
{
    public RoundFlowTests() => SeatLevel(1);

    private static Flow.Round.Controller Round => ScriptManager.roundController!;

    /// <summary>Runs one round, noting each state the round enters and the frame it entered at.</summary>
    private (List<(string state, int frame)> steps, Task round) PlayRound(Func<bool>? stopWhen = null)
    {
        // Frames are counted from the moment before the start, so tests compare differences and do
        // not depend on how long the boot took. The outcome of the wait is not returned; callers
        // check the task themselves.
        var steps = new List<(string, int)>();
        Task? round = null;
        var start = Host.Clock.FrameCount;
        Round.context.Entered += state => steps.Add((state.GetType().Name, (int)(Host.Clock.FrameCount - start)));
        Host.Start(() => round = Round.StartRound());
        Host.RunUntil(() => round!.IsCompleted || stopWhen?.Invoke() == true, 20_000);
        return (steps, round!);
    }

    [Fact]
    public void A_round_runs_its_steps_in_order_with_their_waits()
    {
        var (steps, round) = PlayRound();
        // The 400 extra frames, over six seconds, let leftover motion finish before the hands are
        // checked.
        Step(400);

        Assert.True(round.IsCompletedSuccessfully);
        string[] pending = [.. Enumerable.Repeat("PendingDuelState", 5)];
        Assert.Equal(
            ["BetState", "DealingState", "AbilityState", .. Enumerable.Repeat("DuelState", 5), .. pending, "DealingState", "RenewalState"],
            steps.Select(s => s.state));
        // Five seat orders are taken: 5 × 250 ms of bet wait before the deal, then the deal of eight seats (4300 ms) and 750 ms;
        // without a full gauge the duels follow the ability step at once.
        Assert.InRange(steps[1].frame, 75, 76);
        // At 60 frames a second, 4300 ms and 750 ms make 5050 ms, or 303 frames, and the 1250 ms
        // of betting make 75. The upper bounds leave one frame for rounding.
        Assert.InRange(steps[2].frame - steps[1].frame, 303, 304);
        Assert.Equal(steps[2].frame, steps[3].frame);
        // The collecting and the renewal start together once the kings' claim and its 1000 ms are over.
        Assert.Equal(steps[^2].frame, steps[^1].frame);
        Assert.All(Seating.GetAllSeatingGamblers(), g => Assert.True(g is null || g.handSystem.cardsInPlay.Count == 0));
        // Dealing is entered twice, first to deal and then to collect, and this tells which of the
        // two ran last.
        Assert.Equal(DealingState.DealingCase.Collected, Round.dealing.dealingCase);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Two_rounds_deal_collect_and_deal_again_with_bets_that_grow()
    {
        var king = At(Team.Ally, Order.Middle);
        // With all attacks missing, neither king can fall, so the cycle gets as far as a second
        // round.
        Combat.Controller.SetAttackMissRates(100, 100);
        Host.Start(Level.StartRoundCycle);
        Assert.True(Host.RunUntil(() => Level.GetRoundNumber() == 2 && Round.dealing.dealingCase == DealingState.DealingCase.Dealt, 20_000));
        Step(120);

        // Exactly two cards mean that the first round's hand was collected before the second deal;
        // otherwise they would add up.
        Assert.Equal(2, king.handSystem.cardsInPlay.Count);
        Assert.Equal(BetSystem.BetAmount(king.data.strength, true, 1, 0), king.combatSystem.GetBaseStrength());
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_used_ability_holds_through_the_duels_and_is_reset_at_the_round_end()
    {
        var abilities = new FakeAbilities();
        ScriptManager.abilityController = abilities;
        ScriptManager.bloodGaugeController!.FillTheGauge(10_000);
        var limitsInDuels = new HashSet<int>();

        // The stop condition serves as a probe: it notes the limit on each poll during the duels
        // and returns false, so the round runs to its end.
        var (steps, round) = PlayRound(() =>
        {
            if (Round.context.currentState is DuelState or PendingDuelState)
            {
                limitsInDuels.Add(Selection.blackjackValue);
            }
            return false;
        });

        Assert.True(round.IsCompletedSuccessfully);
        // The set drops repeats, so a single 31 means that no other limit was seen in any polled
        // duel state, pending ones included.
        Assert.Equal([31], limitsInDuels);
        Assert.Equal(Selection.DefaultBlackjackValue, Selection.blackjackValue);
        Assert.Equal((1, 1, 1), (abilities.shown, abilities.uses, abilities.resets));
        Assert.Equal(AbilityType.RaiseBJLimit, Round.ability.selectedAbility);
    }

    [Fact]
    public void A_king_killed_in_the_third_duel_ends_the_round_at_its_next_stop_wait()
    {
        var (steps, round) = PlayRound(() => Round.context.currentState is DuelState { curDuelOrder: 3 });
        // The wait may also end because the round is over, so this makes sure it was caught in the
        // middle.
        Assert.False(round.IsCompleted);
        // Kill the king as the third duel (Left1) ends.
        Level.CancelStopToken();
        Host.RunUntil(() => round.IsCompleted, 20_000);

        // Cancellation may surface as a cancelled task or as a fault that wraps the exception, and
        // both are accepted.
        Assert.True(round.IsCanceled || round.Exception?.InnerException is OperationCanceledException);
        // The cast and the order together show that no later duel began. The cards stay dealt,
        // because a cancelled round does not reach the collecting step.
        Assert.Equal(3, ((DuelState)Round.context.currentState!).curDuelOrder);
        Assert.Equal(DealingState.DealingCase.Dealt, Round.dealing.dealingCase);
        Assert.Equal(2, At(Team.Ally, Order.Middle).handSystem.cardsInPlay.Count);
    }

    [Fact]
    public void A_round_cycle_keeps_the_stop_token_it_started_with()
    {
        Combat.Controller.SetAttackMissRates(100, 100);
        Task? cycle = null;
        Host.Start(() => cycle = Level.StartRoundCycle());
        Assert.True(Host.RunUntil(() => Round.context.currentState is DuelState, 20_000));

        // Cancelling comes before disposing, since a disposed source can no longer be cancelled.
        // The fresh source is not cancelled, so a cycle that looked it up anew would carry on.
        Level.CancelStopToken();
        Level.DisposeStopToken();
        Level.CreateStopTokenSource();
        Assert.True(Host.RunUntil(() => cycle!.IsCompleted, 20_000));

        // Unlike the single round above, the cycle ends normally when stopped, and the number
        // still at 1 shows that it began no further round.
        Assert.True(cycle!.IsCompletedSuccessfully);
        Assert.Equal(1, Level.GetRoundNumber());
    }

    [Fact]
    public void The_developer_hold_stops_the_round_before_its_pending_duels_until_it_is_switched_off()
    {
        var switches = ScriptManager.testController!;
        // Both switches are turned on, but releasing the hold below takes only the second.
        switches.isTestMode = switches.blockPendingDuels = true;
        var (_, round) = PlayRound(() => Round.context.currentState is DuelState { curDuelOrder: 4 });
        // At 60 frames a second this is 50 s, far longer than the round's own waits, so a round
        // still in its last duel is being held and not merely slow.
        Step(3000);
        Assert.False(round.IsCompleted);
        Assert.IsType<DuelState>(Round.context.currentState);

        switches.blockPendingDuels = false;
        Step(2);
        Assert.IsType<PendingDuelState>(Round.context.currentState);
    }
}
