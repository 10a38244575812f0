using R3;

namespace Quorvex;

/// <summary>Base of interface services: reactive values by key that game logic writes and interface elements observe.</summary>
public class BaseUIService : IDisposable
{
    protected readonly CompositeDisposable disposableBag = new();
    protected readonly CancellationTokenSource tokenSource = new();
    protected readonly Dictionary<PropKey, IDisposable> properties = [];

    public CancellationToken token => tokenSource.Token;

    /// <summary>The property under <paramref name="key"/>, made with <paramref name="defaultValue"/> on the first request only.</summary>
    public ReactiveProperty<T> GetProperty<T>(PropKey<T> key, T defaultValue = default!)
    {
        if (properties.TryGetValue(key, out var existing))
        {
            return (ReactiveProperty<T>)existing;
        }
        var property = new ReactiveProperty<T>(defaultValue);
        properties.Add(key, property);
        return property;
    }

    /// <summary>Properties first, then the token (flows awaiting it resume here), then the subscriptions.</summary>
    public virtual void Dispose()
    {
        foreach (var property in properties.Values)
        {
            property.Dispose();
        }
        properties.Clear();
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
