using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>
/// Pending waits of the frame loop. Waits made during a pass join at the next pass, so no wait completes in
/// the call that starts it.
/// </summary>
public sealed class WaitScheduler
{
    private readonly GameClock clock;
    private readonly WaitQueue update = new();
    private readonly WaitQueue endOfFrame = new();
    private readonly WaitQueue fixedStep = new();

    internal WaitScheduler(GameClock clock)
    {
        this.clock = clock;
    }

    public int PendingCount => update.Count + endOfFrame.Count + fixedStep.Count;

    public Task Seconds(double seconds, CancellationToken token, bool unscaled, CancelMode mode)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            return Task.FromException(new ArgumentOutOfRangeException(nameof(seconds), seconds, "A wait cannot be negative."));
        }
        return Add(update, WaitEntry.ForTask(WaitKind.Timed, mode, token, seconds, unscaled), token, mode);
    }

    public Task Frames(int count, CancellationToken token, CancelMode mode)
    {
        if (count < 0)
        {
            return Task.FromException(new ArgumentOutOfRangeException(nameof(count), count, "A wait cannot be negative."));
        }
        return Add(update, WaitEntry.ForTask(WaitKind.NextFrame, mode, token, frames: Math.Max(1, count)), token, mode);
    }

    public Task Until(Func<bool> predicate, CancellationToken token, CancelMode mode) =>
        Add(update, WaitEntry.ForTask(WaitKind.Until, mode, token, predicate: predicate ?? throw new ArgumentNullException(nameof(predicate))), token, mode);

    public Task While(Func<bool> predicate, CancellationToken token, CancelMode mode) =>
        Add(update, WaitEntry.ForTask(WaitKind.While, mode, token, predicate: predicate ?? throw new ArgumentNullException(nameof(predicate))), token, mode);

    public Task EndOfFrame(CancellationToken token, CancelMode mode) =>
        Add(endOfFrame, WaitEntry.ForTask(WaitKind.EndOfFrame, mode, token), token, mode);

    public Task NextFixedStep(CancellationToken token, CancelMode mode) =>
        Add(fixedStep, WaitEntry.ForTask(WaitKind.FixedStep, mode, token), token, mode);

    /// <summary>Calls <paramref name="callback"/> after the given seconds; engine use (delayed destroy).</summary>
    internal void After(double seconds, bool unscaled, Action callback) => update.Add(WaitEntry.ForCallback(seconds, unscaled, callback));

    internal void RunUpdate()
    {
        var scaled = clock.FrameDeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        update.Run(entry =>
        {
            switch (entry.Kind)
            {
                case WaitKind.Timed:
                case WaitKind.Callback:
                    entry.Remaining -= entry.Unscaled ? unscaled : scaled;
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
                        entry.Fail(e);
                        break;
                    }
                    if (value == (entry.Kind == WaitKind.Until))
                    {
                        entry.Complete();
                    }
                    break;
            }
        });
    }

    internal void RunEndOfFrame() => endOfFrame.Run(static e => e.Complete());

    internal void RunFixedStep() => fixedStep.Run(static e => e.Complete());

    private static void Finish(WaitEntry entry)
    {
        try
        {
            entry.Complete();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Delayed call");
        }
    }

    private static Task Add(WaitQueue queue, WaitEntry entry, CancellationToken token, CancelMode mode)
    {
        if (token.IsCancellationRequested)
        {
            return mode == CancelMode.Throw ? Task.FromCanceled(token) : Task.CompletedTask;
        }
        queue.Add(entry);
        return entry.Task;
    }

    private sealed class WaitQueue
    {
        private List<WaitEntry> active = [];
        private List<WaitEntry> incoming = [];
        private List<WaitEntry> spare = [];

        public int Count => active.Count + incoming.Count;

        public void Add(WaitEntry entry) => incoming.Add(entry);

        public void Run(Action<WaitEntry> step)
        {
            if (incoming.Count > 0)
            {
                active.AddRange(incoming);
                incoming.Clear();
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
                if (!entry.Done)
                {
                    active.Add(entry);
                }
            }
            running.Clear();
            spare = running;
        }
    }
}
