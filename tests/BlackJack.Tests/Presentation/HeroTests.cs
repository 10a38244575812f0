/*
 * Checks heroes from pure seat geometry up to whole attacks on a seated table. MakeHero builds
 * single heroes at chosen positions, so distances and flight times are known in advance; SeatLevel
 * supplies a real duel where gamblers are needed. RunFor advances the clock frame by frame, and
 * most timing checks allow 0.05 seconds because events are only seen on frame boundaries. Expected
 * times come from the clip lengths, scaled by the playback speed of the attack.
 */
using System.Numerics;
using Quorvex.BlackJack.Hero;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.BlackJack.Tests.Presentation;

public sealed class HeroTests : TableTest
{
    /// <summary>A hero of the family made from its template at a seat location of its own, already initialized.</summary>
    private BaseController MakeHero(HeroType heroType, Team team, Order order, Vector3 position)
    {
        // The team's root is reused when it exists, so several heroes can share it. Team and order
        // are passed on only through the names of these objects, which must therefore keep this
        // form.
        var teamObject = GameObject.Find("Duel " + team) ?? new GameObject("Duel " + team);
        var location = new GameObject(order.ToString(), new GameObject(team.ToString(), teamObject.Transform).Transform, position);
        var hero = Host.Templates.Instantiate(BlackJack.Hero.CreateController.AddressOf(heroType), location.Transform).GetComponent<BaseController>()!;
        // Initialization comes after the hero has been placed under its location, because its
        // team, order and main position depend on that parent.
        hero.Initialize();
        return hero;
    }

    /// <summary>
    /// Steps until the time is up or the condition holds, and returns the seconds that passed. The
    /// condition is tested before each step, so one that already holds gives 0. The small tolerance
    /// keeps rounding in the clock from adding an extra frame.
    /// </summary>
    private float RunFor(float seconds, Func<bool>? until = null)
    {
        var start = Host.Clock.Time;
        while (Host.Clock.Time - start < seconds - 1e-4 && !(until?.Invoke() ?? false))
        {
            Step();
        }
        return (float)(Host.Clock.Time - start);
    }

    [Theory]
    [InlineData(Team.Ally, Order.Left1, Order.Middle, Direction.UpRight)]
    [InlineData(Team.Ally, Order.Right1, Order.Middle, Direction.UpLeft)]
    [InlineData(Team.Ally, Order.Middle, Order.Middle, Direction.Up)]
    [InlineData(Team.Enemy, Order.Left2, Order.Right2, Direction.DownRight)]
    [InlineData(Team.Enemy, Order.Right1, Order.Left1, Direction.DownLeft)]
    public void A_hero_faces_its_rival_by_their_orders(Team team, Order own, Order rival, Direction facing)
    {
        Assert.Equal(facing, LocatingSystem.DirectionBetween(team, own, rival));
        // Turning round twice must give the first direction back, which checks both entries of
        // each pair.
        Assert.Equal(facing, LocatingSystem.GetOppositeDirection(LocatingSystem.GetOppositeDirection(facing)));
    }

    [Fact]
    public void Opposites_vectors_and_stopping_points_follow_their_tables()
    {
        Assert.Equal(Direction.UpRight, LocatingSystem.GetOppositeDirection(Direction.DownLeft));
        // None has no opposite and throws, whereas its vector below is simply zero.
        Assert.Throws<ArgumentOutOfRangeException>(() => LocatingSystem.GetOppositeDirection(Direction.None));
        Assert.Equal(new Vector2(-1f, 1f), LocatingSystem.GetDirectionVector(Direction.UpLeft));
        Assert.Equal(Vector2.Zero, LocatingSystem.GetDirectionVector(Direction.None));
        var own = new Vector3(1f, 0f, -2f);
        var rival = new Vector3(4f, 0f, 2f);
        // The last argument is the gap left before the rival. The two points are 5 apart (3
        // across, 4 deep), so a gap of 0 ends on the rival and a gap of 5 leaves the hero where it
        // stood.
        Assert.Equal(rival, LocatingSystem.BetweenPosition(own, rival, 0f));
        Assert.True(Vector3.Distance(own, LocatingSystem.BetweenPosition(own, rival, 5f)) < 1e-5f);
        // With both points equal there is no direction to step back along, so the point itself
        // must come back.
        Assert.Equal(rival, LocatingSystem.BetweenPosition(rival, rival, 1.15f));
    }

    [Fact]
    public void Every_gambler_gets_its_familys_hero_at_its_seat_location_facing_the_other_row()
    {
        SeatLevel(1);

        // Seats can be empty, and those are skipped.
        foreach (var gambler in Seating.GetAllSeatingGamblers().Where(g => g is not null))
        {
            var hero = (BaseController)gambler!.heroSystem.GetController();
            Assert.Equal(gambler.data.heroType, hero.heroType);
            Assert.Equal(gambler.data.heroType + "Controller", hero.Name);
            Assert.Same(ScriptManager.locatingSystem!.GetLocation(gambler.seat.team, gambler.seat.order)!.Transform, hero.Transform.Parent);
            Assert.Equal((gambler.seat.team, gambler.seat.order), (hero.team, hero.order));
            // The main position is where a hero returns to after a melee attack, so it must match
            // the seat from the start.
            Assert.Equal(hero.Transform.Position, hero.mainPosition);
            Assert.Equal(gambler.seat.team == Team.Ally ? Direction.Up : Direction.Down, hero.animSystem.curDirection);
            // Allies sort above enemies, so they are drawn over the far row where the two overlap.
            Assert.Equal(gambler.seat.team == Team.Ally ? 2 : 0, hero.effectSystem.heroRenderer.SortingOrder);
            Assert.NotNull(hero.effectSystem.heroRenderer.Sprite);
        }
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_knights_basic_blow_runs_in_for_a_second_strikes_once_and_runs_back_for_a_second()
    {
        var knight = MakeHero(HeroType.Knight, Team.Ally, Order.Middle, new Vector3(0f, 0f, -3.25f));
        var rival = MakeHero(HeroType.Archer, Team.Enemy, Order.Middle, new Vector3(0f, 0f, 3.25f));
        var hits = new List<double>();
        // The knight plays this clip at 1.75 times its speed, so it takes that much less time.
        var clip = HeroFiguresLength(AnimType.BasicAttack) / 1.75f;

        knight.Attack(AnimType.BasicAttack, rival, () => hits.Add(Host.Clock.Time));
        var start = Host.Clock.Time;
        RunFor(1f);

        Assert.Equal(AttackType.Melee, knight.lastAttackType);
        // The run ends 1.15 short of the rival, at a depth of 2.1.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 3.25f - 1.15f), knight.Transform.Position) < 0.02f);
        // What is left is the clip, the run back of one second and a little slack for whole
        // frames.
        RunFor(clip + 1f + 0.05f);
        Assert.Equal(knight.mainPosition, knight.Transform.Position);
        Assert.Equal((AnimType.Idle, Direction.Up), (knight.animSystem.curAnimType, knight.animSystem.curDirection));
        var hit = Assert.Single(hits);
        // The blow lands at 40 percent of the clip, counted from the end of the one-second run in.
        Assert.InRange(hit - start, 1f + 0.4f * clip, 1f + 0.4f * clip + 0.05f);
        Assert.Equal(AnimType.Idle, rival.animSystem.curAnimType);
    }

    [Theory]
    [InlineData(HeroType.Mage, AnimType.LightAttack, AttackType.Melee)]
    [InlineData(HeroType.Mage, AnimType.BasicAttack, AttackType.Ranged)]
    [InlineData(HeroType.LongBow, AnimType.UltimateAttack, AttackType.Ranged)]
    [InlineData(HeroType.DeathKnight, AnimType.UltimateAttack, AttackType.Melee)]
    public void Each_family_strikes_its_tiers_in_melee_or_at_range(HeroType heroType, AnimType tier, AttackType kind)
    {
        var hero = MakeHero(heroType, Team.Ally, Order.Left1, new Vector3(-2f, 0f, -1.4f));
        var rival = MakeHero(HeroType.Knight, Team.Enemy, Order.Left1, new Vector3(-2f, 0f, 1.4f));
        var hits = 0;

        hero.Attack(tier, rival, () => hits++);
        // Four seconds leave room for the approach, the strike and the return, so a second hit
        // would also be counted.
        RunFor(4f);

        Assert.Equal(kind, hero.lastAttackType);
        Assert.Equal(1, hits);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_camo_archers_basic_shot_leaves_at_its_launch_time_and_hides_on_arrival()
    {
        var archer = MakeHero(HeroType.CamoArcher, Team.Ally, Order.Middle, new Vector3(0f, 0f, -2.25f));
        var rival = MakeHero(HeroType.Knight, Team.Enemy, Order.Middle, new Vector3(0f, 0f, 2.25f));
        // The projectile's object is active only while it flies, so its active state marks both
        // launch and arrival.
        var projectile = archer.effectSystem.GetVisualEffect<RangeAttackVisualEffect>(AnimType.BasicAttack)!.GetParticleSystem(RangeAttackVisualEffect.VisualType.Projectile).GameObject;
        // The shot leaves at 65 percent of the clip, which is played at double speed.
        var launch = 0.65f * HeroFiguresLength(AnimType.BasicAttack) / 2f;
        // The rivals stand 4.5 apart, which makes the expected flight 0.4 seconds.
        var flight = 0.8f * 4.5f / 9f;

        archer.Attack(AnimType.BasicAttack, rival, () => { });
        var shown = RunFor(2f, () => projectile.ActiveSelf);
        Assert.InRange(shown, launch, launch + 0.05f);
        // This wait starts at the frame the projectile appeared, so it measures the flight alone.
        var hidden = RunFor(2f, () => !projectile.ActiveSelf);

        Assert.InRange(hidden, flight, flight + 0.05f);
        Assert.Equal(AttackType.Ranged, archer.lastAttackType);
    }

    [Fact]
    public void Hits_landing_together_or_replaced_at_once_each_run_once_even_while_time_stands_still()
    {
        var hero = MakeHero(HeroType.Paladin, Team.Ally, Order.Right1, new Vector3(2f, 0f, -1.4f));
        var hits = new List<string>();
        // With the clock stopped no clip can advance, so a hit tied to clip progress would never
        // run.
        Host.Clock.TimeScale = 0f;

        hero.animSystem.PlayTakeDamageClip((AnimType.BasicAttack, () => hits.Add("first")));
        hero.animSystem.PlayTakeDamageClip((AnimType.HeavyAttack, () => hits.Add("second")));
        // The second clip replaces the first, whose pending hit must run at that moment or be
        // lost. The second hit waits for the next frame.
        Assert.Equal(["first"], hits);
        Step();
        Assert.Equal(["first", "second"], hits);

        hero.animSystem.PlayTakeDamageClip((AnimType.LightAttack, () => hits.Add("third")));
        // The death replaces the third clip in the same frame, so the third hit must still run,
        // and before the death's own callback.
        hero.animSystem.PlayDieClip(() => hits.Add("dead"));
        Host.Clock.TimeScale = 1f;
        RunFor(3f);

        Assert.Equal(["first", "second", "third", "dead"], hits);
        Assert.Equal(AnimType.Die, hero.animSystem.curAnimType);
    }

    [Fact]
    public void A_dying_king_plays_its_death_to_the_end_and_its_killer_stays_beside_it()
    {
        SeatLevel(1);
        var ally = At(Team.Ally, Order.Middle);
        var king = At(Team.Enemy, Order.Middle);
        // One point of health against 5000 damage makes the blow deadly.
        king.combatSystem.currentHealth = 1;
        var attacker = (BaseController)ally.heroSystem.GetController();
        var kingHero = (BaseController)king.heroSystem.GetController();

        ally.combatSystem.Attack(king.combatSystem, 5000, 0);
        RunFor(2.5f);

        Assert.True(king.combatSystem.isDead);
        Assert.Equal(AnimType.Die, kingHero.animSystem.curAnimType);
        // A normalized time of 1 means the death clip has reached its end and is held there
        // instead of looping or giving way to Idle.
        Assert.Equal(1f, kingHero.animSystem.animationPlayer.normalizedTime);
        Assert.False(king.uiSystem!.GameObject.ActiveSelf);
        // The ally may strike from range, and then it never left its seat. Only a melee attacker
        // can show that it stays beside the dead king, idle, instead of running back.
        if (attacker.lastAttackType == AttackType.Melee)
        {
            Assert.NotEqual(attacker.mainPosition, attacker.Transform.Position);
            Assert.Equal(AnimType.Idle, attacker.animSystem.curAnimType);
        }
    }

    [Fact]
    public void The_rival_flashes_in_the_attackers_colour_and_back()
    {
        var mage = MakeHero(HeroType.Mage, Team.Ally, Order.Middle, new Vector3(0f, 0f, -1.4f));
        var rival = MakeHero(HeroType.Knight, Team.Enemy, Order.Middle, new Vector3(0f, 0f, 1.4f));
        var block = new MaterialPropertyBlock();

        mage.effectSystem.RunTakeDamageColorEffect(rival, AnimType.UltimateAttack);
        // The flash is near its peak after 0.35 seconds and fully faded by 0.75.
        RunFor(0.35f);
        rival.effectSystem.heroRenderer.GetPropertyBlock(block);
        Assert.True(block.GetFloat(BaseEffectSystem.AddColorFade) > 0.9f);
        RunFor(0.4f);
        rival.effectSystem.heroRenderer.GetPropertyBlock(block);

        Assert.Equal(0f, block.GetFloat(BaseEffectSystem.AddColorFade), 3);
        // Only the fade returns to zero; the cyan stays in the property block without being
        // visible.
        Assert.Equal(Color.FromBytes(0, 255, 255, 255), block.GetColor(BaseEffectSystem.AddColorColor));
        // Die is not an attack and has no colour, so asking for one throws instead of leaving the
        // passed colour unchanged.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            var color = Color.White;
            mage.effectSystem.HandleTakeDamageColorEffect(AnimType.Die, ref color);
        });
    }

    [Theory]
    [InlineData(Team.Enemy, Order.Right1, Order.Left1, -0.1f, -60f)]
    [InlineData(Team.Ally, Order.Left1, Order.Right1, 0.1f, 120f)]
    [InlineData(Team.Ally, Order.Middle, Order.Middle, 0f, 75f)]
    public void A_heavy_blow_comes_from_the_side_the_rival_sits_on(Team team, Order own, Order rival, float offsetX, float angle)
    {
        // The side is a factor for the 0.1 offset: an enemy on Right1 facing Left1 gets -1 and a
        // turn of -60, while facing seats get 0 and 75.
        var (side, turn) = FamilyEffectSystem.HeavyBlowSide(team, own, rival);

        Assert.Equal((offsetX, angle), (side * 0.1f, turn));
    }

    /// <summary>
    /// The last case shows that the height is not the plain seat distance: Left2 to Right1 crosses
    /// the middle, yet rises by 1, just as Left1 to Middle does.
    /// </summary>
    [Theory]
    [InlineData(Order.Right2, Order.Middle, 2f)]
    [InlineData(Order.Left1, Order.Middle, 1f)]
    [InlineData(Order.Middle, Order.Middle, 0f)]
    [InlineData(Order.Left2, Order.Right1, 1f)]
    public void An_arcing_shot_at_the_king_rises_by_the_seats_between(Order own, Order rival, float height) =>
        Assert.Equal(height, BaseEffectSystem.JumpHeight(own, rival));

    /// <summary>
    /// Gives the clip length at normal speed; callers divide by the playback speed of the attack
    /// they time.
    /// </summary>
    private static float HeroFiguresLength(AnimType type) => Content.HeroFigures.LengthOf(type);
}
