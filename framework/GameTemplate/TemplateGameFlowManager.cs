using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex.CUSTOM.GameTemplate;

public class TemplateGameFlowManager : BaseGameFlowManager
{
    public const string TemplateSceneName = "TemplateScene";

    /// <summary>The loading panel covers the waits for the package, the texts and the scene, so the window is never left black.</summary>
    public override async Task OnStart()
    {
        var loading = scopeContainer.TryResolve<KestraVisualService>(out var visual) ? visual : null;
        loading?.OpenPanel(fadeIn: false);
        try
        {
            await base.OnStart();
            loading?.UpdatePanel(0.5f);
            await GameHost.Current.Scenes.LoadAsync(TemplateSceneName, LoadSceneMode.Single);
        }
        finally
        {
            // Gone at once: the scene's popups take clicks from its first frame.
            loading?.ClosePanel(fadeOut: false);
        }
    }
}
