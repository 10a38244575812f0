using Quorvex.CUSTOM.GameTemplate;
using Quorvex.Engine;

namespace Quorvex.RACE.Content;

/// <summary>Starts the template game with its scene on the race scene's scope and the race controls as its input asset.</summary>
public static class RaceTemplateGame
{
    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null)
    {
        var assets = TemplateGameContent.AssetContainer();
        assets.inputActionAsset = RaceInputActionsContent.Load();
        FrameworkContent.RegisterResources(tune);
        RaceContent.Install(host);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<TemplateGameScope>(assets))
            .Add(RaceTemplateScene.Name, RaceTemplateScene.Build);
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
