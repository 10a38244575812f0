using Quorvex.Engine.Injection;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>The framework's root services and a flow that opens the chase car scene.</summary>
public sealed class ChaseCarGameScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<ChaseCarGameFlow>(builder);
    }
}
