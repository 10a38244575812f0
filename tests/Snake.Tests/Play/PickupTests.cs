/*
 * Checks the pools of the running scene by calling them directly: the order in which powers are
 * drawn, the angles of the food line-ups, and the diamond flights. The line-up tests switch one
 * line-up on, fix its intervals and call GetAngle once for each ring, since every call moves the
 * line-up on. The last two tests start waits and tweens, reload the scene in the middle of them
 * and step on, so that anything still running would leave an error in the log.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The power order, the food line-ups and the diamond flights of the running scene.</summary>
public sealed class PickupTests : SnakeTest
{
    [Fact]
    public void Powers_come_in_one_kept_shuffled_order_with_the_speed_power_every_other_turn()
    {
        Boot();
        var powers = GameManager.powerPooling;
        var order = powers.uniqueIndexs.ToArray();
        // Sorted, the order holds each power from 0 to 4 exactly once.
        Assert.Equal([0, 1, 2, 3, 4], order.Order());
        var speed = 0;
        var hearts = 0;
        for (var draw = 0; draw < 20; draw++)
        {
            var index = powers.GetUniqueIndex();
            speed += index == PowerPooling.SpeedIndex ? 1 : 0;
            hearts += index == PowerPooling.HeartIndex ? 1 : 0;
        }
        // Twenty draws leave the order as it was, so every round repeats the same shuffle.
        Assert.Equal(order, powers.uniqueIndexs);
        // Four rounds of five: the speed power's turn comes four times and gives it twice, the heart the other two.
        Assert.Equal(2, speed);
        // The heart's own four turns plus the two passed on by the speed power: 4 + 2 = 6.
        Assert.Equal(6, hearts);
    }

    // Stroke 3 of 10 degrees: up, back to 0 and up again on the same side over nine rings, then the end at 0.
    [Fact]
    public void A_zig_zag_of_stroke_m_covers_3m_rings_on_one_side()
    {
        Boot();
        var food = GameManager.healthPooling;
        food.isOnZZLineup = true;
        // Both ends of each interval are equal, so the stroke is 3 and the step 10 degrees
        // whatever is drawn.
        food.zZPerLineHealthInterval = [3, 3];
        food.zZDistanceInterval = [10f, 10f];
        // ToArray makes the ten calls once and in order; going through the query again would call
        // GetAngle again and move the line-up on.
        var angles = Enumerable.Range(0, 10).Select(_ => food.GetAngle()).ToArray();
        // The line-up may lie on either side, so the first angle's sign is multiplied in: -10 * -1
        // = 10.
        var side = MathF.Sign(angles[0]);
        Assert.Equal(new float[] { 10, 20, 30, 20, 10, 0, 10, 20, 30, 0 }, angles.Select(a => a * side));
        Assert.False(food.isOnZZLineup);
        Assert.False(food.activeLineUp);
    }

    [Fact]
    public void A_straight_line_up_of_n_lays_n_minus_one_rings_of_four_balls_at_angle_zero()
    {
        Boot();
        var food = GameManager.healthPooling;
        food.isOnStrLineup = true;
        // This interval gives n = 5: four calls show balls and the fifth ends the line-up.
        food.strHealthInterval = [5, 6];
        for (var ring = 1; ring <= 4; ring++)
        {
            Assert.Equal(0f, food.GetAngle());
            Assert.True(food.activeLineUp, $"ring {ring} shows four balls");
        }
        Assert.Equal(0f, food.GetAngle());
        Assert.False(food.activeLineUp);
        Assert.False(food.isOnStrLineup);
    }

    [Fact]
    public void A_cosine_line_up_follows_the_cosine_of_thirty_degree_steps()
    {
        Boot();
        var food = GameManager.healthPooling;
        food.isOnCosLineup = true;
        food.cosHealthInterval = [4, 5];
        food.cosDistanceInterval = [40f, 40f];
        var angles = Enumerable.Range(0, 4).Select(_ => food.GetAngle()).ToArray();
        var side = MathF.Sign(angles[0]);
        // cos 30, cos 60, cos 90 times 40, rounded to whole degrees; the fourth ring ends it at 0.
        Assert.Equal(new float[] { 35, 20, 0, 0 }, angles.Select(a => a * side + 0f));
        Assert.False(food.isOnCosLineup);
    }

    [Fact]
    public void Diamond_flights_count_once_each_and_finished_ones_are_used_again()
    {
        Boot();
        var diamonds = GameManager.diamondPooling;
        var before = Store.GetInt(SnakeKeys.Diamond);
        diamonds.CollectDiamond();
        diamonds.CollectDiamond();
        Step(3);
        var fresh = diamonds.allCollectingDiamonds.Transform.GetChild(0);
        var ready = diamonds.allCollectingDiamonds.Transform.GetChild(1);
        // Two at once: each its own flying diamond.
        Assert.Equal(3, fresh.ChildCount);
        Step(120);
        Assert.Equal(before + 2, Store.GetInt(SnakeKeys.Diamond));
        // Both flights have landed and wait here, switched off, for the next diamond.
        Assert.Equal(2, ready.ChildCount);
        Assert.All(ready.Children, d => Assert.False(d.GameObject.ActiveSelf));
        diamonds.CollectDiamond();
        Step(120);
        Assert.Equal(before + 3, Store.GetInt(SnakeKeys.Diamond));
        // Less the goal marker there are still two flying diamonds in all, so the third flight
        // took a finished one instead of adding its own.
        Assert.Equal(2, ready.ChildCount + fresh.ChildCount - 1);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_goals_clearing_and_the_swallow_wave_end_quietly_when_the_scene_closes_in_their_waits()
    {
        Boot();
        PressSpace();
        // The wave is started without being awaited, so it is still under way when the scene is
        // closed.
        GameManager.colliderDetect.EatingEffect(false, true).Forget("The swallow wave");
        LevelDesign.reachedDist = GameManager.levelDesign.goalDistance + 0.001f;
        Step(30);
        GameManager.LoadMainScene();
        // Four seconds of steps give leftover waits the time to come due and log an error if they
        // touch the closed scene.
        Step(240);
        Assert.Equal("SpirelScene", Host.Scenes.ActiveScene.Name);
        Assert.False(LevelDesign.isGoalReached);
        Assert.Equal(1, GameManager.barriersPooling.Transform.ChildCount);
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Flights_and_tweens_that_outlive_their_scene_end_quietly()
    {
        Boot();
        PressSpace();
        GameManager.diamondPooling.CollectDiamond();
        GameManager.powerPooling.ChangeAllPowersToHeart();
        var ring = GameManager.barriersPooling.Transform.GetChild(0);
        var block = ring.GetChild(0).GameObject.GetComponent<BarrierDestroy>()!;
        block.barrierHealth = 0;
        block.DecreaseHealthOfBarrier();
        Step(10);
        // The ring goes before the scene does, so whatever the block began ten frames earlier
        // loses its object first.
        ring.GameObject.Destroy();
        GameManager.LoadMainScene();
        Step(240);
        Assert.Equal("SpirelScene", Host.Scenes.ActiveScene.Name);
        Assert.Empty(Logs.Errors);
    }
}
