namespace Quorvex.Engine.Messaging;

/// <summary>Every channel of one scope tree, by message type (and key type), made on first use.</summary>
public sealed class MessageBroker
{
    private readonly Dictionary<Type, object> channels = [];

    public MessageChannel<T> Channel<T>() => Get<MessageChannel<T>>();

    public KeyedMessageChannel<TKey, T> Channel<TKey, T>() where TKey : notnull => Get<KeyedMessageChannel<TKey, T>>();

    private TChannel Get<TChannel>() where TChannel : class, new()
    {
        if (!channels.TryGetValue(typeof(TChannel), out var channel))
        {
            channel = new TChannel();
            channels.Add(typeof(TChannel), channel);
        }
        return (TChannel)channel;
    }
}
