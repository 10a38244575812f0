/*
 * Turns pending waits into tasks and delayed callbacks that the frame loop finishes by calling
 * RunUpdate, RunFixedStep and RunEndOfFrame. Each public method passes through Add, which rents an
 * entry, starts it with a stamp and puts it in one of three queues. A pass takes in the entries
 * whose stamp is old enough, steps them, and returns finished ones to the pool that the queues
 * share. Cancellation only marks an entry as done; the next pass of its queue collects it. The
 * queues and the pool take no locks, so waits have to be started on the loop's thread.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>
/// Pending waits of the frame loop. A wait joins the first pass of a later frame (or fixed step) than the one
/// that made it, so no wait completes in the call that starts it and "next frame" always means the next frame.
/// </summary>
public sealed class WaitScheduler
{
    private static readonly Action<WaitEntry> CompleteEntry = static e => e.Complete();

    private readonly GameClock clock;
    private readonly Stack<WaitEntry> pool = new();
    private readonly WaitQueue update;
    private readonly WaitQueue endOfFrame;
    private readonly WaitQueue fixedStep;
    /// <summary>
    /// Holds the delegate for StepUpdate, so that RunUpdate need not create one each frame.
    /// </summary>
    private readonly Action<WaitEntry> stepUpdate;
    private float frameScaled;
    private float frameUnscaled;

    internal WaitScheduler(GameClock clock)
    {
        this.clock = clock;
        update = new WaitQueue(pool);
        endOfFrame = new WaitQueue(pool);
        fixedStep = new WaitQueue(pool);
        stepUpdate = StepUpdate;
    }

    /// <summary>
    /// Cancelled waits still count until a pass of their queue collects them.
    /// </summary>
    public int PendingCount => update.Count + endOfFrame.Count + fixedStep.Count;

    public Task Seconds(double seconds, CancellationToken token, bool unscaled, CancelMode mode)
    {
        // NaN needs its own test because every comparison with it is false: it would pass the
        // negative check and then never count as elapsed. The error travels in the task, not as a
        // throw from this call.
        if (seconds < 0 || double.IsNaN(seconds))
        {
            return Task.FromException(new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait cannot be negative."));
        }
        return Add(update, WaitKind.Timed, token, mode, clock.FrameCount, seconds, unscaled);
    }

    public Task Frames(int count, CancellationToken token, CancelMode mode)
    {
        if (count < 0)
        {
            return Task.FromException(new ArgumentOutOfRangeException(nameof(count), count, "A wait cannot be negative."));
        }
        // A count of 0 is raised to 1, so it still waits for the next frame. Frames(3) made in
        // frame 10 joins in frame 11 and counts 3 to 2, then 1, then 0, completing in frame 13.
        return Add(update, WaitKind.NextFrame, token, mode, clock.FrameCount, frames: Math.Max(1, count));
    }

    /// <summary>
    /// A null predicate throws from the call itself, whereas the range errors of Seconds and Frames
    /// arrive through the returned task.
    /// </summary>
    public Task Until(Func<bool> predicate, CancellationToken token, CancelMode mode) =>
        Add(update, WaitKind.Until, token, mode, clock.FrameCount, predicate: predicate ?? throw new ArgumentNullException(nameof(predicate)));

    public Task While(Func<bool> predicate, CancellationToken token, CancelMode mode) =>
        Add(update, WaitKind.While, token, mode, clock.FrameCount, predicate: predicate ?? throw new ArgumentNullException(nameof(predicate)));

    /// <summary>Resumes at the end of this frame, or of the next one when made during the end-of-frame pass.</summary>
    public Task EndOfFrame(CancellationToken token, CancelMode mode) =>
        Add(endOfFrame, WaitKind.EndOfFrame, token, mode, stamp: long.MinValue);

    public Task NextFixedStep(CancellationToken token, CancelMode mode) =>
        Add(fixedStep, WaitKind.FixedStep, token, mode, clock.FixedStepCount);

    /// <summary>Calls <paramref name="callback"/> after the given seconds; engine use (delayed destroy).</summary>
    internal void After(double seconds, bool unscaled, Action callback)
    {
        // No task or handle is returned, so the call cannot be withdrawn. Zero or negative seconds
        // run the callback in the first update pass of a later frame.
        var entry = Rent();
        entry.StartCallback(seconds, unscaled, callback, clock.FrameCount);
        update.Add(entry);
    }

    internal void RunUpdate()
    {
        // Both deltas are read once, so all waits of this pass advance by the same amounts.
        frameScaled = clock.FrameDeltaTime;
        frameUnscaled = clock.UnscaledDeltaTime;
        update.Run(stepUpdate, clock.FrameCount);
    }

    /// <summary>
    /// These entries carry the lowest stamp and the limit here is the highest, so whatever is
    /// queued joins at once. Waits added during the pass are still held back, because Run takes in
    /// new entries only before it starts stepping.
    /// </summary>
    internal void RunEndOfFrame() => endOfFrame.Run(CompleteEntry, long.MaxValue);

    internal void RunFixedStep() => fixedStep.Run(CompleteEntry, clock.FixedStepCount);

    private void StepUpdate(WaitEntry entry)
    {
        switch (entry.Kind)
        {
            case WaitKind.Timed:
            case WaitKind.Callback:
                entry.Remaining -= entry.Unscaled ? frameUnscaled : frameScaled;
                // The tolerance counts a tiny rounding remainder as elapsed instead of costing one
                // more frame. With frames of 0.2 s, a wait of 0.5 s goes to 0.3, 0.1 and -0.1 and
                // ends in the third pass.
                if (entry.Remaining <= 1e-9)
                {
                    Finish(entry);
                }
                break;
            case WaitKind.NextFrame:
                if (--entry.Frames <= 0)
                {
                    entry.Complete();
                }
                break;
            case WaitKind.Until:
            case WaitKind.While:
                bool value;
                try
                {
                    value = entry.Predicate!();
                }
                catch (Exception e)
                {
                    // The exception goes to whoever awaits the task, and the pass continues with
                    // the other waits.
                    entry.Fail(e);
                    break;
                }
                // Until ends when the predicate gives true, While when it gives false; one
                // comparison serves both.
                if (value == (entry.Kind == WaitKind.Until))
                {
                    entry.Complete();
                }
                break;
        }
    }

    private static void Finish(WaitEntry entry)
    {
        // Complete invokes a delayed callback directly. An exception escaping from it would break
        // off Run halfway and lose the waits not yet stepped. The entry is marked done before the
        // call, so it is recycled even after a failure.
        try
        {
            entry.Complete();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Delayed call");
        }
    }

    private Task Add(WaitQueue queue, WaitKind kind, CancellationToken token, CancelMode mode, long stamp, double seconds = 0, bool unscaled = false, Func<bool>? predicate = null, int frames = 1)
    {
        // An already cancelled token takes no entry: the returned task is finished at once, as
        // cancelled or as completed depending on the mode.
        if (token.IsCancellationRequested)
        {
            return mode == CancelMode.Throw ? Task.FromCanceled(token) : Task.CompletedTask;
        }
        var entry = Rent();
        entry.StartTask(kind, mode, token, stamp, seconds, unscaled, predicate, frames);
        queue.Add(entry);
        return entry.Task;
    }

    /// <summary>
    /// Pooled entries still have Done set; StartTask or StartCallback has to reset it before the
    /// entry is queued.
    /// </summary>
    private WaitEntry Rent() => pool.TryPop(out var entry) ? entry : new WaitEntry();

    private sealed class WaitQueue(Stack<WaitEntry> pool)
    {
        /// <summary>
        /// The two lists swap roles on each pass, so survivors are collected without removing from
        /// the list being walked and without a new list per frame.
        /// </summary>
        private List<WaitEntry> active = [];
        private List<WaitEntry> spare = [];
        private readonly List<WaitEntry> incoming = [];

        public int Count => active.Count + incoming.Count;

        public void Add(WaitEntry entry) => incoming.Add(entry);

        /// <summary>Steps every wait made before <paramref name="joinBefore"/>; finished ones go back to the pool.</summary>
        public void Run(Action<WaitEntry> step, long joinBefore)
        {
            if (incoming.Count > 0)
            {
                var kept = 0;
                for (var i = 0; i < incoming.Count; i++)
                {
                    var entry = incoming[i];
                    // Cancelled entries join whatever their stamp, so that this pass can recycle
                    // them.
                    if (entry.Stamp < joinBefore || entry.Done)
                    {
                        active.Add(entry);
                    }
                    else
                    {
                        // Packs the entries that must wait to the front, in order. With stamps 4,
                        // 5, 4 and a limit of 5, the first and third join, the second moves to
                        // index 0 and the last two slots are cut off.
                        incoming[kept++] = entry;
                    }
                }
                incoming.RemoveRange(kept, incoming.Count - kept);
            }
            if (active.Count == 0)
            {
                return;
            }
            // Completing a wait runs its continuation inline, which may add waits: those land in incoming.
            var running = active;
            active = spare;
            foreach (var entry in running)
            {
                if (!entry.Done)
                {
                    step(entry);
                }
                // Checked again after the step, which may have finished the entry. Clearing comes
                // only now, once its continuation or callback has been started.
                if (entry.Done)
                {
                    entry.Clear();
                    pool.Push(entry);
                }
                else
                {
                    active.Add(entry);
                }
            }
            // Has to be emptied before it becomes the spare, since the next pass appends its
            // survivors there.
            running.Clear();
            spare = running;
        }
    }
}
