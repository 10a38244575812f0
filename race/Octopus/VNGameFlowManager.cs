using Quorvex.Engine;

namespace Quorvex.CUSTOM.Vantorel;

/// <summary>The octopus game's flow: after the framework's start-up it opens the octopus scene.</summary>
public class VNGameFlowManager : BaseGameFlowManager
{
    public const string SceneName = "AbyssorScene";

    public override async Task OnStart()
    {
        await base.OnStart();
        await GameHost.Current.Scenes.LoadAsync(SceneName, LoadSceneMode.Single);
    }
}
