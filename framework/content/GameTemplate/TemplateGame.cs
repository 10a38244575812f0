using Quorvex.Engine;

namespace Quorvex.CUSTOM.GameTemplate;

/// <summary>Starts the template game on a host: the built-in resources, the scene table, then the start scene.</summary>
public static class TemplateGame
{
    public static Task<Scene> Boot(GameHost host, GameAssetContainer? gameAssets = null, Action<BaseSettings>? tune = null)
    {
        FrameworkContent.RegisterResources(tune);
        var assets = gameAssets ?? TemplateGameContent.AssetContainer();
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<TemplateGameScope>(assets))
            .Add(TemplateSceneBuilder.Name, TemplateSceneBuilder.Build);
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
