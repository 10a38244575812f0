namespace Quorvex.Engine.Injection;

/// <summary>
/// A scene component that builds a scope when it wakes and disposes it when destroyed. Its parent is
/// <see cref="ParentScope"/> when set, else what <see cref="FindParent"/> returns; none makes a root scope.
/// Wakes before other components so that what they find is already registered and injected.
/// </summary>
[ExecutionOrder(-10_000)]
public abstract class LifetimeScopeComponent : Component
{
    /// <summary>The built scope; none before it wakes.</summary>
    public Scope? Container { get; private set; }

    /// <summary>An explicit parent, built first when it has not woken yet.</summary>
    public LifetimeScopeComponent? ParentScope { get; set; }

    /// <summary>Builds the scope now if it has not been built; waking calls it.</summary>
    public Scope Build()
    {
        if (Container is not null)
        {
            return Container;
        }
        var parent = ParentScope?.Build() ?? FindParent();
        Container = Scope.Create(parent, Configure, GameObject, $"{GetType().Name} on '{Name}'");
        return Container;
    }

    /// <summary>A child scope on a new scene object (under <paramref name="parent"/>), destroyed with that object.</summary>
    public LifetimeScopeComponent CreateChild(Action<IScopeBuilder> configure, string name = "LifetimeScope", Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var child = go.AddComponent<ChildScopeComponent>(c =>
        {
            c.ParentScope = this;
            c.Configuration = configure;
        });
        child.Build();
        return child;
    }

    protected virtual void Configure(IScopeBuilder builder)
    {
    }

    /// <summary>The parent when none is set explicitly; a root scope by default.</summary>
    protected virtual Scope? FindParent() => null;

    protected internal override void Awake() => Build();

    protected internal override void OnDestroy() => Container?.Dispose();
}
