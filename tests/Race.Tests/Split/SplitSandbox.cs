/*
 * Prepares a host for the split-screen sandbox: resources and race content first, then the scene
 * table, then the bootstrap load. SplitSandboxGameFlowManager opens the sandbox scene afterwards.
 */
using Quorvex.Engine;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Split;

/// <summary>Boots the framework with the race content, the race controls as the game's input asset and the split-screen sandbox.</summary>
public static class SplitSandbox
{
    public static GameAssetContainer Assets() => new()
    {
        Name = "SplitSandboxGameAssetContainer",
        inputActionAsset = RaceInputActionsContent.Load(),
        settings = new GameSettingsData
        {
            Name = "SplitSandboxGameSettings",
            appName = "Split Sandbox",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
    };

    /// <summary>
    /// The tune callback is kept in the table entry and runs when the sandbox scene is built,
    /// whereas settings is passed on at once. The task returned covers only the bootstrap scene.
    /// </summary>
    public static Task<Scene> Boot(GameHost host, Action<SplitSandboxScene.Setup>? tune = null, Action<BaseSettings>? settings = null)
    {
        FrameworkContent.RegisterResources(settings);
        RaceContent.Install(host);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<SplitSandboxGameScope>(Assets()))
            .Add(SplitSandboxScene.Name, scene => SplitSandboxScene.Build(scene, tune));
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
