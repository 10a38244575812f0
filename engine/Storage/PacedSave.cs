namespace Quorvex.Engine.Storage;

/// <summary>
/// A write asked for as data changes: done at the end of the frame when the last one is <see cref="Interval"/> old
/// or more, else as soon as that much unscaled time has passed, so a crash loses at most a second of play while a
/// stream of changes costs one write a second. What is still due is written when the program pauses or shuts down.
/// </summary>
public sealed class PacedSave(Func<bool> write)
{
    public const double Interval = 1.0;

    private double lastWrite = double.NegativeInfinity;

    /// <summary>A change is waiting for its write.</summary>
    public bool IsPending { get; private set; }

    /// <summary>
    /// Asks for a write of the current data, made after this frame's updates (so the changes of one frame go out
    /// together) or once a second has passed since the last. Without a running host it writes at once.
    /// </summary>
    public void Request()
    {
        IsPending = true;
        if (GameHost.IsRunning)
        {
            SaveSchedule.Current.Add(this);
        }
        else
        {
            Flush();
        }
    }

    /// <summary>Writes now what is waiting; false when the write failed (the writer logs it).</summary>
    public bool Flush()
    {
        if (!IsPending)
        {
            return true;
        }
        IsPending = false;
        if (GameHost.IsRunning)
        {
            lastWrite = SaveSchedule.Current.Now;
        }
        return write();
    }

    internal bool IsDue(double now) => IsPending && now - lastWrite >= Interval;
}
