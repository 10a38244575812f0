using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.UI;

namespace Quorvex.App.Tests;

/// <summary>Runs the template game in a window with a scripted pass over the overlay, saving a picture of each step.</summary>
public sealed class OverlayWindowTests
{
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

        var steps = Script(host, session!.Window);
        var step = 0;
        var startedAt = -1.0;
        // Fixed frame steps keep the script's timing the same however slowly the machine draws.
        bool Next()
        {
            if (startedAt < 0 && host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name)
            {
                startedAt = host.Clock.UnscaledTime;
            }
            while (startedAt >= 0 && step < steps.Count && host.Clock.UnscaledTime - startedAt >= steps[step].at)
            {
                steps[step++].act();
            }
            return step < steps.Count && host.Clock.UnscaledTime < 60;
        }

        while (Next() && !host.Application.QuitRequested)
        {
            session.Window.PollWindow(host);
            host.Step(1f / 60f);
        }

        Assert.Equal(steps.Count, step);
        foreach (var name in new[] { "loading", "popup", "spotlight", "notices", "fade", "wipe" })
        {
            Assert.True(File.Exists(Path.Combine(ShotFolder, name + ".png")), name);
        }
    }

    private static List<(double at, Action act)> Script(GameHost host, DesktopWindow window)
    {
        Scope Root() => ScopeLocator.Root!;
        void Shot(string name) => window.SaveScreenshot(Path.Combine(ShotFolder, name + ".png"));
        Button Next() => Root().Resolve<HelpersObjectContainer>().popupContainer!.FindPanelContainer("LevelReward")!.Find<Button>("Next")!;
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
            (2.1, () => Shot("popup")),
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
