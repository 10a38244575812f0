/*
 * Checks the registration helpers for scopes: disposal with the owning scope, one instance behind
 * several interfaces, and keyed components made from a template. Each test builds its own small
 * root scope and resolves from it, apart from the game's root.
 */
using Quorvex.Engine;
using Quorvex.RACE;

namespace Quorvex.Framework.Tests.Helpers;

public sealed class ScopeExtensionsTests : HostTest
{
    private interface IGreeter;

    private sealed class Service : IGreeter, IDisposable
    {
        public bool disposed;

        public void Dispose() => disposed = true;
    }

    private sealed class Seat : Component;

    [Fact]
    public void A_service_registered_with_dispose_goes_with_its_scope()
    {
        var root = Scope.CreateRoot(_ => { });
        var child = root.CreateChild(b => b.RegisterWithDispose<Service>());
        // Resolved before the scope is disposed, so that there is an instance to dispose. The root
        // is still alive at the check, which ties the service to the child.
        var service = child.Resolve<Service>();

        child.Dispose();

        Assert.True(service.disposed);
        root.Dispose();
    }

    [Fact]
    public void Full_registration_answers_to_every_interface()
    {
        using var root = Scope.CreateRoot(b => b.RegisterFull<Service>());

        // The same reference must come back whichever type is asked for; a separate registration
        // per interface could give several instances.
        Assert.Same(root.Resolve<Service>(), root.Resolve<IGreeter>());
        Assert.Same(root.Resolve<Service>(), root.Resolve<IDisposable>());
    }

    [Fact]
    public void Template_components_are_made_once_per_key_on_first_resolution()
    {
        var made = 0;
        // The build callback runs once for each object made from the template, so the counter
        // shows when and how often that happens.
        var template = new Template("Seat", o =>
        {
            made++;
            o.AddComponent<Seat>();
        });
        using var root = Scope.CreateRoot(b =>
        {
            b.RegisterFromTemplate<Seat>(template, PlayerRole.UserOne);
            b.RegisterFromTemplate<Seat>(template, PlayerRole.UserTwo);
        });
        Assert.Equal(0, made);

        var one = root.ResolveKeyed<Seat>(PlayerRole.UserOne);

        Assert.Same(one, root.ResolveKeyed<Seat>(PlayerRole.UserOne));
        Assert.NotSame(one, root.ResolveKeyed<Seat>(PlayerRole.UserTwo));
        // Three resolutions made two objects, as the second request for UserOne got the existing
        // one.
        Assert.Equal(2, made);
    }
}
