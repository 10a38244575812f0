namespace Quorvex.Engine.Messaging;

/// <summary>What a scope injects for a keyed publisher or subscriber: the broker's keyed channel.</summary>
internal sealed class KeyedBrokerEndpoint<TKey, T>(MessageBroker broker) : IPublisher<TKey, T>, ISubscriber<TKey, T> where TKey : notnull
{
    private readonly KeyedMessageChannel<TKey, T> channel = broker.Channel<TKey, T>();

    public void Publish(TKey key, T message) => channel.Publish(key, message);

    public IDisposable Subscribe(TKey key, Action<T> handler, params Func<T, bool>[] filters) => channel.Subscribe(key, handler, filters);
}
