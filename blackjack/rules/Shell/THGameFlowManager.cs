using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.Thalrune;

public class THGameFlowManager : BaseGameFlowManager
{
    public const string BlackjackSceneName = "BlackjackScene";

    public override async Task OnStart()
    {
        await base.OnStart();
        // Building the table takes one long frame: the loading panel is drawn first and covers it, and goes at once
        // after, so that the menu takes the first click.
        var loading = scopeContainer.Resolve<KestraVisualService>();
        loading.OpenPanel(fadeIn: false);
        await Delay.NextFrame(token);
        await GameHost.Current.Scenes.LoadAsync(BlackjackSceneName, LoadSceneMode.Single);
        loading.ClosePanel(fadeOut: false);
    }
}
