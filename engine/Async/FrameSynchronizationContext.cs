/*
 * Collects callbacks posted from any thread and runs them on the thread that calls Drain. Post
 * only appends to the locked queue; Drain moves the queue into the batch under the lock and runs
 * it with the lock released. Send from a foreign thread depends on a later Drain to let it return.
 */
namespace Quorvex.Engine;

/// <summary>Resumes continuations on the frame loop's thread, between the loop's steps.</summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly List<(SendOrPostCallback Callback, object? State)> batch = [];
    private readonly int threadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (queue)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Waiting on the loop's own thread would block the very Drain that has to end the wait, so
        // the callback runs at once, ahead of queued ones.
        if (Environment.CurrentManagedThreadId == threadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                // Wakes the sender even if the callback throws; Drain logs the exception, so the
                // sender does not see it.
                done.Set();
            }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post waits for the next drain.</summary>
    internal void Drain()
    {
        lock (queue)
        {
            if (queue.Count == 0)
            {
                return;
            }
            while (queue.Count > 0)
            {
                batch.Add(queue.Dequeue());
            }
        }
        // With the lock released, other threads can post while callbacks run.
        foreach (var (callback, state) in batch)
        {
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                Logging.Log.Exception(e, "Posted continuation");
            }
        }
        batch.Clear();
    }
}
