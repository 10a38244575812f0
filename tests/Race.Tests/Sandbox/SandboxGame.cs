/*
 * Prepares a host for the race sandbox by registering resources, installing the race content and
 * adding two scenes to the table. Only the bootstrap scene is loaded here; SandboxGameFlowManager
 * opens the race scene later.
 */
using Quorvex.Engine;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>Boots the framework with the race package and the sandbox scene in its scene table.</summary>
public static class SandboxGame
{
    public static GameAssetContainer Assets() => new()
    {
        Name = "SandboxGameAssetContainer",
        settings = new GameSettingsData
        {
            Name = "SandboxGameSettings",
            appName = "Race Sandbox",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
    };

    public static Task<Scene> Boot(GameHost host, Action<RaceSandboxScene.Setup>? setup = null)
    {
        FrameworkContent.RegisterResources();
        RaceContent.Install(host);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<SandboxGameScope>(Assets()))
            .Add(RaceSandboxScene.Name, scene => RaceSandboxScene.Build(scene, setup));
        // The returned task covers the bootstrap load, so its completion does not mean the cars
        // are ready.
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
