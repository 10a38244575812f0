/*
 * Walks the real menu to the graphic settings and clicks the full-screen toggle through the UI
 * event system, then compares the screen, the toggle, its track colour and the saved option.
 * Frames are stepped between the actions because the menu pages and the toggle are animated.
 */
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>The options' full-screen toggle on the shipped table, started in a window.</summary>
public sealed class FullScreenToggleTests : TableTest
{
    private static UI.Menu.Controller Menu => ScriptManager.menuUIController!;

    private static Toggle FullScreen => Menu.optionsElems.fullScreenToggle!;

    private static Color Track => FullScreen.GameObject.GetComponent<Image>()!.Color;

    [Fact]
    public void In_a_window_the_toggle_shows_off_in_grey_and_a_click_goes_full_screen_showing_on()
    {
        Menu.functionSystem.OpenOptions();
        Step(90);
        Menu.functionSystem.OpenGraphicSettings();
        Step(60);
        Assert.False(Screen.Current.FullScreen);
        Assert.False(FullScreen.IsOn);
        Assert.Equal(AnimationSystem.ToggleOffColor, Track);

        // A null result would mean that nothing took the click, for instance because the toggle
        // was covered.
        Assert.NotNull(UiEventSystem.Current.Click(FullScreen.GameObject));
        Step(30);

        Assert.True(Screen.Current.FullScreen);
        Assert.True(FullScreen.IsOn);
        Assert.NotEqual(AnimationSystem.ToggleOffColor, Track);
        // The fallback is 0, so only a value that was really saved can give 1.
        Assert.Equal(1f, Utils.LoadFloat("FullScreen", 0f));
    }
}
