namespace Quorvex.Engine.Injection;

/// <summary>
/// Collects a scope's registrations while it is configured. Registrations without an As… call resolve as
/// themselves. The scope disposes what it makes that is disposable; an instance handed to it only when it
/// is registered as <see cref="IDisposable"/>; components never (their scene owns them). A registration
/// exposed as an entry-point interface is created while the scope is built and called in registration order.
/// </summary>
public interface IScopeBuilder
{
    /// <summary>The parent scope, for configurations that read from it; none for a root scope.</summary>
    IObjectResolver? Parent { get; }

    /// <summary>A type made by its constructor; an open generic type definition registers every closed form.</summary>
    RegistrationBuilder Register(Type type, Lifetime lifetime);

    RegistrationBuilder Register<T>(Lifetime lifetime) where T : class;

    RegistrationBuilder Register<TService, TImplementation>(Lifetime lifetime) where TImplementation : class, TService;

    RegistrationBuilder Register<T>(Func<IObjectResolver, T> factory, Lifetime lifetime) where T : class;

    RegistrationBuilder RegisterInstance<T>(T instance) where T : class;

    /// <summary>A type exposed as the entry-point interfaces (and <see cref="IDisposable"/>) it implements.</summary>
    RegistrationBuilder RegisterEntryPoint<T>(Lifetime lifetime = Lifetime.Singleton) where T : class;

    /// <summary>A component that already exists; injected when the scope is built.</summary>
    RegistrationBuilder RegisterComponent<T>(T component) where T : Component;

    /// <summary>The first T in the scope's scene (inactive objects included); injected when the scope is built.</summary>
    RegistrationBuilder RegisterComponentInHierarchy<T>() where T : class;

    /// <summary>A T on a new scene object, made and injected (before it wakes) when first resolved.</summary>
    RegistrationBuilder RegisterComponentOnNewGameObject<T>(Lifetime lifetime = Lifetime.Singleton, string? name = null) where T : Component, new();

    /// <summary>The T of a new instance of the template, instantiated and injected (before it wakes) when first resolved.</summary>
    RegistrationBuilder RegisterFromTemplate<T>(Template template, Lifetime lifetime = Lifetime.Singleton, Transform? parent = null) where T : class;

    /// <summary>Runs once the scope is built, after its components are injected and before its initialisers.</summary>
    void RegisterBuildCallback(Action<IObjectResolver> callback);
}
