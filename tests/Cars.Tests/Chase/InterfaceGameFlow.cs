using Quorvex.CUSTOM.Chase;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>Opens the two chase scenes once the framework is ready.</summary>
public sealed class InterfaceGameFlow : BaseGameFlowManager
{
    public override async Task OnStart()
    {
        await base.OnStart();
        if (!token.IsCancellationRequested)
        {
            await ChaseScenes.OpenAsync();
        }
    }
}
