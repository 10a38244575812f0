using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>The race scene's scope with the sandbox's flow as its entry point.</summary>
public sealed class SandboxSceneScope : RaceSceneScope
{
    public List<SandboxCar> cars = [];

    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterInstance(cars);
        builder.RegisterEntryPoint<SandboxFlow>().AsSelf();
    }
}
