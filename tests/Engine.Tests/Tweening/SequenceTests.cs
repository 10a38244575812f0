/*
 * Checks how a sequence lays tweens, gaps and callbacks on one timeline and then plays, pauses,
 * loops, rewinds or completes it. The tests build tweens with the Linear helpers, advance the host
 * with Step, and compare the fields the setters write. Callbacks go through Note, which adds the
 * frame number, so the log proves both order and timing. Linear easing keeps the expected values
 * simple fractions of the elapsed time.
 */
using System.Numerics;
using Quorvex.Engine.Tweening;

namespace Quorvex.Engine.Tests.Tweening;

public sealed class SequenceTests : HostTest
{
    /// <summary>
    /// An eighth is exact in binary, so sums of steps land precisely on the timeline's boundaries
    /// and the exact comparisons hold.
    /// </summary>
    private const float Eighth = 0.125f;
    private readonly List<string> log = [];
    private float a, b, c, d;

    [Fact]
    public void TimelinePlacesAppendJoinInsertIntervalAndCallbacks()
    {
        // A runs from 0 to 0.5 with B joined at 0, and the gap lasts until 0.75. C then runs to
        // 1.25, while D is inserted from 0.25 to 0.5 without moving the end.
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 0.5f).OnComplete(() => Note("A done")))
            .Join(Linear(() => b, v => b = v, 0.25f))
            .AppendInterval(0.25f)
            .Append(Linear(() => c, v => c = v, 0.5f).OnPlay(() => Note("C plays")))
            .Insert(0.25f, Linear(() => d, v => d = v, 0.25f))
            .InsertCallback(0.75f, () => Note("callback"))
            .AppendCallback(() => Note("end"))
            .OnComplete(() => Note("complete"));
        Assert.Equal(1.25f, sequence.Duration);

        Step(2, Eighth);
        Assert.Equal((0.5f, 1f, 0f, 0f), (a, b, c, d));
        Step(2, Eighth);
        Assert.Equal((1f, 1f), (a, d));
        Step(4, Eighth);
        Assert.Equal(0.5f, c);
        Step(2, Eighth);

        // At 0.125 seconds a frame, A ends on frame 4 (0.5), C starts on frame 6 (0.75) and the
        // end falls on frame 10 (1.25). Entries that share a time run in the order they were
        // added.
        Assert.Equal(["A done @4", "C plays @6", "callback @6", "end @10", "complete @10"], log);
        Assert.Equal(1f, c);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void CallbackPausesTheSequenceAtItsOwnTimeAndPlayResumesFromThere()
    {
        // Declared before it is built because the callback captures it.
        Sequence? sequence = null;
        sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f))
            .InsertCallback(0.5f, () =>
            {
                Note("level step");
                sequence!.Pause();
            });

        // Two steps reach 0.6, past the callback at 0.5. The pause must hold the sequence at 0.5
        // and drop the extra 0.1, so one more step after Play gives 0.8.
        Step(2, 0.3f);
        Assert.Equal(0.5f, a, 4);
        Assert.Equal(0.5f, sequence.Elapsed, 4);
        Assert.False(sequence.IsPlaying);
        Step(3, 0.3f);
        Assert.Equal(0.5f, a, 4);

        sequence.Play();
        Step(1, 0.3f);
        Assert.Equal(0.8f, a, 4);
        Assert.Equal(["level step @2"], log);
    }

    [Fact]
    public void RestartingLoopsReplayNestedYoyosAndCallbacks()
    {
        // One loop lasts a second: the nested tween goes up and back in two halves while b climbs
        // once.
        var sequence = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 0.5f).SetLoops(2, LoopType.Yoyo))
            .Join(Linear(() => b, v => b = v, 1f))
            .InsertCallback(0f, () => Note("loop"))
            .SetLoops(-1);

        Step(4, Eighth);
        Assert.Equal((1f, 0.5f), (a, b));
        Step(2, Eighth);
        Assert.Equal((0.5f, 0.75f), (a, b));
        // Nine frames make 1.125 seconds, so the second loop is 0.125 in: a is at 0.125 / 0.5 =
        // 0.25 and b at 0.125. Both must have started over from 0.
        Step(3, Eighth);
        Assert.Equal((0.25f, 0.125f), (a, b));
        Step(16, Eighth);

        // The callback at time 0 runs on the first step, then whenever a new loop begins, at
        // seconds 1, 2 and 3.
        Assert.Equal(["loop @1", "loop @8", "loop @16", "loop @24"], log);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void KeptUnscaledSequenceOpensAtTimeScaleZeroAndSmoothRewindsToItsStart()
    {
        var size = new Vector2(0, 165);
        var window = Tween.Sequence()
            .Append(Linear(() => size, v => size = v, new Vector2(750, 165), 0.4f))
            .AppendInterval(0.1f)
            .Append(Linear(() => size, v => size = v, new Vector2(750, 700), 0.3f))
            .SetEase(Ease.Linear).SetUpdate(unscaled: true).SetAutoKill(false).SetId("Global")
            .OnRewind(() => Note("rewound"));
        window.Pause();
        Host.Clock.TimeScale = 0f;

        // The second round proves that the kept sequence can be replayed after a rewind.
        for (var show = 0; show < 2; show++)
        {
            window.Restart();
            Step(2, 0.1f);
            Assert.Equal(375f, size.X, 2);
            Step(6, 0.1f);
            Assert.Equal(new Vector2(750, 700), size);
            Assert.True(window.IsComplete);

            window.SmoothRewind();
            // The timeline is 0.8 long, so 0.6 of rewinding leaves 0.2, halfway through the first
            // widening: 750 / 2 = 375.
            Step(6, 0.1f);
            Assert.Equal(375f, size.X, 2);
            Step(2, 0.1f);
            Assert.Equal(new Vector2(0, 165), size);
        }
        Assert.Equal(2, log.Count(e => e.StartsWith("rewound", StringComparison.Ordinal)));
        Assert.True(window.IsActive);
    }

    [Fact]
    public void CompleteRunsTheCallbacksStillAhead()
    {
        var flip = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 0.25f).SetLoops(2, LoopType.Yoyo).OnComplete(() => Note("landed")))
            .Join(Linear(() => b, v => b = v, 0.5f))
            .InsertCallback(0.3969f, () => Note("turned"))
            .AppendCallback(() => Note("done"));
        Step(1, Eighth);

        // Only 0.125 seconds have passed, so the three callbacks are all still ahead. Complete
        // runs them in timeline order within the same frame, and the two-loop yoyo ends back at 0.
        flip.Complete();

        Assert.Equal(["turned @1", "landed @1", "done @1"], log);
        Assert.Equal((0f, 1f), (a, b));
        Assert.False(flip.IsActive);
    }

    private static Tweener<float> Linear(Func<float> get, Action<float> set, float duration) =>
        Tween.To(get, set, 1f, duration).SetEase(Ease.Linear);

    private static Tweener<Vector2> Linear(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    private void Note(string what) => log.Add($"{what} @{Host.Clock.FrameCount}");
}
