/*
 * Gives the overlay tests their scope, fake devices and clock helpers. Root builds the scope on
 * first use, and States, Overlay and Publish go through it, so touching one of them is enough to
 * start the services. Tests change the fake screen, network and input, move time on with Run and
 * Seconds, and then read the services. Dispose ends the scope before the host under it.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;

namespace Quorvex.Framework.Tests.Overlay;

/// <summary>
/// A root scope with the state, input, overlay, popup, transition, tutorial, notice, rule and ad services as the
/// game scope registers them, over fake devices; the ad controller is ADNullX unless a fake SDK is given.
/// </summary>
public abstract class OverlayTest : HostTest
{
    /// <summary>
    /// The scope is given these same instances, so a change made in a test reaches the rules at
    /// their next check.
    /// </summary>
    protected readonly FakeScreen screen = new();
    protected readonly FakeNetwork network = new();
    protected readonly ScriptedInputSource input = new();
    private Scope? root;

    /// <summary>
    /// Hides the Root of HostTest. A test that needs a fake SDK or another platform calls Build
    /// before it reads this, because Build replaces the scope held in the field and Dispose ends
    /// just that one.
    /// </summary>
    protected new Scope Root => root ??= Build(null);

    protected GameStateService States => Root.Resolve<GameStateService>();

    protected HelpersObjectContainer Overlay => Root.Resolve<HelpersObjectContainer>();

    protected Scope Build(FakeAdSdk? sdk, Platform platform = Platform.Android)
    {
        // Installed before the scope is built, so the input services start on the scripted source.
        InputSystem.Install(Host, input);
        var games = new GameAssetContainer { settings = FakeAdSdk.Settings() };
        root = Scope.CreateRoot(b =>
        {
            b.RegisterMessageBroker();
            b.RegisterInstance(new DefaultAssetContainer()).AsSelf();
            b.RegisterInstance(games).AsSelf();
            b.RegisterEntryPoint<GameStateService>().AsSelf();
            b.RegisterEntryPoint<InputManager>().AsSelf();
            b.RegisterInstance(new SystemInfo(platform, Device.Mobile, RuntimePlatform.Editor));
            // Transient, so each service that asks for a pool gets its own.
            b.Register(typeof(ObjectPoolQ<>), Lifetime.Transient).As(typeof(IObjectPool<>));
            b.RegisterEntryPoint<NoticeService>().AsSelf();
            b.RegisterWithDispose<PopupService>();
            b.RegisterWithDispose<TransitionService>();
            b.RegisterWithDispose<TutorialService>();
            b.RegisterInstance(network).As<INetworkReachability>();
            b.RegisterInstance(screen).As<IScreenSize>();
            // Both rules share one interface, so they can be resolved together as a sequence.
            b.Register<InternetRule>(Lifetime.Singleton).As<IPlayRule>();
            b.Register<PortraitRule>(Lifetime.Singleton).As<IPlayRule>();
            b.RegisterEntryPoint<PlayRuleService>().AsSelf();
            b.RegisterFromTemplate<HelpersObjectContainer>(FrameworkContent.HelpersTemplate());
            if (sdk is null)
            {
                b.RegisterEntryPoint<ADNullX>().As<BaseADController>();
            }
            else
            {
                b.RegisterInstance(sdk).As<IAdMediationSdk>();
                b.RegisterEntryPoint<ADMediationX>().As<BaseADController>();
            }
        });
        return root;
    }

    protected T Publish<T>(T message)
    {
        Root.Resolve<IPublisher<T>>().Publish(message);
        return message;
    }

    /// <summary>Starts a flow on the loop and returns its task.</summary>
    protected Task Run(Func<Task> flow)
    {
        Task? task = null;
        Host.Start(() => task = flow());
        // The flow has already had one frame when the task is returned; tests with tight timing
        // must count it.
        Step();
        return task!;
    }

    /// <summary>
    /// Takes 60 frames to the second and rounds to whole frames: 1.1 gives 66 and 0.07 gives 4.
    /// </summary>
    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    public override void Dispose()
    {
        root?.Dispose();
        base.Dispose();
    }

    protected sealed class FakeScreen : IScreenSize
    {
        /// <summary>
        /// The default size is upright and the network starts reachable, so both rules pass until a
        /// test changes something.
        /// </summary>
        public int width { get; set; } = 1080;

        public int height { get; set; } = 1920;
    }

    protected sealed class FakeNetwork : INetworkReachability
    {
        public bool isInternetReachable { get; set; } = true;
    }
}
