using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt scene's scope: the race scene's, then the hints, flow, ads, users and their interfaces; no computer cars.</summary>
public class StuntSceneScope : RaceSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterEntryPoint<StuntTutorialQ>().AsSelf();
        builder.RegisterEntryPoint<StuntSceneFlowManager>().AsSelf();
        builder.RegisterEntryPoint<StuntADSceneService>().AsSelf();
        builder.Register<StuntUserUIService>(Lifetime.Transient).AsImplementedInterfaces().AsSelf();
        builder.Register<StuntPlayerController>(Lifetime.Transient).As<RaceUserController>();
        builder.RegisterWithDispose<StuntSceneUIService>(Lifetime.Singleton);
        builder.Register<StuntCarScopeProvider>(Lifetime.Singleton).As<BaseCarScopeProvider>().AsSelf();
    }
}
