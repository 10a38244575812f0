using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The race scene's scope with the chase's two interface services, as the chase scope registers them.</summary>
public sealed class InterfaceSceneScope : RaceSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterWithDispose<ChaseSceneUIService>(Lifetime.Singleton);
        builder.Register<ChaseUserUIService>(Lifetime.Transient).AsImplementedInterfaces().AsSelf();
    }
}
