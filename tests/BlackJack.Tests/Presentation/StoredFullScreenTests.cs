/*
 * Boots a table with a stored full-screen value of 1 and checks that both the engine screen and
 * the options toggle follow it.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>A table started after the player chose full screen last time.</summary>
public sealed class StoredFullScreenTests() : TableTest(beforeBoot: () => Utils.SaveFloat("FullScreen", 1f))
{
    [Fact]
    public void The_stored_choice_is_applied_at_start_and_the_toggle_shows_it()
    {
        Step(10);
        var menu = ScriptManager.menuUIController!;
        menu.functionSystem.OpenOptions();
        // The options get 1.5 s before the toggle is read.
        Step(90);

        Assert.True(Screen.Current.FullScreen);
        Assert.True(menu.optionsElems.fullScreenToggle!.IsOn);
    }
}
