using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Messaging;

/// <summary>Registers the broker in a scope; child scopes share their ancestor's broker.</summary>
public static class MessagingScopeExtensions
{
    /// <summary>
    /// One broker for the scope tree, with publishers and subscribers (buffered and keyed too) of every
    /// message type injectable; a type's channel is made on first use.
    /// </summary>
    public static void RegisterMessageBroker(this IScopeBuilder builder)
    {
        builder.RegisterInstance(new MessageBroker());
        builder.Register(typeof(BrokerEndpoint<>), Lifetime.Singleton)
            .As(typeof(IPublisher<>), typeof(ISubscriber<>), typeof(IBufferedSubscriber<>));
        builder.Register(typeof(KeyedBrokerEndpoint<,>), Lifetime.Singleton)
            .As(typeof(IPublisher<,>), typeof(ISubscriber<,>));
    }

    /// <summary>Makes the channel of T when the scope is built rather than on first use.</summary>
    public static void RegisterBroker<T>(this IScopeBuilder builder) =>
        builder.RegisterBuildCallback(static resolver => resolver.Resolve<MessageBroker>().Channel<T>());

    public static void RegisterBroker<TKey, T>(this IScopeBuilder builder) where TKey : notnull =>
        builder.RegisterBuildCallback(static resolver => resolver.Resolve<MessageBroker>().Channel<TKey, T>());
}
