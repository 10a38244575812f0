using Quorvex.Engine.Logging;

namespace Quorvex.Engine.UI;

/// <summary>Listeners in subscription order; copy on write, so a listener may add or remove listeners while it runs.</summary>
internal sealed class ListenerList<T> where T : Delegate
{
    private T[] listeners = [];

    public int Count => listeners.Length;

    public T[] Snapshot => listeners;

    public void Add(T listener) => listeners = [.. listeners, listener];

    public void Remove(T listener)
    {
        var at = Array.IndexOf(listeners, listener);
        if (at >= 0)
        {
            listeners = [.. listeners.AsSpan(0, at), .. listeners.AsSpan(at + 1)];
        }
    }

    public void Clear() => listeners = [];

    public static void Report(Exception e) => Log.Exception(e, "Interface event listener");
}
