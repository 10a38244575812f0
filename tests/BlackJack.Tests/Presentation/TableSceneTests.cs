/*
 * Follows one round trip through the menu by clicking its buttons: start a level, wait until it is
 * playing, then return to the menu. Each wait depends on the state left by the click before it, so
 * the steps cannot be reordered.
 */
using Quorvex.BlackJack.Flow.Level;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Presentation;

/// <summary>The scene as the player meets it: the menu over the themed table, its Start and Menu buttons.</summary>
public sealed class TableSceneTests : TableTest
{
    private UI.Menu.Controller Menu => ScriptManager.menuUIController!;

    /// <summary>
    /// Sends the click through the UI event system instead of calling a handler, so the button must
    /// really be reachable.
    /// </summary>
    private GameObject? Click(Button? button) => UiEventSystem.Current.Click(button!.GameObject);

    [Fact]
    public void Start_on_the_menu_prepares_the_stored_level_and_menu_reopens_it_as_resume()
    {
        // Level 4 has the vampire theme, which the theme check below relies on.
        Level.curLevel = 4;
        Step(10);
        Assert.Equal(MenuState.Open, Menu.menuState);

        Assert.NotNull(Click(Menu.menuElems.startButton));
        Assert.True(Host.RunUntil(() => Menu.menuState == MenuState.Close, 2_000));
        Assert.True(Host.RunUntil(() => Level.levelStatus == LevelStatus.Playing, 2_000));
        Assert.Equal(Visual.Theme.ThemeType.Vampire, ((Visual.Theme.Controller)ScriptManager.themeController!).usingThemeType);
        Assert.False(Menu.menuElems.menuPanelRect!.GameObject.ActiveSelf);

        Click(Menu.menuElems.menuButton);
        Assert.True(Host.RunUntil(() => Menu.menuState == MenuState.Open, 2_000));
        var caption = Menu.menuElems.startButton!.GetComponentInChildren<TextLabel>()!;
        Assert.Equal("Resume", caption.Text);
        Assert.Empty(Logs.Errors);
    }
}
