using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>The race scene's scope with the chase tutorial and the scene interface it points at, the chase car scope provider and the car flow as its entry point.</summary>
public sealed class ChaseCarSceneScope : RaceSceneScope
{
    public ChaseCarScene.Setup setup = new();

    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterInstance(setup);
        builder.RegisterWithDispose<ChaseTutorialService>(Lifetime.Singleton);
        builder.RegisterWithDispose<ChaseSceneUIService>(Lifetime.Singleton);
        builder.Register<ChaseCarScopeProvider>(Lifetime.Singleton).As<BaseCarScopeProvider>().AsSelf();
        builder.RegisterEntryPoint<ChaseCarFlow>().AsSelf();
    }
}
