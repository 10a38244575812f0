using Quorvex.CUSTOM.Chase;
using Quorvex.CUSTOM.Skelvado;
using Quorvex.Engine;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>Starts the chase: the framework with the race content and controls, the chase shell, the city and the chase scene.</summary>
public static class ChaseGame
{
    /// <summary>The chase record of the running host: one asset for every opening of the scene, as a settings asset is.</summary>
    public static ChaseCrossSceneData CrossSceneData => GameHost.Current.GetOrAddService(static () => new ChaseCrossSceneData { Name = "ChaseCrossSceneData" });

    public static GameAssetContainer Assets() => new()
    {
        Name = "ChaseGameAssetContainer",
        inputActionAsset = RaceInputActionsContent.Load(),
        settings = new GameSettingsData
        {
            Name = "ChaseGameSettings",
            appName = "Police Chase",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
        references = [new AssetReference(SKVGameFlowManager.MenuKey, ChaseMenu.Menu)],
    };

    /// <summary>Puts the city and the chase scene in the host's table, each once.</summary>
    public static void RegisterScenes(GameHost host)
    {
        RaceContent.Install(host);
        if (host.Scenes.Table.Find(ChaseScene.Name) is null)
        {
            host.Scenes.Table.Add(ChaseScene.Name, ChaseScene.Build);
        }
        BigCityScene.Register(host.Scenes.Table);
    }

    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null) => Boot<SKVGameScope>(host, tune);

    /// <summary>Starts the game under a game scope of the chase shell's kind.</summary>
    public static Task<Scene> Boot<TScope>(GameHost host, Action<BaseSettings>? tune = null) where TScope : SKVGameScope, new()
    {
        FrameworkContent.RegisterResources(tune);
        RegisterScenes(host);
        if (host.Scenes.Table.Find(BootstrapScene.Name) is null)
        {
            host.Scenes.Table.Add(BootstrapScene.Name, BootstrapScene.Builder<TScope>(Assets()));
        }
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
