/*
 * Runs the template game in a real desktop window and judges it by the colours of single pixels in
 * captured frames. One test plays the timed actions that Script builds: its loop runs those due on
 * the host's clock, then polls the window and steps one frame. A screenshot action only names a
 * capture, and the loop stores the texture under that name after the step, for the assertions that
 * follow. The other test boots with a bundle package name that cannot be opened and steps until
 * the start-up error panel shows. Both skip when no display can be used.
 */
using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using System.Numerics;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.App.Tests;

/// <summary>Runs the template game in a window with a scripted pass over the overlay, saving a picture of each step.</summary>
public sealed class OverlayWindowTests
{
    /// <summary>
    /// The PNG files written here are never read back; the assertions use the textures captured
    /// from the window.
    /// </summary>
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "quorvex-overlay");

    [Fact]
    public void The_template_game_shows_its_overlay_in_a_window()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        Directory.CreateDirectory(ShotFolder);
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, "Quorvex overlay", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        TemplateGame.Boot(host);

        var captures = new Dictionary<string, Texture>();
        // Name of the shot whose frame is still to come, or null. Only one can wait at a time, so
        // screenshot actions need at least a frame between them.
        string? capturing = null;
        var steps = Script(host, session!.Window, name => capturing = name);
        var step = 0;
        // Negative until the template scene is active, so script times count from that moment and
        // not from boot.
        var startedAt = -1.0;
        // Fixed frame steps keep the script's timing the same however slowly the machine draws.
        bool Next()
        {
            if (startedAt < 0 && host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name)
            {
                startedAt = host.Clock.UnscaledTime;
            }
            // A loop rather than a single check, so that all steps falling due within one frame
            // run in it, in list order.
            while (startedAt >= 0 && step < steps.Count && host.Clock.UnscaledTime - startedAt >= steps[step].at)
            {
                steps[step++].act();
            }
            // The script ends at 13.1 s; the limit of 60 s on the game's clock stops the loop if
            // the scene never becomes active.
            return step < steps.Count && host.Clock.UnscaledTime < 60;
        }

        // Next runs first, so an action takes effect before the frame is stepped. It returns false
        // right after the last step, which therefore gets no frame of its own.
        while (Next() && !host.Application.QuitRequested)
        {
            session.Window.PollWindow(host);
            host.Step(1f / 60f);
            if (capturing is not null && session.Window.LastCapture is { } capture)
            {
                // Clearing the name after storing keeps later frames from replacing this picture.
                captures[capturing] = capture;
                capturing = null;
            }
        }

        // Fails when the loop ended early, by the time limit or a quit request, before the pixels
        // are looked at.
        Assert.Equal(steps.Count, step);
        Assert.Equal(["loading", "popup", "spotlight", "notices", "fade", "wipe"], captures.Keys);
        var ink = new Color(0.13f, 0.14f, 0.18f);
        var paper = new Color(0.97f, 0.96f, 0.92f);
        var calm = new Color(0.25f, 0.6f, 0.45f);
        var cover = new Color(0.972549f, 0.972549f, 0.9411765f);
        // The loading panel fills the screen in its ink.
        AssertColor(ink, PixelAt(captures["loading"], 10, 710));
        // The opposite corner from the first sample, so a panel covering only part of the screen
        // is caught.
        AssertColor(ink, PixelAt(captures["loading"], 1270, 10));
        // The open reward window is paper left of its labels; under the spotlight it is dimmed and Next is lit.
        AssertColor(paper, PixelAt(captures["popup"], 410, 360));
        // Paper has a brightness of (0.97 + 0.96 + 0.92) / 3 = 0.95, so staying under 0.4 takes
        // away more than half of its light.
        Assert.True(Brightness(PixelAt(captures["spotlight"], 410, 360)) < 0.4f, "The spotlight's background does not dim the screen.");
        AssertColor(calm, PixelAt(captures["spotlight"], nextButton.X, nextButton.Y));
        AssertColor(calm, PixelAt(captures["popup"], nextButton.X, nextButton.Y));
        // Halfway through, the fade has covered part of the way; the wipe covers the bottom centre, not the top corners.
        var faded = Brightness(PixelAt(captures["fade"], 10, 10));
        // The shot at 9.9 is 0.5 s into a fade of 1 s begun at 9.4. The cover's brightness is
        // about 0.96, so a fade already finished breaks the upper bound of 0.9, and one not begun
        // breaks the lower.
        Assert.InRange(faded, Brightness(PixelAt(captures["notices"], 10, 10)) + 0.1f, 0.9f);
        AssertColor(cover, PixelAt(captures["wipe"], 640, 10));
        Assert.False(Brightness(PixelAt(captures["wipe"], 5, 715)) > 0.9f, "The wipe reaches the top corner at half time.");
    }

    [Fact]
    public void A_game_that_cannot_start_shows_why_and_a_quit_button_in_a_window()
    {
        if (DesktopWindow.DisplayProblem() is { } problem)
        {
            Assert.Skip(problem);
        }
        Directory.CreateDirectory(ShotFolder);
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, "Quorvex start-up error", 1280, 720, out var failure);
        Assert.True(session is not null, failure);
        var assets = TemplateGameContent.AssetContainer();
        // The only change to the normal assets: boot goes ahead, but opening the package under
        // this name fails.
        assets.settings.kestraPackageName = "missing";
        TemplateGame.Boot(host, assets);
        StartupErrorPanel? panel = null;
        var frames = 0;
        // Gives up after 600 frames, 10 s of game time. The pattern holds for a panel that is null
        // as well as for one not yet shown.
        while (frames++ < 600 && panel is not { isShown: true })
        {
            session!.Window.PollWindow(host);
            host.Step(1f / 60f);
            // Looked up again each frame, because there may be no root scope in the first ones.
            panel = ScopeLocator.Root?.Resolve<HelpersObjectContainer>().startupErrorPanel;
        }
        Assert.True(panel is { isShown: true });
        session!.Window.SaveScreenshot(Path.Combine(ShotFolder, "startup-error.png"));
        // The request must come before the poll and step: that one extra frame is the one
        // LastCapture then holds.
        session.Window.CaptureNextFrame();
        session.Window.PollWindow(host);
        host.Step(1f / 60f);

        var shot = session.Window.LastCapture!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        panel!.quitButton!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so their mean height is the button's middle; 20 in from
        // the left edge lands on its face.
        AssertColor(new Color(0.95f, 0.55f, 0.2f), PixelAt(shot, corners[0].X + 20, (corners[0].Y + corners[2].Y) / 2));
        AssertColor(new Color(0.13f, 0.14f, 0.18f), PixelAt(shot, 10, 10), 0.03f);
        Assert.StartsWith("The bundle package could not be opened", panel.messageLabel!.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Set by the popup step of Script and read by the assertions after the loop; it holds the zero
    /// point until then.
    /// </summary>
    private static Vector2 nextButton;

    /// <summary>
    /// A plain mean of the channels, not weighted for the eye.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3f;

    /// <summary>The pixel at a screen point counted from the lower left, as the canvas counts.</summary>
    private static Color PixelAt(Texture capture, float x, float y) =>
        capture.GetPixel(Math.Clamp((int)x, 0, capture.Width - 1), Math.Clamp(capture.Height - 1 - (int)y, 0, capture.Height - 1));

    private static void AssertColor(Color expected, Color actual, float tolerance = 0.05f)
    {
        // Each channel is compared by itself and alpha is ignored. With the default tolerance, a
        // red of 0.25 accepts about 0.20 to 0.30.
        var close = MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance && MathF.Abs(expected.B - actual.B) <= tolerance;
        Assert.True(close, $"Expected about {expected.ToHex()}, got {actual.ToHex()}.");
    }

    /// <summary>
    /// Times are seconds from the scene's start and must ascend, since the loop stops at the first
    /// step not yet due. Services are resolved inside the actions, so nothing is looked up while
    /// the list is built.
    /// </summary>
    private static List<(double at, Action act)> Script(GameHost host, DesktopWindow window, Action<string> capture)
    {
        Scope Root() => ScopeLocator.Root!;
        void Shot(string name)
        {
            window.SaveScreenshot(Path.Combine(ShotFolder, name + ".png"));
            window.CaptureNextFrame();
            // Passed on last, once the capture is requested; the loop takes the texture after this
            // frame's step.
            capture(name);
        }
        Button Next() => Root().Resolve<HelpersObjectContainer>().popupContainer!.FindPanelContainer("LevelReward")!.Find<Button>("Next")!;
        // The flow is not awaited, so the script goes on while it runs over later frames. That is
        // how a transition can be pictured halfway.
        void Start(Func<Task> flow) => host.Start(flow);
        KestraVisualService Loading() => Root().Resolve<KestraVisualService>();
        return
        [
            (0.0, () =>
            {
                Loading().OpenPanel();
                Loading().UpdatePanel(0.64f);
            }),
            (0.5, () => Shot("loading")),
            (0.6, () => Loading().ClosePanel()),
            (0.9, () => Root().Resolve<GameStateService>().SetState(GameState.Playing)),
            (1.0, () => Start(() => Root().Resolve<PopupService>().ShowLevelRewardAsync("1,250", "Point", null))),
            (2.1, () =>
            {
                // Left of the caption, inside the button's face.
                Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
                Next().GetComponent<RectTransform>()!.GetWorldCorners(corners);
                nextButton = new Vector2(corners[0].X + 20, (corners[0].Y + corners[2].Y) / 2);
                Shot("popup");
            }),
            (2.3, () => Start(() => Root().Resolve<TutorialService>().Focus(Next().GetComponent<RectTransform>()!, 30f))),
            (2.4, () => Start(() => Root().Resolve<TutorialService>().ShowText("Press Next to go on", Corner.Right, Next().GetComponent<RectTransform>(), 50, 40f, 2f))),
            (3.5, () => Shot("spotlight")),
            (3.9, () => Root().Resolve<TutorialService>().UnFocus()),
            (4.5, () => Next().OnClick.Invoke()),
            (5.5, () =>
            {
                var notices = Root().Resolve<NoticeService>();
                Start(() => notices.Show("Progress saved", 3f));
                Start(() => notices.Show("New car unlocked", 3f));
                Start(() => notices.Show("Daily reward: 50 stars", 3f));
            }),
            (6.3, () => Shot("notices")),
            (9.4, () => Start(() => Root().Resolve<TransitionService>().FadeIn(1f))),
            (9.9, () => Shot("fade")),
            (10.5, () => Start(() => Root().Resolve<TransitionService>().FadeOut(0.5f))),
            (11.2, () => Start(() => Root().Resolve<TransitionService>().HalfCircleIn(1f))),
            (11.75, () => Shot("wipe")),
            (12.3, () => Start(() => Root().Resolve<TransitionService>().HalfCircleOut(0.5f))),
            (13.1, () => { }),
        ];
    }
}
