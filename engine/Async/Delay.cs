/*
 * Offers awaitable waits on the frame loop whose tasks end as cancelled when their token is
 * cancelled. The methods hold no state: each looks up the current host's WaitScheduler at the
 * moment of the call and forwards to it with CancelMode.Throw. Argument checks, timing and
 * cancellation therefore follow the scheduler's rules.
 */
namespace Quorvex.Engine;

/// <summary>The same waits as <see cref="Wait"/>, but a cancelled token ends them with <see cref="OperationCanceledException"/>.</summary>
public static class Delay
{
    private static WaitScheduler Waits => GameHost.Current.Waits;

    public static Task Seconds(float seconds, CancellationToken token = default, bool ignoreTimeScale = false) =>
        Waits.Seconds(seconds, token, ignoreTimeScale, CancelMode.Throw);

    /// <summary>
    /// Dividing by 1000.0 keeps the fraction: 250 ms becomes 0.25 s, where integer division would
    /// give 0.
    /// </summary>
    public static Task Milliseconds(int milliseconds, CancellationToken token = default, bool ignoreTimeScale = false) =>
        Waits.Seconds(milliseconds / 1000.0, token, ignoreTimeScale, CancelMode.Throw);

    public static Task NextFrame(CancellationToken token = default) => Waits.Frames(1, token, CancelMode.Throw);

    public static Task Frames(int count, CancellationToken token = default) => Waits.Frames(count, token, CancelMode.Throw);

    public static Task EndOfFrame(CancellationToken token = default) => Waits.EndOfFrame(token, CancelMode.Throw);

    public static Task NextFixedStep(CancellationToken token = default) => Waits.NextFixedStep(token, CancelMode.Throw);

    public static Task Until(Func<bool> predicate, CancellationToken token = default) => Waits.Until(predicate, token, CancelMode.Throw);

    public static Task While(Func<bool> predicate, CancellationToken token = default) => Waits.While(predicate, token, CancelMode.Throw);
}
