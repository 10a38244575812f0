using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;

namespace Quorvex.Snake.Tests.Level;

/// <summary>The developer level field: only in developer runs, safe parsing, a clamp, and only the snake's keys cleared.</summary>
public sealed class DeveloperLevelTests : SnakeTest
{
    private const string OtherGameKey = "LOCALECODE";

    public override void Dispose()
    {
        SystemInfo.Runtime = RuntimePlatform.WindowsPlayer;
        base.Dispose();
    }

    [Fact]
    public void A_player_run_has_no_developer_field()
    {
        Boot();
        Assert.Null(GameObject.FindFirstOfType<DeveloperLevelField>(includeInactive: true));
        Assert.Null(GameObject.Find("TestLevelField"));
    }

    [Fact]
    public void Typed_digits_and_enter_open_the_start_screen_at_that_level_and_keep_the_other_games_keys()
    {
        SystemInfo.Runtime = RuntimePlatform.Editor;
        Store.SetString(OtherGameKey, "de");
        Store.SetFloat(SnakeKeys.HighestDistOf(1), 3f);
        Boot();
        Store.SetInt(SnakeKeys.Diamond, 999);
        foreach (var key in new[] { Key.Digit5 })
        {
            Keys.Press(key);
            Step();
            Keys.Release(key);
            Step();
        }
        Keys.Press(Key.Enter);
        Step();
        Keys.Release(Key.Enter);
        Step(10);

        // Every level from 1 to 5 is stored in turn, so the stored level is 5 and the start screen shows its successor.
        Assert.Equal(5, Store.GetInt(SnakeKeys.Level));
        Assert.Equal(5, Store.GetInt(SnakeKeys.Magnet));
        Assert.Equal("LEVEL 6", GameManager.menu.GetText("Level")!.Text);
        Assert.False(SnakeMovement.isStartedLevel);
        Assert.Equal("de", Store.GetString(OtherGameKey));
        Assert.False(Store.Has(SnakeKeys.HighestDistOf(1)));
        // The store was cleared of the snake's keys, so the reloaded scene gave the first-run diamonds again.
        Assert.Equal(50, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal("SpirelScene", Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData("abc", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("99999", true, LevelProperties.MaxTestLevel)]
    [InlineData("-4", true, 1)]
    [InlineData(" 7 ", true, 7)]
    public void The_field_parses_safely_and_clamps(string text, bool started, int storedLevel)
    {
        Boot();
        Assert.Equal(started, LevelDesign.StartLevel(text));
        Assert.Equal(storedLevel, Store.GetInt(SnakeKeys.Level));
    }
}
