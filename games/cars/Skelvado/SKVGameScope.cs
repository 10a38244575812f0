using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Skelvado;

/// <summary>The chase game's root scope: the framework's services and the chase shell's flow manager.</summary>
public class SKVGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<SKVGameFlowManager>(builder);
    }
}
