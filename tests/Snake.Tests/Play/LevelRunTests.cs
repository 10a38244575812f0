using Quorvex.CUSTOM.Spirel;

namespace Quorvex.Snake.Tests.Play;

/// <summary>Whole levels played headless on the real keys, from the start screen to the end of the finish rings.</summary>
public sealed class LevelRunTests : SnakeTest
{
    [Fact]
    public void A_scripted_level_runs_from_start_through_goal_and_bonus_to_its_end()
    {
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.SnakeSize, 80f);
        Boot();
        var pilot = new Autopilot(Keys);
        PressSpace();
        var goalFrame = -1;
        var bonusFrame = -1;
        for (var frame = 0; frame < 60 * 120 && !ColliderDetect.isSnakeStopping; frame++)
        {
            pilot.Drive();
            Step();
            if (goalFrame < 0 && LevelDesign.isGoalReached)
            {
                goalFrame = frame;
            }
            if (bonusFrame < 0 && LevelDesign.isBonusReached)
            {
                bonusFrame = frame;
            }
        }
        pilot.Release();
        Assert.True(goalFrame > 0, "the goal distance is reached");
        Assert.True(bonusFrame > goalFrame, "then the bonus distance");
        Assert.True(ColliderDetect.isSnakeStopping, "and the finish rings use the snake up");
        Assert.Equal(1, Store.GetInt(SnakeKeys.Level));
        // No animal is finished yet, so the finished level goes on to the voxel scene.
        StepUntil(() => Host.Scenes.ActiveScene.Name == "VoxelScene", 120, "the voxel scene opens after the level");
        Assert.Equal(2, Host.Scenes.ActiveScene.BuildIndex);
        Assert.Empty(Logs.Errors);
    }
}
