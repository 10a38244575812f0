using Quorvex.CUSTOM.GameTemplate;
using Quorvex.CUSTOM.Vantorel;
using Quorvex.Engine;

namespace Quorvex.RACE.Content;

/// <summary>Starts the octopus game: its root scope in the start scene, then the octopus scene.</summary>
public static class OctopusGame
{
    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null)
    {
        var assets = TemplateGameContent.AssetContainer();
        assets.Name = "VNGameAssetContainer";
        FrameworkContent.RegisterResources(tune);
        RaceContent.Install(host);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<VNGameScope>(assets))
            .Add(AbyssorSceneContent.Name, AbyssorSceneContent.Build);
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
