/*
 * Records how one service is made and which types it answers to, for Scope to turn into a
 * container registration later. Chained calls add service types, a key or the cross-scene flag,
 * and nothing is created here. Scope reads the result while building, and uses IsEntryPoint and
 * Exposes to decide what to start and which instances to own.
 */
namespace Quorvex.Engine.Injection;

/// <summary>One registration of a scope, refined by chained calls while the scope is configured.</summary>
public sealed class RegistrationBuilder
{
    /// <summary>
    /// IDisposable is left out: exposing it concerns ownership and does not make a registration an
    /// entry point.
    /// </summary>
    private static readonly Type[] EntryPointTypes = [typeof(IInitializable), typeof(IStartable), typeof(IAsyncStartable)];

    private readonly List<Type> services = [];

    internal RegistrationBuilder(Type implementationType, RegistrationKind kind, Lifetime lifetime)
    {
        ImplementationType = implementationType;
        Kind = kind;
        Lifetime = lifetime;
    }

    public Type ImplementationType { get; }

    internal RegistrationKind Kind { get; }

    internal Lifetime Lifetime { get; }

    internal object? Key { get; private set; }

    internal object? Instance { get; init; }

    internal Func<IObjectResolver, object>? Factory { get; init; }

    internal bool KeepsAcrossScenes { get; private set; }

    /// <summary>
    /// Registering Foo alone answers to Foo. After As&lt;IFoo&gt;() it answers to IFoo only, until
    /// AsSelf adds Foo again.
    /// </summary>
    internal IReadOnlyList<Type> ServiceTypes => services.Count == 0 ? [ImplementationType] : services;

    internal bool IsEntryPoint
    {
        get
        {
            foreach (var type in ServiceTypes)
            {
                if (Array.IndexOf(EntryPointTypes, type) >= 0)
                {
                    return true;
                }
            }
            return false;
        }
    }

    public RegistrationBuilder As<T>() => As(typeof(T));

    public RegistrationBuilder As(params Type[] types)
    {
        foreach (var type in types)
        {
            // IsAssignableFrom is false between Repo<> and IRepo<> even when Repo<T> implements
            // IRepo<T>, so open generic types skip the check.
            if (!ImplementationType.IsGenericTypeDefinition && !type.IsAssignableFrom(ImplementationType))
            {
                throw new ArgumentException($"{ImplementationType.Name} cannot be registered as {type.Name}.", nameof(types));
            }
            if (!services.Contains(type))
            {
                services.Add(type);
            }
        }
        return this;
    }

    public RegistrationBuilder AsSelf() => As(ImplementationType);

    /// <summary>
    /// A type without interfaces adds nothing here, so ServiceTypes still falls back to the type
    /// itself.
    /// </summary>
    public RegistrationBuilder AsImplementedInterfaces() => As(InterfacesOf(ImplementationType));

    /// <summary>Resolvable only under this key (an enum value such as a player role, a string…).</summary>
    public RegistrationBuilder Keyed(object key)
    {
        // One key covers all service types of the registration, and a second call replaces it.
        Key = key;
        return this;
    }

    /// <summary>For registrations that make scene objects: the new object survives single scene loads.</summary>
    public RegistrationBuilder KeepAcrossScenes()
    {
        if (Kind != RegistrationKind.NewComponent)
        {
            throw new InvalidOperationException("Only registrations that make scene objects can keep them across scenes.");
        }
        KeepsAcrossScenes = true;
        return this;
    }

    /// <summary>
    /// Adds just the interfaces the type implements; if it has none of them, it resolves as itself.
    /// </summary>
    internal RegistrationBuilder AsEntryPoint()
    {
        foreach (var type in EntryPointTypes)
        {
            if (type.IsAssignableFrom(ImplementationType))
            {
                As(type);
            }
        }
        if (typeof(IDisposable).IsAssignableFrom(ImplementationType))
        {
            As(typeof(IDisposable));
        }
        return this;
    }

    /// <summary>
    /// Compares types exactly, not by assignability. A disposable instance registered only as IFoo
    /// does not expose IDisposable, so Scope leaves it to its maker.
    /// </summary>
    internal bool Exposes(Type type)
    {
        foreach (var service in ServiceTypes)
        {
            if (service == type)
            {
                return true;
            }
        }
        return false;
    }

    private static Type[] InterfacesOf(Type type)
    {
        var interfaces = type.GetInterfaces();
        if (!type.IsGenericTypeDefinition)
        {
            return interfaces;
        }
        // An open generic type serves the open form of each interface that takes its own type parameters.
        var parameters = type.GetGenericArguments();
        var open = new List<Type>();
        foreach (var candidate in interfaces)
        {
            // For Repo<T> : IRepo<T>, IMap<int, T> only IRepo<> is kept, since the arguments of
            // IMap differ from Repo's own. Non-generic interfaces are dropped as well.
            if (candidate.IsGenericType && candidate.GetGenericArguments().SequenceEqual(parameters))
            {
                open.Add(candidate.GetGenericTypeDefinition());
            }
        }
        return [.. open];
    }
}
