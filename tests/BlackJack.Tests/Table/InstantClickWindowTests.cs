/*
 * Sends real clicks to a desktop window and checks that each menu button reacts exactly once when
 * frames are long. The test starts its own host and desktop session, boots the game, and waits for
 * the menu to settle before slowing the clock. It then opens and closes the options, starts the
 * game and returns to the menu. Each click waits for the state change of the one before, because
 * the next button depends on it.
 */
using Quorvex.BlackJack.Content;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Tests.Desktop;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Tests.Table;

/// <summary>Clicks whose press and release reach the window between two frames, as a quick tap does, on the menu's buttons.</summary>
public sealed class InstantClickWindowTests
{
    private const string Title = "Card battler clicks";
    /// <summary>
    /// A limit in frames, not seconds; at eight frames a second it comes to 150 seconds.
    /// </summary>
    private const int PatienceFrames = 1200;

    [Fact]
    public void Instant_clicks_press_the_menu_buttons_at_a_low_frame_rate()
    {
        XTool.Require();
        ConsoleLogSink.Enabled = false;
        using var logs = Log.Capture();
        using var host = new GameHost();
        GameRandom.Use(new RandomSource(3));
        using var session = DesktopSession.TryStart(host, Title, 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        BlackjackGame.Boot(host, actionSource: go => go.AddComponent<ScriptedActionController>());
        var window = XTool.FindWindow(Title);
        // The pattern also covers the time before the menu controller exists, when the property is
        // still null.
        StepUntil(session, host, () => ScriptManager.menuUIController is { menuState: MenuState.Open } m && !m.animSystem.IsPlayingAnyMenuAnimation());
        var menu = ScriptManager.menuUIController!;
        // A slow machine's frame, longer than any instant click.
        host.Clock.VSyncCount = 0;
        // Eight frames a second makes each frame 125 ms long.
        host.Clock.TargetFrameRate = 8;

        Click(session, host, window, menu.menuElems.optionsButton!);
        StepUntil(session, host, () => menu.optionsState == OptionsState.Open && !menu.animSystem.IsPlayingAnyOptionsAnimation());
        Click(session, host, window, menu.optionsElems.closePanelButton!);
        StepUntil(session, host, () => menu.optionsState == OptionsState.Close && !menu.animSystem.IsPlayingAnyOptionsAnimation());
        Click(session, host, window, menu.menuElems.startButton!);
        StepUntil(session, host, () => menu.menuState == MenuState.Close && !menu.animSystem.IsPlayingAnyMenuAnimation());
        Click(session, host, window, menu.menuElems.menuButton!);
        // Waits for the state only, as no further click follows that would need the animation to
        // be over.
        StepUntil(session, host, () => menu.menuState == MenuState.Open);

        Assert.Equal(MenuState.Open, menu.menuState);
        Assert.Empty(logs.Errors);
    }

    /// <summary>One instant click at the button's centre, run to its end between two frames; it must count once.</summary>
    private static void Click(DesktopSession session, GameHost host, string window, Button button)
    {
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        XTool.ClickCentre(window, button.GameObject.GetComponent<RectTransform>()!, session.Window.Height);
        StepUntil(session, host, () => clicks > 0);
        // After the first click is counted, at least four more frames run, so a second press from
        // the same click would show up in the count.
        var frame = host.Clock.FrameCount;
        StepUntil(session, host, () => host.Clock.FrameCount > frame + 3);
        Assert.True(clicks == 1, $"'{button.GameObject.Name}' took {clicks} clicks.");
    }

    private static void StepUntil(DesktopSession session, GameHost host, Func<bool> done) =>
        Assert.True(XTool.StepUntil(session.Window, host, done, PatienceFrames), "Waited too long.");
}
