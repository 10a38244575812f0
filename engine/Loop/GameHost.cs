using System.Diagnostics;
using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>
/// The running engine: clocks, scenes, waits and the frame loop. One host runs at a time; tests make one
/// each and step it frame by frame with a fixed delta.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static GameHost? current;

    private readonly List<SystemEntry>[] systems;
    private readonly Dictionary<Type, object> services = [];
    private readonly SynchronizationContext? previousContext;
    private bool disposed;

    public GameHost()
    {
        if (current is not null)
        {
            throw new InvalidOperationException("A game host is already running; dispose it first.");
        }
        current = this;
        Clock = new GameClock();
        Waits = new WaitScheduler(Clock);
        Lifecycle = new Lifecycle();
        Scenes = new SceneManager(this);
        systems = new List<SystemEntry>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < systems.Length; i++)
        {
            systems[i] = [];
        }
        previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        Reactive.ReactiveLoop.Attach(this);
    }

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running.");

    public static bool IsRunning => current is not null;

    public GameClock Clock { get; }

    public SceneManager Scenes { get; }

    public WaitScheduler Waits { get; }

    public TemplateRegistry Templates { get; } = new();

    public ApplicationState Application { get; } = new();

    public FrameSynchronizationContext Context { get; } = new();

    /// <summary>Steps at most this many fixed steps per frame; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Engine subsystems (physics world, renderer, audio) by type.</summary>
    public T? GetService<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T GetOrAddService<T>(Func<T> create) where T : class
    {
        if (GetService<T>() is { } existing)
        {
            return existing;
        }
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// The service of type <typeparamref name="T"/>, made from this host when missing. With a static lambda the
    /// lookup of an existing service allocates nothing, so per-frame accessors use this form.
    /// </summary>
    public T GetOrAddService<T>(Func<GameHost, T> create) where T : class
    {
        if (GetService<T>() is { } existing)
        {
            return existing;
        }
        var made = create(this);
        services[typeof(T)] = made;
        return made;
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Adds a system to a phase of every frame; lower order runs first. Dispose the handle to remove it.</summary>
    public IDisposable AddSystem(FramePhase phase, Action run, int order = 0)
    {
        var list = systems[(int)phase];
        var entry = new SystemEntry(run, order);
        var at = list.Count;
        while (at > 0 && list[at - 1].Order > order)
        {
            at--;
        }
        list.Insert(at, entry);
        return new SystemHandle(list, entry);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real time.</summary>
    public void Step(float deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            RunFrame(deltaSeconds);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of the same delta.</summary>
    public void Run(int frames, float deltaSeconds = GameClock.DefaultFixedDeltaTime)
    {
        for (var i = 0; i < frames && !Application.QuitRequested; i++)
        {
            Step(deltaSeconds);
        }
    }

    /// <summary>Steps frames until the condition holds or the frame budget runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000, float deltaSeconds = GameClock.DefaultFixedDeltaTime)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            Step(deltaSeconds);
        }
        return condition();
    }

    /// <summary>
    /// The real-time loop: steps with the measured frame time until quit, sleeping to the target frame rate
    /// when <paramref name="paceFrames"/> (a window with vsync paces itself).
    /// </summary>
    public void RunRealTime(Func<bool> keepRunning, bool paceFrames)
    {
        var watch = Stopwatch.StartNew();
        var last = watch.Elapsed.TotalSeconds;
        while (keepRunning() && !Application.QuitRequested)
        {
            var now = watch.Elapsed.TotalSeconds;
            Step((float)(now - last));
            last = now;
            if (paceFrames && Clock.TargetFrameRate > 0)
            {
                var frameEnd = now + 1.0 / Clock.TargetFrameRate;
                var wait = frameEnd - watch.Elapsed.TotalSeconds;
                if (wait > 0.001)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(wait));
                }
            }
        }
    }

    /// <summary>Runs an asynchronous flow on the frame loop; a fault is logged.</summary>
    public Task Start(Func<Task> flow)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            var task = flow();
            task.Forget();
            return task;
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(ShutdownSynchronizationContext.Instance);
        try
        {
            Application.Quit();
            Scenes.UnloadAll();
            // Last made, first gone: a service may still use those it was made with.
            var made = services.Values.ToArray();
            for (var i = made.Length - 1; i >= 0; i--)
            {
                (made[i] as IDisposable)?.Dispose();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "Shutting down");
        }
        finally
        {
            disposed = true;
            SynchronizationContext.SetSynchronizationContext(outer == Context || outer == ShutdownSynchronizationContext.Instance ? previousContext : outer);
            if (current == this)
            {
                current = null;
            }
        }
    }

    private void RunFrame(float deltaSeconds)
    {
        Clock.BeginFrame(deltaSeconds);
        RunSystems(FramePhase.Input);
        Context.Drain();
        Lifecycle.RunPendingStarts();

        var fixedDelta = Clock.FixedDeltaTime;
        var steps = 0;
        while (Clock.FixedAccumulator >= fixedDelta - 1e-7)
        {
            if (steps == MaxFixedStepsPerFrame)
            {
                Clock.FixedAccumulator %= fixedDelta;
                break;
            }
            Clock.FixedAccumulator -= fixedDelta;
            steps++;
            Clock.AdvanceFixed();
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.FixedUpdates.ForEach(static c => Guard(c, static x => x.FixedUpdate()));
                RunSystems(FramePhase.FixedUpdate);
                RunSystems(FramePhase.Physics);
                Waits.RunFixedStep();
            }
            finally
            {
                Clock.InFixedStep = false;
            }
            Lifecycle.RunPendingStarts();
        }

        Context.Drain();
        Waits.RunUpdate();
        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.ForEach(static c => Guard(c, static x => x.Update()));
        RunSystems(FramePhase.Update);
        Lifecycle.LateUpdates.ForEach(static c => Guard(c, static x => x.LateUpdate()));
        RunSystems(FramePhase.LateUpdate);
        RunSystems(FramePhase.Tweens);
        Waits.RunEndOfFrame();
        Context.Drain();
        RunSystems(FramePhase.Draw);
    }

    private static void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name} on '{c.GameObject.Name}'");
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            try
            {
                entry.Run();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Engine system in {phase}");
            }
        }
    }

    private sealed record SystemEntry(Action Run, int Order);

    private sealed class SystemHandle(List<SystemEntry> list, SystemEntry entry) : IDisposable
    {
        public void Dispose() => list.Remove(entry);
    }
}
