using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex;

/// <summary>The root scope of a game shell, in the start scene; it lives for the whole run.</summary>
public abstract class BaseGameScope : LifetimeScopeComponent
{
    public GameAssetContainer gameAssetContainer = null!;

    public bool useKestraAssets => gameAssetContainer.settings.useKestraAssets;

    public bool useLocalization => gameAssetContainer.settings.useLocalization;

    /// <summary>Kept across single loads, so it stays every scene scope's parent.</summary>
    protected override void Awake()
    {
        Engine.GameHost.Current.Scenes.MarkPersistent(GameObject);
        base.Awake();
    }

    /// <summary>The order of these registrations is binding: entry points start in it.</summary>
    protected override void Configure(IScopeBuilder builder)
    {
        if (gameAssetContainer is null)
        {
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no game asset container.");
        }
        gameAssetContainer.settings.Validate();
        var settings = BaseSettings.I;
        var defaults = DefaultAssetContainer.I;

        builder.RegisterMessageBroker();
        builder.RegisterBroker<OnChangeGameState>();
        builder.RegisterBroker<OnAdStarted>();
        builder.RegisterBroker<OnAdFinished>();
        builder.RegisterInstance(settings).AsSelf();
        builder.RegisterInstance(defaults).AsSelf();
        builder.RegisterInstance(gameAssetContainer).AsSelf();
        // Build callbacks run before every initialiser, so these two stay first in the start-up order.
        var games = gameAssetContainer;
        builder.RegisterBuildCallback(_ =>
        {
            settings.Initialize();
            games.Initialize();
        });
        builder.RegisterEntryPoint<GameStateService>().AsSelf();
        builder.RegisterEntryPoint<InputManager>().AsSelf();
        builder.Register(_ => new SystemInfo(settings.testPlatform, settings.testDevice), Lifetime.Singleton);
        builder.Register(typeof(ObjectPoolQ<>), Lifetime.Transient).As(typeof(IObjectPool<>));
        if (useKestraAssets)
        {
            RegisterKestraServices(builder);
        }
        if (useLocalization)
        {
            builder.RegisterEntryPoint<LocalizationService>().AsSelf();
        }
        builder.RegisterEntryPoint<NoticeService>().AsSelf();
        builder.RegisterWithDispose<PopupService>();
        builder.RegisterWithDispose<TransitionService>();
        builder.RegisterWithDispose<TutorialService>();
        RegisterPlayRules(builder);
        if (defaults.helpersContainer is { } helpers)
        {
            builder.RegisterFromTemplate<HelpersObjectContainer>(helpers).KeepAcrossScenes();
        }
        builder.RegisterEntryPoint<ADNullX>().As<BaseADController>();
    }

    /// <summary>The device probes first, so a game may replace them; then the rules in check order and their service.</summary>
    protected virtual void RegisterPlayRules(IScopeBuilder builder)
    {
        builder.Register<INetworkReachability, SystemNetworkReachability>(Lifetime.Singleton);
        builder.Register<IScreenSize, EngineScreenSize>(Lifetime.Singleton);
        builder.Register<InternetRule>(Lifetime.Singleton).As<IPlayRule>();
        builder.Register<PortraitRule>(Lifetime.Singleton).As<IPlayRule>();
        builder.RegisterEntryPoint<PlayRuleService>().AsSelf();
    }

    protected virtual void RegisterKestraServices(IScopeBuilder builder)
    {
        builder.RegisterWithDispose<KestraManager>();
        builder.RegisterEntryPoint<KestraStarterService>().AsSelf();
        builder.RegisterEntryPoint<KestraVisualService>().AsSelf();
    }

    /// <summary>A shell registers its flow manager on a new object kept across scene loads.</summary>
    protected static void RegisterFlowManager<T>(IScopeBuilder builder) where T : BaseGameFlowManager, new() =>
        builder.RegisterComponentOnNewGameObject<T>(Lifetime.Singleton, typeof(T).Name)
            .KeepAcrossScenes().AsSelf().AsImplementedInterfaces();
}
