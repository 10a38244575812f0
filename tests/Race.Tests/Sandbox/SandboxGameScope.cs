using Quorvex.Engine.Injection;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>The sandbox's game scope: the framework's root services and a flow that opens the race sandbox.</summary>
public sealed class SandboxGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<SandboxGameFlowManager>(builder);
    }
}
