namespace Quorvex.Engine;

internal enum WaitKind
{
    Timed,
    NextFrame,
    Until,
    While,
    EndOfFrame,
    FixedStep,
    Callback,
}

/// <summary>One pending wait of the frame loop; the scheduler reuses entries once they have left its queues.</summary>
internal sealed class WaitEntry
{
    private static readonly Action<object?> OnCancelled = static state => ((WaitEntry)state!).Cancel();

    private CancellationTokenRegistration registration;
    private TaskCompletionSource? completion;
    private Action? callback;
    private CancellationToken token;

    public WaitKind Kind { get; private set; }

    public bool Unscaled { get; private set; }

    public double Remaining { get; set; }

    public int Frames { get; set; }

    public Func<bool>? Predicate { get; private set; }

    public CancelMode Mode { get; private set; }

    public bool Done { get; private set; }

    /// <summary>The frame or fixed step during which the wait was made; it joins only a later pass.</summary>
    public long Stamp { get; private set; }

    public Task Task => completion!.Task;

    public void StartTask(WaitKind kind, CancelMode mode, CancellationToken cancel, long stamp, double seconds = 0, bool unscaled = false, Func<bool>? predicate = null, int frames = 1)
    {
        Start(kind, stamp, seconds, unscaled);
        Mode = mode;
        Predicate = predicate;
        Frames = frames;
        completion = new TaskCompletionSource();
        token = cancel;
        if (cancel.CanBeCanceled)
        {
            registration = cancel.UnsafeRegister(OnCancelled, this);
        }
    }

    public void StartCallback(double seconds, bool unscaled, Action call, long stamp)
    {
        Start(WaitKind.Callback, stamp, seconds, unscaled);
        callback = call;
    }

    public void Complete()
    {
        if (Done)
        {
            return;
        }
        Done = true;
        registration.Dispose();
        if (callback is { } call)
        {
            callback = null;
            call();
            return;
        }
        completion!.TrySetResult();
    }

    public void Fail(Exception error)
    {
        if (Done)
        {
            return;
        }
        Done = true;
        registration.Dispose();
        completion!.TrySetException(error);
    }

    /// <summary>Drops what the finished wait refers to before the entry goes back to the pool.</summary>
    public void Clear()
    {
        registration = default;
        completion = null;
        callback = null;
        Predicate = null;
        token = default;
    }

    private void Start(WaitKind kind, long stamp, double seconds, bool unscaled)
    {
        Kind = kind;
        Stamp = stamp;
        Remaining = seconds;
        Unscaled = unscaled;
        Done = false;
    }

    // May run on another thread: the completion is read first, because once Done is set the frame loop may
    // clear and reuse this entry.
    private void Cancel()
    {
        var target = completion;
        var cancelled = token;
        if (Done || target is null)
        {
            return;
        }
        Done = true;
        if (Mode == CancelMode.Throw)
        {
            target.TrySetCanceled(cancelled);
        }
        else
        {
            target.TrySetResult();
        }
    }
}
