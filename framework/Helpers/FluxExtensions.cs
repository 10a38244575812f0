using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>Broker subscriptions as reactive streams; nothing subscribes at the broker until the stream is subscribed.</summary>
public static class FluxExtensions
{
    public static Observable<T> ToFluxObservable<T>(this ISubscriber<T> subscriber, params Func<T, bool>[] filters) =>
        subscriber.ToObservable(filters);

    public static Observable<T> ToFluxObservable<T>(this IBufferedSubscriber<T> subscriber, params Func<T, bool>[] filters) =>
        subscriber.ToObservable(filters);

    public static Observable<T> ToFluxObservable<TKey, T>(this ISubscriber<TKey, T> subscriber, TKey key, params Func<T, bool>[] filters)
        where TKey : notnull =>
        subscriber.ToObservable(key, filters);
}
