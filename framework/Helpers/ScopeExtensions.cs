/*
 * Bundles the builder calls that decide under which types a service can be resolved. Each method
 * hands back the RegistrationBuilder, so a caller can chain further settings. The lifetime is a
 * singleton unless the caller names another.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex;

/// <summary>Registration shortcuts of the framework's scopes.</summary>
public static class ScopeExtensions
{
    /// <summary>T as itself and as a disposable, so that its scope disposes it.</summary>
    public static RegistrationBuilder RegisterWithDispose<T>(this IScopeBuilder builder, Lifetime lifetime = Lifetime.Singleton) where T : class =>
        builder.Register<T>(lifetime).AsSelf().As<IDisposable>();

    /// <summary>
    /// Also exposes the interfaces T implements, so two types sharing an interface are both
    /// registered under it.
    /// </summary>
    public static RegistrationBuilder RegisterFull<T>(this IScopeBuilder builder, Lifetime lifetime = Lifetime.Singleton) where T : class =>
        builder.Register<T>(lifetime).AsSelf().AsImplementedInterfaces();

    public static RegistrationBuilder RegisterFromTemplate<T>(this IScopeBuilder builder, Template template, object? key = null, Lifetime lifetime = Lifetime.Singleton)
        where T : class
    {
        var registration = builder.RegisterFromTemplate<T>(template, lifetime).AsSelf();
        // A null key means an unkeyed registration, resolved by type alone.
        return key is null ? registration : registration.Keyed(key);
    }
}
