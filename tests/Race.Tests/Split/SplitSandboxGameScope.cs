using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.Race.Tests.Split;

/// <summary>The split sandbox's game scope: the framework's root services and a flow that opens the sandbox scene.</summary>
public sealed class SplitSandboxGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<SplitSandboxGameFlowManager>(builder);
    }
}
