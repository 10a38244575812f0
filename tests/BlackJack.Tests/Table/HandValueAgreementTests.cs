/*
 * Runs whole levels through the real level and round controllers rather than calling single steps.
 * PlayStoredLevel prepares the current level and leaves its round cycle running, while the tests
 * advance frames with Host.RunUntil and watch the shared controllers. One test compares two
 * displays of the same hand on each suitable frame, and the other follows a level past its end
 * into the next setup.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.Flow.Round;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>The shipped round cycle: what the seat panels and the duel's top panel say of one hand, and what a won or lost level leaves in the gauge.</summary>
public sealed class HandValueAgreementTests : TableTest
{
    private Visual.DuelHands.Controller DuelHands => ((Visual.DuelVisuals)ScriptManager.tableVisuals!).duelHands!;

    [Fact]
    public void After_the_extra_closed_card_the_top_panel_and_the_seat_panels_show_the_same_hand_values()
    {
        var test = ScriptManager.testController!;
        // Both flags are needed, because the developer switches count only while test mode is on.
        test.isTestMode = test.useTestTokens = true;
        test.testTokenTypes = [AbilityType.ExtraCard, AbilityType.ExtraCard, AbilityType.ExtraCard];
        Player.abilityChoices.Enqueue(AbilityType.ExtraCard);
        Host.Start(PlayStoredLevel);
        Assert.True(Host.RunUntil(() => Level.levelStatus == LevelStatus.Playing, 2_000));
        // An amount far beyond the gauge's capacity fills it at once; it is added only after play
        // has begun.
        ScriptManager.bloodGaugeController!.FillTheGauge(1_000_000);

        var compared = 0;
        var threeCardHands = 0;
        var disagreements = new List<string>();
        // Every frame of the first round's duels in which the top panel is up.
        Assert.True(Host.RunUntil(() =>
        {
            // Leaves out frames where the panel is fading in or closing, so only a fully shown
            // panel is compared.
            if (ScriptManager.roundController!.context.currentState is DuelState { allyGambler: { } ally } duel
                && DuelHands.duelHandsCanvasGroup is { Alpha: > 0.99f } && DuelHands.CloseDuelHandsTween?.IsPlaying != true)
            {
                compared++;
                threeCardHands += ally.handSystem.cardsInPlay.Count >= 3 ? 1 : 0;
                var top = (DuelHands.allyHandValueText!.Text, DuelHands.enemyHandValueText!.Text);
                // When the duel has no enemy of its own, the enemy's middle seat supplies the
                // value to compare.
                var seats = (ally.uiSystem!.handValueText!.Text, (duel.enemyGambler ?? Seating.GetSeat(Team.Enemy, Order.Middle)!.gambler!).uiSystem!.handValueText!.Text);
                if (top != seats)
                {
                    // Differences are collected instead of asserted at once, so a failure lists
                    // each distinct mismatch from the whole round.
                    disagreements.Add($"top {top.Item1} : {top.Item2}, seats {seats.Item1} : {seats.Item2}");
                }
            }
            return Level.GetRoundNumber() >= 2;
        }, 60_000), "The first round did not end.");

        // Guards against an empty success: at least one frame must have been compared, and at
        // least one of them with a three-card hand.
        Assert.True(compared > 0 && threeCardHands > 0, $"Compared {compared} frames, {threeCardHands} of a three-card hand.");
        Assert.True(disagreements.Count == 0, string.Join("\n", disagreements.Distinct()));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void A_full_gauge_is_emptied_by_a_won_level_and_kept_by_a_lost_one(bool win, float fillAfter)
    {
        // The loser never lands a hit; the gauge is filled once the king's death is decided, so no round can spend it.
        Combat.Controller.SetAttackMissRates(win ? 0 : 100, win ? 100 : 0);
        try
        {
            Host.Start(PlayStoredLevel);
            var gauge = ScriptManager.bloodGaugeController!;
            Assert.True(Host.RunUntil(() => ScriptManager.combatController!.defeatedKing.isKing, 400_000), "No king died.");
            gauge.FillTheGauge(1_000_000);
            Assert.True(gauge.IsGaugeFull());

            // Waits for the reset before waiting for the new level; the second condition alone
            // would already hold while the old level was still in play.
            Assert.True(Host.RunUntil(() => Level.levelStatus == LevelStatus.NotReady, 20_000), "The level was not reset.");
            Assert.True(Host.RunUntil(() => Level.levelStatus != LevelStatus.NotReady, 20_000), "The next level was not set up.");
            // Play starts at level 1 with three lives, so a win gives level 2 with three and a
            // loss gives level 1 with two.
            Assert.Equal(win ? (2, 3) : (1, 2), (Level.curLevel, Level.curHealth));
            Assert.Equal(fillAfter, gauge.totalFillPercent);
        }
        finally
        {
            // The miss rates are static and would carry over into later tests, so they go back to
            // zero even when an assertion fails.
            Combat.Controller.SetAttackMissRates(0, 0);
        }
    }

    private static async Task PlayStoredLevel()
    {
        var level = ScriptManager.levelController!;
        await level.PrepareLevel(LevelType.Current);
        // The round cycle is not awaited, so this task ends once play has started and the tests
        // follow the rest frame by frame.
        level.StartRoundCycle().Forget("Round cycle");
    }
}
