using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.RACE;

/// <summary>Gives a car its own scope "Car LifetimeScope" under the race scene's scope, parented under the car so it ends with it.</summary>
public class BaseCarScopeProvider
{
    public const string ScopeName = "Car LifetimeScope";

    public RaceSceneScope? sceneScope;

    public LifetimeScopeComponent Provide(CarObjectContainer carContainer)
    {
        sceneScope ??= GameObject.FindFirstOfType<RaceSceneScope>(true)
            ?? throw new InvalidOperationException("No race scene scope is in the scene.");
        var child = sceneScope.CreateChild(RegisterServices, ScopeName, carContainer.Transform);
        carContainer.lifetimeScope = child;
        return child;
    }

    public virtual void RegisterServices(IScopeBuilder builder) => builder.Register<CarEngineSoundQ>(Lifetime.Singleton).AsSelf();
}
