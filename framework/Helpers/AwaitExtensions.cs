using Quorvex.Engine;

namespace Quorvex;

/// <summary>
/// The framework's waits on the frame loop. A cancelled wait completes without an error at the moment of
/// cancellation, so a flow that must stop checks its token or its objects afterwards.
/// </summary>
public static class AwaitExtensions
{
    public static Task Delay(this CancellationToken token, int msDelay, bool ignoreTimeScale = false) =>
        Wait.Milliseconds(msDelay, token, ignoreTimeScale);

    public static Task WaitForSeconds(this CancellationToken token, float seconds, bool ignoreTimeScale = false) =>
        Wait.Seconds(seconds, token, ignoreTimeScale);

    /// <summary>Polls once per frame from the next frame on; counts frames, so it runs on while time stands still.</summary>
    public static Task WaitUntil(this CancellationToken token, Func<bool> predicate) => Wait.Until(predicate, token);

    public static Task WaitWhile(this CancellationToken token, Func<bool> predicate) => Wait.While(predicate, token);

    public static Task NextFrame(this CancellationToken token) => Wait.NextFrame(token);

    public static Task WaitForPhysicsStep(this CancellationToken token) => Wait.NextFixedStep(token);
}
