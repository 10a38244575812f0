namespace Quorvex.Engine.Messaging;

/// <summary>Publishes messages of one type to every subscriber, synchronously, in subscription order.</summary>
public interface IPublisher<in T>
{
    void Publish(T message);
}
