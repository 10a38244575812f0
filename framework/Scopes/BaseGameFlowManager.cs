/*
 * Runs a shell's start-up and republishes engine events as messages. StartAsync announces the
 * game's opening, then awaits OnStart, which waits in turn for the start scene, the bundle package
 * and the texts. A wait that meets a service's failure throws, and StartAsync catches it, logs it
 * and puts its message on the error panel. Separately, OnEnable and OnDisable tie the scene and
 * application handlers to the host, and each handler publishes one message.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>
/// The shell's flow, kept across scene loads: waits until the start scene, the bundle package and the texts
/// are ready, then lets the shell load its scenes; turns scene and application events into messages.
/// </summary>
public abstract class BaseGameFlowManager : Component, IAsyncStartable
{
    public const string BootstrapSceneName = "Bootstrap";

    public const string AutoPlayClosedMessage = "[BaseSettings]Auto Play Game is closed.Please check it if you are running game first.";

    [Inject] protected IObjectResolver scopeContainer = null!;
    [Inject] protected GameAssetContainer gameAssetContainer = null!;
    [Inject] protected GameStateService gameStateService = null!;
    [Inject] private IPublisher<OnCloseScene> pubOnCloseScene = null!;
    [Inject] private IPublisher<OnCloseGame> pubOnCloseGame = null!;
    [Inject] private IPublisher<OnOpenGame> pubOnOpenGame = null!;
    [Inject] private IPublisher<OnOpenScene> pubOnOpenScene = null!;
    [Inject] private IPublisher<OnPauseGame> pubOnPauseGame = null!;

    protected readonly CompositeDisposable disposableBag = new();

    public CancellationToken token => DestroyToken;

    public virtual async Task StartAsync(CancellationToken cancellation)
    {
        // With the flag off, start-up ends here: no OnOpenGame is published and no wait begins.
        if (!BaseSettings.I.useAutoPlayGame)
        {
            Log.Error(AutoPlayClosedMessage);
            return;
        }
        // Published before the waits, so a subscriber cannot count on the bundle package or the
        // texts being ready yet.
        pubOnOpenGame.Publish(new OnOpenGame());
        try
        {
            await OnStart();
        }
        catch (Exception e)
        {
            Log.Error(AutoPlayClosedMessage);
            Log.Exception(e, $"{GetType().Name}.OnStart");
            ShowStartupError(e.Message);
        }
    }

    /// <summary>A game that cannot start says why on screen and offers to quit, instead of an empty window.</summary>
    protected void ShowStartupError(string message)
    {
        // The helpers container is registered only when the default assets supply one, and its
        // panel may be unset; in either case the error is left in the log alone.
        if (scopeContainer.TryResolve<HelpersObjectContainer>(out var helpers) && helpers.startupErrorPanel is { } panel)
        {
            panel.Show(message);
        }
    }

    /// <summary>
    /// The order matters because the texts are loaded from the bundle package, so that must be open
    /// first. An override that needs scenes or assets has to await this method before using them.
    /// </summary>
    public virtual async Task OnStart()
    {
        await WaitBootstrapScene();
        await WaitKestraAssets();
        await WaitLocalization();
    }

    public async Task WaitBootstrapScene()
    {
        var scenes = GameHost.Current.Scenes;
        // The load is started without being awaited; the wait below is what holds start-up until
        // the scene is active. If the start scene is already active, nothing is loaded and the
        // wait's condition already holds.
        if (scenes.ActiveScene.Name != BootstrapSceneName)
        {
            scenes.LoadAsync(BootstrapSceneName).Forget("Loading the start scene");
        }
        await token.WaitUntil(() => scenes.ActiveScene.Name == BootstrapSceneName);
    }

    public async Task WaitKestraAssets()
    {
        // The starter service is registered only under this same flag, so the check has to come
        // before the Resolve.
        if (!gameAssetContainer.settings.useKestraAssets)
        {
            return;
        }
        var starter = scopeContainer.Resolve<KestraStarterService>();
        // Waiting for either outcome keeps a failed start from hanging here; the check that
        // follows turns the failure into an exception for StartAsync to show.
        await token.WaitUntil(() => starter.isInitialized || starter.failure is not null);
        if (starter.failure is not null)
        {
            throw new InvalidOperationException("The bundle package could not be opened: " + starter.failure);
        }
    }

    public async Task WaitLocalization()
    {
        // As with the bundle package, the localization service exists in the scope only when its
        // flag is set.
        if (!gameAssetContainer.settings.useLocalization)
        {
            return;
        }
        var localization = scopeContainer.Resolve<LocalizationService>();
        await token.WaitUntil(() => localization.isInitialized || localization.failure is not null);
        if (localization.failure is not null)
        {
            throw new InvalidOperationException("The texts could not be loaded: " + localization.failure);
        }
    }

    /// <summary>
    /// Each handler added here is removed in OnDisable; a new one must go in both, or it would stay
    /// attached, and run twice after the component is enabled again.
    /// </summary>
    protected override void OnEnable()
    {
        var host = GameHost.Current;
        host.Scenes.SceneLoaded += OnSceneOpened;
        host.Scenes.SceneUnloaded += OnSceneClosed;
        host.Application.Paused += OnApplicationPause;
        host.Application.Quitting += OnApplicationQuit;
    }

    protected override void OnDisable()
    {
        var host = GameHost.Current;
        host.Scenes.SceneLoaded -= OnSceneOpened;
        host.Scenes.SceneUnloaded -= OnSceneClosed;
        host.Application.Paused -= OnApplicationPause;
        host.Application.Quitting -= OnApplicationQuit;
    }

    public virtual void OnSceneOpened(Scene scene, LoadSceneMode mode) => pubOnOpenScene.Publish(new OnOpenScene(scene, mode));

    /// <summary>Runs before the scene's objects and scope go, so dirty data still saves.</summary>
    public virtual void OnSceneClosed(Scene scene) => pubOnCloseScene.Publish(new OnCloseScene(scene));

    protected virtual void OnApplicationPause(bool paused) => pubOnPauseGame.Publish(new OnPauseGame());

    protected virtual void OnApplicationQuit() => pubOnCloseGame.Publish(new OnCloseGame());

    protected override void OnDestroy() => disposableBag.Dispose();
}
