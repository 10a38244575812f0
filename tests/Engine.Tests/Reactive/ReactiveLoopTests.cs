/*
 * Checks that time- and frame-based R3 streams follow the engine's stepped clock and end with the
 * object they are tied to. Each test subscribes, advances frames with Step, then compares a tick
 * counter or the provider's RegisteredCount, which must return to zero once the owner is gone.
 */
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.Engine.Tests.Reactive;

public sealed class ReactiveLoopTests : HostTest
{
    [Fact]
    public void AnUnscaledIntervalTicksWhileTheTimeScaleIsZeroAndAGameTimeOneStandsStill()
    {
        Host.Clock.TimeScale = 0f;
        var unscaled = 0;
        var scaled = 0;
        using var a = Observable.Interval(TimeSpan.FromSeconds(1), ReactiveLoop.Current.UnscaledTime, TestContext.Current.CancellationToken).Subscribe(_ => unscaled++);
        using var b = Observable.Interval(TimeSpan.FromSeconds(1), TestContext.Current.CancellationToken).Subscribe(_ => scaled++);

        // At 1/60 s a frame, 59 frames fall just short of the first second. The next 61 bring the
        // total to 120 frames, so two ticks are due.
        Step(59);
        Assert.Equal(0, unscaled);
        Step(61);
        Assert.Equal(2, unscaled);
        Assert.Equal(0, scaled);

        Host.Clock.TimeScale = 1f;
        Step(61);
        Assert.Equal(1, scaled);
    }

    /// <summary>
    /// A frame provider ticks once per Step, giving 3. With frames of 1/30 s each one holds two
    /// fixed steps, so 3 frames give 6. The steps after Destroy must add nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 1f / 60f, 3)]
    [InlineData(true, 1f / 30f, 6)]
    public void AnEveryFrameOrEveryStepStreamStopsWhenItsObjectIsDestroyed(bool perStep, float delta, int expected)
    {
        var loop = ReactiveLoop.Current;
        var provider = perStep ? loop.FixedStep : loop.Frame;
        var owner = new GameObject("Owner");
        var ticks = 0;
        Observable.EveryUpdate(provider, TestContext.Current.CancellationToken).Subscribe(_ => ticks++).AddTo(owner);

        Step(3, delta);
        owner.Destroy();
        Step(3, delta);

        Assert.Equal(expected, ticks);
        Assert.Equal(0, provider.RegisteredCount);
    }

    [Fact]
    public void AddToAnObjectAlreadyDestroyedDisposesAtOnce()
    {
        var owner = new GameObject("Gone");
        owner.Destroy();
        var subscription = Observable.EveryUpdate(TestContext.Current.CancellationToken).Subscribe(_ => { }).AddTo(owner);
        Step();
        Assert.Equal(0, ReactiveLoop.Current.Frame.RegisteredCount);
        Assert.NotNull(subscription);
    }
}
