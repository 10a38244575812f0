/*
 * Hosts the chase interface services in a running game so that tests can publish messages and read
 * the labels and sounds that result. The constructor installs the recording audio; Open registers
 * the scenes, loads the bootstrap scene, waits for the chase scope and binds the scene interface
 * for a mode. User then binds one player's interface on top. The static shortcuts look the scope
 * up in the live scene, so they work only while the chase scene is open.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>
/// The chase interfaces in a running game: a shell flow opens a stand-in city and the chase scene over it, whose
/// scope holds the two interface services on the chase canvases; sounds go to a recording backend.
/// </summary>
public abstract class ChaseInterfaceTest : CarsTest
{
    protected ChaseInterfaceTest()
    {
        // Installed before anything is booted, so sounds played during opening are recorded too.
        AudioSystem.Install(Host, Audio);
    }

    protected RecordingAudioBackend Audio { get; } = new();

    /// <summary>How many times the chase scene has been built.</summary>
    protected int ChaseOpenings { get; private set; }

    /// <summary>
    /// Searched for on each read instead of being kept, so after the chase scene is rebuilt the
    /// shortcuts lead to the new scope.
    /// </summary>
    protected static InterfaceSceneScope ChaseScope => GameObject.FindFirstOfType<InterfaceSceneScope>()!;

    protected static IObjectResolver Scope => ChaseScope.Container!;

    protected static ChaseSceneUIService SceneUI => Scope.Resolve<ChaseSceneUIService>();

    protected static SceneUIObjectContainer SceneCanvas => SceneUI.GetContainer()!;

    /// <summary>Boots the shell, waits for the chase scene and binds its interface for the mode.</summary>
    protected void Open(PlayerMode mode)
    {
        FrameworkContent.RegisterResources();
        RaceContent.Install(Host);
        Host.Scenes.Table
            .Add(BootstrapScene.Name, BootstrapScene.Builder<InterfaceGameScope>(Assets()))
            .Add(ChaseScenes.CityScene, BuildCity)
            .Add(ChaseScenes.ChaseScene, BuildChase);
        Host.Scenes.LoadAsync(BootstrapScene.Name);
        // The scope component can exist before its container does, so the wait is for the
        // container.
        Assert.True(StepUntil(() => GameObject.FindFirstOfType<InterfaceSceneScope>()?.Container is not null), string.Join("\n", Logs.Errors));
        Step();
        SceneUI.Initialize(mode);
    }

    /// <summary>A user's interface bound as its user binds it, with its camera in the user's half.</summary>
    protected static ChaseUserUIService User(PlayerRole role)
    {
        var ui = Scope.Resolve<ChaseUserUIService>();
        var camera = Scope.Resolve<RaceCameraQ>();
        // The interface comes first: the camera is then taken from the container it has bound.
        ui.Initialize(role, camera);
        camera.Initialize(ui.GetContainer()!.vkdCamera!, role);
        return ui;
    }

    protected static void Publish<T>(T message) => Scope.Resolve<IPublisher<T>>().Publish(message);

    /// <summary>
    /// Reaches only subscribers of this role, unlike the overload without one.
    /// </summary>
    protected static void Publish<T>(PlayerRole role, T message) => Scope.Resolve<IPublisher<PlayerRole, T>>().Publish(role, message);

    protected static string SceneText(string key) => SceneCanvas.Find<TextLabel>(key)!.Text;

    /// <summary>
    /// Counts plays since the audio was installed, so compare with an earlier count to test a
    /// single action.
    /// </summary>
    protected int Played(string clip) => Audio.Plays.Count(v => v.Clip.Name == clip);

    private static GameAssetContainer Assets() => new()
    {
        Name = "ChaseInterfaceGameAssets",
        settings = new GameSettingsData
        {
            Name = "ChaseInterfaceGameSettings",
            appName = "Chase interface",
            useKestraAssets = true,
            kestraPackageName = RaceContent.PackageName,
        },
    };

    private static void BuildCity(Scene scene)
    {
        RoadGrid.Build(3);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        new GameObject("SceneScope").AddComponent<CityTestSceneScope>();
    }

    private void BuildChase(Scene scene)
    {
        // Counts builds, so a test can tell a reopened chase scene from one that stayed open.
        ChaseOpenings++;
        // Gets no spawn points, as no cars are placed in this scene.
        new GameObject("SceneObjects").AddComponent<RaceSceneObjectContainer>();
        // The record and canvases are made anew in each build; nothing set on the old objects
        // carries over by reference.
        var assets = new RaceSceneAssetContainer
        {
            Name = "ChaseSceneAssets",
            carDataLibrary = RaceCarLibrary.Current.Library,
            crossSceneData = new ChaseCrossSceneData { Name = "ChaseCrossSceneData" },
            pContainerGroups = ChaseInterface.PlayerContainers(),
            sceneCanvasGroups = ChaseInterface.SceneCanvases(),
        };
        new GameObject("SceneScope").AddComponent<InterfaceSceneScope>(s => s.sceneAssetContainer = assets);
    }

    protected static void AssertColour(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(new Vector4(expected.R, expected.G, expected.B, expected.A), new Vector4(actual.R, actual.G, actual.B, actual.A)) < 0.002f,
            $"expected {expected}, got {actual}");
}
