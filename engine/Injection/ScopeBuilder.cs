/*
 * Turns configuration calls into a list of RegistrationBuilder entries, kept in call order, plus a
 * list of callbacks. Each register method settles the kind, the lifetime and where the object
 * comes from (a type, a ready instance or a factory), then passes through Add, which hands the
 * entry back so the caller can keep refining it. Factories are only stored here and run later with
 * the resolver they are given, while a hierarchy lookup happens during the call itself.
 */
namespace Quorvex.Engine.Injection;

/// <summary>Collects the registrations of one scope while it is configured.</summary>
internal sealed class ScopeBuilder(Scope scope) : IScopeBuilder
{
    public List<RegistrationBuilder> Registrations { get; } = [];

    public List<Action<IObjectResolver>> BuildCallbacks { get; } = [];

    public IObjectResolver? Parent => scope.Parent;

    public RegistrationBuilder Register(Type type, Lifetime lifetime)
    {
        // Checked at registration so a mistake surfaces at the configuring call instead of at a
        // later resolve. Static classes are caught too, since reflection reports them as abstract.
        if (type.IsAbstract || type.IsInterface)
        {
            throw new ArgumentException($"{type.Name} cannot be constructed; register an implementation.", nameof(type));
        }
        if (typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} is a component; register it as one (in the hierarchy, on a new object or from a template).", nameof(type));
        }
        return Add(new RegistrationBuilder(type, RegistrationKind.Type, lifetime));
    }

    public RegistrationBuilder Register<T>(Lifetime lifetime) where T : class => Register(typeof(T), lifetime);

    public RegistrationBuilder Register<TService, TImplementation>(Lifetime lifetime) where TImplementation : class, TService =>
        Register(typeof(TImplementation), lifetime).As(typeof(TService));

    /// <summary>
    /// Skips the checks made for plain types, so T may be an interface or abstract class: the
    /// factory decides what is constructed.
    /// </summary>
    public RegistrationBuilder Register<T>(Func<IObjectResolver, T> factory, Lifetime lifetime) where T : class =>
        Add(new RegistrationBuilder(typeof(T), RegistrationKind.Factory, lifetime) { Factory = factory });

    /// <summary>
    /// The entry records the runtime type, not T, so an instance passed through an interface
    /// variable is entered as its concrete class. The instance must not be null, because its type
    /// is read here.
    /// </summary>
    public RegistrationBuilder RegisterInstance<T>(T instance) where T : class =>
        Add(new RegistrationBuilder(instance.GetType(), RegistrationKind.Instance, Lifetime.Singleton) { Instance = instance });

    public RegistrationBuilder RegisterEntryPoint<T>(Lifetime lifetime = Lifetime.Singleton) where T : class =>
        Register(typeof(T), lifetime).AsEntryPoint();

    public RegistrationBuilder RegisterComponent<T>(T component) where T : Component =>
        Add(new RegistrationBuilder(component.GetType(), RegistrationKind.Component, Lifetime.Singleton) { Instance = component });

    public RegistrationBuilder RegisterComponentInHierarchy<T>() where T : class
    {
        // Searched immediately, so the object must already be in the hierarchy when the scope is
        // configured. T may be an interface, and the entry keeps T instead of the type found.
        var found = scope.FindInHierarchy<T>()
            ?? throw new ResolutionException($"No {typeof(T).Name} in the hierarchy of {scope.Name}.");
        return Add(new RegistrationBuilder(typeof(T), RegistrationKind.Component, Lifetime.Singleton) { Instance = found });
    }

    public RegistrationBuilder RegisterComponentOnNewGameObject<T>(Lifetime lifetime = Lifetime.Singleton, string? name = null)
        where T : Component, new()
    {
        // Declared before it is assigned so the lambda below can capture it. The factory reads it
        // only when it runs, so settings chained onto the returned builder still count.
        RegistrationBuilder? registration = null;
        registration = Add(new RegistrationBuilder(typeof(T), RegistrationKind.NewComponent, lifetime)
        {
            Factory = resolver => GameHost.Current.Scenes.Build(() =>
            {
                var go = new GameObject(name ?? typeof(T).Name);
                var component = go.AddComponent<T>();
                resolver.Inject(component);
                Place(go, registration!);
                return component;
            }),
        });
        return registration;
    }

    public RegistrationBuilder RegisterFromTemplate<T>(Template template, Lifetime lifetime = Lifetime.Singleton, Transform? parent = null)
        where T : class
    {
        RegistrationBuilder? registration = null;
        registration = Add(new RegistrationBuilder(typeof(T), RegistrationKind.NewComponent, lifetime)
        {
            Factory = resolver =>
            {
                var go = resolver.Instantiate(template, parent);
                Place(go, registration!);
                // Inactive children are searched as well, so a template whose component sits on a
                // switched-off object still resolves.
                return go.GetComponentInChildren<T>(includeInactive: true)
                    ?? throw new ResolutionException($"Template '{template.Name}' has no {typeof(T).Name}.");
            },
        });
        return registration;
    }

    public void RegisterBuildCallback(Action<IObjectResolver> callback) => BuildCallbacks.Add(callback);

    private static void Place(GameObject go, RegistrationBuilder registration)
    {
        // Read when the object is created, not when it is registered, which is why both factories
        // pass the builder along instead of a copied flag.
        if (registration.KeepsAcrossScenes)
        {
            GameHost.Current.Scenes.MarkPersistent(go);
        }
    }

    private RegistrationBuilder Add(RegistrationBuilder registration)
    {
        Registrations.Add(registration);
        return registration;
    }
}
