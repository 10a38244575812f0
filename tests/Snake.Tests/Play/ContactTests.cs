/*
 * Steps the real scene frame by frame to check what the head's contacts cost and how keys and
 * mouse steer and change speed. Most contact tests call RingAhead, which boots, sizes the snake,
 * starts the run and lays an even ring; BlockUnderHead then picks the block to watch and StepUntil
 * runs until its state changes. A broken block is recognised by its tag becoming Untagged. Size,
 * speed and distance are shared statics, so they are read after the boot, and stored values such
 * as owned balloons must be written before RingAhead.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Snake.Tests.Play;

/// <summary>Contacts through the real scene: a ring placed in front of the running snake, every block of it dealt one health.</summary>
public sealed class ContactTests : SnakeTest
{
    /// <summary>
    /// Ten blocks share the full circle, so each covers 360 / 10 degrees.
    /// </summary>
    private const float BlockArc = 36f;

    /// <summary>Starts the run and puts the first ring just ahead of the head, all blocks on, no obstacle.</summary>
    private Transform RingAhead(int health, int snakeSize)
    {
        Boot();
        var movement = GameManager.snakeMovement;
        // AddBodyPart takes the number of balls to add, so the current size is subtracted to end
        // at exactly the size asked for. The sums in the tests rely on that start.
        movement.AddBodyPart(snakeSize - SnakeMovement.snakeSize);
        PressSpace();
        var ring = GameManager.barriersPooling.Transform.GetChild(0);
        Lay(ring, health);
        return ring;
    }

    /// <summary>The ring 3 ahead of the head, all blocks on with one health, no obstacle.</summary>
    private static void Lay(Transform ring, int health)
    {
        ring.Position = new Vector3(0f, 0f, 3f);
        // Half a block round, so the head meets the middle of one block and not the seam of two.
        ring.LocalRotation = Rotation.Euler(0f, 0f, BlockArc / 2f);
        for (var i = 0; i < 10; i++)
        {
            ring.GetChild(i).GameObject.SetActive(true);
            // Child 10 of a ring holds the obstacles, one for each of the ten block places.
            ring.GetChild(10).GetChild(i).GameObject.SetActive(false);
            var block = ring.GetChild(i).GameObject.GetComponent<BarrierDestroy>()!;
            // The start health is set along with the health because the fast break is measured
            // from it: with a limit of 15, a block of 30 breaks at once when it is down to 14.
            block.barrierHealth = block.startHealthOfBarrier = health;
            block.lowestHealthInCircle = block.heighestHealthInCircle = health;
            // Called after the fields are set, so that it works from the new healths and not from
            // those dealt before.
            block.SetProps();
        }
    }

    /// <summary>
    /// Finds the block the head will meet by comparing x and y only, since the ring still lies
    /// ahead along z. The loop stops before child 10, which is no block. Call it after the ring has
    /// its final rotation, and again for each new ring, or the block found is not the one that gets
    /// hit.
    /// </summary>
    private static BarrierDestroy BlockUnderHead(Transform ring)
    {
        var head = GameManager.snakeMovement.BodyParts[0].GetChild(0).Position;
        BarrierDestroy? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < 10; i++)
        {
            var block = ring.GetChild(i);
            var d = Vector2.Distance(new Vector2(block.Position.X, block.Position.Y), new Vector2(head.X, head.Y));
            if (d < best)
            {
                best = d;
                nearest = block.GameObject.GetComponent<BarrierDestroy>();
            }
        }
        return nearest!;
    }

    [Fact]
    public void A_block_in_front_stops_the_world_until_it_breaks_and_costs_its_health()
    {
        var ring = RingAhead(health: 5, snakeSize: 12);
        var block = BlockUnderHead(ring);
        StepUntil(() => BarriersPooling.speed == 0f, 120, "the contact stops the world");
        var stoppedAt = ring.Position.Z;
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 300, "the pushing breaks the block");
        // While the head pushes, the ring may come up to 2 nearer or be set back by at most 0.5,
        // which tells a held world from a running one.
        Assert.InRange(ring.Position.Z, stoppedAt - 2f, stoppedAt + 0.5f);
        Assert.Equal(GameObject.Untagged, block.GameObject.Tag);
        Assert.Equal(12 - 5, SnakeMovement.snakeSize);
        Step(5);
        // Level 1 runs at 20 + 0.5, so anything above 20 means that the full speed is back.
        Assert.True(BarriersPooling.speed > 20f, "the world runs again once the block has gone");
        Assert.Equal(LevelProperties.GetIncreasedCubeAmount(), Store.GetInt(SnakeKeys.CubesCount));
    }

    [Fact]
    public void A_worn_block_breaks_at_once_below_the_fast_break_limit_costing_what_is_left()
    {
        // 60 frames per second and no boost: a limit of 15, so 16 hits of 1 bring 30 to 14, and the 17th breaks it.
        var ring = RingAhead(health: 30, snakeSize: 50);
        var block = BlockUnderHead(ring);
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 600, "the block breaks");
        // The 16 single hits and the 14 left add up to the block's 30, so 20 balls remain.
        Assert.Equal(50 - 16 - 14, SnakeMovement.snakeSize);
    }

    [Fact]
    public void The_fast_break_comes_once_per_ring_so_a_second_block_pushed_at_once_wears_down_hit_by_hit()
    {
        // On the seam of two blocks of 30 the head pushes both; once they are below 30 - 15 one breaks at once, and
        // the other goes on losing its points hit by hit until it is gone.
        var ring = RingAhead(health: 30, snakeSize: 200);
        // Takes back the half-block turn made by Lay, which brings the seam between blocks 0 and
        // 9, neighbours round the circle, in front of the head.
        ring.LocalRotation = Quaternion.Identity;
        var first = ring.GetChild(0).GameObject.GetComponent<BarrierDestroy>()!;
        var second = ring.GetChild(9).GameObject.GetComponent<BarrierDestroy>()!;
        StepUntil(() => first.barrierHealth == 0 || second.barrierHealth == 0, 600, "one block breaks at once");
        // Either block may break first, so the roles are given out by which health reached zero.
        var (broken, worn) = first.barrierHealth == 0 ? (first, second) : (second, first);
        Assert.Equal(GameObject.Untagged, broken.GameObject.Tag);
        // Both blocks were pushed during the same time, so the second is also below 15 by now and
        // only the ring's used-up fast break keeps it standing.
        Assert.InRange(worn.barrierHealth, 10, 14);
        Assert.Equal(ColliderDetect.BarrierTag, worn.GameObject.Tag);
        Assert.Equal(1, GameManager.colliderDetect.countOfFastDestroyedBarrier);
        // Holds the starting health and then each new value, so it has one entry more than the
        // number of drops seen.
        var healths = new List<int> { worn.barrierHealth };
        while (worn.barrierHealth > 0 && healths.Count < 600)
        {
            Step();
            if (worn.barrierHealth != healths[^1])
            {
                healths.Add(worn.barrierHealth);
            }
        }
        // A fast break would leave two entries, such as 12 and 0; five entries need at least four
        // separate drops.
        Assert.True(healths.Count >= 5, "worn down over several hits: " + string.Join(", ", healths));
        Assert.Equal(1, GameManager.colliderDetect.countOfFastDestroyedBarrier);
    }

    [Fact]
    public void Leaving_a_ring_through_its_circle_lets_the_next_ring_break_a_block_at_once_again()
    {
        // Each ring: 16 hits of 1, then the fast break for the 14 left: 30 balls a ring.
        var first = RingAhead(health: 30, snakeSize: 200);
        var block = BlockUnderHead(first);
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 600, "the first ring's block breaks");
        Assert.Equal(200 - 30, SnakeMovement.snakeSize);
        StepUntil(() => first.Position.Z < -3f, 300, "the head leaves the first ring");
        // The counter is back at 0 once the head is through the ring, and this is what allows a
        // fast break on the next one.
        Assert.Equal(0, GameManager.colliderDetect.countOfFastDestroyedBarrier);
        var next = GameManager.barriersPooling.Transform.GetChild(1);
        // Lay also moves this ring to 3 ahead and turns it, so the block under the head is looked
        // up only afterwards.
        Lay(next, 30);
        var second = BlockUnderHead(next);
        StepUntil(() => second.GameObject.CompareTag(GameObject.Untagged), 600, "the next ring's block breaks");
        Assert.Equal(200 - 30 - 30, SnakeMovement.snakeSize);
    }

    /// <summary>
    /// Pairs the number of a hit with its damage. Up to hit 20 it is 1; after that the rows match
    /// the hit number divided by 5 in whole numbers, so 21 and 24 give 4 and 25 gives 5.
    /// </summary>
    public static TheoryData<int, int> HitDamage => new()
    {
        { 1, 1 },
        { 20, 1 },
        { 21, 4 },
        { 24, 4 },
        { 25, 5 },
        { 30, 6 },
        { 35, 7 },
    };

    [Theory]
    [MemberData(nameof(HitDamage))]
    public void Hit_after_hit_on_one_block_the_damage_grows_every_five_hits_after_the_twentieth(int hit, int damage)
    {
        // A block of the scene's first ring, stronger than the snake and with no balloon in use: no fast break.
        Boot();
        // With 5000 balls against a health of 9000 the block stays the stronger one. The 35 hits
        // of the longest row cost 98 in all, so neither side runs out.
        GameManager.snakeMovement.AddBodyPart(5000 - SnakeMovement.snakeSize);
        var block = GameManager.barriersPooling.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<BarrierDestroy>()!;
        block.barrierHealth = block.startHealthOfBarrier = block.heighestHealthInCircle = 9000;
        block.lowestHealthInCircle = 1;
        // Makes the hits before the measured one: none for hit 1, and 20 for hit 21. No frames are
        // stepped in between, so only these calls wear the block.
        for (var i = 1; i < hit; i++)
        {
            block.DecreaseHealthOfBarrier();
        }
        var before = block.barrierHealth;
        block.DecreaseHealthOfBarrier();
        Assert.Equal(damage, before - block.barrierHealth);
        Assert.Equal(damage, GameManager.snakeMovement.decreaseBodyAmount);
    }

    [Fact]
    public void At_zero_balls_the_world_stops_and_stays_stopped()
    {
        var ring = RingAhead(health: 30, snakeSize: 5);
        StepUntil(() => SnakeMovement.snakeSize == 0, 600, "the block wears the snake out");
        Assert.True(ColliderDetect.isSnakeStopping);
        // Position and distance are noted before boost and steering are pressed, to show that
        // input cannot set the world moving again.
        var z = ring.Position.Z;
        var run = LevelDesign.reachedDist;
        Keys.Press(Key.W);
        Keys.Press(Key.D);
        Step(60);
        Assert.Equal(0f, BarriersPooling.speed);
        Assert.Equal(0f, HealthPooling.speed);
        Assert.Equal(z, ring.Position.Z);
        Assert.Equal(run, LevelDesign.reachedDist);
        // The snake is looked up anew in each check, because the reopened scene brings its own,
        // and it must be alive as well as no longer stopping.
        StepUntil(() => GameManager.snakeMovement is { IsAlive: true } && !ColliderDetect.isSnakeStopping, 60 * 12, "the game-over menu runs out and the scene opens again for the next try");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void A_balloon_takes_a_block_too_strong_for_the_snake_and_the_last_balloon_goes_first()
    {
        // Stored before RingAhead, because the boot inside it sets up the balloons from this
        // count.
        Store.SetInt(SnakeKeys.OwnedBalloons, 2);
        var ring = RingAhead(health: 25, snakeSize: 10);
        var balloons = GameManager.colliderDetect.ropeSystem!;
        var first = balloons.allBalloons[0];
        var second = balloons.allBalloons[1];
        Assert.Equal([first, second], balloons.usingBalloons);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.False(balloons.allBalloons[2].GameObject.ActiveSelf);
        var block = BlockUnderHead(ring);
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 120, "the balloon breaks the block");
        // The block of 25 would have worn out all 10 balls; the balloon pays instead and the size
        // does not change.
        Assert.Equal(10, SnakeMovement.snakeSize);
        Assert.Equal(0, block.barrierHealth);
        Assert.Equal([first], balloons.usingBalloons);
        // The rope goes off at the release, while the balloon itself lives on until it has floated
        // away, hence the separate wait.
        Assert.False(second.Transform.Find("Rope")!.GameObject.ActiveSelf);
        StepUntil(() => !second.GameObject.IsAlive, 60 * 5, "the released balloon floats off and is gone");
        Assert.True(first.GameObject.IsAlive);
    }

    [Fact]
    public void A_block_weaker_than_the_snake_is_worn_down_and_keeps_the_balloons()
    {
        Store.SetInt(SnakeKeys.OwnedBalloons, 2);
        // The block's 5 is below the snake's 12, so no balloon is spent and the balls pay.
        var ring = RingAhead(health: 5, snakeSize: 12);
        var block = BlockUnderHead(ring);
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 300, "the pushing breaks the block");
        Assert.Equal(12 - 5, SnakeMovement.snakeSize);
        Assert.Equal(2, GameManager.colliderDetect.ropeSystem!.usingBalloons.Count);
    }

    [Fact]
    public void The_speed_power_breaks_every_block_it_touches_without_costing_balls()
    {
        var ring = RingAhead(health: 400, snakeSize: 8);
        GameManager.colliderDetect.TakePower(ColliderDetect.SpeedPowerName, false);
        var block = BlockUnderHead(ring);
        StepUntil(() => block.GameObject.CompareTag(GameObject.Untagged), 120, "the block is smashed");
        Assert.Equal(8, SnakeMovement.snakeSize);
        // The health stays at 400 because the power breaks the block without wearing it down,
        // unlike a balloon, which leaves it at 0.
        Assert.Equal(400, block.barrierHealth);
    }

    [Fact]
    public void Eaten_food_counts_when_its_flight_lands()
    {
        Boot();
        PressSpace();
        var food = GameManager.healthPooling.Transform.GetChild(GameManager.healthPooling.Transform.ChildCount - 1);
        food.Position = new Vector3(0f, 0f, 2f);
        // Both the food and its ball are turned to zero, so the ball lies in the head's path
        // whatever angle it was laid at.
        food.LocalRotation = Quaternion.Identity;
        food.GetChild(0).LocalRotation = Quaternion.Identity;
        var before = SnakeMovement.snakeSize;
        StepUntil(() => !food.GetChild(0).GameObject.ActiveSelf, 60, "the ball is eaten");
        // The ball has vanished but the size is still the old one: the gain is added only when the
        // flight ends, so eating and counting are awaited separately.
        Assert.Equal(before, SnakeMovement.snakeSize);
        StepUntil(() => SnakeMovement.snakeSize > before, 30, "its flight lands");
        Assert.Equal(before + LevelProperties.GetHealthAmount("Normal"), SnakeMovement.snakeSize);
    }

    [Theory]
    [InlineData(Key.A, 1f)]
    [InlineData(Key.LeftArrow, 1f)]
    [InlineData(Key.D, -1f)]
    [InlineData(Key.RightArrow, -1f)]
    public void The_steering_keys_turn_the_head_one_way_and_the_tower_the_other(Key key, float sign)
    {
        Boot();
        PressSpace();
        var head = GameManager.snakeMovement.BodyParts[0];
        var tower = GameManager.snakeMovement.tower!;
        Keys.Press(key);
        Step(20);
        // Wrapped so that a turn the negative way compares as negative even when it is read as,
        // say, 340 degrees, which becomes -20.
        var headAngle = Wrap(Rotation.ToEuler(head.Rotation).Z);
        var towerAngle = Wrap(Rotation.ToEuler(tower.Rotation).Z);
        Assert.True(headAngle * sign > 5f, $"head turned {headAngle}");
        Assert.Equal(-headAngle, towerAngle, 2);
        Assert.True(MathF.Abs(SnakeMovement.camSideEffectInput) > 0.9f);
    }

    [Fact]
    public void A_drag_of_a_twelve_and_a_half_th_of_the_screen_gives_the_full_turn_input()
    {
        Boot();
        PressSpace();
        var width = Engine.Screen.Current.Width;
        Keys.MoveMouse(new Vector2(width / 2f, 300f));
        Keys.Press(Engine.Input.MouseButton.Left);
        Step(2);
        // The press marks the start of the drag, so the input is 0 until the mouse moves away from
        // it.
        Assert.Equal(0f, GameManager.snakeMovement.desktopInput);
        Keys.MoveMouse(new Vector2(width / 2f + width / 12.5f, 300f));
        Step(2);
        Assert.Equal(-1f, GameManager.snakeMovement.desktopInput, 3);
        // The drag is measured from the point of the press, not from the last position: a
        // twenty-fifth to the left of it is half the full distance and gives 0.5.
        Keys.MoveMouse(new Vector2(width / 2f - width / 25f, 300f));
        Step(2);
        Assert.Equal(0.5f, GameManager.snakeMovement.desktopInput, 3);
        Keys.Release(Engine.Input.MouseButton.Left);
        Step(2);
        Assert.Equal(0f, GameManager.snakeMovement.desktopInput);
    }

    [Fact]
    public void Boost_and_brake_change_the_world_speed_by_the_clamped_amounts()
    {
        Boot();
        PressSpace();
        // At level 1 this is 20.5, so boost gives 35.5 and brake 17.5.
        var level = 20f + LevelProperties.GetExtraBaseSpeed();
        Keys.Press(Key.W);
        Step(3);
        Assert.Equal(level + 15f, BarriersPooling.speed);
        // W is let go before S is pressed, so that the brake is measured alone.
        Keys.Release(Key.W);
        Keys.Press(Key.S);
        Step(3);
        Assert.Equal(level - 3f, BarriersPooling.speed);
        Keys.Release(Key.S);
        Step(3);
        Assert.Equal(level, BarriersPooling.speed);
    }

    /// <summary>
    /// Turns an angle between 0 and 360 into one from -180 to 180: 350 becomes -10 and 90 stays. It
    /// takes off a single turn at most.
    /// </summary>
    private static float Wrap(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
