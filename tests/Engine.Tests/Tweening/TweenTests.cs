/*
 * Covers the life of a single tween: its values, loops, clocks, callbacks, rewinding, killing and
 * awaiting. A test builds a tween with Tween.To or a shortcut, moves time on with Step at 60
 * frames a second, and compares the value and callback counts. Finished tweens are killed unless
 * SetAutoKill(false) keeps them, so the replay and rewind tests set it first. Many tests tween the
 * shared field `value`, and most use linear easing so that half the time means half the way.
 */
using System.Numerics;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Tests.Tweening;

public sealed class TweenTests : HostTest
{
    /// <summary>
    /// Starts at 0 in each test, because xUnit creates a new instance of the class for every test
    /// method.
    /// </summary>
    private float value;

    [Fact]
    public void ValueTweenUsesTheDefaultEaseAndIsKilledWhenDone()
    {
        var completed = 0;
        var tween = Tween.To(() => value, v => value = v, 10f, 1f).OnComplete(() => completed++);
        var done = tween.AsTask(TestContext.Current.CancellationToken);

        Step(30);
        // No ease is set, so this shows the default: OutQuad at half time is 0.75, and 0.75 * 10 =
        // 7.5. A linear tween would give 5.
        Assert.Equal(7.5f, value, 3);
        Step(30);
        Assert.Equal(10f, value);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive);
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void EveryValueTypeTweensBetweenItsEnds()
    {
        int count = 0;
        Vector2 size = Vector2.Zero;
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        var color = Color.Black;
        Tween.To(() => count, v => count = v, 10, 1f).SetEase(Ease.Linear);
        Tween.To(() => size, v => size = v, new Vector2(750, 165), 1f).SetEase(Ease.Linear);
        Tween.To(() => position, v => position = v, new Vector3(2, 4, 6), 1f).SetEase(Ease.Linear);
        Tween.To(() => rotation, v => rotation = v, Rotation.Euler(0, 90, 0), 1f).SetEase(Ease.Linear);
        Tween.To(() => color, v => color = v, Color.White, 1f).SetEase(Ease.Linear);

        // Half of the one-second duration, so each type must stand at its midpoint, with the
        // rotation at 45 of its 90 degrees.
        Step(30);

        Assert.Equal(5, count);
        Assert.Equal(375f, size.X, 2);
        Assert.Equal(82.5f, size.Y, 2);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), position) < 1e-3f);
        Assert.Equal(45f, Rotation.Angle(Quaternion.Identity, rotation), 2);
        Assert.Equal(0.5f, color.G, 3);
    }

    /// <summary>
    /// Samples fall every quarter second on loops of half a second, so every second sample sits on
    /// a loop boundary. Restart shows 0 there because the next loop has already begun, but the last
    /// boundary shows the end value, 1. Incremental starts each loop where the one before ended and
    /// so reaches 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0f, 0.5f, 0f, 0.5f, 1f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2.5f, 3f })]
    public void LoopsRepeatTheTimelineByKind(LoopType type, float[] everyQuarterSecond)
    {
        int steps = 0, completes = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);

        foreach (var expected in everyQuarterSecond)
        {
            Step(15);
            Assert.Equal(expected, value, 3);
        }
        Assert.Equal((3, 1), (steps, completes));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void YoyoThatPausesAtEachLoopEndStopsAtTheTop()
    {
        // Declared before it is built because the callback captures it.
        Tween? move = null;
        move = Tween.To(() => value, v => value = v, 1.5f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => move!.Pause());

        // Forty frames run past the loop end at frame 30. The pause inside the callback must still
        // leave the value exactly at the top, with none of the extra time spent on the way down.
        Step(40);
        Assert.Equal(1.5f, value);
        Assert.False(move.IsPlaying);
        move.Play();
        // The callback pauses at the end of the second loop too, yet the tween must still finish
        // and be killed.
        Step(40);
        Assert.Equal(0f, value);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void UnscaledTweensRunWhileGameTimeTweensStandStillAtTimeScaleZero()
    {
        float game = 0f, real = 0f;
        Tween.To(() => game, v => game = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Host.Clock.TimeScale = 0f;

        // Half a second passes with game time stopped, so only the unscaled tween moves. The game
        // tween then starts from 0 and is half done when the other ends.
        Step(30);
        Assert.Equal(0f, game);
        Assert.Equal(0.5f, real, 3);

        Host.Clock.TimeScale = 1f;
        Step(30);
        Assert.Equal(0.5f, game, 3);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void SmoothRewindPlaysBackToTheStartFromWhereItStands()
    {
        int rewinds = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetAutoKill(false)
            .OnRewind(() => rewinds++);
        Step(30);

        tween.SmoothRewind();
        // Rewinding runs at normal speed from the current place: 30 frames forward and 15 back
        // leave 0.25.
        Step(15);
        Assert.Equal(0.25f, value, 3);
        Step(15);
        Assert.Equal(0f, value);
        Assert.Equal(1, rewinds);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        Step(60);
        Assert.True(tween.IsComplete);
        // This time the rewind starts from a completed tween, which is possible only because it
        // was kept.
        tween.SmoothRewind();
        Step(30);
        Assert.Equal(0.5f, value, 3);
        Step(30);
        // Two rewinds to the start give a count of two, so the Restart in between must not count
        // as one.
        Assert.Equal((0f, 2), (value, rewinds));
    }

    [Fact]
    public void KillAllExceptGlobalStopsTheOthersWhereTheyStandWithoutCompleting()
    {
        float scene = 0f, overlay = 0f;
        int sceneCompletes = 0, sceneKills = 0;
        var sceneTween = Tween.To(() => scene, v => scene = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => sceneCompletes++).OnKill(() => sceneKills++);
        var sceneSequence = Tween.Sequence().Append(Tween.To(() => 0f, _ => { }, 1f, 1f));
        Tween.To(() => overlay, v => overlay = v, 1f, 1f).SetEase(Ease.Linear).SetId("Global");
        Step(30);

        // The count is two because a sequence counts once, without its nested tween.
        Assert.Equal(2, Tween.KillAllExcept("Global"));
        Step(30);

        Assert.Equal(0.5f, scene, 3);
        // Killing runs OnKill but not OnComplete, and the value stays where it stood.
        Assert.Equal((0, 1), (sceneCompletes, sceneKills));
        Assert.False(sceneTween.IsActive || sceneSequence.IsActive);
        Assert.Equal(1f, overlay, 3);
    }

    [Fact]
    public void TweenOnADestroyedObjectStopsSilently()
    {
        var box = new GameObject("Box");
        var other = new GameObject("Other");
        int completes = 0;
        var move = box.Transform.Move(new Vector3(10, 0, 0), 1f).OnComplete(() => completes++);
        // The sequence mixes a tween on the doomed object with one on an object that lives on.
        // Destroying the first must not stop the second from reaching 4.
        var sequence = Tween.Sequence()
            .Append(box.Transform.Scale(2f, 1f))
            .Join(other.Transform.MoveX(4f, 1f).SetEase(Ease.Linear));
        Step(10);

        box.Destroy();
        Step(60);

        Assert.False(move.IsActive);
        Assert.Equal(0, completes);
        Assert.Equal(4f, other.Transform.Position.X);
        Assert.False(sequence.IsActive);
        Assert.DoesNotContain(Logs.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void CreatedPausedWaitsForPlayAndCallsOnStartOnceButOnPlayEveryStart()
    {
        // With automatic play off, the tween waits: half a second passes below without a change or
        // a callback.
        TweenManager.Current.DefaultAutoPlay = false;
        int starts = 0, plays = 0;
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetAutoKill(false)
            .OnStart(() => starts++).OnPlay(() => plays++);
        Step(30);
        Assert.Equal((0f, 0, 0), (value, starts, plays));

        tween.Play();
        // These 30 frames use up the 0.5 second delay, so the value is still 0 although OnStart
        // and OnPlay have both run.
        Step(30);
        Assert.Equal(0f, value, 3);
        Assert.Equal((1, 1), (starts, plays));
        Step(15);
        tween.Pause();
        Step(15);
        Assert.Equal(0.25f, value, 3);

        tween.Play();
        Step(1);
        Assert.Equal((1, 2), (starts, plays));

        // The outside change must be ignored: Restart goes back to the start value taken on the
        // first run, 0, and reaches 0.5 after half a second. Reading the start again would give 5
        // and a value of 3.
        value = 5f;
        tween.Restart(includeDelay: false);
        Step(30);
        Assert.Equal(0.5f, value, 3);
        Assert.Equal((1, 3), (starts, plays));
    }

    [Fact]
    public void KeptTweenReplaysWithNewValues()
    {
        var counts = new List<int>();
        var counter = Tween.Counter(0, 5, 0.25f, counts.Add).SetAutoKill(false);
        // Twenty frames are a third of a second, enough to finish a count of 0.25 seconds.
        Step(20);
        Assert.Equal(5, counts[^1]);

        counter.ChangeValues(12, 38, 0.25f);
        counter.Restart();
        Step(20);
        Assert.Equal(38, counts[^1]);
        // The new start value must itself be reported, after the last value of the old run. If 12
        // were missing, IndexOf would give -1 and the check would fail.
        Assert.True(counts.IndexOf(12) > counts.LastIndexOf(5));
    }

    [Fact]
    public void SpeedBasedTweenTakesItsDurationFromTheDistance()
    {
        value = 2f;
        // With SetSpeedBased the 3 is a speed in units per second, not a duration: from 2 to 8 is
        // 6 units, and 6 / 3 = 2 seconds.
        var tween = Tween.To(() => value, v => value = v, 8f, 3f).SetSpeedBased();
        Step(1);
        Assert.Equal(2f, tween.Duration, 3);
    }

    [Fact]
    public async Task AwaitingCompletesOnCompletionOrQuietlyOnCancellation()
    {
        using var cancel = new CancellationTokenSource();
        int completes = 0;
        var cancelled = Tween.To(() => value, v => value = v, 1f, 1f).OnComplete(() => completes++);
        var waiting = cancelled.AsTask(cancel.Token);
        Step(10);
        cancel.Cancel();
        // Cancelling kills the tween but must end the wait normally; a cancelled task would throw
        // here and fail the test.
        await waiting;
        Assert.False(cancelled.IsActive);
        Assert.Equal(0, completes);

        var finished = Tween.To(() => value, v => value = v, 1f, 0.5f).AsTask(TestContext.Current.CancellationToken);
        Assert.False(finished.IsCompleted);
        Step(31);
        Assert.True(finished.IsCompletedSuccessfully);
    }

    [Fact]
    public void CompleteJumpsToTheEndRunningTheCallbacks()
    {
        var calls = new List<string>();
        var tween = Tween.To(() => value, v => value = v, 1f, 1f).SetLoops(3, LoopType.Yoyo)
            .OnStart(() => calls.Add("start")).OnStepComplete(() => calls.Add("step")).OnComplete(() => calls.Add("complete"));
        // Called before any frame has run, so Complete must start the tween itself, then end each
        // of the three loops and finish. An odd number of yoyo loops ends at the top, 1.
        tween.Complete();
        Assert.Equal(["start", "step", "step", "step", "complete"], calls);
        Assert.Equal(1f, value);
        Assert.False(tween.IsActive);

        var endless = Tween.To(() => value, v => value = v, 0f, 1f).SetLoops(-1).OnComplete(() => calls.Add("endless"));
        Step(10);
        // Endless loops have no last one to run to, so Complete must go to the end value, 0, and
        // still call OnComplete.
        endless.Complete();
        Assert.Equal("endless", calls[^1]);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheTweenGoesOn()
    {
        // The exception is thrown on each update, so reaching 1 shows that one failing callback
        // neither stops this tween nor escapes from Step.
        var tween = Tween.To(() => value, v => value = v, 1f, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Step(31);
        Assert.Equal(1f, value);
        Assert.Contains(Logs.Entries, e => e.Message.Contains("boom"));
        Assert.False(tween.IsActive);
    }
}
