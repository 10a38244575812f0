/*
 * Wraps an Autofac lifetime scope so that injection, start order and disposal follow the engine's
 * rules. Create lets configure fill a ScopeBuilder, Build turns the registrations into a
 * container, nested in the parent's if there is one, and Start injects components, runs callbacks
 * and creates the entry points. Autofac owns none of the objects; disposable ones made by
 * constructor or factory reach the owned list through the activation hook. A scope that fails
 * while starting disposes itself before the exception goes on.
 */
using Autofac;
using Autofac.Builder;
using Autofac.Core;
using Quorvex.Engine.Logging;
using AutofacRegistrations = Autofac.Builder.RegistrationBuilder;

namespace Quorvex.Engine.Injection;

/// <summary>
/// A dependency scope: its own registrations over its parent's. Building it injects its components, runs
/// its build callbacks and its initialisers; its starters and asynchronous starters follow at the frame
/// loop's next step. Disposing it disposes its children, cancels its token, then disposes what it owns,
/// last made first.
/// </summary>
public sealed class Scope : IObjectResolver, IDisposable
{
    private static long scopesMade;
    /// <summary>
    /// Part of each entry-point key, so a child's entry cannot be confused with one registered at
    /// the same index in a parent.
    /// </summary>
    private readonly long serial = ++scopesMade;
    private readonly List<Scope> children = [];
    private readonly List<IDisposable> owned = [];
    private readonly CancellationTokenSource tokenSource = new();
    private readonly ScopeRegistry? registry;
    /// <summary>
    /// Assigned in Build, after configure has run, so the scope cannot resolve anything during its
    /// own configuration.
    /// </summary>
    private ILifetimeScope container = null!;
    private bool disposed;

    private Scope(Scope? parent, GameObject? owner, string name)
    {
        Parent = parent;
        Owner = owner;
        Name = name;
        // Only root scopes register with the host; a child is reached, and disposed, through its
        // parent's children list.
        if (parent is null && GameHost.IsRunning)
        {
            registry = GameHost.Current.GetOrAddService(static () => new ScopeRegistry());
        }
    }

    public Scope? Parent { get; }

    public string Name { get; }

    /// <summary>Cancelled when the scope is disposed; asynchronous starters get it.</summary>
    public CancellationToken Token => tokenSource.Token;

    public bool IsDisposed => disposed;

    /// <summary>The scene object whose component built the scope, if any; its scene is searched for hierarchy components.</summary>
    internal GameObject? Owner { get; }

    public static Scope CreateRoot(Action<IScopeBuilder> configure, string name = "Root") => Create(null, configure, null, name);

    public Scope CreateChild(Action<IScopeBuilder> configure, string name = "Child") => Create(this, configure, null, name);

    internal static Scope Create(Scope? parent, Action<IScopeBuilder> configure, GameObject? owner, string name)
    {
        // A disposed parent has already gone through its children and would not dispose a new one.
        if (parent is { disposed: true })
        {
            throw new ObjectDisposedException(parent.Name, "Cannot make a child of a disposed scope.");
        }
        var scope = new Scope(parent, owner, name);
        var builder = new ScopeBuilder(scope);
        configure(builder);
        scope.Build(builder);
        return scope;
    }

    public object Resolve(Type type)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return Guarded(type, () => container.Resolve(type));
    }

    public object ResolveKeyed(Type type, object key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        return Guarded(type, () => container.ResolveKeyed(key, type));
    }

    public bool TryResolve(Type type, out object? instance)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // An unregistered type gives false, but a registered one whose dependencies cannot be made
        // still throws a ResolutionException.
        instance = Guarded(type, () => container.TryResolve(type, out var found) ? found : null);
        return instance is not null;
    }

    public bool TryResolveKeyed(Type type, object key, out object? instance)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        instance = Guarded(type, () => container.TryResolveKeyed(key, type, out var found) ? found : null);
        return instance is not null;
    }

    public void Inject(object instance)
    {
        // Uses the runtime type, so members marked in a derived class are filled even when the
        // caller holds a base reference.
        var plan = InjectionPlan.For(instance.GetType());
        if (!plan.IsEmpty)
        {
            plan.Apply(instance, Resolve);
        }
    }

    public void InjectGameObject(GameObject root)
    {
        var components = new List<Component>();
        root.CollectInChildren(components, includeInactive: true);
        foreach (var component in components)
        {
            Inject(component);
        }
    }

    public GameObject Instantiate(Template template, Transform? parent = null) =>
        GameHost.Current.Scenes.Build(() =>
        {
            // Instantiating and injecting share one Build call because components must be injected
            // before they wake.
            var go = template.Instantiate(parent);
            InjectGameObject(go);
            return go;
        });

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        // Set first, so that a second Dispose coming from a child, a token callback or an owned
        // object returns at once.
        disposed = true;
        // Each child removes itself from this list while it is disposed; going backwards keeps the
        // remaining indices valid.
        for (var i = children.Count - 1; i >= 0; i--)
        {
            children[i].Dispose();
        }
        Parent?.children.Remove(this);
        registry?.Remove(this);
        try
        {
            // Cancelling runs the token's callbacks while the owned objects are still usable.
            // Their exceptions are logged so that the rest of the disposal goes on.
            tokenSource.Cancel();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Cancelling scope '{Name}'");
        }
        tokenSource.Dispose();
        // A dependency enters the list before the object it was made for. If B needs A, the list
        // is A, B, and B is disposed while A still works.
        for (var i = owned.Count - 1; i >= 0; i--)
        {
            try
            {
                owned[i].Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Disposing {owned[i].GetType().Name} of scope '{Name}'");
            }
        }
        owned.Clear();
        container?.Dispose();
    }

    public override string ToString() => Name;

    internal T? FindInHierarchy<T>() where T : class
    {
        if (Owner is null)
        {
            return GameHost.Current.Scenes.FindFirst<T>(includeInactive: true);
        }
        // Looks only in the owner's scene, so a matching component in another loaded scene is not
        // taken. Without an owner the search goes through the host's scenes.
        foreach (var root in Owner.Scene.Roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void Build(ScopeBuilder builder)
    {
        var registrations = builder.Registrations;
        void Register(ContainerBuilder autofac)
        {
            // Registered anew in each scope, so that code asking for IObjectResolver gets the
            // scope it is made in. Without ExternallyOwned, disposing the container would dispose
            // this scope too.
            autofac.RegisterInstance<IObjectResolver>(this).ExternallyOwned();
            for (var i = 0; i < registrations.Count; i++)
            {
                // The index becomes part of the entry-point key that Start looks up, so both must
                // walk the same list in the same order.
                Add(autofac, registrations[i], i);
            }
        }
        try
        {
            container = Parent is null ? BuildRoot(Register) : Parent.container.BeginLifetimeScope(Register);
        }
        catch (DependencyResolutionException e)
        {
            throw new ResolutionException($"Scope '{Name}' cannot be built: {e.Message}", e);
        }
        // Linked only once the container exists, so a scope that could not be built leaves nothing
        // behind in its parent.
        Parent?.children.Add(this);
        registry?.Add(this);
        try
        {
            Start(builder);
        }
        catch
        {
            // Reached when injection, a build callback or the creation of an entry point throws.
            // Errors inside Initialize do not come here, because Call logs them.
            Dispose();
            throw;
        }
    }

    private static IContainer BuildRoot(Action<ContainerBuilder> register)
    {
        var autofac = new ContainerBuilder();
        register(autofac);
        return autofac.Build();
    }

    private void Start(ScopeBuilder builder)
    {
        var registrations = builder.Registrations;
        foreach (var registration in registrations)
        {
            if (registration.Kind == RegistrationKind.Component)
            {
                Inject(registration.Instance!);
            }
            else if (registration.Kind == RegistrationKind.Instance && registration.Exposes(typeof(IDisposable)))
            {
                // Given instances have no activation hook, so this is where the scope takes
                // ownership of them.
                owned.Add((IDisposable)registration.Instance!);
            }
        }
        foreach (var callback in builder.BuildCallbacks)
        {
            callback(this);
        }
        var starters = new List<IStartable>();
        var asyncStarters = new List<IAsyncStartable>();
        for (var i = 0; i < registrations.Count; i++)
        {
            var registration = registrations[i];
            if (!registration.IsEntryPoint)
            {
                continue;
            }
            // Looked up by its own key because several registrations may expose IStartable and
            // some have a user key. With serial 7 and index 2 the key is (7, 2). This also creates
            // entries that nothing else asks for.
            var entry = Guarded(registration.ImplementationType, () => container.ResolveKeyed<object>(new EntryPointKey(serial, i)));
            if (registration.Exposes(typeof(IInitializable)))
            {
                // Runs before the next entry is resolved, so a later entry's constructor can rely
                // on earlier initialisers unless something needed that entry sooner.
                Call(entry, static e => ((IInitializable)e).Initialize(), "Initialize");
            }
            if (registration.Exposes(typeof(IStartable)))
            {
                starters.Add((IStartable)entry);
            }
            if (registration.Exposes(typeof(IAsyncStartable)))
            {
                asyncStarters.Add((IAsyncStartable)entry);
            }
        }
        if (starters.Count == 0 && asyncStarters.Count == 0)
        {
            return;
        }
        // Without a running host there is no frame loop to post to, so the starters run before
        // Create returns.
        if (GameHost.IsRunning)
        {
            GameHost.Current.Context.Post(_ => RunStarters(starters, asyncStarters), null);
        }
        else
        {
            RunStarters(starters, asyncStarters);
        }
    }

    private void RunStarters(List<IStartable> starters, List<IAsyncStartable> asyncStarters)
    {
        // The scope may have been disposed between the post and this call.
        if (disposed)
        {
            return;
        }
        foreach (var starter in starters)
        {
            Call(starter, static s => ((IStartable)s).Start(), "Start");
        }
        // Taken once before the loop: if one of these starters disposes the scope, the later ones
        // get a cancelled token, whereas reading Token again would throw.
        var token = Token;
        foreach (var starter in asyncStarters)
        {
            Call(starter, s => ((IAsyncStartable)s).StartAsync(token).Forget($"{s.GetType().Name}.StartAsync"), "StartAsync");
        }
    }

    /// <summary>
    /// One failing entry point is logged and the others still run. It sees only what is thrown
    /// directly; faults of a StartAsync task go to Forget.
    /// </summary>
    private void Call(object entry, Action<object> call, string what)
    {
        try
        {
            call(entry);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{entry.GetType().Name}.{what} in scope '{Name}'");
        }
    }

    private void Add(ContainerBuilder autofac, RegistrationBuilder registration, int index)
    {
        var type = registration.ImplementationType;
        switch (registration.Kind)
        {
            case RegistrationKind.Type when type.IsGenericTypeDefinition:
                Configure(autofac.RegisterGeneric(type), registration, index);
                break;
            case RegistrationKind.Type:
                var reflected = autofac.RegisterType(type);
                if (InjectionPlan.MarkedConstructor(type) is { } constructor)
                {
                    // The parameter types identify the marked constructor to Autofac. With no
                    // mark, Autofac picks one by what it can resolve.
                    reflected.UsingConstructor(Array.ConvertAll(constructor.GetParameters(), static p => p.ParameterType));
                }
                Configure(reflected, registration, index);
                break;
            default:
                // Factories, given instances and components all become delegates. A factory
                // receives the resolver of the scope its object is made in.
                var made = registration.Factory is { } factory
                    ? AutofacRegistrations.ForDelegate(type, (context, _) => factory(context.Resolve<IObjectResolver>()))
                    : AutofacRegistrations.ForDelegate(type, (_, _) => registration.Instance!);
                Configure(made, registration, index);
                // ForDelegate gives a builder not attached to the container, so it has to be added
                // by hand, and only after Configure has finished with it.
                autofac.RegisterComponent(AutofacRegistrations.CreateRegistration(made));
                break;
        }
    }

    private void Configure<TLimit, TData, TStyle>(IRegistrationBuilder<TLimit, TData, TStyle> made, RegistrationBuilder registration, int index)
    {
        foreach (var service in registration.ServiceTypes)
        {
            // A keyed registration gets no plain service, so Resolve without the key does not find
            // it.
            if (registration.Key is { } key)
            {
                made.Keyed(key, service);
            }
            else
            {
                made.As(service);
            }
        }
        if (registration.IsEntryPoint)
        {
            // Registered under object because Start resolves entries of differing types with
            // ResolveKeyed<object>.
            made.Keyed(new EntryPointKey(serial, index), typeof(object));
        }
        // These objects already exist, so they count as singletons whatever lifetime was recorded.
        var lifetime = registration.Kind is RegistrationKind.Instance or RegistrationKind.Component ? Lifetime.Singleton : registration.Lifetime;
        switch (lifetime)
        {
            case Lifetime.Transient:
                made.InstancePerDependency();
                break;
            case Lifetime.Singleton:
                made.SingleInstance();
                break;
            case Lifetime.Scoped:
                made.InstancePerLifetimeScope();
                break;
        }
        // Keeps Autofac from disposing objects that the owned list handles, or components that
        // belong to their scene.
        made.ExternallyOwned();
        if (registration.Kind is RegistrationKind.Type or RegistrationKind.Factory)
        {
            var injects = registration.Kind == RegistrationKind.Type;
            made.OnActivated(e => Activated(e.Instance!, e.Context, injects));
        }
    }

    private static void Activated(object instance, IComponentContext context, bool inject)
    {
        // Gives the scope the object lives in: a singleton first resolved from a child belongs to
        // the scope that registered it and outlives that child.
        var resolver = (Scope)context.Resolve<IObjectResolver>();
        if (inject)
        {
            var plan = InjectionPlan.For(instance.GetType());
            if (!plan.IsEmpty)
            {
                plan.Apply(instance, context.Resolve);
            }
        }
        if (instance is IDisposable disposable)
        {
            // Comes after injection, so injected dependencies are already listed and are disposed
            // later. Transient disposables are kept as well, until the scope closes.
            resolver.Own(disposable);
        }
    }

    private void Own(IDisposable disposable)
    {
        // The owned list is not walked again after disposal, so an object completed too late is
        // disposed at once.
        if (disposed)
        {
            disposable.Dispose();
            return;
        }
        owned.Add(disposable);
    }

    private T Guarded<T>(Type type, Func<T> resolve)
    {
        try
        {
            return resolve();
        }
        catch (DependencyResolutionException e)
        {
            // Autofac nests an exception for each level of dependency; the message takes the
            // deepest one, which names the real cause, and the full chain stays as the inner
            // exception.
            throw new ResolutionException($"Scope '{Name}' cannot resolve {type.Name}: {Innermost(e).Message}", e);
        }
    }

    private static Exception Innermost(Exception e)
    {
        // An exception with no inner one is returned as it is.
        while (e.InnerException is not null)
        {
            e = e.InnerException;
        }
        return e;
    }

    // Numbers, not the scope itself: every key a child scope asks for stays in its parents' registries for good, and
    // a key holding the scope would keep each closed scene's scope, and all it made, alive.
    private sealed record EntryPointKey(long Scope, int Index);
}
