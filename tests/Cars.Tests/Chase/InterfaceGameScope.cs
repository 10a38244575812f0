using Quorvex.Engine.Injection;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>A game scope whose flow opens the city and the chase scene over it, as the chase shell does.</summary>
public sealed class InterfaceGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<InterfaceGameFlow>(builder);
    }
}
