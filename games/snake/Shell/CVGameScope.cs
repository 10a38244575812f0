using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Corvalin;

/// <summary>The snake shell's root scope: the framework's services and the shell's flow manager.</summary>
public class CVGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<CVGameFlowManager>(builder);
    }
}
