using Quorvex.Engine.Injection;
using Quorvex.RACE;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>The sandbox's car scopes: the engine sound and the race layer's own user and agent controllers.</summary>
public sealed class SandboxCarScopeProvider : BaseCarScopeProvider
{
    public override void RegisterServices(IScopeBuilder builder)
    {
        base.RegisterServices(builder);
        builder.Register<BaseUserCarController>(Lifetime.Singleton).AsSelf().As<IDisposable>();
        builder.Register<BaseAgentCarController>(Lifetime.Singleton).AsSelf().As<IDisposable>();
    }
}
