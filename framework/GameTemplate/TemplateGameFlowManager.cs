using Quorvex.Engine;

namespace Quorvex.CUSTOM.GameTemplate;

public class TemplateGameFlowManager : BaseGameFlowManager
{
    public const string TemplateSceneName = "TemplateScene";

    public override async Task OnStart()
    {
        await base.OnStart();
        await GameHost.Current.Scenes.LoadAsync(TemplateSceneName, LoadSceneMode.Single);
    }
}
