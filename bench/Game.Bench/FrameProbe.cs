using System.Diagnostics;
using Quorvex.Engine;

namespace Quorvex.Game.Bench;

/// <summary>
/// Times each frame of a host run in a window: the whole frame; its update (window poll, input, game code, physics:
/// all but drawing); its drawing (engine draw code and the GL calls it makes); the present (raylib's end of
/// drawing, where the GL driver finishes and swaps); every physics step; and the bytes the main thread allocated.
/// </summary>
public sealed class FrameProbe : IDisposable
{
    private readonly List<IDisposable> systems = [];
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double frameStart = -1;
    private double drawStart;
    private double presentStart;
    private double physicsStart;
    private long bytesAtStart;

    public FrameProbe(GameHost host)
    {
        systems.Add(host.AddSystem(FramePhase.Physics, () => physicsStart = watch.Elapsed.TotalMilliseconds, int.MinValue));
        systems.Add(host.AddSystem(FramePhase.Physics, EndStep, int.MaxValue));
        systems.Add(host.AddSystem(FramePhase.Draw, () => drawStart = watch.Elapsed.TotalMilliseconds, int.MinValue));
        systems.Add(host.AddSystem(FramePhase.Draw, () => presentStart = watch.Elapsed.TotalMilliseconds, DrawOrder.EndFrame - 1));
    }

    /// <summary>When false, frames pass without being recorded.</summary>
    public bool Recording { get; set; }

    public List<double> Frames { get; } = [];

    /// <summary>All but drawing: the engine's and the game's own work.</summary>
    public List<double> Update { get; } = [];

    public List<double> Draw { get; } = [];

    public List<double> Present { get; } = [];

    public List<double> Steps { get; } = [];

    public List<double> Bytes { get; } = [];

    /// <summary>Call once before each frame (a window's keep-running check).</summary>
    public void Tick()
    {
        var now = watch.Elapsed.TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (Recording && frameStart >= 0)
        {
            var frame = now - frameStart;
            Frames.Add(frame);
            Update.Add(drawStart - frameStart);
            Draw.Add(presentStart - drawStart);
            Present.Add(now - presentStart);
            Bytes.Add(bytes - bytesAtStart);
        }
        frameStart = now;
        bytesAtStart = bytes;
    }

    /// <summary>Runs the benchmark's own work between two frames, leaving its bytes out of the frame's.</summary>
    public void Aside(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        bytesAtStart += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Clear()
    {
        Frames.Clear();
        Update.Clear();
        Draw.Clear();
        Present.Clear();
        Steps.Clear();
        Bytes.Clear();
    }

    public void Dispose()
    {
        foreach (var s in systems)
        {
            s.Dispose();
        }
    }

    private void EndStep()
    {
        var step = watch.Elapsed.TotalMilliseconds - physicsStart;
        if (Recording)
        {
            Steps.Add(step);
        }
    }
}
