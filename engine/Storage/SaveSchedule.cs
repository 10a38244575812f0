namespace Quorvex.Engine.Storage;

/// <summary>
/// The host's waiting <see cref="PacedSave"/>s: each is written once its second has passed (checked after the
/// frame's updates), all of them when the program pauses, and all of them when the host shuts down.
/// </summary>
public sealed class SaveSchedule : IDisposable
{
    private readonly GameHost host;
    private readonly List<PacedSave> waiting = [];
    private readonly IDisposable system;

    private SaveSchedule(GameHost host)
    {
        this.host = host;
        system = host.AddSystem(FramePhase.LateUpdate, WriteDue);
        host.Application.Paused += OnPaused;
    }

    public static SaveSchedule Current => GameHost.Current.GetOrAddService(static () => new SaveSchedule(GameHost.Current));

    /// <summary>Unscaled seconds of the host: a paused game (time scale 0) still writes.</summary>
    public double Now => host.Clock.UnscaledTime;

    public void FlushAll()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            waiting[i].Flush();
        }
        waiting.Clear();
    }

    public void Dispose()
    {
        host.Application.Paused -= OnPaused;
        system.Dispose();
        FlushAll();
    }

    internal void Add(PacedSave save)
    {
        if (!waiting.Contains(save))
        {
            waiting.Add(save);
        }
    }

    private void OnPaused(bool paused)
    {
        if (paused)
        {
            FlushAll();
        }
    }

    private void WriteDue()
    {
        var now = Now;
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var save = waiting[i];
            if (!save.IsPending)
            {
                waiting.RemoveAt(i);
            }
            else if (save.IsDue(now))
            {
                waiting.RemoveAt(i);
                save.Flush();
            }
        }
    }
}
