using Quorvex.Engine;

namespace Quorvex.CUSTOM.Thalrune;

public class THGameFlowManager : BaseGameFlowManager
{
    public const string BlackjackSceneName = "BlackjackScene";

    public override async Task OnStart()
    {
        await base.OnStart();
        await GameHost.Current.Scenes.LoadAsync(BlackjackSceneName, LoadSceneMode.Single);
    }
}
