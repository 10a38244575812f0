using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>The garage test scene's own scope: the message broker, the garage camera and the scene's components.</summary>
public class SceneScope : LifetimeScopeComponent
{
    protected override void Configure(IScopeBuilder builder)
    {
        builder.RegisterMessageBroker();
        builder.Register<CameraGarX>(Lifetime.Scoped).As<BaseCameraGarX>();
        builder.RegisterComponentInHierarchy<SceneContainer>().As<GarageContainer>();
        builder.RegisterComponentInHierarchy<TestX>();
        builder.RegisterComponentInHierarchy<GarageShowroom>();
        // The components get their camera as the scope is built, not on a first lookup.
        builder.RegisterBuildCallback(static resolver =>
        {
            resolver.Resolve<TestX>();
            resolver.Resolve<GarageShowroom>();
        });
    }
}
