/*
 * Wraps callback subscriptions as streams: each stream subscription makes its own subscription at
 * the subscriber, and disposing the stream's disposes that one too.
 */
using R3;

namespace Quorvex.Engine.Messaging;

/// <summary>Broker subscriptions as R3 streams: nothing is subscribed at the broker until the stream is.</summary>
public static class MessageObservableExtensions
{
    public static Observable<T> ToObservable<T>(this ISubscriber<T> subscriber, params Func<T, bool>[] filters) =>
        Observable.Create<T>(observer => subscriber.Subscribe(observer.OnNext, filters));

    /// <summary>
    /// When a message is remembered and passes the filters, the observer receives it while it is
    /// still subscribing.
    /// </summary>
    public static Observable<T> ToObservable<T>(this IBufferedSubscriber<T> subscriber, params Func<T, bool>[] filters) =>
        Observable.Create<T>(observer => subscriber.Subscribe(observer.OnNext, filters));

    public static Observable<T> ToObservable<TKey, T>(this ISubscriber<TKey, T> subscriber, TKey key, params Func<T, bool>[] filters)
        where TKey : notnull =>
        Observable.Create<T>(observer => subscriber.Subscribe(key, observer.OnNext, filters));
}
