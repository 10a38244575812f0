namespace Quorvex.Engine.Messaging;

/// <summary>Subscribes to messages of one type. A handler gets a message only when every filter lets it through.</summary>
public interface ISubscriber<T>
{
    IDisposable Subscribe(Action<T> handler, params Func<T, bool>[] filters);
}
