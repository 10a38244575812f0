using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Ostrafel;

/// <summary>The stunt game's root scope: the framework's services and the stunt shell's flow manager.</summary>
public class OZGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<OZGameFlowManager>(builder);
    }
}
