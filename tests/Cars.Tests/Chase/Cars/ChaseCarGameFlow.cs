using Quorvex.Engine;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>Opens the chase car scene once the bundle package is open.</summary>
public sealed class ChaseCarGameFlow : BaseGameFlowManager
{
    public override async Task OnStart()
    {
        await base.OnStart();
        if (!token.IsCancellationRequested)
        {
            await GameHost.Current.Scenes.LoadAsync(ChaseCarScene.Name, LoadSceneMode.Single);
        }
    }
}
