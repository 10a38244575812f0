using Quorvex.Engine;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>Opens the race sandbox once the bundle package is open.</summary>
public sealed class SandboxGameFlowManager : BaseGameFlowManager
{
    public override async Task OnStart()
    {
        await base.OnStart();
        if (!token.IsCancellationRequested)
        {
            await GameHost.Current.Scenes.LoadAsync(RaceSandboxScene.Name, LoadSceneMode.Single);
        }
    }
}
