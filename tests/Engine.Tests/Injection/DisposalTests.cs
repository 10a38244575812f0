/*
 * Checks what disposing a scope does: the order in which it cancels its token and disposes its
 * instances, how that spreads between parent and child, and which instances it leaves alone. A
 * test's services and token callbacks write to one shared Journal, so the order of its lines is
 * the order of teardown. The first two tests resolve their services before the dispose call, so
 * that there are instances to dispose.
 */
using Quorvex.Engine.Injection;

namespace Quorvex.Engine.Tests.Injection;

public sealed class DisposalTests : HostTest
{
    [Fact]
    public void AChildDisposesItsOwnInstancesAfterCancellingAndLeavesTheRootsAlone()
    {
        var journal = new Journal();
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            b.Register<RootService>(Lifetime.Singleton);
        });
        var child = root.CreateChild(b =>
        {
            b.Register<ChildService>(Lifetime.Singleton);
            b.Register<ChildTransient>(Lifetime.Transient);
        });
        var rootService = child.Resolve<RootService>();
        child.Resolve<ChildService>();
        child.Resolve<ChildTransient>();
        child.Token.Register(() => journal.Write("child cancelled"));

        child.Dispose();

        // Cancelling comes first, so a callback on the token still finds the services undisposed.
        // Instances then go in reverse order of resolving, ChildTransient before ChildService.
        // RootService leaves no line although it was resolved through the child, because the root
        // owns it.
        Assert.Equal(["child cancelled", "ChildTransient disposed", "ChildService disposed"], journal.Lines);
        Assert.Same(rootService, root.Resolve<RootService>());
        Assert.Throws<ObjectDisposedException>(() => child.Resolve<RootService>());
    }

    [Fact]
    public void DisposingARootDisposesItsChildrenFirst()
    {
        var journal = new Journal();
        var root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(journal);
            b.Register<RootService>(Lifetime.Singleton);
        });
        var child = root.CreateChild(b => b.Register<ChildService>(Lifetime.Singleton));
        root.Resolve<RootService>();
        child.Resolve<ChildService>();
        // Registered before the child's callback, so the child's lines coming first below cannot
        // be put down to the order of registration.
        root.Token.Register(() => journal.Write("root cancelled"));
        child.Token.Register(() => journal.Write("child cancelled"));

        root.Dispose();

        Assert.Equal(["child cancelled", "ChildService disposed", "root cancelled", "RootService disposed"], journal.Lines);
        Assert.True(child.IsDisposed);
    }

    /// <summary>
    /// RootService implements IDisposable in both cases, but the scope disposes the given instance
    /// only when AsImplementedInterfaces also registers it as IDisposable. With AsSelf alone it
    /// stays the caller's to dispose.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AGivenInstanceIsDisposedOnlyWhenRegisteredAsDisposable(bool asInterfaces, bool disposed)
    {
        var journal = new Journal();
        var instance = new RootService(journal);
        var scope = Scope.CreateRoot(b =>
        {
            var registration = b.RegisterInstance(instance).AsSelf();
            if (asInterfaces)
            {
                registration.AsImplementedInterfaces();
            }
        });
        scope.Dispose();
        Assert.Equal(disposed, journal.Lines.Count == 1);
    }

    public sealed class RootService(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("RootService disposed");
    }

    public sealed class ChildService(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("ChildService disposed");
    }

    public sealed class ChildTransient(Journal journal) : IDisposable
    {
        public void Dispose() => journal.Write("ChildTransient disposed");
    }
}
