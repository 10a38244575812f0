/*
 * Configures the injection container of the split sandbox scene: the base race scene's
 * registrations come first, then the sandbox's car scopes, user and agent controllers, interface
 * services and entry points are added.
 */
using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Split;

/// <summary>The race scene's scope with the sandbox's players, interface services and flow.</summary>
public sealed class SplitSandboxSceneScope : RaceSceneScope
{
    public SplitSandboxScene.Setup setup = new();

    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        builder.RegisterInstance(setup);
        builder.RegisterInstance(new Sandbox.SandboxCarScopeProvider()).As<BaseCarScopeProvider>().AsSelf();
        // The controller's type comes from the setup, so a test can swap it by changing the setup
        // before Configure runs.
        builder.Register(setup.UserController, Lifetime.Transient).As<RaceUserController>();
        builder.Register<RaceAgentController>(Lifetime.Transient).AsSelf();
        builder.RegisterWithDispose<SplitSandboxUIService>(Lifetime.Singleton);
        builder.RegisterWithDispose<RaceUserUIService>(Lifetime.Transient);
        builder.RegisterEntryPoint<SplitSandboxFlow>().AsSelf();
        builder.RegisterEntryPoint<RaceTutorialService>().AsSelf();
        builder.RegisterEntryPoint<RaceADSceneService>().AsSelf();
    }
}
