/*
 * Adds generic forms of the resolver's Type-based methods, passing typeof(T) on and casting the
 * result.
 */
namespace Quorvex.Engine.Injection;

public static class ObjectResolverExtensions
{
    public static T Resolve<T>(this IObjectResolver resolver) where T : notnull => (T)resolver.Resolve(typeof(T));

    public static T ResolveKeyed<T>(this IObjectResolver resolver, object key) where T : notnull => (T)resolver.ResolveKeyed(typeof(T), key);

    public static bool TryResolve<T>(this IObjectResolver resolver, out T instance) where T : notnull
    {
        var found = resolver.TryResolve(typeof(T), out var value);
        // If nothing was found, instance is the default of T, null for a class, in spite of its
        // non-null type, so callers must check the returned value first.
        instance = found ? (T)value! : default!;
        return found;
    }

    public static bool TryResolveKeyed<T>(this IObjectResolver resolver, object key, out T instance) where T : notnull
    {
        var found = resolver.TryResolveKeyed(typeof(T), key, out var value);
        instance = found ? (T)value! : default!;
        return found;
    }
}
