/*
 * Buys ability levels by clicking the start screen's buttons, then compares the stored levels and
 * diamonds with what the labels show. A test that needs stored values writes them before Boot, so
 * the scene opens with them. Click sends one click through the event system and steps a frame, so
 * the checks after it see the result.
 */
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Tests.Play;

/// <summary>Buying ability levels with diamonds on the start screen, through its buttons.</summary>
public sealed class UpgradeTests : SnakeTest
{
    private static Button ButtonOf(string ability) => GameManager.upgradeSystem.buttons.Single(b => b.Name == ability);

    private static string Text(Button button, string child) => button.Transform.Find(child)!.GameObject.GetComponent<TextLabel>()!.Text;

    private void Click(string ability)
    {
        UiEventSystem.Current.Click(ButtonOf(ability).GameObject);
        Step();
    }

    [Fact]
    public void At_level_one_each_ability_is_bought_once_for_a_diamond_and_then_reads_max()
    {
        Boot();
        var upgrades = GameManager.upgradeSystem;
        foreach (var ability in SnakeKeys.Abilities)
        {
            Assert.Equal("LvL 0", Text(ButtonOf(ability), "LevelCount"));
            var before = upgrades.GetAbilityValue(ability);
            Click(ability);
            Assert.Equal("Max", Text(ButtonOf(ability), "LevelCount"));
            Assert.Equal(1, Store.GetInt(ability));
            // The step is the Easy entry of the ability's table.
            Assert.Equal(before + upgrades.PerLevelValues(ability)![0], upgrades.GetAbilityValue(ability), 4);
            // The ability already reads "Max", so this click must change neither its level nor the
            // diamonds counted below.
            Click(ability);
            Assert.Equal(1, Store.GetInt(ability));
        }
        // The first run's 50 diamonds less one for each of the six abilities. Had the second
        // clicks been charged as well, 38 would be left.
        Assert.Equal(50 - 6, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal("44", GameManager.menu.diamondCount!.Text);
    }

    [Fact]
    public void The_last_diamond_buys_and_the_next_purchase_is_refused_without_storing_anything()
    {
        Store.SetInt(SnakeKeys.Diamond, 1);
        // Marks the start values as already given, so booting leaves the single diamond in place
        // instead of the first run's 50.
        PreferencesX.SetBool(SnakeKeys.IsSetStartValues, true);
        // Level 5 leaves room above ability level 1, so it is the lack of diamonds that refuses
        // the second click.
        SetLevel(5);
        Boot();
        Click(SnakeKeys.Magnet);
        Assert.Equal(0, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal(1, Store.GetInt(SnakeKeys.Magnet));
        Click(SnakeKeys.Magnet);
        Assert.Equal(0, Store.GetInt(SnakeKeys.Diamond));
        Assert.Equal(1, Store.GetInt(SnakeKeys.Magnet));
        Assert.Equal("LvL 1", Text(ButtonOf(SnakeKeys.Magnet), "LevelCount"));
    }

    [Fact]
    public void Buying_length_on_the_start_screen_lengthens_the_waiting_snake_at_once()
    {
        Boot();
        var size = SnakeMovement.snakeSize;
        var step = (int)GameManager.upgradeSystem.PerLevelValues(SnakeKeys.SnakeSize)![0];
        Click(SnakeKeys.SnakeSize);
        // The static size changes with the purchase itself, before any run has started.
        Assert.Equal(size + step, SnakeMovement.snakeSize);
        Assert.Equal((size + step).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ButtonOf(SnakeKeys.SnakeSize).Transform.Find("Power")!.Find("Count")!.GameObject.GetComponent<TextLabel>()!.Text);
        Assert.Equal("Longer \n Snake Length", GameManager.upgradeSystem.commentTitle!.Text);
    }

    [Theory]
    [InlineData(SnakeKeys.Speed, "3.0s")]
    [InlineData(SnakeKeys.Hearth, "5")]
    [InlineData(SnakeKeys.SnakeSize, "6")]
    public void Values_show_as_seconds_or_plain_numbers(string ability, string shown)
    {
        Boot();
        Assert.Equal(shown, Text(ButtonOf(ability), "Property"));
    }
}
