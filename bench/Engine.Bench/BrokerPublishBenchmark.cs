/*
 * Times publishing on an unkeyed and a keyed channel of one broker. Handlers add to a shared sum,
 * so a delivery has a visible effect, and both measurements use the same message.
 */
using Quorvex.Engine.Messaging;

namespace Quorvex.Engine.Bench;

/// <summary>One publish on a channel with 100 subscribers, unkeyed and keyed.</summary>
public sealed class BrokerPublishBenchmark : IBenchmark
{
    private const int Subscribers = 100;

    public string Name => "broker-publish";

    public void Run()
    {
        var broker = new MessageBroker();
        var channel = broker.Channel<Tick>();
        var keyed = broker.Channel<int, Tick>();
        long sum = 0;
        for (var i = 0; i < Subscribers; i++)
        {
            channel.Subscribe(t => sum += t.Value);
            keyed.Subscribe(2, t => sum += t.Value);
            // Subscribers of another key, which the publish to key 2 should pass over.
            keyed.Subscribe(1, t => sum -= t.Value);
        }
        var message = new Tick(1);
        Measure.Run("publish to 100 subscribers", 200_000, () => channel.Publish(message), warmupCalls: 100_000);
        Measure.Run("keyed publish to 100 subscribers of the key", 200_000, () => keyed.Publish(2, message), warmupCalls: 100_000);
        // Keeps the handlers' sum in use after the measurements.
        GC.KeepAlive(sum);
    }

    private readonly record struct Tick(int Value);
}
