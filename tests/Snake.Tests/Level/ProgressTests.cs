/*
 * Checks how the running scene reacts to distance by writing the static LevelDesign.reachedDist
 * and then stepping frames, since the reaction comes in the frame update. Boot has to come first
 * and PressSpace starts the run where one is needed. A level that the scene should open with is
 * set before Boot. Results are read from the store, from static flags and from the scene's own
 * objects.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Level;

/// <summary>Distance, percent markers, the goal and bonus effects, finish rings and the first-run gift in the running scene.</summary>
public sealed class ProgressTests : SnakeTest
{
    [Fact]
    public void The_first_run_gives_fifty_diamonds_once()
    {
        Boot();
        Assert.Equal(50, Store.GetInt(SnakeKeys.Diamond));
        // The 3 differs from the gift, so a second gift on the next opening would show up whether
        // it replaced the count or added to it.
        Store.SetInt(SnakeKeys.Diamond, 3);
        var menu = GameManager.menu;
        GameManager.LoadMainScene();
        // The old menu is kept for comparison, because the wait must not end on the menu of the
        // scene being replaced.
        StepUntil(() => GameManager.menu != menu && GameManager.menu.IsAlive, 60, "the scene opens again");
        Assert.Equal(3, Store.GetInt(SnakeKeys.Diamond));
    }

    [Fact]
    public void Percent_markers_come_in_order_at_a_quarter_of_the_goal_each_and_no_fifth()
    {
        Boot();
        PressSpace();
        var level = GameManager.levelDesign;
        var markers = level.percentNumberRnd;
        Assert.Equal(4, markers.Count);
        Assert.All(markers, m => Assert.False(m.GameObject.ActiveSelf));
        // The current step starts at 1 and moves on with each marker, so at 0.51 of the goal two
        // markers are out and the step is 3. At 0.99 it is still 4, as the last marker waits for
        // the goal itself.
        foreach (var (fraction, shown) in new[] { (0.24f, 0), (0.26f, 1), (0.51f, 2), (0.76f, 3), (0.99f, 3) })
        {
            LevelDesign.reachedDist = level.goalDistance * fraction;
            Step();
            Assert.Equal(shown + 1, level.currentStep);
        }
        // Past the goal several steps are due at once; one marker comes per frame.
        LevelDesign.reachedDist = level.goalDistance * 1.01f;
        Step();
        Assert.Equal(5, level.currentStep);
        // Thirty more frames beyond the goal must not push the step past 5, because there are only
        // four markers to show.
        Step(30);
        Assert.Equal(5, level.currentStep);
    }

    [Fact]
    public void The_goal_raises_the_level_once_and_the_bonus_follows_once_with_finish_rings_from_z_120_sixteen_apart()
    {
        Boot();
        PressSpace();
        var level = GameManager.levelDesign;
        LevelDesign.reachedDist = level.goalDistance + 0.001f;
        Step();
        Assert.True(LevelDesign.isGoalReached);
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        // The new level's goal distance: level 2 runs 0.15 * 2 + 1.5.
        Assert.Equal(1.8f, Store.GetFloat(SnakeKeys.TotalDistance), 4);
        Assert.True(ColliderDetect.isOnSpeedPower);
        // Three seconds with the distance still past the goal show that the level is raised once
        // and not in each frame. The ring pool is empty in this stretch, so the first finish ring
        // can be told apart later.
        Step(60 * 3);
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        Assert.Equal(1.8f, Store.GetFloat(SnakeKeys.TotalDistance), 4);
        Assert.Equal(0, GameManager.barriersPooling.Transform.ChildCount);
        Assert.Equal(70f, level.lerpSpeed, 1);

        LevelDesign.reachedDist = level.goalDistance + level.bonusDistance + 0.001f;
        Step();
        Assert.True(LevelDesign.isBonusReached);
        Assert.False(ColliderDetect.isOnSpeedPower);
        var pool = GameManager.barriersPooling.Transform;
        Assert.Equal(1, pool.ChildCount);
        var first = pool.GetChild(0);
        Assert.Equal(120f, first.Position.Z, 0);
        for (var i = 0; i < 10; i++)
        {
            // The played level is level 1: its first finish ring is all tens.
            Assert.Equal(10, first.GetChild(i).GameObject.GetComponent<BarrierDestroy>()!.barrierHealth);
        }
        // The laying alone: the head passes through the rings untouched.
        GameManager.colliderDetect.Transform.Find("Colliders")!.Find("Small")!.GameObject.SetActive(false);
        var most = 0;
        for (var f = 0; f < 60 * 12; f++)
        {
            Step();
            most = Math.Max(most, pool.ChildCount);
            for (var r = 1; r < pool.ChildCount; r++)
            {
                // A lower child index lies farther ahead, so the difference between neighbours is
                // positive. It is checked in each frame, as the rings move.
                Assert.Equal(16f, pool.GetChild(r - 1).Position.Z - pool.GetChild(r).Position.Z, 2);
            }
        }
        // Eight rings at 16 apart span 112 from the first to the last.
        Assert.Equal(8, most);
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void The_distance_label_shows_one_decimal_with_a_point()
    {
        Boot();
        PressSpace();
        LevelDesign.reachedDist = 1.26f;
        Step(61);
        // The pattern wants a point and exactly one digit after it, so "1,3" and "1.26" both fail.
        // The number itself is left open because the run goes on during the 61 frames.
        Assert.Matches(@"^\d+\.\d$", GameManager.levelDesign.reachedDistTxt!.Text);
    }

    [Fact]
    public void The_level_colours_reach_the_sky_fog_and_shared_materials()
    {
        SetLevel(2);
        Boot();
        var level = GameManager.levelDesign;
        // Level 2 as displayed uses index 1, as the colour list counts from zero.
        var colors = level.allLevelColors[1]!;
        Assert.Same(colors, level.curLevelColors);
        Assert.Equal(colors.skyTopColor, Engine.Rendering.RenderSettings.Current.FogColor);
        Assert.Equal(colors.skyTopColor, level.skyMaterial!.GetColor(Engine.Rendering.Material.SkyTopColorProperty));
        Assert.Equal(colors.snakeBallColor, level.ballLineMat!.GetColor(Engine.Rendering.Material.EmisColorProperty));
        Assert.Equal(colors.wallColor, level.wallMaterial!.Color);
        Assert.Same(level.skyMaterial, Engine.Rendering.RenderSettings.Current.Skybox);
    }
}
