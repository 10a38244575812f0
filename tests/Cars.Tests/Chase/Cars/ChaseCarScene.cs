using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Chase.Cars;

/// <summary>
/// A small chase scene on the race sandbox's road grid: the race scene's scope with the chase record and tutorial,
/// the race players' containers with their follow cameras, and the setup's real race cars in chase car scopes.
/// </summary>
public static class ChaseCarScene
{
    public const string Name = "ChaseCarScene";

    /// <summary>What a test may change before the scene is built.</summary>
    public sealed class Setup
    {
        public PlayerMode Mode { get; set; } = PlayerMode.Singleplayer;

        public List<ChaseTestCar> Cars { get; } = [];

        /// <summary>Extra scene content placed after the roads, such as props.</summary>
        public Action? Dressing { get; set; }

        /// <summary>A spot on a street, <paramref name="along"/> metres north of the middle crossing.</summary>
        public static Vector3 OnRoad(float across = 0f, float along = 20f) => RoadGrid.Crossing(2, 2) + new Vector3(across, 0.3f, along);

        /// <summary>The middle of a block of grass, away from every street.</summary>
        public static Vector3 OffRoad(float across = 0f, float along = 0f) => RoadGrid.Crossing(2, 2) + new Vector3(40f + across, 0.3f, 40f + along);
    }

    public static void Build(Scene scene, Action<Setup>? tune)
    {
        var setup = new Setup();
        tune?.Invoke(setup);
        RenderSettings.Current.SkyTopColor = new Color(0.32f, 0.52f, 0.86f);
        RenderSettings.Current.AmbientLight = new Color(0.38f, 0.4f, 0.45f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        RoadGrid.Build();
        setup.Dressing?.Invoke();

        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        foreach (var car in setup.Cars)
        {
            var spawn = new GameObject("Spawn " + car.Role);
            spawn.Transform.SetPositionAndRotation(car.Position, Rotation.Euler(0f, car.Heading, 0f));
            objects.carSpawnPoints.Add(new SpawnPoint(car.Role, spawn.Transform));
        }
        var assets = new RaceSceneAssetContainer
        {
            Name = "ChaseCarSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new ChaseCrossSceneData { Name = "ChaseCrossSceneData" },
            pContainerGroups = RacePlayerTemplates.Groups(),
        };
        var config = RaceSceneConfigContent.Build();
        foreach (var platform in assets.configDatas.Keys.ToArray())
        {
            assets.configDatas[platform] = config;
        }
        new GameObject("SceneScope").AddComponent<ChaseCarSceneScope>(s =>
        {
            s.sceneAssetContainer = assets;
            s.setup = setup;
        });
    }
}
