/*
 * Splits a host's allocations by frame phase, using small systems that read the thread's
 * allocation counter at the phase boundaries. Each named mark adds the bytes since the previous
 * mark to its own part, so the marks depend on running in frame order. Disposing removes the marks
 * from the host.
 */
using Quorvex.Engine;

namespace Quorvex.Game.Bench;

/// <summary>Bytes the main thread allocates in each part of a host's frame, summed over the frames it ran.</summary>
public sealed class PhaseAllocations : IDisposable
{
    private readonly List<IDisposable> systems = [];
    private readonly List<(string Name, long Bytes)> parts = [];
    /// <summary>
    /// Counter reading at the previous mark; -1 until a mark has run.
    /// </summary>
    private long last = -1;
    private int frames;

    public PhaseAllocations(GameHost host)
    {
        // The unnamed mark opens the frame: it counts it and resets the reading, so bytes
        // allocated between frames fall to no part.
        Mark(host, FramePhase.Input, int.MinValue, null);
        Mark(host, FramePhase.Input, int.MaxValue, "input (devices, actions, pointer)");
        Mark(host, FramePhase.Physics, int.MaxValue, "fixed steps (components, physics)");
        Mark(host, FramePhase.Update, int.MaxValue, "waits and Update");
        Mark(host, FramePhase.LateUpdate, int.MaxValue, "LateUpdate");
        Mark(host, FramePhase.Tweens, int.MaxValue, "tweens");
        Mark(host, FramePhase.Draw, int.MaxValue, "end-of-frame waits and drawing");
    }

    public void Print()
    {
        foreach (var (name, bytes) in parts)
        {
            Console.WriteLine($"    {name,-40} {bytes / (double)Math.Max(1, frames),10:F0} B/frame");
        }
    }

    public void Dispose()
    {
        foreach (var s in systems)
        {
            s.Dispose();
        }
    }

    private void Mark(GameHost host, FramePhase phase, int order, string? name)
    {
        // Taken before the add, so it is the index of the part this mark appends.
        var index = parts.Count;
        if (name is not null)
        {
            parts.Add((name, 0));
        }
        systems.Add(host.AddSystem(phase, () =>
        {
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (name is null)
            {
                frames++;
            }
            else if (last >= 0)
            {
                parts[index] = (name, parts[index].Bytes + now - last);
            }
            last = now;
        }, order));
    }
}
