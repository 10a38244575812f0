using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.GameTemplate;

public class TemplateGameFlowManager : BaseGameFlowManager
{
    public const string TemplateSceneName = "TemplateScene";

    /// <summary>The loading panel covers the waits for the package and the texts, so the window is not left black meanwhile.</summary>
    public override async Task OnStart()
    {
        var loading = scopeContainer.TryResolve<KestraVisualService>(out var visual) ? visual : null;
        loading?.OpenPanel(fadeIn: false);
        try
        {
            await base.OnStart();
        }
        finally
        {
            // Gone at once: the scene's popups take clicks from its first frame.
            loading?.ClosePanel(fadeOut: false);
        }
        await GameHost.Current.Scenes.LoadAsync(TemplateSceneName, LoadSceneMode.Single);
    }
}
