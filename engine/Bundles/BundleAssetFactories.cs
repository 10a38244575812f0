namespace Quorvex.Engine.Bundles;

/// <summary>
/// Typed assets a package serves by address: a manifest path ending in ".asset" is made by the factory
/// registered under its address, so a load gives the game's own asset object instead of a text.
/// </summary>
public sealed class BundleAssetFactories
{
    private readonly Dictionary<string, Func<object>> byAddress = new(StringComparer.Ordinal);

    /// <summary>The running host's factories.</summary>
    public static BundleAssetFactories Current => For(GameHost.Current);

    public static BundleAssetFactories For(GameHost host) => host.GetOrAddService(static () => new BundleAssetFactories());

    /// <summary>Registers (or replaces) the factory of an address.</summary>
    public void Register(string address, Func<object> create) => byAddress[address] = create;

    public bool Contains(string address) => byAddress.ContainsKey(address);

    /// <summary>A new asset for the address; an unregistered address is an error.</summary>
    public object Create(string address) =>
        byAddress.TryGetValue(address, out var create)
            ? create()
            : throw new KeyNotFoundException($"No asset factory is registered at '{address}'.");
}
