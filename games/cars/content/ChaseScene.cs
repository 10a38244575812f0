using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The scene "ChaseScene", opened over the city: the users' parking spots, the scene camera the menu is seen
/// through, and the chase scope with the six areas, the interfaces and the chase settings. It has no roads of its own.
/// </summary>
public static class ChaseScene
{
    public const string Name = ChaseScenes.ChaseScene;

    /// <summary>Where the users wait before the first round: the street north of the city's south-west crossing.</summary>
    public static readonly Vector3 Parking = BigCity.LanePoint(0, 0, System.Numerics.Vector3.UnitZ, 12f, 1) + new Vector3(0f, ChaseAreas.SpawnLift, 0f);

    public static void Build(Scene scene)
    {
        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        Spawn(objects, PlayerRole.UserSingle, Parking);
        Spawn(objects, PlayerRole.UserOne, Parking + new Vector3(-3f, 0f, 0f));
        Spawn(objects, PlayerRole.UserTwo, Parking + new Vector3(3f, 0f, 0f));
        SceneCamera(objects);
        var assets = new ChaseSceneAssetContainer
        {
            Name = "ChaseSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = ChaseGame.CrossSceneData,
            pContainerGroups = ChaseInterface.PlayerContainers(),
            sceneCanvasGroups = ChaseInterface.SceneCanvases(),
            areaContainersBySize = ChaseAreas.Templates(),
        };
        var config = RaceSceneConfigContent.Build<ChaseSceneConfigData>(useAdItem: true);
        foreach (var platform in assets.configDatas.Keys.ToArray())
        {
            assets.configDatas[platform] = config;
        }
        new GameObject("SceneScope").AddComponent<ChaseSceneScope>(scope => scope.sceneAssetContainer = assets);
    }

    private static void Spawn(RaceSceneObjectContainer objects, PlayerRole role, Vector3 position)
    {
        var spawn = new GameObject("Spawn " + role);
        spawn.Transform.Position = position;
        objects.carSpawnPoints.Add(new SpawnPoint(role, spawn.Transform));
    }

    private static void SceneCamera(RaceSceneObjectContainer objects)
    {
        var cam = new GameObject(RaceSceneFlowManager.SceneCam);
        cam.Transform.Position = new Vector3(-60f, 90f, -260f);
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>(c => c.FarClipPlane = 800f);
        objects.references.Add(new ObjectReference(RaceSceneFlowManager.SceneCam, cam));
    }
}
