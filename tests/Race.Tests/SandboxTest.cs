using Quorvex.Engine.Injection;
using Quorvex.Race.Tests.Sandbox;
using Quorvex.RACE;

namespace Quorvex.Race.Tests;

/// <summary>A test on the booted race sandbox: the framework's root scope, the race package and the sandbox scene with its cars built.</summary>
public abstract class SandboxTest : RaceTest
{
    protected SandboxFlow Flow { get; private set; } = null!;

    protected IObjectResolver SceneScope { get; private set; } = null!;

    /// <summary>Boots and steps until every car of the setup is built, placed and started.</summary>
    protected void Boot(Action<RaceSandboxScene.Setup>? setup = null)
    {
        SandboxGame.Boot(Host, setup);
        Assert.True(Host.RunUntil(() => Quorvex.Engine.GameObject.FindFirstOfType<SandboxSceneScope>()?.Container is { } s
            && s.TryResolve<SandboxFlow>(out var flow) && flow.IsReady, 1200, Frame), string.Join("\n", Logs.Errors));
        var scope = Quorvex.Engine.GameObject.FindFirstOfType<SandboxSceneScope>()!.Container!;
        SceneScope = scope;
        Flow = scope.Resolve<SandboxFlow>();
    }

    protected static RaceSandboxScene.Setup Only(RaceSandboxScene.Setup setup, params PlayerRole[] roles)
    {
        setup.Cars.RemoveAll(c => Array.IndexOf(roles, c.Role) < 0);
        return setup;
    }
}
