namespace Quorvex.Engine.UI;

/// <summary>An interface event with a value; a throwing listener is logged and the others still run.</summary>
public sealed class UiEvent<T>
{
    private readonly ListenerList<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in listeners.Snapshot)
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                ListenerList<Action<T>>.Report(e);
            }
        }
    }
}
