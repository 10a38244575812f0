/*
 * Holds a due time in the provider's ticks and runs a callback once the provider's Advance finds
 * that time reached. Change puts the timer on the provider's list; an infinite due time, a
 * one-shot firing or Dispose takes it off.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Reactive;

/// <summary>One timer of a <see cref="LoopTimeProvider"/>; a periodic timer fires at most once per advance.</summary>
internal sealed class LoopTimer(LoopTimeProvider provider, TimerCallback callback, object? state) : ITimer
{
    private long periodTicks;
    private bool disposed;

    public long DueAt { get; private set; } = long.MaxValue;

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (disposed)
        {
            return false;
        }
        if (dueTime == Timeout.InfiniteTimeSpan)
        {
            DueAt = long.MaxValue;
            provider.Unschedule(this);
            return true;
        }
        ArgumentOutOfRangeException.ThrowIfLessThan(dueTime, TimeSpan.Zero);
        periodTicks = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.Ticks;
        DueAt = provider.GetTimestamp() + dueTime.Ticks;
        provider.Schedule(this);
        return true;
    }

    public void Fire(long now)
    {
        // Advance fires from a list gathered beforehand, so an earlier callback in the same pass
        // may have disposed or postponed this timer.
        if (disposed || DueAt > now)
        {
            return;
        }
        if (periodTicks > 0)
        {
            // Keep the phase of the period; a long stall fires once, not once per missed period.
            DueAt += periodTicks;
            if (DueAt <= now)
            {
                // With period 10, DueAt 30 and now 47, this gives 47 + 10 - 7 = 50, still a
                // multiple of 10.
                DueAt = now + periodTicks - (now - DueAt) % periodTicks;
            }
        }
        else
        {
            // Cleared before the callback runs, so a Change made inside it stays in force.
            DueAt = long.MaxValue;
            provider.Unschedule(this);
        }
        try
        {
            callback(state);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Timer stream");
        }
    }

    public void Dispose()
    {
        disposed = true;
        provider.Unschedule(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
