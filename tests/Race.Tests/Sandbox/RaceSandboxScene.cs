/*
 * Assembles a drivable race scene entirely in code: lighting and roads first, then one spawn
 * object per car, then the assets, and finally the scope that brings it to life. A test's tune
 * callback edits a Setup before anything is created. The list of cars in that Setup is used twice:
 * here for the spawn points, and later by SandboxFlow, which receives it through SandboxSceneScope
 * and builds the cars. Role is the key that joins a car to its spawn point.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Sandbox;

/// <summary>The race sandbox: the road grid, the race scene's scope and containers, a follow camera, a user car and three agents.</summary>
public static class RaceSandboxScene
{
    public const string Name = "RaceSandbox";

    /// <summary>What a test may change before the scene is built.</summary>
    public sealed class Setup
    {
        /// <summary>
        /// Positions are worked out when the Setup is created, so changing Crossings afterwards
        /// does not move them. Each Setup has its own list, which a test can trim or replace
        /// without affecting another test.
        /// </summary>
        public List<SandboxCar> Cars { get; } =
        [
            new(PlayerRole.UserSingle, 1, null, RaceLayers.UserTag, RoadGrid.Crossing(2, 1) + new Vector3(0f, 0.3f, 20f), 0f),
            new(PlayerRole.AgentOne, 2, AgentRole.Police, RaceLayers.PoliceTag, RoadGrid.Crossing(0, 0) + new Vector3(0f, 0.3f, 25f), 0f, Siren: true),
            new(PlayerRole.AgentTwo, 0, AgentRole.Thief, RaceLayers.ThiefTag, RoadGrid.Crossing(2, 2) + new Vector3(0f, 0.3f, 15f), 0f),
            new(PlayerRole.AgentThree, 1, AgentRole.Racer, RaceLayers.NoneTag, RoadGrid.Crossing(4, 0) + new Vector3(0f, 0.3f, 25f), 0f),
        ];

        public int Crossings { get; set; } = 5;

        /// <summary>Extra scene content placed after the roads, such as pickups and props.</summary>
        public Action? Dressing { get; set; }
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
        RoadGrid.Build(setup.Crossings);
        // Dressing runs when the roads exist but the spawn points, the scope and the cars do not,
        // so it cannot look those up.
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
            Name = "RaceSandboxAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new RaceCrossSceneData { Name = "RaceCrossSceneData", totalAgentCount = 3 },
            pContainerGroups = new PContainerGroups(new PContainers(PlayerTemplate, PlayerTemplate), default, default),
        };
        var config = RaceSceneConfigContent.Build();
        // The keys are copied first because the loop writes to the collection it would otherwise
        // be enumerating. Each platform key shares the one config object.
        foreach (var platform in assets.configDatas.Keys.ToArray())
        {
            assets.configDatas[platform] = config;
        }
        new GameObject("SceneScope").AddComponent<SandboxSceneScope>(s =>
        {
            s.sceneAssetContainer = assets;
            s.cars = setup.Cars;
        });
    }

    /// <summary>The single user's container: the follow camera.</summary>
    private static readonly Template PlayerTemplate = new("Player", root =>
    {
        var rig = new GameObject("VKD_Camera", root.Transform);
        var lens = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var view = lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClipPlane = 800f;
        });
        var camera = rig.AddComponent<VKD_Camera>(c => c.actualCamera = view);
        // SandboxFlow reaches the follow camera through this component, which it resolves by the
        // user's role.
        root.AddComponent<RacePlayerContainer>(p => p.vkdCamera = camera);
    });
}
