using Quorvex.CUSTOM.Corvalin;
using Quorvex.Engine;

namespace Quorvex.Snake.Content;

/// <summary>Starts the snake game on a host: the built-in resources, the scene table (start scene 0, snake scene 1, voxel scene 2), then the start scene.</summary>
public static class SnakeGame
{
    public static GameAssetContainer AssetContainer() => new()
    {
        Name = "SnakeGameAssetContainer",
        settings = new GameSettingsData
        {
            Name = "SnakeGameSettings",
            appName = "Quorvex Snake",
            useKestraAssets = false,
            useLocalization = false,
        },
    };

    public static Task<Scene> Boot(GameHost host, Action<BaseSettings>? tune = null)
    {
        FrameworkContent.RegisterResources(tune);
        host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<CVGameScope>(AssetContainer()))
            .Add(SpirelSceneBuilder.Name, SpirelSceneBuilder.Build)
            .Add(VoxelSceneBuilder.Name, VoxelSceneBuilder.Build);
        return host.Scenes.LoadAsync(BootstrapScene.Name);
    }
}
