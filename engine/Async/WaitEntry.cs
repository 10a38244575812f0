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

/// <summary>One pending wait of the frame loop.</summary>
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

    public Task Task => completion!.Task;

    public static WaitEntry ForTask(WaitKind kind, CancelMode mode, CancellationToken token, double seconds = 0, bool unscaled = false, Func<bool>? predicate = null, int frames = 1)
    {
        var entry = new WaitEntry
        {
            Kind = kind,
            Mode = mode,
            Remaining = seconds,
            Unscaled = unscaled,
            Predicate = predicate,
            Frames = frames,
            completion = new TaskCompletionSource(),
            token = token,
        };
        if (token.CanBeCanceled)
        {
            entry.registration = token.UnsafeRegister(OnCancelled, entry);
        }
        return entry;
    }

    public static WaitEntry ForCallback(double seconds, bool unscaled, Action callback) => new()
    {
        Kind = WaitKind.Callback,
        Remaining = seconds,
        Unscaled = unscaled,
        callback = callback,
    };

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

    private void Cancel()
    {
        if (Done)
        {
            return;
        }
        Done = true;
        if (Mode == CancelMode.Throw)
        {
            completion!.TrySetCanceled(token);
        }
        else
        {
            completion!.TrySetResult();
        }
    }
}
