using Quorvex.Engine.Logging;
using R3;

namespace Quorvex.Engine.Reactive;

/// <summary>
/// R3 bound to a host's loop: the frame and fixed-step providers and the game-time and unscaled-time
/// providers. Made with each host, which also makes them R3's defaults (per frame, game time).
/// </summary>
public sealed class ReactiveLoop
{
    private const int SystemOrder = -1000;

    private ReactiveLoop(GameClock clock)
    {
        GameTime = new LoopTimeProvider(() => clock.Time);
        UnscaledTime = new LoopTimeProvider(() => clock.UnscaledTime);
    }

    /// <summary>The running host's providers.</summary>
    public static ReactiveLoop Current =>
        GameHost.Current.GetService<ReactiveLoop>() ?? throw new InvalidOperationException("The running host has no reactive loop.");

    /// <summary>Advances after the components' Update of every frame.</summary>
    public LoopFrameProvider Frame { get; } = new();

    /// <summary>Advances in every fixed step, after the components' FixedUpdate.</summary>
    public LoopFrameProvider FixedStep { get; } = new();

    /// <summary>Scaled seconds: stands still while the time scale is 0.</summary>
    public LoopTimeProvider GameTime { get; }

    /// <summary>Real seconds: runs on whatever the time scale.</summary>
    public LoopTimeProvider UnscaledTime { get; }

    internal static void Attach(GameHost host)
    {
        var loop = new ReactiveLoop(host.Clock);
        host.SetService(loop);
        host.AddSystem(FramePhase.FixedUpdate, loop.FixedStep.Advance, SystemOrder);
        host.AddSystem(FramePhase.Update, loop.AdvanceFrame, SystemOrder);
        ObservableSystem.DefaultFrameProvider = loop.Frame;
        ObservableSystem.DefaultTimeProvider = loop.GameTime;
        ObservableSystem.RegisterUnhandledExceptionHandler(static e => Log.Exception(e, "Reactive stream"));
    }

    private void AdvanceFrame()
    {
        GameTime.Advance();
        UnscaledTime.Advance();
        Frame.Advance();
    }
}
