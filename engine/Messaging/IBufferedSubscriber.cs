namespace Quorvex.Engine.Messaging;

/// <summary>A subscriber that first hands a new handler the last message published on the channel, if any.</summary>
public interface IBufferedSubscriber<T>
{
    IDisposable Subscribe(Action<T> handler, params Func<T, bool>[] filters);
}
