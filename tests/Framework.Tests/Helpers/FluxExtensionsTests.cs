/*
 * Checks ToFluxObservable, which turns message subscribers into observable streams, on a keyed and
 * on a buffered channel. Each test publishes before and after subscribing and compares what was
 * heard. The scope with the brokers belongs to the test class and is disposed before the host.
 */
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using R3;

namespace Quorvex.Framework.Tests.Helpers;

public sealed class FluxExtensionsTests : HostTest
{
    private readonly Scope root = Scope.CreateRoot(b =>
    {
        b.RegisterMessageBroker();
        // The keyed channel is registered for its pair of key and message type. OnChangeGameState
        // is resolved below without such a line.
        b.RegisterBroker<PlayerRole, OnAdStarted>();
    });

    public override void Dispose()
    {
        root.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_keyed_stream_hears_only_its_key_until_disposed()
    {
        var publisher = root.Resolve<IPublisher<PlayerRole, OnAdStarted>>();
        var heard = new List<PlayerRole>();
        var stream = root.Resolve<ISubscriber<PlayerRole, OnAdStarted>>().ToFluxObservable(PlayerRole.UserOne);
        // Sent when the stream exists but has no subscriber, so it is lost: making the stream does
        // not yet listen.
        publisher.Publish(PlayerRole.UserOne, new OnAdStarted());

        var subscription = stream.Subscribe(_ => heard.Add(PlayerRole.UserOne));
        publisher.Publish(PlayerRole.UserTwo, new OnAdStarted());
        publisher.Publish(PlayerRole.UserOne, new OnAdStarted());
        subscription.Dispose();
        publisher.Publish(PlayerRole.UserOne, new OnAdStarted());

        Assert.Equal([PlayerRole.UserOne], heard);
    }

    [Fact]
    public void A_buffered_stream_starts_with_the_last_message()
    {
        var publisher = root.Resolve<IPublisher<OnChangeGameState>>();
        publisher.Publish(new OnChangeGameState(GameState.MainMenu));
        publisher.Publish(new OnChangeGameState(GameState.Playing));
        var heard = new List<GameState>();

        using var _ = root.Resolve<IBufferedSubscriber<OnChangeGameState>>().ToFluxObservable().Subscribe(m => heard.Add(m.newState));
        publisher.Publish(new OnChangeGameState(GameState.Paused));

        // MainMenu is missing because the buffer holds just the latest message: Playing is
        // replayed on subscribing, and Paused arrives live.
        Assert.Equal([GameState.Playing, GameState.Paused], heard);
    }
}
