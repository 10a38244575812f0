using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>A stunt car's scope: the engine sound, then the stunt car controller.</summary>
public class StuntCarScopeProvider : BaseCarScopeProvider
{
    public override void RegisterServices(IScopeBuilder builder)
    {
        base.RegisterServices(builder);
        builder.RegisterWithDispose<StuntPCarController>(Lifetime.Singleton).As<BaseUserCarController>().As<BaseCarController>();
    }
}
