/*
 * Checks which registration a Resolve call finds and whether it returns a shared or a new
 * instance. Most tests build a root and a child and compare what the two return: a child falls
 * back on its parent, but a parent never sees its child's registrations. Assert.Same and
 * Assert.NotSame are used where the identity of the instance matters. The last test covers open
 * generics and factories in a single scope.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Tests.Injection;

public sealed class ResolutionTests : HostTest
{
    public enum Role
    {
        /// <summary>
        /// Never registered, so it serves as the key that must not be found.
        /// </summary>
        None,
        UserOne,
        UserTwo,
    }

    [Theory]
    [InlineData(Role.UserOne, "one")]
    [InlineData(Role.UserTwo, "two")]
    public void KeyedRegistrationsResolveByKeyFromTheScopeAndItsChildren(Role role, string expected)
    {
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(new Named("one")).Keyed(Role.UserOne);
            b.RegisterInstance(new Named("two")).Keyed(Role.UserTwo);
        });
        var child = root.CreateChild(_ => { });

        Assert.Equal(expected, root.ResolveKeyed<Named>(role).Name);
        // The child has no registrations of its own, so it passes the key up and gets the root's
        // instance, not a copy.
        Assert.Same(root.ResolveKeyed<Named>(role), child.ResolveKeyed<Named>(role));
        Assert.False(child.TryResolveKeyed<Named>(Role.None, out _));
        // A keyed registration does not answer a request without a key, even though two of the
        // type exist.
        Assert.Throws<ResolutionException>(() => root.Resolve<Named>());
    }

    [Fact]
    public void LifetimesGiveOneInstancePerScopeTreePerScopeOrPerResolve()
    {
        using var root = Scope.CreateRoot(b =>
        {
            b.Register<SingletonService>(Lifetime.Singleton);
            b.Register<ScopedService>(Lifetime.Scoped);
            b.Register<TransientService>(Lifetime.Transient);
        });
        var child = root.CreateChild(_ => { });

        // Singleton is shared between root and child, Scoped is stable within one scope but
        // differs between the two, and Transient differs between two calls on the same scope.
        Assert.Same(root.Resolve<SingletonService>(), child.Resolve<SingletonService>());
        Assert.Same(child.Resolve<ScopedService>(), child.Resolve<ScopedService>());
        Assert.NotSame(root.Resolve<ScopedService>(), child.Resolve<ScopedService>());
        Assert.NotSame(root.Resolve<TransientService>(), root.Resolve<TransientService>());
    }

    [Fact]
    public void AChildRegistrationShadowsItsParentsAndSeesTheParentsServices()
    {
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(new Named("root"));
            b.Register<SingletonService>(Lifetime.Singleton);
        });
        var child = root.CreateChild(b =>
        {
            b.RegisterInstance(new Named("child"));
            b.Register<NeedsBoth>(Lifetime.Singleton);
        });

        // NeedsBoth is built by the child, so its constructor gets the child's Named, which hides
        // the root's, and the root's SingletonService, which the child lacks.
        var made = child.Resolve<NeedsBoth>();
        Assert.Equal("child", made.Named.Name);
        Assert.Same(root.Resolve<SingletonService>(), made.Service);
        Assert.Equal("root", root.Resolve<Named>().Name);
        Assert.False(root.TryResolve<NeedsBoth>(out _));
    }

    [Fact]
    public void OpenGenericsAndFactoriesResolve()
    {
        using var root = Scope.CreateRoot(b =>
        {
            // Exposed only through its interfaces: asking for IBox<int> must close Box<> over int.
            b.Register(typeof(Box<>), Lifetime.Transient).AsImplementedInterfaces();
            // The factory resolves a service registered on the line after it, so it can only work
            // when it runs after the registrations are complete.
            b.Register(r => new Named("made by " + r.Resolve<SingletonService>().GetType().Name), Lifetime.Singleton);
            b.Register<SingletonService>(Lifetime.Singleton);
        });
        Assert.IsType<Box<int>>(root.Resolve<IBox<int>>());
        Assert.Equal("made by SingletonService", root.Resolve<Named>().Name);
    }

    /// <summary>
    /// A record compares by value, so Assert.Equal would accept two different objects with the same
    /// name; only Assert.Same tells them apart.
    /// </summary>
    public sealed record Named(string Name);

    public sealed class SingletonService;

    public sealed class ScopedService;

    public sealed class TransientService;

    public sealed class NeedsBoth(Named named, SingletonService service)
    {
        public Named Named { get; } = named;

        public SingletonService Service { get; } = service;
    }

    public interface IBox<T>;

    public sealed class Box<T> : IBox<T>;
}
