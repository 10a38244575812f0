/*
 * Checks how damage, deaths, duel results and the blood gauge behave on a table seated with level
 * 1. Each test takes seated gamblers, acts through their combat systems or the controllers in
 * ScriptManager, and then reads the state those calls leave behind. Hits, drops and sounds arrive
 * over later frames, so tests that care about them call Step before asserting. Miss rates, the
 * random source and the controllers are shared state, so they have to be set before the attack
 * that relies on them.
 */
using Quorvex.Engine;
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Hero;
using Quorvex.BlackJack.Visual;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class CombatTests : TableTest
{
    public CombatTests() => SeatLevel(1);

    [Fact]
    public void A_king_dies_once_even_when_a_late_hit_lands()
    {
        var king = At(Team.Enemy, Order.Middle).combatSystem;
        var health = king.GetHealth();

        // The first hit takes exactly the king's whole health. The second lands on a dead king and
        // must change nothing: health stays at 0 and the win is counted once.
        king.TakeDamage(health, AnimType.HeavyAttack);
        king.TakeDamage(500, AnimType.BasicAttack);
        Step(120);

        Assert.True(king.isDead);
        Assert.Equal(0, king.GetHealth());
        Assert.Equal(1, Wins);
        Assert.True(Level.GetStopToken().IsCancellationRequested);
        // The pair holds the losing team and whether the dead gambler was a king; a queen's death
        // stores false in the second place.
        Assert.Equal((Team.Enemy, true), ScriptManager.combatController!.defeatedKing);
        Assert.Equal(1, Plays(SFX.StageResult, clip: 1));
        Assert.False(king.gamblerController.uiSystem!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_hit_landing_on_a_gambler_killed_meanwhile_is_no_hit_at_all()
    {
        var ally = At(Team.Ally, Order.Middle);
        var enemy = At(Team.Enemy, Order.Left1);
        var bar = ((DuelVisuals)ScriptManager.tableVisuals!).healthBar!;

        // The order matters: the attack is started first and its target dies before the hit lands,
        // so the hit arrives at a gambler that is already dead.
        ally.combatSystem.Attack(enemy.combatSystem, 1000, 0);
        enemy.combatSystem.TakeDamage(enemy.combatSystem.GetHealth(), AnimType.HeavyAttack);
        Step(120);

        Assert.True(enemy.combatSystem.isDead);
        // A hit that counted would leave a trace in one of these places: the gauge's fill, a drop
        // still in use, or a visible health bar.
        Assert.Equal(0f, ScriptManager.bloodGaugeController!.totalFillPercent);
        Assert.Equal(0, ScriptManager.bloodPoolSystem!.usingTransform.ChildCount);
        Assert.False(bar.healthBarRect!.ActiveSelf);
    }

    [Fact]
    public void Drops_fly_to_the_gauges_screen_point_ten_units_in_front_of_the_camera()
    {
        var gauge = ScriptManager.bloodGaugeController!;
        var camera = ScriptManager.cameraController!.mainCamera!;

        var target = gauge.GetGaugeWorldPosByCam();

        // Projecting the world target back to the screen must give the gauge's centre again. X and
        // Y are compared to one decimal, and Z, the distance from the camera, to three.
        var seen = camera.WorldToScreenPoint(target);
        var centre = gauge.gaugeRect!.ScreenBounds.Center;
        Assert.Equal(centre.X, seen.X, 1);
        Assert.Equal(centre.Y, seen.Y, 1);
        Assert.Equal(10f, seen.Z, 3);
        Assert.True(centre.X < Screen.Current.Width / 4f, "The gauge sits on the left edge.");
    }

    [Fact]
    public void A_queen_death_does_not_end_the_level()
    {
        var queen = At(Team.Ally, Order.Left1).combatSystem;

        // Ten points more than the queen's health, so the death also covers damage beyond zero.
        queen.TakeDamage(queen.GetHealth() + 10, AnimType.BasicAttack);

        Assert.Equal((Team.Ally, false), ScriptManager.combatController!.defeatedKing);
        Assert.False(Level.GetStopToken().IsCancellationRequested);
        Assert.Equal(1, ScriptManager.combatController.GetDefeatedQueenCountInTeam(Team.Ally));
    }

    /// <summary>
    /// Both rows end at 99. In the first, 5000 - 8000 would be below zero; in the second, 50 - 10
    /// would leave 40, so health is also raised to 99 when it started lower.
    /// </summary>
    [Theory]
    [InlineData(5000, 8000, 99)]
    [InlineData(50, 10, 99)]
    public void An_immortal_gambler_stays_at_99(int health, int damage, int left)
    {
        var gambler = At(Team.Ally, Order.Right1).combatSystem;
        gambler.currentHealth = health;
        gambler.isImmortal = true;

        gambler.TakeDamage(damage, AnimType.HeavyAttack);

        Assert.Equal(left, gambler.GetHealth());
        Assert.False(gambler.isDead);
        // Health is 99 by now, so the 8000 row asks about damage that would kill a mortal gambler,
        // while 10 would not.
        Assert.False(Combat.Controller.CheckWillGamblerDie(gambler, damage));
    }

    [Fact]
    public void A_drawn_duel_goes_to_the_coin_and_the_winner_strikes_with_its_bet()
    {
        ((DuelVisuals)ScriptManager.tableVisuals!).flipCoin!.SetFlipCoinType(Visual.FlipCoin.FlipCoinType.Winning);
        var ally = At(Team.Ally, Order.Middle);
        var enemy = At(Team.Enemy, Order.Middle);
        // Both hands total 17, which makes the duel a draw and brings in the coin.
        GiveCards(ally, "10 7");
        GiveCards(enemy, "K 7");
        Play(ally.betSystem.PlaceCoins);
        // The coins are placed before this source goes in, so nothing drawn while placing them can
        // use up the queued numbers. The queue is read in order, so an extra random call in the
        // duel or combat would shift every later value.
        GameRandom.Use(new ScriptedRandomSource(new RandomSource(1)).QueueInts(2, 2, 0, 100, 1));
        var health = enemy.combatSystem.GetHealth();
        var bet = ally.combatSystem.GetStrength();

        // The duel has to come first because it sets the results that decide who strikes in the
        // combat.
        ScriptManager.duelController!.DuelTheGamblers(ally, enemy);
        Play(() => ScriptManager.combatController!.CombatTheGamblers(ally, enemy));
        Step(120);

        Assert.Equal(DuelResult.Win, ally.duelSystem.duelResult);
        Assert.Equal(DuelResult.Lose, enemy.duelSystem.duelResult);
        // The damage is seven fifths of the bet; a bet of 500 takes 700 health.
        Assert.Equal(health - bet / 5 * 7, enemy.combatSystem.GetHealth());
        Assert.Equal(2, Plays(SFX.DuelResult));
        Assert.True(ScriptManager.bloodGaugeController!.totalFillPercent > 0f);
    }

    [Fact]
    public void A_missed_attack_throws_no_blood()
    {
        // Both teams' miss rates are set to 100 here, and the attack below is also given 100,
        // where the landing hit in the earlier test is given 0.
        Combat.Controller.SetAttackMissRates(100, 100);
        var ally = At(Team.Ally, Order.Middle);
        var enemy = At(Team.Enemy, Order.Middle);
        var health = enemy.combatSystem.GetHealth();

        ally.combatSystem.Attack(enemy.combatSystem, 1000, 100);
        Step(120);

        Assert.Equal(health, enemy.combatSystem.GetHealth());
        Assert.Equal(0f, ScriptManager.bloodGaugeController!.totalFillPercent);
        Assert.Equal("Miss", ((DuelVisuals)ScriptManager.tableVisuals!).damageNumber!.damageNumberText!.Text);
    }

    [Fact]
    public void Drops_are_not_taken_while_the_gauge_is_full()
    {
        var gauge = ScriptManager.bloodGaugeController!;
        gauge.totalFillPercent = 1f;
        var pool = ScriptManager.bloodPoolSystem!;
        var hero = At(Team.Enemy, Order.Middle).heroSystem.GetController();
        var target = At(Team.Ally, Order.Middle).heroSystem.GetController();

        Play(() => ScriptManager.bloodController!.CreateBloodByAttack(hero, target, (1000, AnimType.UltimateAttack)));

        // Counts drops in use and drops returned to the pool, so one that was created and already
        // put back would still be noticed.
        Assert.Equal(0, pool.usingTransform.ChildCount + pool.poolTransform.ChildCount);
    }

    [Fact]
    public void On_a_full_table_the_fifteenth_drop_fills_the_gauge_and_it_shines_bright()
    {
        // The reset finishes before the enemy entries are edited, and seating runs afterwards, so
        // the table is built from the edited data. That raises it from the level's usual eight
        // gamblers to ten.
        Play(ScriptManager.stageController!.ResetStage);
        foreach (var entry in ScriptManager.stageController.allStageDatas[1].enemyDatas)
        {
            (entry.isActive, entry.health, entry.strength) = (true, 1000, 500);
        }
        SeatLevel(1);
        Assert.Equal(10, Seating.GetSeatingGamblerCount());
        var gauge = ScriptManager.bloodGaugeController!;
        // Drops go in one at a time with frames between them; fourteen must leave the gauge short
        // of full so that the fifteenth is the one that fills it.
        for (var i = 0; i < 14; i++)
        {
            gauge.FillTheGauge(1);
            Step(20);
        }
        Assert.False(gauge.IsGaugeFull());

        gauge.FillTheGauge(1);
        var peak = 0f;
        for (var i = 0; i < 60; i++)
        {
            Step();
            // Brightness is sampled after every step because its highest value can pass before the
            // sixty steps are over.
            peak = MathF.Max(peak, gauge.brightness);
        }

        Assert.True(gauge.IsGaugeFull());
        Assert.InRange(peak, 30f, 35f);
        Assert.Equal(1f, gauge.fillLevel, 0.001f);
    }

    [Fact]
    public void Three_token_spawns_empty_a_full_gauge()
    {
        var gauge = ScriptManager.bloodGaugeController!;
        gauge.totalFillPercent = 1f;

        for (var i = 0; i < 3; i++)
        {
            // Three equal shares must bring the gauge from 1 to exactly 0, since the assertion
            // allows no rounding remainder.
            gauge.ReduceTheGauge(Blood.System.TokenShare);
        }

        Assert.Equal(0f, gauge.totalFillPercent);
    }

    [Fact]
    public void A_gambler_facing_an_empty_seat_is_pending()
    {
        // A null opponent stands for the empty seat. Only the team with the waiting gambler may
        // report a pending one.
        ScriptManager.duelController!.DuelTheGamblers(At(Team.Ally, Order.Left2), null);

        Assert.Equal(DuelResult.Pending, At(Team.Ally, Order.Left2).duelSystem.duelResult);
        Assert.True(ScriptManager.duelController.HasPendingGamblerInTeam(Team.Ally));
        Assert.False(ScriptManager.duelController.HasPendingGamblerInTeam(Team.Enemy));
    }
}
