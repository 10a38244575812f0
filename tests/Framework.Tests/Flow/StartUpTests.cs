/*
 * Runs the template game's start-up on a fresh host and checks what it leaves behind: scenes
 * loaded, messages published, lines logged and, after a failure, the error panel. A test usually
 * prepares settings or listeners first, boots, steps frames until the template scene is active or
 * a fixed count is over, and then reads the services. Root can be resolved from only once the boot
 * has built the root scope, so lookups come after it or inside a scene callback. The constructor's
 * scene listener fills a shared list that several tests compare as a whole, so an extra or missing
 * load fails them too.
 */
using Quorvex.CUSTOM.GameTemplate;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;

namespace Quorvex.Framework.Tests.Flow;

public sealed class StartUpTests : HostTest
{
    /// <summary>
    /// Scene names in load order, with repeats kept. xUnit builds a new instance for each test, so
    /// the list starts empty every time.
    /// </summary>
    private readonly List<string> loadedScenes = [];

    public StartUpTests()
    {
        // Subscribed before a test body can boot anything, so the load of Bootstrap is recorded as
        // well.
        Host.Scenes.SceneLoaded += (scene, _) => loadedScenes.Add(scene.Name);
    }

    private bool TemplateSceneActive() => Host.Scenes.ActiveScene.Name == TemplateSceneBuilder.Name;

    [Fact]
    public void The_template_game_opens_its_package_loads_english_and_then_its_scene()
    {
        TemplateGame.Boot(Host);

        Assert.True(Host.RunUntil(TemplateSceneActive, 600));

        var lines = Logs.Messages.ToList();
        // Gives the index of the first line that contains the fragment, or -1 when no line does.
        int At(string fragment) => lines.FindIndex(l => l.Contains(fragment, StringComparison.Ordinal));
        // This check anchors the chain below. A missing line has index -1, which would pass as
        // "earlier" on the left of a comparison; with the first index at least 0, each later line
        // must exist to be greater.
        Assert.True(At("<color=green>SetState:</color> Loading") >= 0);
        Assert.True(At("SetState:</color> Loading") < At("KestraAssets initialized successfully"));
        Assert.True(At("KestraAssets initialized successfully") < At("KestraAsset Package Version: 1.0.0"));
        Assert.True(At("KestraAsset Package Version: 1.0.0") < At("<color=green>Loaded Asset:</color> String_en"));
        Assert.Empty(Logs.Errors);
        Assert.Equal(["Bootstrap", "TemplateScene"], loadedScenes);
        // The active template scene does not move the state on by itself: it is still the Loading
        // that start-up entered.
        Assert.Equal(GameState.Loading, Root.Resolve<GameStateService>().GetCurrentState());
        Assert.Equal("Play", Root.Resolve<LocalizationService>().GetText("Start"));
        Assert.Equal(60, Host.Clock.TargetFrameRate);
    }

    [Fact]
    public void The_loading_panel_covers_the_start_until_the_template_scene_is_up()
    {
        TemplateGame.Boot(Host);
        // Stops as soon as Bootstrap is active, long before the template scene, so that the panel
        // is seen while start-up is still going on.
        Assert.True(Host.RunUntil(() => Host.Scenes.ActiveScene.Name == BootstrapScene.Name, 60));
        Step();
        var loading = Root.Resolve<KestraVisualService>();
        Assert.True(loading.isPanelShown);
        Assert.Equal(1f, loading.panelAlpha);

        Assert.True(Host.RunUntil(TemplateSceneActive, 600));
        // The panel may outlive the scene change for some frames, so its hiding is awaited with a
        // limit instead of being checked at once.
        Assert.True(Host.RunUntil(() => !loading.isPanelShown, 60), "The loading panel stayed over the scene.");
        Assert.Empty(Logs.Errors);
    }

    [Fact]
    public void Start_up_enters_Loading_before_the_game_opens_and_every_single_load_is_announced_in_order()
    {
        var heard = new List<string>();
        Host.Scenes.SceneLoaded += (scene, _) =>
        {
            // Root exists by the time Bootstrap loads but not when this handler is added, so the
            // subscriptions wait for that scene. Letting later scenes through would subscribe
            // again and record messages twice.
            if (scene.Name != BootstrapScene.Name)
            {
                return;
            }
            // The state change happened while the root was built; the buffered channel replays it.
            Root.Resolve<IBufferedSubscriber<OnChangeGameState>>().Subscribe(m => heard.Add("state " + m.newState));
            // These three channels have no replay, so they hear just what is published from here
            // on. "open Bootstrap Single" still arrives, which shows that its message goes out
            // after this handler has run.
            Root.Resolve<ISubscriber<OnOpenGame>>().Subscribe(_ => heard.Add("open game"));
            Root.Resolve<ISubscriber<OnOpenScene>>().Subscribe(m => heard.Add($"open {m.scene.Name} {m.mode}"));
            Root.Resolve<ISubscriber<OnCloseScene>>().Subscribe(m => heard.Add("close " + m.scene.Name));
        };
        TemplateGame.Boot(Host);

        Assert.True(Host.RunUntil(TemplateSceneActive, 600));
        Step();

        // One exact list checks order and count together: the old scene is announced closed before
        // the new one is announced open, and a repeated message would fail the test.
        Assert.Equal(["state Loading", "open Bootstrap Single", "open game", "close Bootstrap", "open TemplateScene Single"], heard);
    }

    [Fact]
    public void Quitting_the_application_publishes_the_close_of_the_game_once()
    {
        TemplateGame.Boot(Host);
        Assert.True(Host.RunUntil(TemplateSceneActive, 600));
        var closes = 0;
        // The name "_" is a real variable here, so the subscription lives until the test ends and
        // both calls to Quit are heard.
        using var _ = Root.Resolve<ISubscriber<OnCloseGame>>().Subscribe(_ => closes++);

        Host.Application.Quit();
        Host.Application.Quit();

        Assert.Equal(1, closes);
    }

    [Fact]
    public void With_automatic_play_off_the_line_is_logged_once_and_nothing_loads()
    {
        // The setting is changed through the boot's tune callback, so it is in place when start-up
        // reads it.
        TemplateGame.Boot(Host, tune: s => s.useAutoPlayGame = false);

        // A fixed number of frames, because there is no event to wait for: the test shows that
        // nothing more happens.
        Host.Run(300);

        // Comparing the whole error list proves that the line came once and that no other error
        // came with it.
        Assert.Equal([BaseGameFlowManager.AutoPlayClosedMessage], Logs.Errors);
        Assert.Equal(["Bootstrap"], loadedScenes);
        // Only the way into the game is held back: the package service has still been initialised
        // and the state has still become Loading.
        Assert.True(Root.Resolve<KestraStarterService>().isInitialized);
        Assert.Equal(GameState.Loading, Root.Resolve<GameStateService>().GetCurrentState());
    }

    [Fact]
    public void Started_from_another_scene_the_start_scene_loads_first()
    {
        var assets = TemplateGameContent.AssetContainer();
        // Both switches go off together, since settings that keep localisation without the bundles
        // are rejected by Validate.
        assets.settings.useKestraAssets = false;
        assets.settings.useLocalization = false;
        TemplateGame.RegisterContent(Host, assets);
        // Stands in for Boot: the scope is created by hand on an object outside Bootstrap, and its
        // container is handed over in the callback. Start-up must then load Bootstrap first and go
        // on to the template scene.
        new GameObject("GameScope").AddComponent<TemplateGameScope>(s => s.gameAssetContainer = assets);

        Assert.True(Host.RunUntil(TemplateSceneActive, 600));

        Assert.Equal(["Bootstrap", "TemplateScene"], loadedScenes);
        Assert.Equal(GameState.None, Root.Resolve<GameStateService>().GetCurrentState());
        // Two scenes have loaded since the scope was made by hand, yet one scope must remain.
        Assert.Single(GameObject.FindAllOfType<BaseGameScope>());
    }

    /// <summary>
    /// Looked up again at each use, so it needs a booted root and a helpers container that has the
    /// panel.
    /// </summary>
    private StartupErrorPanel ErrorPanel => Root.Resolve<HelpersObjectContainer>().startupErrorPanel!;

    [Fact]
    public void A_failed_package_ends_start_up_with_its_error_on_screen()
    {
        var assets = TemplateGameContent.AssetContainer();
        assets.settings.kestraPackageName = "missing";
        TemplateGame.Boot(Host, assets);

        Host.Run(300);

        Assert.False(Root.Resolve<KestraStarterService>().isInitialized);
        // The version line follows a successful opening, so its absence shows that start-up
        // stopped at the package.
        Assert.DoesNotContain(Logs.Messages, l => l.StartsWith("KestraAsset Package Version", StringComparison.Ordinal));
        Assert.Contains(Logs.Errors, e => e.StartsWith("Error：", StringComparison.Ordinal));
        Assert.Equal(["Bootstrap"], loadedScenes);
        Assert.True(ErrorPanel.isShown);
        Assert.StartsWith("The bundle package could not be opened: ", ErrorPanel.messageLabel!.Text, StringComparison.Ordinal);
        Assert.Contains("missing", ErrorPanel.messageLabel.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Unreadable_texts_end_start_up_with_their_error_on_screen()
    {
        var assets = TemplateGameContent.AssetContainer();
        // This package opens, unlike "missing", but its English table holds a value for "Start"
        // that is not a string. The failure therefore comes one stage later, in the texts.
        assets.settings.kestraPackageName = "broken";
        TemplateGame.Boot(Host, assets);

        Host.Run(300);

        Assert.True(Root.Resolve<KestraStarterService>().isInitialized);
        Assert.False(Root.Resolve<LocalizationService>().isInitialized);
        Assert.Contains("[Localization] The language table 'String_en' is invalid: The text of 'Start' is not a string.", Logs.Errors);
        Assert.Equal(["Bootstrap"], loadedScenes);
        // The panel and the log carry the same reason behind different prefixes, so a change to
        // the wording has to be made in both expectations.
        Assert.Equal("The texts could not be loaded: The language table 'String_en' is invalid: The text of 'Start' is not a string.", ErrorPanel.messageLabel!.Text);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("Quit button")]
    public void After_a_failed_start_up_the_player_quits_by_key_or_button(string way)
    {
        var input = new ScriptedInputSource();
        // The scripted source is installed before the boot, so the game reads its input from it
        // from the first frame.
        InputSystem.Install(Host, input);
        var assets = TemplateGameContent.AssetContainer();
        assets.settings.kestraPackageName = "missing";
        TemplateGame.Boot(Host, assets);
        // Root may still be null in the first frames. The null-conditional chain then gives null,
        // and "== true" turns that into "not yet" instead of an exception.
        Assert.True(Host.RunUntil(() => ScopeLocator.Root?.Resolve<HelpersObjectContainer>().startupErrorPanel?.isShown == true, 300));
        Step(2);
        var quits = 0;
        using var _ = Root.Resolve<Engine.Messaging.ISubscriber<OnCloseGame>>().Subscribe(_ => quits++);

        if (way == "Escape")
        {
            input.Press(Key.Escape);
        }
        else
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            ErrorPanel.quitButton!.GetComponent<RectTransform>()!.GetWorldCorners(corners);
            // Corners 0 and 2 lie opposite each other, so their average is the centre: (10, 10)
            // and (30, 20) give (20, 15).
            var centre = ((corners[0] + corners[2]) / 2f).AsVector2();
            // The mouse counts from the top of the screen, the canvas from the bottom.
            input.MoveMouse(new Vector2(centre.X, Screen.Current.Height - centre.Y));
            // Move, press and release each get frames of their own, so that the interface sees
            // three separate changes and can make a click of them.
            Step(2);
            input.Press(MouseButton.Left);
            Step(2);
            input.Release(MouseButton.Left);
        }
        Step(3);

        Assert.True(Host.Application.QuitRequested);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Localisation_without_bundles_is_a_clear_settings_error()
    {
        var settings = TemplateGameContent.Settings();
        settings.useKestraAssets = false;

        // Needs no boot: Validate is handed over as a method and throws when Assert.Throws calls
        // it.
        var error = Assert.Throws<InvalidOperationException>(settings.Validate);
        Assert.Contains("useLocalization needs useKestraAssets", error.Message);
    }

    [Fact]
    public void Pausing_and_resuming_publish_two_pause_messages()
    {
        TemplateGame.Boot(Host);
        Assert.True(Host.RunUntil(TemplateSceneActive, 600));
        var pauses = 0;
        using var _ = Root.Resolve<Engine.Messaging.ISubscriber<OnPauseGame>>().Subscribe(_ => pauses++);

        Host.Application.SetPaused(true);
        Host.Application.SetPaused(false);

        // One message for the pause and one for the resume. The counter does not look at their
        // content, only at their number.
        Assert.Equal(2, pauses);
    }
}
