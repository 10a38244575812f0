/*
 * Boots the template game in a real desktop window and answers two reward popups with clicks sent
 * through XTool, then checks which callbacks ran. Click waits for a popup's button and presses its
 * centre; every wait goes through StepUntil, which steps window and host together. Each popup's
 * task must complete before the next popup opens.
 */
using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Tests.Desktop;
using Quorvex.Engine.UI;

namespace Quorvex.App.Tests;

/// <summary>Clicks whose press and release reach the window between two frames, on the template's popup buttons.</summary>
public sealed class TemplateInstantClickTests
{
    private const string Title = "Template clicks";
    /// <summary>
    /// The limit counts frames, not time: at 8 frames per second it allows 150 seconds.
    /// </summary>
    private const int PatienceFrames = 1200;

    [Fact]
    public void Instant_clicks_press_the_popup_buttons_at_a_low_frame_rate()
    {
        XTool.Require();
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, Title, 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        TemplateGame.Boot(host);
        var window = XTool.FindWindow(Title);
        StepUntil(session, host, () => host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name);
        // At 8 frames per second a frame lasts 125 ms, long enough for a press and its release to
        // arrive between two frames. The rate drops only once the scene is up, so booting is not
        // slowed.
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 8;
        var root = ScopeLocator.Root!;
        root.Resolve<GameStateService>().SetState(GameState.Playing);
        var popups = root.Resolve<PopupService>();
        var panels = root.Resolve<HelpersObjectContainer>().popupContainer!;
        var pressed = new List<string>();

        var level = host.Start(() => popups.ShowLevelRewardAsync("1,250", "Point", () => pressed.Add("next"), () => pressed.Add("ad")));
        Click(session, host, window, panels.FindPanelContainer("LevelReward")!.Find<Button>("Next")!);
        StepUntil(session, host, () => level.IsCompleted);
        var ad = host.Start(() => popups.ShowAdRewardAsync("50 stars", () => pressed.Add("watch"), () => pressed.Add("close")));
        Click(session, host, window, panels.FindPanelContainer("AdReward")!.Find<Button>("Close")!);
        StepUntil(session, host, () => ad.IsCompleted);
        Settle(session, host);

        // The exact list also proves that neither the other button's callback nor a second press
        // of the same one ran.
        Assert.Equal(["next", "close"], pressed);
    }

    /// <summary>Waits until the opening popup's button takes clicks, then clicks it at once.</summary>
    private static void Click(DesktopSession session, GameHost host, string window, Button button)
    {
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        StepUntil(session, host, () => button.IsInteractable() && XTool.Hits(rect));
        // The extra 1.5 seconds let the rect come to rest before its centre is computed.
        Settle(session, host);
        XTool.ClickCentre(window, rect, session.Window.Height);
    }

    /// <summary>Lets the popup's opening or closing play out.</summary>
    private static void Settle(DesktopSession session, GameHost host)
    {
        var until = host.Clock.UnscaledTime + 1.5;
        StepUntil(session, host, () => host.Clock.UnscaledTime >= until);
    }

    private static void StepUntil(DesktopSession session, GameHost host, Func<bool> done) =>
        Assert.True(XTool.StepUntil(session.Window, host, done, PatienceFrames), "Waited too long.");
}
