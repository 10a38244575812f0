namespace Quorvex.Engine;

/// <summary>
/// Waits on the frame loop that end silently when their token is cancelled: the flow resumes at once and
/// checks its token or its objects itself. A timed wait never completes inside the call that starts it.
/// </summary>
public static class Wait
{
    private static WaitScheduler Waits => GameHost.Current.Waits;

    public static Task Seconds(float seconds, CancellationToken token = default, bool ignoreTimeScale = false) =>
        Waits.Seconds(seconds, token, ignoreTimeScale, CancelMode.Silent);

    public static Task Milliseconds(int milliseconds, CancellationToken token = default, bool ignoreTimeScale = false) =>
        Waits.Seconds(milliseconds / 1000.0, token, ignoreTimeScale, CancelMode.Silent);

    public static Task NextFrame(CancellationToken token = default) => Waits.Frames(1, token, CancelMode.Silent);

    public static Task Frames(int count, CancellationToken token = default) => Waits.Frames(count, token, CancelMode.Silent);

    public static Task EndOfFrame(CancellationToken token = default) => Waits.EndOfFrame(token, CancelMode.Silent);

    public static Task NextFixedStep(CancellationToken token = default) => Waits.NextFixedStep(token, CancelMode.Silent);

    /// <summary>Polls once per frame from the next frame on.</summary>
    public static Task Until(Func<bool> predicate, CancellationToken token = default) => Waits.Until(predicate, token, CancelMode.Silent);

    public static Task While(Func<bool> predicate, CancellationToken token = default) => Waits.While(predicate, token, CancelMode.Silent);
}
