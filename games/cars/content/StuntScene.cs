using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>The scene "StuntScene": the arena, its object container with spawn points, hints and scene camera, and the stunt scope.</summary>
public static class StuntScene
{
    public const string Name = StuntSceneUIService.SceneName;

    public static void Build(Scene scene)
    {
        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        StuntArena.Build(objects);
        StuntInterface.Hints(objects);
        new GameObject("SceneScope").AddComponent<StuntSceneScope>(scope => scope.sceneAssetContainer = new RaceSceneAssetContainer
        {
            Name = "StuntSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = StuntGame.CrossSceneData,
            pContainerGroups = StuntInterface.PlayerContainers(),
            sceneCanvasGroups = StuntInterface.SceneCanvases(),
        });
    }
}
