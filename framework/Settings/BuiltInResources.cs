namespace Quorvex;

/// <summary>Assets built into the program, loaded by name; content code registers the makers.</summary>
public static class BuiltInResources
{
    private static readonly Dictionary<string, Func<object>> makers = new(StringComparer.Ordinal);

    public static void Register(string name, Func<object> make) => makers[name] = make;

    public static bool Contains(string name) => makers.ContainsKey(name);

    /// <summary>A new instance of the named resource, or null when there is none of that type.</summary>
    public static T? Load<T>(string name) where T : class =>
        makers.TryGetValue(name, out var make) ? make() as T : null;
}
