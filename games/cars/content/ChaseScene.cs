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

    /// <summary>Where the users wait before the first round: on the street north of the city's south-west crossing.</summary>
    public static readonly Vector3 Parking = BigCity.Crossing(0, 0) + new Vector3(0f, 0.4f, 20f);

    /// <summary>A little more colour and contrast than the plain city, so the police blue and thief red read in the haze.</summary>
    public static readonly VolumeProfile Grade = new(Saturation: 12f, Contrast: 8f);

    public static void Build(Scene scene)
    {
        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        objects.sceneVolume = new GameObject("SceneVolume").AddComponent<PostProcessVolume>();
        RaceSceneObjectsContent.UserSpawns(objects, Parking);
        RaceSceneObjectsContent.SceneCamera(objects, new Vector3(-80f, 120f, -330f), Vector3.Zero, 800f);
        var assets = new ChaseSceneAssetContainer
        {
            Name = "ChaseSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = ChaseGame.CrossSceneData,
            pContainerGroups = ChaseInterface.PlayerContainers(),
            sceneCanvasGroups = ChaseInterface.SceneCanvases(),
            areaContainersBySize = ChaseAreas.Templates(),
        };
        foreach (var platform in assets.configDatas.Keys.ToArray())
        {
            assets.configDatas[platform] = Config(AdsPlay(platform));
        }
        new GameObject("SceneScope").AddComponent<ChaseSceneScope>(scope => scope.sceneAssetContainer = assets);
    }

    /// <summary>Only the phone builds carry an ad network; elsewhere an ad offer could never pay, so none is made.</summary>
    public static bool AdsPlay(Platform platform) => platform is Platform.Android or Platform.IOS;

    private static ChaseSceneConfigData Config(bool useAdItem)
    {
        var config = RaceSceneConfigContent.Build<ChaseSceneConfigData>(useAdItem);
        config.camFarClipPlane = BigCity.ViewDistance;
        config.cullDistancesDict![RaceLayers.RoadName] = BigCity.ViewDistance;
        config.volumeProfile = Grade;
        return config;
    }
}
