/*
 * Registers resources and scenes, then loads the bootstrap scene, whose ChaseCarGameFlow goes on
 * to open the chase car scene.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>Boots the framework with the race package and controls, then opens the chase car scene.</summary>
public static class ChaseCarGame
{
    public static GameAssetContainer Assets() => new()
    {
        Name = "ChaseCarGameAssetContainer",
        inputActionAsset = RaceInputActionsContent.Load(),
        settings = new GameSettingsData
        {
            Name = "ChaseCarGameSettings",
            appName = "Chase Cars",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
    };

    /// <summary>
    /// The returned task covers the bootstrap load, not finished cars; callers wait for
    /// ChaseCarFlow.IsReady. The setup callback runs later, when ChaseCarScene.Build is called, so
    /// both scenes must be in the table before loading starts.
    /// </summary>
    public static Task<Scene> Boot(GameHost host, Action<ChaseCarScene.Setup> setup)
    {
        FrameworkContent.RegisterResources();
        RaceContent.Install(host);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<ChaseCarGameScope>(Assets()))
            .Add(ChaseCarScene.Name, scene => ChaseCarScene.Build(scene, setup));
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
