using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Quorvex.Engine.Desktop;

/// <summary>
/// GPU copies of engine objects (meshes, textures), uploaded on first use and again when their version changes.
/// The table holds its objects weakly: once a closed scene's mesh or texture has been collected, its copy is given
/// back to the driver on the next lookup, so reloading scenes does not pile up GPU and native memory.
/// </summary>
internal sealed class GpuCopies<TSource, TGpu>(Func<TSource, TGpu> upload, Action<TGpu> unload, Func<TSource, int> version) : IDisposable
    where TSource : class
{
    private readonly ConditionalWeakTable<TSource, Copy> copies = new();
    private readonly ConcurrentQueue<TGpu> orphans = new();
    private bool disposed;

    /// <summary>Copies uploaded and not yet given back.</summary>
    public int Count { get; private set; }

    public TGpu Get(TSource source)
    {
        if (!orphans.IsEmpty)
        {
            ReleaseCollected();
        }
        if (copies.TryGetValue(source, out var copy))
        {
            var current = version(source);
            if (copy.Version == current)
            {
                return copy.Gpu;
            }
            unload(copy.Gpu);
            copy.Gpu = upload(source);
            copy.Version = current;
            return copy.Gpu;
        }
        copy = new Copy(this) { Gpu = upload(source), Version = version(source) };
        copies.Add(source, copy);
        Count++;
        return copy.Gpu;
    }

    public void Dispose()
    {
        disposed = true;
        ReleaseCollected();
        foreach (var (_, copy) in copies)
        {
            copy.Released = true;
            unload(copy.Gpu);
            Count--;
        }
        copies.Clear();
    }

    /// <summary>Gives back the copies of objects collected since the last lookup.</summary>
    public void ReleaseCollected()
    {
        while (orphans.TryDequeue(out var gpu))
        {
            unload(gpu);
            Count--;
        }
    }

    private sealed class Copy(GpuCopies<TSource, TGpu> owner)
    {
        public TGpu Gpu = default!;
        public int Version;
        public bool Released;

        // Runs on the finaliser thread: the driver may only be called from the frame loop, so the copy is queued.
        ~Copy()
        {
            if (!Released && !owner.disposed)
            {
                owner.orphans.Enqueue(Gpu);
            }
        }
    }
}
