using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Abyssor;

/// <summary>The octopus scene's scope: the race scene's, the octopus controller and the scene's object container.</summary>
public class AbyssorSceneScope : RaceSceneScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterEntryPoint<OctopusController>(Lifetime.Singleton).AsSelf();
        builder.RegisterComponentInHierarchy<SceneObjectContainer>().AsSelf();
    }
}
