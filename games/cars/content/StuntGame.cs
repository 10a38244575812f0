using Quorvex.CUSTOM.Ostrafel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>Starts the stunt game: the framework with the race content and controls, the stunt shell and its scene.</summary>
public static class StuntGame
{
    /// <summary>The stunt record of the running host: one asset for every opening of the scene, as a settings asset is.</summary>
    public static StuntCrossSceneData CrossSceneData => GameHost.Current.GetOrAddService(static () => new StuntCrossSceneData { Name = "StuntCrossSceneData" });

    public static GameAssetContainer Assets() => new()
    {
        Name = "StuntGameAssetContainer",
        inputActionAsset = RaceInputActionsContent.Load(),
        settings = new GameSettingsData
        {
            Name = "StuntGameSettings",
            appName = "Stunt Arena",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
        references = [new AssetReference(OZGameFlowManager.MenuKey, StuntInterface.Menu)],
    };

    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null) => Boot<OZGameScope>(host, tune);

    /// <summary>Starts the game under a game scope of the stunt shell's kind.</summary>
    public static Task<Scene> Boot<TScope>(GameHost host, Action<BaseSettings>? tune = null) where TScope : OZGameScope, new()
    {
        FrameworkContent.RegisterResources(tune);
        RaceContent.Install(host);
        if (host.Scenes.Table.Find(StuntScene.Name) is null)
        {
            host.Scenes.Table
                .Add(BootstrapScene.Name, BootstrapScene.Builder<TScope>(Assets()))
                .Add(StuntScene.Name, StuntScene.Build);
        }
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
