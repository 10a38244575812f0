/*
 * Pins down when the engine's awaitable waits resume, and how they end on cancellation, bad input
 * or a throwing condition. The Wait family completes normally when its token is cancelled, while
 * the Delay family ends as cancelled; the throwing flag of a test picks between them. Theories
 * name a wait by a string that Begin turns into a real call, and FramesUntilResumed starts one
 * inside a chosen frame phase and counts frames. Game time moves only as a test runs frames on the
 * Host, a sixtieth of a second each unless a delta is given, so the expected counts are exact.
 */
using Quorvex.Engine.Tests.Scenes;

namespace Quorvex.Engine.Tests.Async;

public sealed class WaitTests : HostTest
{
    /// <summary>
    /// At a sixtieth of a second per frame, 0.1 s takes 6 frames. A wait of zero, or one whose
    /// condition already holds, still costs a frame, while EndOfFrame resumes in the frame it
    /// began, hence 0.
    /// </summary>
    [Theory]
    [InlineData("Seconds(0)", false, 1)]
    [InlineData("Seconds(0)", true, 1)]
    [InlineData("Milliseconds(0)", false, 1)]
    [InlineData("UnscaledSeconds(0)", false, 1)]
    [InlineData("Seconds(0.1)", false, 6)]
    [InlineData("UnscaledSeconds(0.1)", true, 6)]
    [InlineData("Milliseconds(100)", true, 6)]
    [InlineData("NextFrame", false, 1)]
    [InlineData("Frames(0)", false, 1)]
    [InlineData("Frames(3)", true, 3)]
    [InlineData("Until(true)", false, 1)]
    [InlineData("While(false)", true, 1)]
    [InlineData("EndOfFrame", false, 0)]
    [InlineData("NextFixedStep", true, 1)]
    public void AWaitStartedInAFrameResumesOnTheExpectedFrame(string kind, bool throwing, int frames) =>
        Assert.Equal(frames, FramesUntilResumed(kind, throwing, FramePhase.Update));

    /// <summary>
    /// These phases come early enough that the same frame could still complete the wait. The
    /// expected 1 shows that it is held over to the next frame, even for NextFixedStep begun during
    /// a fixed step.
    /// </summary>
    [Theory]
    [InlineData("NextFrame", FramePhase.Input)]
    [InlineData("NextFrame", FramePhase.FixedUpdate)]
    [InlineData("Seconds(0)", FramePhase.Physics)]
    [InlineData("Until(true)", FramePhase.FixedUpdate)]
    [InlineData("NextFixedStep", FramePhase.FixedUpdate)]
    [InlineData("NextFixedStep", FramePhase.Physics)]
    public void AWaitStartedBeforeTheWaitPassStillResumesOnTheNextFrame(string kind, FramePhase phase) =>
        Assert.Equal(1, FramesUntilResumed(kind, throwing: false, phase));

    [Theory]
    [InlineData("Seconds(10)", false)]
    [InlineData("Seconds(10)", true)]
    [InlineData("UnscaledSeconds(10)", true)]
    [InlineData("Frames(3)", false)]
    [InlineData("Until(false)", false)]
    [InlineData("Until(false)", true)]
    [InlineData("EndOfFrame", true)]
    [InlineData("NextFixedStep", false)]
    public void CancellingInsideAFrameEndsTheWaitBeforeCancelReturns(string kind, bool throwing)
    {
        using var source = new CancellationTokenSource();
        string outcome = "waiting";
        Host.Start(async () =>
        {
            try
            {
                await Begin(kind, throwing, source.Token);
                outcome = "resumed";
            }
            catch (OperationCanceledException)
            {
                outcome = "cancelled";
            }
        });
        // Holds the outcome as it stood right after Cancel returned. Reading it only after Step
        // would also pass if the flow resumed later in the frame.
        string? atCancel = null;
        // LateUpdate puts the cancel in the middle of a frame, while EndOfFrame is still pending.
        using (Host.AddSystem(FramePhase.LateUpdate, () =>
        {
            source.Cancel();
            atCancel ??= outcome;
        }))
        {
            Step();
        }
        // The silent family runs on past the await, the throwing one lands in the catch. Neither
        // may leave a log entry.
        Assert.Equal(throwing ? "cancelled" : "resumed", atCancel);
        Assert.Empty(Logs.Entries);
    }

    [Fact]
    public void ACancelFromAnotherThreadResumesTheFlowOnTheFrameLoop()
    {
        using var source = new CancellationTokenSource();
        // The test thread itself drives Step, so its id is that of the frame loop.
        var loopThread = Environment.CurrentManagedThreadId;
        var resumedOn = -1;
        Host.Start(async () =>
        {
            // Ten seconds would take 600 frames, so only the cancel can end this wait within the
            // two steps.
            await Wait.Seconds(10f, source.Token);
            resumedOn = Environment.CurrentManagedThreadId;
        });
        Step();
        var canceller = new Thread(source.Cancel);
        canceller.Start();
        canceller.Join();
        // The Join guarantees that Cancel has finished, so -1 proves the continuation did not run
        // on the cancelling thread but waits for the next frame.
        Assert.Equal(-1, resumedOn);

        Step();
        Assert.Equal(loopThread, resumedOn);
        Assert.Equal(0, Host.Waits.PendingCount);
    }

    /// <summary>
    /// No frame is stepped here: the returned task must already be finished, and nothing may be
    /// left registered with the Host.
    /// </summary>
    [Theory]
    [InlineData("Seconds(0)")]
    [InlineData("Milliseconds(100)")]
    [InlineData("NextFrame")]
    [InlineData("Until(true)")]
    [InlineData("EndOfFrame")]
    [InlineData("NextFixedStep")]
    public void AnAlreadyCancelledTokenEndsTheWaitAtOnce(string kind)
    {
        var cancelled = new CancellationToken(canceled: true);
        Assert.True(Begin(kind, throwing: false, cancelled).IsCompletedSuccessfully);
        Assert.True(Begin(kind, throwing: true, cancelled).IsCanceled);
        Assert.Equal(0, Host.Waits.PendingCount);
    }

    [Fact]
    public void TimeScaleZeroHoldsGameTimeWaitsAndFixedStepsButNotUnscaledWaits()
    {
        Host.Clock.TimeScale = 0f;
        var scaled = Wait.Seconds(0.5f, CancellationToken.None);
        var unscaled = Delay.Seconds(0.5f, CancellationToken.None, ignoreTimeScale: true);
        var fixedStep = Wait.NextFixedStep(CancellationToken.None);
        // Sixty frames are one unscaled second, past the 0.5 s of the unscaled wait, while game
        // time stands still and no fixed step runs.
        Step(60);
        Assert.False(scaled.IsCompleted);
        Assert.False(fixedStep.IsCompleted);
        Assert.True(unscaled.IsCompletedSuccessfully);

        Host.Clock.TimeScale = 1f;
        Step();
        Assert.True(fixedStep.IsCompletedSuccessfully);
        // The half second needs 30 frames of game time. The step above and these 28 make 29, so
        // the wait is still one frame short, and the next step completes it.
        Step(28);
        Assert.False(scaled.IsCompleted);
        Step();
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void ANextFixedStepWaitResumesAfterTheFirstStepOfTheFrame()
    {
        var journal = new List<string>();
        new GameObject("probe").AddComponent<Probe>(p => p.Journal = journal);
        using var stepSystem = Host.AddSystem(FramePhase.FixedUpdate, () => journal.Add("step system"));
        using var physics = Host.AddSystem(FramePhase.Physics, () => journal.Add("physics"));
        // Runs one frame first and drops its entries, so the journal below holds a single frame
        // only.
        Step();
        journal.Clear();

        Host.Start(async () =>
        {
            await Wait.NextFixedStep();
            journal.Add("resumed");
        });
        // A double-length frame holds two fixed steps. That shows the flow resuming after the
        // physics of the first step and before the second begins, rather than once both are done.
        Step(delta: 2f / 60f);

        Assert.Equal(
            ["FixedUpdate", "step system", "physics", "resumed",
             "FixedUpdate", "step system", "physics",
             "Update", "LateUpdate"],
            journal);
    }

    [Theory]
    [InlineData("Until", false)]
    [InlineData("While", false)]
    [InlineData("Until", true)]
    [InlineData("While", true)]
    public void AThrowingConditionFaultsTheWait(string kind, bool throwing)
    {
        var polls = 0;
        // The first two polls return the value that keeps the wait going, false for Until and true
        // for While; the third throws. The condition is polled once per frame and not at the call,
        // so the fault shows on the third step.
        bool Condition() => ++polls == 3 ? throw new InvalidOperationException("broken condition") : kind == "While";
        var wait = kind == "Until"
            ? throwing ? Delay.Until(Condition, CancellationToken.None) : Wait.Until(Condition, CancellationToken.None)
            : throwing ? Delay.While(Condition, CancellationToken.None) : Wait.While(Condition, CancellationToken.None);
        Step(2);
        Assert.False(wait.IsCompleted);
        Step();
        Assert.True(wait.IsFaulted);
        Assert.Equal("broken condition", wait.Exception!.InnerException!.Message);
        Assert.Equal(0, Host.Waits.PendingCount);
    }

    /// <summary>
    /// Bad durations come back as a faulted task from both families instead of an exception at the
    /// call. NaN is listed because it is not less than zero, so a plain sign check would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("Seconds(-1)")]
    [InlineData("Milliseconds(-5)")]
    [InlineData("Frames(-1)")]
    [InlineData("Seconds(NaN)")]
    public void ANegativeDurationFaultsTheWait(string kind)
    {
        foreach (var throwing in new[] { false, true })
        {
            var wait = Begin(kind, throwing, CancellationToken.None);
            Assert.True(wait.IsFaulted);
            // Task.Exception is an AggregateException, so the real error is its inner one.
            Assert.IsType<ArgumentOutOfRangeException>(wait.Exception!.InnerException);
        }
    }

    [Fact]
    public void FireAndForgetLogsFaultsWithTheirStackButNotCancellations()
    {
        async Task Failing()
        {
            await Wait.NextFrame();
            throw new InvalidOperationException("lost flow");
        }
        Failing().Forget("round flow");
        Task.FromCanceled(new CancellationToken(canceled: true)).Forget();
        Step(2);

        // A single error line also proves that the cancelled task logged none. The method name can
        // only come from the stack trace, as neither the label nor the message contains it.
        var line = Assert.Single(Logs.Errors);
        Assert.Contains("round flow", line);
        Assert.Contains("lost flow", line);
        Assert.Contains(nameof(Failing), line);
    }

    /// <summary>Starts the wait from a system of <paramref name="phase"/> in one frame and counts the frames until the flow resumes.</summary>
    private long FramesUntilResumed(string kind, bool throwing, FramePhase phase)
    {
        // Minus one means not reached yet; the run below ends once resumed holds a real frame
        // number.
        long started = -1, resumed = -1;
        // Starts as true so that the check below fails unless the flow really got a pending wait.
        var completedAtOnce = true;
        async Task Flow()
        {
            started = Host.Clock.FrameCount;
            var wait = Begin(kind, throwing, CancellationToken.None);
            completedAtOnce = wait.IsCompleted;
            await wait;
            resumed = Host.Clock.FrameCount;
        }
        Task? flow = null;
        // A phase can run more than once in a frame, so ??= keeps it to one flow. The system is
        // removed after this one step, and the wait goes on without it.
        using (Host.AddSystem(phase, () => flow ??= Flow()))
        {
            Step();
        }
        // EndOfFrame has already resumed by now; the others get up to 100 more frames.
        Assert.True(Host.RunUntil(() => resumed >= 0, maxFrames: 100), $"{kind} never resumed");
        Assert.False(completedAtOnce);
        Assert.True(flow!.IsCompletedSuccessfully);
        return resumed - started;
    }

    /// <summary>
    /// Maps a case name and family to the call. Only the pairs in use are listed, so a new
    /// InlineData row may need an arm here. Within FramesUntilResumed a missing pair surfaces as
    /// "never resumed", because the exception is caught in the flow's task.
    /// </summary>
    private static Task Begin(string kind, bool throwing, CancellationToken token) => (kind, throwing) switch
    {
        ("Seconds(0)", false) => Wait.Seconds(0f, token),
        ("Seconds(0)", true) => Delay.Seconds(0f, token),
        ("Seconds(0.1)", false) => Wait.Seconds(0.1f, token),
        ("Seconds(0.1)", true) => Delay.Seconds(0.1f, token),
        ("Seconds(10)", false) => Wait.Seconds(10f, token),
        ("Seconds(10)", true) => Delay.Seconds(10f, token),
        ("Seconds(-1)", false) => Wait.Seconds(-1f, token),
        ("Seconds(-1)", true) => Delay.Seconds(-1f, token),
        ("Seconds(NaN)", false) => Wait.Seconds(float.NaN, token),
        ("Seconds(NaN)", true) => Delay.Seconds(float.NaN, token),
        ("UnscaledSeconds(0)", false) => Wait.Seconds(0f, token, ignoreTimeScale: true),
        ("UnscaledSeconds(0.1)", true) => Delay.Seconds(0.1f, token, ignoreTimeScale: true),
        ("UnscaledSeconds(10)", true) => Delay.Seconds(10f, token, ignoreTimeScale: true),
        ("Milliseconds(0)", false) => Wait.Milliseconds(0, token),
        ("Milliseconds(100)", false) => Wait.Milliseconds(100, token),
        ("Milliseconds(100)", true) => Delay.Milliseconds(100, token),
        ("Milliseconds(-5)", false) => Wait.Milliseconds(-5, token),
        ("Milliseconds(-5)", true) => Delay.Milliseconds(-5, token),
        ("NextFrame", false) => Wait.NextFrame(token),
        ("NextFrame", true) => Delay.NextFrame(token),
        ("Frames(0)", false) => Wait.Frames(0, token),
        ("Frames(3)", false) => Wait.Frames(3, token),
        ("Frames(3)", true) => Delay.Frames(3, token),
        ("Frames(-1)", false) => Wait.Frames(-1, token),
        ("Frames(-1)", true) => Delay.Frames(-1, token),
        ("Until(true)", false) => Wait.Until(static () => true, token),
        ("Until(true)", true) => Delay.Until(static () => true, token),
        ("Until(false)", false) => Wait.Until(static () => false, token),
        ("Until(false)", true) => Delay.Until(static () => false, token),
        ("While(false)", true) => Delay.While(static () => false, token),
        ("EndOfFrame", false) => Wait.EndOfFrame(token),
        ("EndOfFrame", true) => Delay.EndOfFrame(token),
        ("NextFixedStep", false) => Wait.NextFixedStep(token),
        ("NextFixedStep", true) => Delay.NextFixedStep(token),
        _ => throw new ArgumentException($"No wait case {kind} ({(throwing ? "throwing" : "silent")})."),
    };
}
