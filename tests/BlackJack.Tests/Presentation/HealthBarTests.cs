/*
 * Plays hits on the health bar of a seated duel and samples it at chosen frames. The bar has two
 * fills, one that drops to the remaining health at once and one that trails behind to show the
 * loss.
 */
using Quorvex.BlackJack.Visual;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class HealthBarTests : TableTest
{
    public HealthBarTests() => SeatLevel(1);

    private Visual.HealthBar.Controller Bar => ((DuelVisuals)ScriptManager.tableVisuals!).healthBar!;

    [Fact]
    public void A_hit_shows_the_health_left_trails_the_loss_and_hides_after()
    {
        var gambler = At(Team.Enemy, Order.Middle).combatSystem;
        // The effect subtracts the damage itself: half the health less a quarter leaves 0.25,
        // while the trailing fill starts from 0.5.
        gambler.currentHealth = gambler.GetBaseHealth() / 2;

        Bar.TakeDamageEffect(gambler, gambler.GetBaseHealth() / 4);
        Step(6);
        Assert.True(Bar.healthBarRect.ActiveSelf);
        Assert.Equal(0.25f, Bar.healthFill, 2);
        Assert.Equal(0.5f, Bar.damageFill, 2);
        Step(60);
        Assert.Equal(0.25f, Bar.damageFill, 2);
        Step(60);

        Assert.False(Bar.healthBarRect.ActiveSelf);
        // Damage of three times the full health must stop at an empty bar and not give a negative
        // fill.
        Bar.TakeDamageEffect(gambler, gambler.GetBaseHealth() * 3);
        Step(6);
        Assert.Equal(0f, Bar.healthFill);
    }

    [Fact]
    public void A_second_hit_during_the_fade_out_time_restarts_it_so_the_bar_stays_up()
    {
        var gambler = At(Team.Ally, Order.Middle).combatSystem;

        Bar.TakeDamageEffect(gambler, 10);
        Step(60);
        Bar.TakeDamageEffect(gambler, 10);
        Step(27);
        Assert.True(Bar.healthBarRect.ActiveSelf);
        Assert.Equal(1f, Bar.canvasAlpha);
        // This reaches 77 frames after the second hit with the bar still up; 30 more and it is
        // gone.
        Step(50);
        Assert.True(Bar.healthBarRect.ActiveSelf);
        Step(30);

        Assert.False(Bar.healthBarRect.ActiveSelf);
    }
}
