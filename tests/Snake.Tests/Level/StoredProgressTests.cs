using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine.Logging;

namespace Quorvex.Snake.Tests.Level;

/// <summary>
/// Progress on disk: written within a second of a change with no pause or quit; and from an old or hand-edited file
/// every number is held to what play reaches, told once in the log, and the level starts and runs on it.
/// </summary>
public sealed class StoredProgressTests : SnakeTest
{
    private int OnDisk(string key) => new Engine.Storage.PreferencesStore(Store.Path).GetInt(key, -1);

    [Fact]
    public void The_first_run_gift_is_on_disk_at_once_and_diamonds_and_cubes_taken_in_a_run_within_a_second()
    {
        Boot();
        Assert.Equal((50, 1), (OnDisk(SnakeKeys.Diamond), OnDisk(SnakeKeys.IsSetStartValues)));
        PressSpace();
        for (var i = 0; i < 3; i++)
        {
            GameManager.menu.AddDiamond();
            GameManager.menu.IncreaseCubeAmount();
            Step();
        }

        // Level 1 gives 10 cubes a block broken by force.
        Assert.True(Host.RunUntil(() => OnDisk(SnakeKeys.Diamond) == 53 && OnDisk(SnakeKeys.CubesCount) == 30, 61, Frame),
            $"on disk {OnDisk(SnakeKeys.Diamond)} diamonds, {OnDisk(SnakeKeys.CubesCount)} cubes");
        Assert.Empty(Logs.Errors);
    }

    /// <summary>A stored level and what the start screen then shows.</summary>
    public static TheoryData<object, int, string, string> Levels() => new()
    {
        { -3, 0, "LEVEL 1", "Next LeveL <b>1.7</b> mil" },
        { int.MaxValue, 9999, "LEVEL 10000", "Next LeveL <b>105.2</b> mil" },
        { "three", 0, "LEVEL 1", "Next LeveL <b>1.7</b> mil" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_stored_number_is_held_to_its_range_with_one_line_and_the_level_runs(object level, int heldLevel, string shownLevel, string shownGoal)
    {
        if (level is int number)
        {
            Store.SetInt(SnakeKeys.Level, number);
        }
        else
        {
            Store.SetString(SnakeKeys.Level, (string)level);
        }
        Store.SetInt(SnakeKeys.IsSetStartValues, 1);
        Store.SetInt(SnakeKeys.Diamond, -5);
        Store.SetInt(SnakeKeys.CubesCount, int.MinValue);
        Store.SetFloat(SnakeKeys.TotalDistance, float.PositiveInfinity);
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.Magnet, -1e30f);
        Store.SetFloat(SnakeKeys.ExtraValueOf + SnakeKeys.Speed, float.NaN);
        Store.SetString(SnakeKeys.ExtraValueOf + SnakeKeys.Double, "lots");
        Store.SetInt(SnakeKeys.Hearth, 50);
        Store.SetInt(SnakeKeys.OwnedBalloons, 99);
        Store.SetInt(SnakeKeys.ShownVoxelTutorial, 2);

        Boot();

        // The ranges: ten thousand levels, counts under a hundred million, distances under a million, ten animals.
        // An ability is bought up to the displayed level: 50 is kept from level 49 on.
        var hearth = Math.Min(50, heldLevel + 1);
        (string Key, float Held)[] held =
        [
            (SnakeKeys.Level, heldLevel), (SnakeKeys.Diamond, 0), (SnakeKeys.CubesCount, 0), (SnakeKeys.TotalDistance, 1_000_000f),
            (SnakeKeys.ExtraValueOf + SnakeKeys.Magnet, 0), (SnakeKeys.ExtraValueOf + SnakeKeys.Speed, 0),
            (SnakeKeys.ExtraValueOf + SnakeKeys.Double, 0), (SnakeKeys.Hearth, hearth), (SnakeKeys.OwnedBalloons, 10),
            (SnakeKeys.ShownVoxelTutorial, 0),
        ];
        foreach (var (key, value) in held)
        {
            var stored = key is SnakeKeys.TotalDistance || key.StartsWith(SnakeKeys.ExtraValueOf, StringComparison.Ordinal) ? Store.GetFloat(key) : Store.GetInt(key);
            Assert.True(value == stored, $"{key} is {stored}, not {value}");
            var lines = Logs.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}'", StringComparison.Ordinal));
            Assert.True(lines == (key == SnakeKeys.Hearth && hearth == 50 ? 0 : 1), $"{key} told {lines} times");
        }
        var menu = GameManager.menu;
        Assert.Equal(shownLevel, menu.GetText("Level")!.Text);
        Assert.Equal(shownGoal, menu.GetText("GoalDistance")!.Text);
        Assert.Equal("0", menu.diamondCount!.Text);
        Assert.Equal(hearth < heldLevel + 1 ? "LvL " + hearth : "Max", GameManager.upgradeSystem.buttons.First(b => b.Name == SnakeKeys.Hearth).Transform.Find("LevelCount")!.GameObject.GetComponent<Engine.UI.TextLabel>()!.Text);

        PressSpace();
        Step(120);
        Assert.True(SnakeMovement.isStartedLevel);
        Assert.True(LevelDesign.reachedDist > 0f);
        Assert.Empty(Logs.Errors);
    }
}
