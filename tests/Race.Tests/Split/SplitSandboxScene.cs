/*
 * Assembles the split-screen scene in code: lighting and a small road grid, spawn points, an
 * overview camera, the assets with the scope, and the mode menu. No player is created here;
 * SplitSandboxFlow does that after a menu button has set the mode. Scene and flow find each other
 * by name, through the constants below, and by the Setup object, which is handed to the scope and
 * read again by the flow.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Split;

/// <summary>
/// The split-screen sandbox: the road grid, spawn points for the single user and the two halves, the race scope
/// with the desktop player containers, and a menu of one button per player mode.
/// </summary>
public static class SplitSandboxScene
{
    public const string Name = "SplitSandbox";
    /// <summary>
    /// SplitSandboxFlow searches for the menu, its buttons and the overview camera by these names,
    /// and it skips whatever it cannot find, so scene and flow must use the same constants.
    /// </summary>
    public const string MenuName = "ModeMenu";
    public const string OnePlayer = "OnePlayer";
    public const string TwoPlayers = "TwoPlayers";
    public const string OverviewCamera = "Overview Camera";

    /// <summary>What a test may change before the scene is built.</summary>
    public sealed class Setup
    {
        /// <summary>
        /// Copied into the cross-scene data when a mode is chosen, not when the scene is built; the
        /// default of 0 means no agents.
        /// </summary>
        public int AgentCount { get; set; }

        /// <summary>The user player class the scope resolves.</summary>
        public Type UserController { get; set; } = typeof(RaceUserController);

        /// <summary>Lines a test's players write as they go.</summary>
        public List<string> Trace { get; } = [];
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
        RoadGrid.Build(3);

        var objects = new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        // The third argument matches the 3 given to RoadGrid.Build, so the crossing is computed
        // for the grid actually built. The single user starts here, and the two halves start 2.2
        // to either side, 4.4 apart.
        var start = RoadGrid.Crossing(1, 0, 3) + new Vector3(0f, 0.3f, 20f);
        Spawn(objects, PlayerRole.UserSingle, start);
        Spawn(objects, PlayerRole.UserOne, start + new Vector3(-2.2f, 0f, 0f));
        Spawn(objects, PlayerRole.UserTwo, start + new Vector3(2.2f, 0f, 0f));
        // Agents line up ahead of the users, 12 apart: the first at z + 12, the second at z + 24.
        // Each possible agent gets a point, whatever AgentCount says, because the count is applied
        // only later.
        for (var n = 1; n <= PlayerRoles.MaxAgents; n++)
        {
            Spawn(objects, PlayerRoles.Agent(n), start + new Vector3(0f, 0f, 12f * n));
        }

        // Shows the road behind the menu until the players' cameras take over.
        var overview = new GameObject(OverviewCamera);
        // The camera sits 9 up and 16 behind the start and looks at a point 10 ahead of it.
        // SplitSandboxFlow switches it off once the players are ready.
        overview.Transform.Position = start + new Vector3(0f, 9f, -16f);
        overview.Transform.LookAt(start + new Vector3(0f, 0f, 10f));
        overview.AddComponent<Camera>();

        var assets = new RaceSceneAssetContainer
        {
            Name = "SplitSandboxAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new RaceCrossSceneData { Name = "SplitSandboxCrossSceneData" },
            pContainerGroups = RacePlayerTemplates.Groups(),
            sceneCanvasGroups = RaceSceneCanvases.Groups(),
        };
        // Only the Windows entry is filled in, unlike the race sandbox, which sets each platform
        // key.
        assets.configDatas[Platform.Windows] = RaceSceneConfigContent.Build();
        new GameObject("SceneScope").AddComponent<SplitSandboxSceneScope>(s =>
        {
            s.sceneAssetContainer = assets;
            s.setup = setup;
        });
        // The flow attaches its click handlers when it starts and does so only if the menu exists,
        // so the menu has to be built as part of the scene.
        BuildMenu();
    }

    private static void Spawn(RaceSceneObjectContainer objects, PlayerRole role, Vector3 position)
    {
        var spawn = new GameObject("Spawn " + role);
        spawn.Transform.Position = position;
        objects.carSpawnPoints.Add(new SpawnPoint(role, spawn.Transform));
    }

    private static void BuildMenu()
    {
        var canvas = UiKit.Canvas(MenuName, null, 20);
        UiKit.Stretched("Shade", canvas.Transform).GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f);
        var one = UiKit.Button(OnePlayer, canvas.Transform, UiKit.Centre, new Vector2(0f, 90f), new Vector2(520f, 130f), new Color(0.95f, 0.45f, 0.2f));
        UiKit.Caption(one, "One player", 56f, Color.White);
        var two = UiKit.Button(TwoPlayers, canvas.Transform, UiKit.Centre, new Vector2(0f, -90f), new Vector2(520f, 130f), new Color(0.25f, 0.6f, 1f));
        UiKit.Caption(two, "Two players", 56f, Color.White);
        // The flow asks this container for its buttons by name, so each needs a reference under
        // the same constant; without one its click would have no listener.
        canvas.GameObject.AddComponent<ObjectContainer>(c =>
        {
            c.references.Add(new ObjectReference(OnePlayer, one));
            c.references.Add(new ObjectReference(TwoPlayers, two));
        });
    }
}
