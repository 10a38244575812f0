using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Vantorel;

/// <summary>The octopus game's root scope: the framework's services and the octopus game's flow.</summary>
public class VNGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<VNGameFlowManager>(builder);
    }
}
