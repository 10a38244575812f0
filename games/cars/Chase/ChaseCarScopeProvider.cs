using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Chase;

/// <summary>A chase car's scope: the engine sound, the car's chase rules and both chase car controllers.</summary>
public class ChaseCarScopeProvider : BaseCarScopeProvider
{
    public override void RegisterServices(IScopeBuilder builder)
    {
        base.RegisterServices(builder);
        builder.RegisterWithDispose<ChaseCarControlService>(Lifetime.Singleton);
        builder.RegisterWithDispose<ChaseUserCarController>(Lifetime.Singleton).As<BaseUserCarController>();
        builder.RegisterWithDispose<ChaseAgentCarController>(Lifetime.Singleton).As<BaseAgentCarController>();
    }
}
