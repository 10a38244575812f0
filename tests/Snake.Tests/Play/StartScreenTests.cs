using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;

namespace Quorvex.Snake.Tests.Play;

/// <summary>The start screen's texts and the counters once Space has started the run.</summary>
public sealed class StartScreenTests : SnakeTest
{
    [Fact]
    public void The_start_screen_names_the_level_its_tier_in_colour_and_the_space_prompt()
    {
        SetLevel(9);
        Store.SetFloat(SnakeKeys.TotalDistance, 10f);
        Store.SetFloat(SnakeKeys.HighestDistOf(9), 1.2f);
        Boot();
        var menu = GameManager.menu;
        Assert.Equal("LEVEL 9", menu.GetText("Level")!.Text);
        Assert.Equal("Hard", menu.GetText("DifficultyName")!.Text);
        Assert.Equal(Color.FromBytes(250, 230, 180), menu.GetText("DifficultyName")!.Color);
        Assert.Equal("Press Space to START", menu.GetText("TapStartText")!.Text);
        Assert.Equal("11.2 mil", menu.GetText("TotalReachedDist")!.Text);
        Assert.Equal("Next LeveL <b>2.6</b> mil", menu.GetText("GoalDistance")!.Text);
        Assert.False(GameManager.snakeMovement.ballCountRect!.GameObject.ActiveSelf);
        Assert.Equal(0f, BarriersPooling.speed);
        Assert.Null(menu.GetText("NoSuchLabel"));
        Assert.Contains("Item didn't find.", Logs.Errors);
    }

    [Fact]
    public void Space_starts_the_run_shows_the_ball_count_and_groups_the_cubes_by_points()
    {
        Store.SetInt(SnakeKeys.CubesCount, 12345);
        Boot();
        PressSpace();
        Assert.True(SnakeMovement.isStartedLevel);
        Assert.True(GameManager.snakeMovement.ballCountRect!.GameObject.ActiveSelf);
        Assert.Equal("12.345", GameManager.menu.cubeCount!.Text);
        Assert.Equal(20.5f, BarriersPooling.speed);
        Assert.Equal(Menu.RunOutlineWidth, GameManager.colliderDetect.ballMaterial!.GetFloat(Engine.Rendering.Material.OutlineWidthProperty));
    }
}
