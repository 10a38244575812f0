/*
 * Checks the waits that extend CancellationToken: when they complete, which clock they follow, and
 * how cancellation and errors end them. Begin and BeginWith start a wait on the host's frame loop
 * and hand back its task, so a test can step frames and look at the task between them. Time moves
 * only when a test steps the host, which makes frame counts exact.
 */
using Quorvex.Engine;

namespace Quorvex.Framework.Tests.Helpers;

public sealed class AwaitExtensionsTests : HostTest
{
    /// <summary>
    /// Waits that have nothing left to wait for, or just one frame. The text names the failing case
    /// in the assertions of both theories.
    /// </summary>
    public static TheoryData<string, Func<CancellationToken, Task>> NeverInsideTheCall => new()
    {
        { "seconds 0", t => t.WaitForSeconds(0) },
        { "delay 0", t => t.Delay(0) },
        { "until true", t => t.WaitUntil(() => true) },
        { "while false", t => t.WaitWhile(() => false) },
        { "next frame", t => t.NextFrame() },
    };

    private Task Begin(Func<CancellationToken, Task> wait) => BeginWith(CancellationToken.None, wait);

    /// <summary>
    /// Relies on Host.Start running the delegate before it returns; otherwise task would still be
    /// null here.
    /// </summary>
    private Task BeginWith(CancellationToken token, Func<CancellationToken, Task> wait)
    {
        Task? task = null;
        Host.Start(() => task = wait(token));
        return task!;
    }

    [Theory]
    [MemberData(nameof(NeverInsideTheCall))]
    public void A_wait_completes_at_the_next_frame_not_inside_its_call(string name, Func<CancellationToken, Task> wait)
    {
        var task = Begin(wait);

        Assert.False(task.IsCompleted, name);
        Step();
        Assert.True(task.IsCompletedSuccessfully, name);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Game_time_stands_still_at_time_scale_zero_and_unscaled_time_goes_on(bool ignoreTimeScale, bool completes)
    {
        Host.Clock.TimeScale = 0f;
        var task = Begin(t => t.WaitForSeconds(2f, ignoreTimeScale));

        // Two seconds are 120 frames. After 119 the unscaled wait stands at about 1.98 s and is
        // pending; two more bring it to about 2.02 s, clear of rounding. Scaled time has not moved
        // at all.
        Step(119);
        Assert.False(task.IsCompleted);
        Step(2);
        Assert.Equal(completes, task.IsCompleted);
    }

    [Fact]
    public void Condition_waits_poll_frames_while_time_stands_still()
    {
        Host.Clock.TimeScale = 0f;
        var polls = 0;
        // The condition counts its own calls and holds at the third, so three frames complete it
        // only if each frame polls once.
        var task = Begin(t => t.WaitUntil(() => ++polls == 3));

        Assert.Equal(0, polls);
        Step(3);
        Assert.True(task.IsCompleted);
    }

    [Theory]
    [MemberData(nameof(NeverInsideTheCall))]
    public void Cancelling_completes_the_wait_silently_inside_the_cancel_call(string name, Func<CancellationToken, Task> wait)
    {
        using var source = new CancellationTokenSource();
        var resumed = false;
        Host.Start(async () =>
        {
            await wait(source.Token);
            resumed = true;
        });

        source.Cancel();

        // No frame is stepped after Cancel, so the continuation must have run inside that call.
        // The flag also shows that the await did not throw.
        Assert.True(resumed, name);
    }

    [Fact]
    public void A_cancelled_token_returns_a_completed_wait()
    {
        var task = BeginWith(new CancellationToken(true), t => t.WaitForSeconds(5f));

        // Cancellation counts as a normal end, so the task is completed successfully and not in
        // the cancelled state.
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Errors_reach_the_awaiting_caller()
    {
        var throwing = Begin(t => t.WaitUntil(() => throw new InvalidOperationException("boom")));
        // The bad argument must surface in the task too, where awaiting code can catch it.
        // Task.Exception wraps it in an AggregateException, hence InnerException.
        var negative = Begin(t => t.WaitForSeconds(-1f));

        Step();
        Assert.IsType<InvalidOperationException>(throwing.Exception!.InnerException);
        Assert.IsType<ArgumentOutOfRangeException>(negative.Exception!.InnerException);
    }

    [Fact]
    public void The_physics_step_wait_resumes_after_the_step()
    {
        var steps = 0;
        using var system = Host.AddSystem(FramePhase.Physics, () => steps++);
        var seenAt = -1;
        Host.Start(async () =>
        {
            await CancellationToken.None.WaitForPhysicsStep();
            seenAt = steps;
        });

        Step();
        // The value 1 means that the wait resumed after the counting system had run in the physics
        // phase; 0 would mean before it, and -1 not at all.
        Assert.Equal(1, seenAt);
    }
}
