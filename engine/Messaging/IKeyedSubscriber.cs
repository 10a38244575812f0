namespace Quorvex.Engine.Messaging;

/// <summary>Subscribes to messages of one type published under one key.</summary>
public interface ISubscriber<in TKey, T> where TKey : notnull
{
    IDisposable Subscribe(TKey key, Action<T> handler, params Func<T, bool>[] filters);
}
