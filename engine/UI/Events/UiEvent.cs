namespace Quorvex.Engine.UI;

/// <summary>An interface event without arguments; a throwing listener is logged and the others still run.</summary>
public sealed class UiEvent
{
    private readonly ListenerList<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in listeners.Snapshot)
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                ListenerList<Action>.Report(e);
            }
        }
    }
}
