using Quorvex.Engine;

namespace Quorvex.CUSTOM.GameTemplate;

/// <summary>Starts the template game on a host: the built-in resources, the scene table, then the start scene.</summary>
public static class TemplateGame
{
    public static Task<Scene> Boot(GameHost host, GameAssetContainer? gameAssets = null, Action<BaseSettings>? tune = null)
    {
        RegisterContent(host, gameAssets ?? TemplateGameContent.AssetContainer(), tune);
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }

    public static void RegisterContent(GameHost host, GameAssetContainer gameAssets, Action<BaseSettings>? tune = null)
    {
        FrameworkContent.RegisterResources(tune);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<TemplateGameScope>(gameAssets))
            .Add(TemplateSceneBuilder.Name, TemplateSceneBuilder.Build);
    }
}
