using Quorvex.Engine.Logging;
using R3;

namespace Quorvex.Engine.Reactive;

/// <summary>
/// A frame provider advanced by the game loop: once per frame or once per fixed step. Work items
/// registered while it runs start at its next advance.
/// </summary>
public sealed class LoopFrameProvider : FrameProvider
{
    private readonly List<IFrameRunnerWorkItem> items = [];
    private long frameCount;
    private bool running;

    public override long GetFrameCount() => frameCount;

    public override void Register(IFrameRunnerWorkItem callback) => items.Add(callback);

    /// <summary>Live work items, for tests and diagnostics.</summary>
    public int RegisteredCount => items.Count;

    internal void Advance()
    {
        if (running)
        {
            return;
        }
        running = true;
        frameCount++;
        var count = items.Count;
        var kept = 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var item = items[i];
                if (MoveNext(item))
                {
                    items[kept++] = item;
                }
            }
        }
        finally
        {
            // Items added during the pass sit after `count`; slide them down behind the kept ones.
            var added = items.Count - count;
            for (var i = 0; i < added; i++)
            {
                items[kept + i] = items[count + i];
            }
            items.RemoveRange(kept + added, items.Count - kept - added);
            running = false;
        }
    }

    private bool MoveNext(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(frameCount);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Frame stream");
            return false;
        }
    }
}
