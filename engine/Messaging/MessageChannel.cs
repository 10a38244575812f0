/*
 * Hands each published message to the current handlers and remembers the latest one. Publish walks
 * the handler array, and each Handler applies its own filters before its callback. Plain
 * subscribers start with later publishes, while buffered ones are first offered the remembered
 * message. Disposing the returned Handler takes it out through Remove.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Messaging;

/// <summary>
/// The handlers of one message type (or of one key of it). Handlers sit in a copy-on-write array, so a
/// publish walks a stable snapshot without allocating while handlers may come and go from inside it.
/// </summary>
public sealed class MessageChannel<T> : IPublisher<T>, ISubscriber<T>, IBufferedSubscriber<T>
{
    private Handler[] handlers = [];
    private T last = default!;
    private bool hasLast;

    public int HandlerCount => handlers.Length;

    public void Publish(T message)
    {
        // Stored before delivery, so a buffered subscription made by a handler during this publish
        // gets this message by replay, and only once, as the snapshot lacks the newcomer.
        last = message;
        hasLast = true;
        var snapshot = handlers;
        for (var i = 0; i < snapshot.Length; i++)
        {
            snapshot[i].Deliver(message);
        }
    }

    public IDisposable Subscribe(Action<T> handler, params Func<T, bool>[] filters)
    {
        var entry = new Handler(this, handler, filters);
        handlers = [.. handlers, entry];
        return entry;
    }

    IDisposable IBufferedSubscriber<T>.Subscribe(Action<T> handler, params Func<T, bool>[] filters)
    {
        var entry = new Handler(this, handler, filters);
        if (hasLast)
        {
            // Replayed before the entry joins the array, so a publish made from inside this replay
            // does not reach the new handler.
            entry.Deliver(last);
        }
        handlers = [.. handlers, entry];
        return entry;
    }

    private void Remove(Handler entry)
    {
        var index = Array.IndexOf(handlers, entry);
        if (index < 0)
        {
            return;
        }
        var next = new Handler[handlers.Length - 1];
        Array.Copy(handlers, 0, next, 0, index);
        Array.Copy(handlers, index + 1, next, index, next.Length - index);
        handlers = next;
    }

    private sealed class Handler(MessageChannel<T> channel, Action<T> handle, Func<T, bool>[] filters) : IDisposable
    {
        private bool disposed;

        public void Deliver(T message)
        {
            // A handler disposed during a publish is still in that publish's snapshot; the flag
            // keeps it from being called.
            if (disposed)
            {
                return;
            }
            // An exception from a filter or callback ends here, so the handlers after it still get
            // the message.
            try
            {
                for (var i = 0; i < filters.Length; i++)
                {
                    if (!filters[i](message))
                    {
                        return;
                    }
                }
                handle(message);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Handler of {typeof(T).Name}");
            }
        }

        public void Dispose()
        {
            if (disposed)
            {
                return;
            }
            disposed = true;
            channel.Remove(this);
        }
    }
}
