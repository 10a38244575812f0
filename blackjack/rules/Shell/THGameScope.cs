using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Thalrune;

/// <summary>The card battler's root scope: the framework's services and the card battler's flow manager.</summary>
public class THGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<THGameFlowManager>(builder);
    }
}
