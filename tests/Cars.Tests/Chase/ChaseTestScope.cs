using Quorvex.CUSTOM.Chase;
using Quorvex.Engine.Injection;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>A game scope standing in for the chase shell: the framework's services, the counting ads and a flow that opens the chase scenes.</summary>
public sealed class ChaseTestScope : BaseGameScope
{
    protected override void Configure(IScopeBuilder builder)
    {
        base.Configure(builder);
        RegisterFlowManager<Flow>(builder);
        builder.RegisterEntryPoint<RecordingAds>().As<BaseADController>().AsSelf();
    }

    /// <summary>Opens the city and the chase scene over it once the framework has started.</summary>
    public sealed class Flow : BaseGameFlowManager
    {
        public override async Task OnStart()
        {
            await base.OnStart();
            if (token.IsCancellationRequested)
            {
                return;
            }
            await ChaseScenes.OpenAsync();
        }
    }
}
