/*
 * Checks scopes that work with game objects: components made from a template, found in a scene or
 * put on a new object, and scopes that live on a component themselves. Holder reports to the
 * journal when it wakes, which shows whether injection came before Awake. TestScope lets a test
 * supply its registrations through Setup, which Configure runs when the scope is built. Destroying
 * the object that carries a scope, or a parent of that object, must dispose the scope.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Tests.Injection;

public sealed class SceneScopeTests : HostTest
{
    public enum Role
    {
        UserOne,
        UserTwo,
    }

    [Fact]
    public void ATemplateTreeIsInstantiatedOnceOnFirstResolveAndInjectedBeforeItWakes()
    {
        var journal = new Journal();
        var built = 0;
        var template = new Template("PlayerContainer", root =>
        {
            built++;
            root.AddComponent<Holder>();
            new GameObject("Child", root.Transform).AddComponent<Holder>();
        });
        using var scope = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            b.RegisterFromTemplate<Holder>(template).Keyed(Role.UserOne);
        });
        // Registering the template must not build it; the counter rises only on the resolve below.
        Assert.Equal(0, built);

        var holder = scope.ResolveKeyed<Holder>(Role.UserOne);

        Assert.Same(holder, scope.ResolveKeyed<Holder>(Role.UserOne));
        Assert.Equal(1, built);
        // One line for each Holder in the tree, the root's and the child's, so injection reached
        // the whole tree and not only the component that was asked for.
        Assert.Equal(["awake injected:True", "awake injected:True"], journal.Lines);
        Assert.All(holder.GetComponentsInChildren<Holder>(includeInactive: true), h => Assert.Same(journal, h.Journal));
    }

    [Fact]
    public void ASceneScopeRegistersHierarchyComponentsInjectsThemAndIsDisposedWithItsScene()
    {
        var journal = new Journal();
        Holder? holder = null;
        var scene = Host.Scenes.CreateScene("Level", _ =>
        {
            // Made before the scope object, so the Holder is already in the hierarchy when the
            // scope looks for it, and then switched off, so the lookup has to include inactive
            // objects.
            var inactive = new GameObject("Panel");
            holder = inactive.AddComponent<Holder>();
            inactive.SetActive(false);
            // Setup has to be assigned in this callback, while the component is being added; if
            // Configure ran with Setup still null, nothing would be registered.
            new GameObject("Scope").AddComponent<TestScope>(s => s.Setup = b =>
            {
                b.RegisterInstance(journal);
                b.RegisterComponentInHierarchy<Holder>();
                b.Register<Disposable>(Lifetime.Singleton).AsSelf().As<IDisposable>();
            });
        });
        var scope = ScopeLocator.Root!;

        Assert.Same(holder, scope.Resolve<Holder>());
        Assert.Same(journal, holder!.Journal);
        // Creates the instance, so that the scope has something to dispose and the journal gets
        // its line.
        scope.Resolve<Disposable>();

        foreach (var root in scene.GetRootGameObjects())
        {
            root.Destroy();
        }
        Assert.True(scope.IsDisposed);
        Assert.Null(ScopeLocator.Root);
        // The Holder left no awake line: unlike a component the scope creates, it was already
        // there before the scope could inject it.
        Assert.Equal(["disposed"], journal.Lines);
    }

    [Fact]
    public void AChildScopeOnACarIsDisposedWithTheCarAndComponentsOnNewObjectsWakeInjected()
    {
        var journal = new Journal();
        var parent = new GameObject("SceneScope").AddComponent<TestScope>(s => s.Setup = b => b.RegisterInstance(journal));
        var car = new GameObject("Car");

        // The new scope object sits below the car, not below the parent scope, yet its container's
        // parent is still the parent scope's container. Position decides how long it lives, the
        // scope it was created from decides what it can resolve.
        var child = parent.CreateChild(b => b.RegisterComponentOnNewGameObject<Holder>(), "Car LifetimeScope", car.Transform);
        var holder = child.Container!.Resolve<Holder>();

        Assert.Equal(["awake injected:True"], journal.Lines);
        Assert.Same(parent.Container, child.Container!.Parent);
        car.Destroy();
        Assert.True(child.Container.IsDisposed);
        Assert.False(parent.Container!.IsDisposed);
        // The component's object was not placed under the car, and disposing the scope does not
        // destroy it.
        Assert.True(holder.IsAlive);
    }

    public sealed class TestScope : LifetimeScopeComponent
    {
        public Action<IScopeBuilder>? Setup { get; set; }

        protected override void Configure(IScopeBuilder builder) => Setup?.Invoke(builder);
    }

    public sealed class Holder : Component
    {
        [Inject]
        public Journal? Journal { get; private set; }

        /// <summary>
        /// Without a Journal nothing is written at all, so a Holder that wakes before injection
        /// shows up as a missing line.
        /// </summary>
        protected internal override void Awake() => Journal?.Write($"awake injected:{Journal is not null}");
    }

    public sealed class Disposable(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("disposed");
    }
}
