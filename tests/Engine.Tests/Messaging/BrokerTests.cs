/*
 * Checks the message broker: delivery order, keys, replay to buffered subscribers, injection
 * through scopes and observable streams. Most tests take a channel straight from a new broker,
 * subscribe handlers that write to a list, publish, and compare the list. The injection test
 * resolves publishers and subscribers from a root scope and its child instead, to show that both
 * ends meet on the same channel.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.Engine.Tests.Messaging;

public sealed class BrokerTests : HostTest
{
    public enum Role
    {
        UserOne = 1,
        UserTwo = 2,
    }

    public sealed record Ping(int Value);

    [Fact]
    public void HandlersRunInSubscriptionOrderAThrowingOneIsLoggedAndDisposalRemovesAHandler()
    {
        var channel = new MessageBroker().Channel<Ping>();
        var got = new List<string>();
        // Declared ahead of its subscription because the handler below captures it and disposes it
        // later.
        IDisposable? third = null;
        var first = channel.Subscribe(p => got.Add($"first {p.Value}"));
        channel.Subscribe(_ => throw new InvalidOperationException("handler failed"));
        channel.Subscribe(p =>
        {
            got.Add($"second {p.Value}");
            // The third handler is removed during the first publish, before its turn, so it must
            // not receive even that message.
            third!.Dispose();
        });
        third = channel.Subscribe(p => got.Add($"third {p.Value}"));

        channel.Publish(new Ping(1));
        first.Dispose();
        channel.Publish(new Ping(2));

        // First got only message 1, as it was disposed between the publishes. Second got both,
        // although the handler before it threw each time.
        Assert.Equal(["first 1", "second 1", "second 2"], got);
        Assert.Equal(2, Logs.Errors.Count(e => e.Contains("handler failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void AKeyedMessageReachesOnlyThatKeysSubscribers()
    {
        // The key is part of the channel's type, and a publish names the one key it is for.
        var channel = new MessageBroker().Channel<Role, Ping>();
        var got = new List<string>();
        channel.Subscribe(Role.UserOne, p => got.Add($"one {p.Value}"));
        channel.Subscribe(Role.UserTwo, p => got.Add($"two {p.Value}"));

        channel.Publish(Role.UserTwo, new Ping(2));

        Assert.Equal(["two 2"], got);
    }

    [Fact]
    public void ABufferedSubscriberGetsTheLastMessageAtOnceAPlainOneDoesNot()
    {
        var channel = new MessageBroker().Channel<Ping>();
        var buffered = new List<int>();
        var plain = new List<int>();
        ((IBufferedSubscriber<Ping>)channel).Subscribe(p => buffered.Add(p.Value));
        // Nothing has been published yet, so there is no message to replay.
        Assert.Empty(buffered);

        channel.Publish(new Ping(1));
        channel.Publish(new Ping(2));
        ((IBufferedSubscriber<Ping>)channel).Subscribe(p => buffered.Add(p.Value * 10));
        channel.Subscribe(p => plain.Add(p.Value));
        channel.Publish(new Ping(3));

        // The first handler adds 1, 2 and 3 as they come. The second joins after 2, gets it at
        // once as 20, then adds 30. The plain subscriber joined at the same point and sees only 3.
        Assert.Equal([1, 2, 20, 3, 30], buffered);
        Assert.Equal([3], plain);
    }

    [Fact]
    public void InjectedPublishersAndSubscribersOfAScopeTreeShareTheirChannels()
    {
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterMessageBroker();
            b.RegisterBroker<Ping>();
        });
        // The child registers nothing itself, so what it resolves comes from the root's
        // registrations.
        var child = root.CreateChild(_ => { });
        var got = new List<string>();
        child.Resolve<ISubscriber<Ping>>().Subscribe(p => got.Add($"plain {p.Value}"));
        child.Resolve<ISubscriber<Role, Ping>>().Subscribe(Role.UserOne, p => got.Add($"keyed {p.Value}"));

        root.Resolve<IPublisher<Ping>>().Publish(new Ping(1));
        root.Resolve<IPublisher<Role, Ping>>().Publish(Role.UserOne, new Ping(2));
        // Subscribed after both publishes, it is handed the last unkeyed message. That is 1, since
        // the keyed 2 went through a different channel.
        child.Resolve<IBufferedSubscriber<Ping>>().Subscribe(p => got.Add($"buffered {p.Value}"));

        Assert.Equal(["plain 1", "keyed 2", "buffered 1"], got);
    }

    [Fact]
    public void AStreamSubscribesAtTheBrokerOnlyWhileObserved()
    {
        var broker = new MessageBroker();
        var keyed = broker.Channel<Role, Ping>();
        ISubscriber<Role, Ping> subscriber = keyed;
        var stream = subscriber.ToObservable(Role.UserTwo).Select(p => p.Value);
        // Building the stream adds no handler at the broker; that happens on Subscribe below.
        Assert.Equal(0, keyed.For(Role.UserTwo).HandlerCount);

        var got = new List<int>();
        var subscription = stream.Subscribe(got.Add);
        keyed.Publish(Role.UserOne, new Ping(1));
        keyed.Publish(Role.UserTwo, new Ping(2));
        subscription.Dispose();
        // Sent after disposal, so it must not reach the list, and the handler count must be back
        // at 0.
        keyed.Publish(Role.UserTwo, new Ping(3));

        Assert.Equal([2], got);
        Assert.Equal(0, keyed.For(Role.UserTwo).HandlerCount);
    }
}
