namespace Quorvex.Engine.Messaging;

/// <summary>Publishes messages of one type under a key; only that key's subscribers get them.</summary>
public interface IPublisher<in TKey, in T> where TKey : notnull
{
    void Publish(TKey key, T message);
}
