namespace Quorvex.Engine.Reactive;

/// <summary>
/// A time provider read from the game clock (scaled or unscaled seconds); its timers fire when the loop
/// advances it, so they stand still exactly when their clock does.
/// </summary>
public sealed class LoopTimeProvider : TimeProvider
{
    private readonly Func<double> now;
    private readonly List<LoopTimer> timers = [];
    private readonly List<LoopTimer> due = [];

    internal LoopTimeProvider(Func<double> secondsNow)
    {
        now = secondsNow;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(now() * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new LoopTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Live timers, for tests and diagnostics.</summary>
    public int ActiveTimerCount => timers.Count;

    internal void Advance()
    {
        var time = GetTimestamp();
        due.Clear();
        foreach (var timer in timers)
        {
            if (timer.DueAt <= time)
            {
                due.Add(timer);
            }
        }
        foreach (var timer in due)
        {
            timer.Fire(time);
        }
        due.Clear();
    }

    internal void Schedule(LoopTimer timer)
    {
        if (!timers.Contains(timer))
        {
            timers.Add(timer);
        }
    }

    internal void Unschedule(LoopTimer timer) => timers.Remove(timer);
}
