namespace Quorvex.Engine.Messaging;

/// <summary>One message type split by key: each key has a channel of its own.</summary>
public sealed class KeyedMessageChannel<TKey, T> : IPublisher<TKey, T>, ISubscriber<TKey, T> where TKey : notnull
{
    private readonly Dictionary<TKey, MessageChannel<T>> byKey = [];

    public void Publish(TKey key, T message) => For(key).Publish(message);

    public IDisposable Subscribe(TKey key, Action<T> handler, params Func<T, bool>[] filters) => For(key).Subscribe(handler, filters);

    /// <summary>The channel of one key, made on first use.</summary>
    public MessageChannel<T> For(TKey key)
    {
        if (!byKey.TryGetValue(key, out var channel))
        {
            channel = new MessageChannel<T>();
            byKey.Add(key, channel);
        }
        return channel;
    }
}
