/*
 * Drives sliders, toggles and buttons as a user or script would and checks the values, events and
 * tints that follow. Pointer input comes from a SettablePointerSource read on each Step, while
 * Events.Click clicks an object directly. Listeners append to a list, so both the order of
 * notifications and the absence of extra ones are checked.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Tests.UI;

public sealed class ControlTests : UiTest
{
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(-5f, 5f, true, -7f, -5f)]
    public void SliderClampsAndRounds(float min, float max, bool whole, float set, float expected)
    {
        var slider = With<Slider>(Element("Slider", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 20)));
        // The range and rounding are set before the value, so the assignment itself is what gets
        // limited: 12 in 0..10 is stored as 10, and 4.6 with whole numbers as 5.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.Value = set;
        Assert.Equal(expected, slider.Value, 4);
    }

    [Fact]
    public void SliderFollowsThePointerAndMovesItsFill()
    {
        var rt = Element("Slider", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(200, 20));
        With<Image>(rt);
        var slider = With<Slider>(rt);
        var fill = Element("Fill", rt.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        slider.FillRect = fill;
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);

        // The slider spans x 540 to 740, so x 590 is 50 of 200 pixels along, 25 of 100, and x 700
        // gives 80. At 900 the pointer is past the end but still pressed, so the drag goes on and
        // the value stops at 100.
        var pointer = new SettablePointerSource { Position = new Vector2(590, 360), IsPressed = true };
        Events.PointerSource = pointer;
        Step();
        pointer.Position = new Vector2(700, 360);
        Step();
        pointer.Position = new Vector2(900, 360);
        Step();
        // Moves the value and the fill but not the list of changes, which therefore ends at 100.
        slider.SetValueWithoutNotify(10);

        Assert.Equal([25f, 80f, 100f], changes);
        Assert.Equal(10f, slider.Value);
        Assert.Equal(new Vector2(0.1f, 1), fill.AnchorMax);
    }

    [Fact]
    public void TogglesFlipOnClickAndAGroupKeepsOneOn()
    {
        var group = CanvasObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < toggles.Length; i++)
        {
            var rt = Element($"T{i}", CanvasObject.Transform, new(0.5f, 0.5f), new(i * 100, 0), new(50, 50));
            With<Image>(rt);
            toggles[i] = With<Toggle>(rt);
            var name = rt.Name;
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{name}:{on}"));
            toggles[i].Group = group;
        }
        Events.Click(toggles[0].GameObject);
        Events.Click(toggles[2].GameObject);
        Events.Click(toggles[2].GameObject); // no switching off the only one on
        group.AllowSwitchOff = true;
        Events.Click(toggles[2].GameObject);

        // The toggle that loses its place reports off before the new one reports on. The refused
        // click in between adds no entry.
        Assert.Equal(["T0:True", "T0:False", "T2:True", "T2:False"], changes);
        Assert.Null(group.ActiveToggle);
    }

    [Fact]
    public void ColourTintFollowsTheStateOnUnscaledTime()
    {
        var rt = Element("Button", CanvasObject.Transform, new(0.5f, 0.5f), Vector2.Zero, new(50, 50));
        var image = With<Image>(rt);
        var button = With<Button>(rt);
        button.Colors = ColorTint.Default with { FadeDuration = 0.1f };
        // Game time stands still, so a fade that ran on scaled time would never reach its end
        // colour.
        Host.Clock.TimeScale = 0;
        button.Interactable = false;
        Step(10);
        Assert.Equal(ColorTint.Default.Disabled, image.Tint);
        button.Interactable = true;
        Step(10);
        Assert.Equal(ColorTint.Default.Normal, image.Tint);
    }
}
