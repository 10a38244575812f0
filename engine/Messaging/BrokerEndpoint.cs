namespace Quorvex.Engine.Messaging;

/// <summary>What a scope injects for an unkeyed publisher or subscriber: the broker's channel of T.</summary>
internal sealed class BrokerEndpoint<T>(MessageBroker broker) : IPublisher<T>, ISubscriber<T>, IBufferedSubscriber<T>
{
    private readonly MessageChannel<T> channel = broker.Channel<T>();

    public void Publish(T message) => channel.Publish(message);

    public IDisposable Subscribe(Action<T> handler, params Func<T, bool>[] filters) => channel.Subscribe(handler, filters);

    IDisposable IBufferedSubscriber<T>.Subscribe(Action<T> handler, params Func<T, bool>[] filters) =>
        ((IBufferedSubscriber<T>)channel).Subscribe(handler, filters);
}
