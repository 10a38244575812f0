using Quorvex.Engine;

namespace Quorvex.Race.Tests.Split;

/// <summary>Opens the split sandbox once the bundle package is open.</summary>
public sealed class SplitSandboxGameFlowManager : BaseGameFlowManager
{
    public override async Task OnStart()
    {
        await base.OnStart();
        if (!token.IsCancellationRequested)
        {
            await GameHost.Current.Scenes.LoadAsync(SplitSandboxScene.Name, LoadSceneMode.Single);
        }
    }
}
