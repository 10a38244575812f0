/*
 * Assembles the snake scene in code: Build creates the objects and links their components by
 * writing references into public fields. Layers and materials come first, then the camera rig,
 * tower, interface and snake head, because the later component callbacks capture those results.
 * The private helpers cover one group of objects apiece and return a value where a later step
 * needs it. One SnakeMaterials instance runs through almost all of them, which lets the level
 * recolour geometry it holds no reference to.
 */
using System.Numerics;
using Quorvex.CUSTOM.Corvalin;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>
/// The snake scene: light and sky, the camera rig, the tower, the snake, the five pools with their first objects,
/// the level's components and the interface, wired as the game's registry expects.
/// </summary>
public static class SpirelSceneBuilder
{
    /// <summary>
    /// Taken from the flow manager's constant, so the key in the scene table and the name used by
    /// the game flow cannot drift apart.
    /// </summary>
    public const string Name = CVGameFlowManager.SpirelSceneName;

    /// <summary>
    /// The ball count sits just behind the head, below it on the screen, so it never hides the number of the block
    /// ahead. Its frame turns the anchor's forward axis sideways at 0.4 scale: the steering leans it 0.4 units to the trailing side, over the body.
    /// </summary>
    public static readonly Vector3 BallCountAnchor = new(0f, RingGeometry.BallRadius + 0.35f, -1.3f);

    public static void Build(Scene scene)
    {
        // Runs before any object exists, so templates and masks that use the layer numbers find
        // them defined.
        SnakeLayers.Define();
        var m = new SnakeMaterials();
        var developerRun = SystemInfo.Runtime == RuntimePlatform.Editor;

        Lights(m);
        var (rig, camera) = CameraRig();
        var tower = WorldContent.Tower(m);
        var ui = SnakeCanvas.Build(developerRun);

        var snakeRoot = new GameObject("Snake");
        var (head, sparks) = SnakeBody.Head(snakeRoot.Transform, m);
        // Two nested objects split the work: this one holds the fixed offset, turn and scale, and
        // its child starts at zero. Moving the child by 1 along its own Z shifts it 0.4 units
        // sideways without overwriting the offset.
        var lean = new GameObject("BallCountLean", head.Transform);
        lean.Transform.LocalPosition = BallCountAnchor;
        lean.Transform.LocalRotation = Rotation.Euler(0f, -90f, 0f);
        lean.Transform.LocalScale = new Vector3(0.4f);
        var anchor = new GameObject("BallCountAnchor", lean.Transform);

        var managers = new GameObject("GameManager");
        managers.AddComponent<GameManager>(g => g.limitFPS = 60);
        managers.AddComponent<UpgradeSystem>(u =>
        {
            // Fills in the numeric tables; the lines after it add the interface references to the
            // same component.
            UpgradeTables.Apply(u);
            u.buttons = ui.UpgradeButtons;
            u.diamondCount = ui.DiamondCount;
            u.diamond = ui.DiamondIcon;
            u.commentTitle = ui.UpgradeComment;
        });
        managers.AddComponent<LevelDesign>(level =>
        {
            level.allLevelColors = LevelColorSets.All();
            // These are the same instances the templates and walls use. Passing copies would leave
            // the visible objects unpainted.
            level.wallMaterial = m.Wall;
            level.ballMaterial = m.Ball;
            level.particleBall = m.ParticleBall;
            level.ballLineMat = m.BallLine;
            level.skyMaterial = m.Sky;
            level.obstacleMaterial = m.Obstacle;
            level.snakeBallMaterial = m.SnakeBall;
            level.numbersMat = m.Numbers;
            level.reachedDistTxt = ui.ReachedDist;
            level.percentNumbers = PercentMarkers(m);
        });
        managers.AddComponent<Menu>(menu =>
        {
            // Entries are written one by one into the menu's existing collection, which is not
            // replaced.
            foreach (var (key, label) in ui.Labels)
            {
                menu.labels[key] = label;
            }
            menu.goStartingBG = ui.StartingWipe;
            foreach (var (key, item) in ui.Elements)
            {
                menu.menuItems[key] = item;
            }
            menu.startBttn = ui.StartButton;
            menu.diamondCount = ui.DiamondCount;
            menu.cubeCount = ui.CubeCount;
            // LevelDesign and ColliderDetect hold this same material, so a colour set through one
            // shows for the others.
            menu.ballMaterial = m.SnakeBall;
            var go = ui.GameOver;
            menu.goPanel = go.Panel;
            menu.goBackground = go.Background;
            menu.goTimerImage = go.Timer;
            menu.goTimerNumber = go.TimerNumber;
            menu.goDiamondCount = go.DiamondCount;
            menu.goDiamondPanel = go.DiamondPanel;
            menu.goRevivePanel = go.RevivePanel;
            menu.goSuperRevivePanel = go.SuperRevivePanel;
            menu.goRevievBttn = go.Revive;
            menu.goSuperRevievBttn = go.SuperRevive;
            menu.goFinishItBttn = go.FinishIt;
            menu.goEndTitle = go.EndTitle;
            menu.goReviveTitle = go.ReviveTitle;
            menu.musicBttn = ui.MusicButton;
            menu.soundBttn = ui.SoundButton;
        });
        // The canvas decides whether this field exists, based on the developerRun flag; when it is
        // null the component is not added.
        if (ui.DeveloperField is { } field)
        {
            managers.AddComponent<DeveloperLevelField>(d => d.label = field);
        }
        Sounds(managers);

        // Kept in a variable because the magnet and the head's collision component, both created
        // next, need it.
        var movement = snakeRoot.AddComponent<SnakeMovement>(s =>
        {
            s.BodyParts.Add(head.Transform);
            s.tower = tower.Transform;
            s.bodyTemplate = SnakeBody.BodyPart(m);
            s.snakeSizeText = ui.SnakeSize;
            s.mainCamera = camera;
            s.mainCanvas = ui.CanvasRect;
            s.ballCountWorldPos = anchor.Transform;
            s.ballCountRect = ui.BallCountRect;
        });
        var magnet = MagnetFlights(m, head.Transform, movement);
        head.AddComponent<ColliderDetect>(c =>
        {
            c.snakeMovement = movement;
            c.magnetPower = magnet;
            c.ballMaterial = m.SnakeBall;
            c.ballParticle = sparks;
        });
        // The follower sits on the rig and not on the camera, so the camera keeps its own local
        // pose inside the moving rig.
        rig.AddComponent<CameraMovement>(c => c.followObject = head.Transform);

        Pools(m, camera, ui);
        // The level paints this same sky material, so its colour changes reach the background.
        RenderSettings.Current.Skybox = m.Sky;
    }

    private static void Lights(SnakeMaterials m)
    {
        var settings = RenderSettings.Current;
        settings.AmbientLight = new Color(0.42f, 0.42f, 0.46f);
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        // Linear fog is half strength at 165 and complete at 260. The camera's far plane lies at
        // 280, so objects are fully fogged before they are clipped; keep that order when changing
        // either distance.
        settings.FogStartDistance = 70f;
        settings.FogEndDistance = 260f;
        var sun = new GameObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(40f, 20f, 0f);
        sun.AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Intensity = 0.85f;
        });
        m.BallLine.Color = Color.White;
    }

    private static (GameObject Rig, Camera Camera) CameraRig()
    {
        var rig = new GameObject("CameraRig");
        var cam = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        // This instance is never attached. It is created to read the default menu pose, so the
        // camera starts where the component's own defaults place it and the numbers live in one
        // place.
        var defaults = new CameraMovement();
        cam.Transform.LocalPosition = defaults.menuCamLocPos;
        cam.Transform.LocalRotation = Rotation.Euler(defaults.menuCamLocEuler);
        var camera = cam.AddComponent<Camera>(c =>
        {
            c.ClearFlags = CameraClearFlags.Skybox;
            c.FieldOfView = 60f;
            c.FarClipPlane = 280f;
        });
        cam.AddComponent<AudioListener>();
        return (rig, camera);
    }

    private static Transform PercentMarkers(SnakeMaterials m)
    {
        var holder = new GameObject("PercentNumbers");
        // The order is the child order under the holder that LevelDesign receives, from 25% to
        // 100%.
        foreach (var text in (ReadOnlySpan<string>)["25%", "50%", "75%", "100%"])
        {
            var marker = new GameObject(text, holder.Transform);
            marker.Transform.Position = new Vector3(0f, RingGeometry.BallRadius + 4f, 45f);
            marker.AddComponent<TextMesh>(t =>
            {
                t.Text = text;
                t.Size = 3f;
                t.SharedMaterial = m.Marker;
            });
            // Hidden after setup; the four markers share one position, so they would overlap if
            // shown together.
            marker.SetActive(false);
        }
        return holder.Transform;
    }

    /// <summary>
    /// Gives the magnet two parents, one for resting objects and one for those in flight, and hands
    /// it the head and the movement component. Needs the movement component to exist already.
    /// </summary>
    private static MagnetPower MagnetFlights(SnakeMaterials m, Transform head, SnakeMovement movement)
    {
        var root = new GameObject("MagnetPower");
        var pool = new GameObject("Pool", root.Transform);
        var flying = new GameObject("Using", root.Transform);
        return root.AddComponent<MagnetPower>(p =>
        {
            p.magnetHealthTemplate = PickupTemplates.MagnetFlight(m);
            p.poolParent = pool.Transform;
            p.usingParent = flying.Transform;
            p.mainBallOfSnake = head;
            p.snakeMovement = movement;
        });
    }

    private static void Sounds(GameObject managers)
    {
        // The source is added first and left silent; the chain then goes back to its GameObject so
        // that MusicSystem lands on the same object.
        new GameObject("MusicSystem").AddComponent<AudioSource>(a =>
        {
            a.Clip = SnakeSounds.Music();
            a.Loop = true;
            a.PlayOnAwake = false;
            a.Volume = Menu.MusicVolume;
        }).GameObject.AddComponent<MusicSystem>();
        // The trailing underscore is there because using is a C# keyword.
        var using_ = new GameObject("UsingAudios", managers.Transform);
        var pool = new GameObject("PoolOfAudios", managers.Transform);
        managers.AddComponent<SoundSystem>(s =>
        {
            s.usingAudios = using_;
            s.poolOfAudios = pool;
            // PlayOnAwake is off so that creating a source from the template makes no sound by
            // itself.
            s.defAudioTemplate = new Template("OneShotAudio", go => go.AddComponent<AudioSource>(a => a.PlayOnAwake = false));
            s.oneShotClips = SnakeSounds.Clips();
        });
    }

    private static void Pools(SnakeMaterials m, Camera camera, SnakeCanvas.Parts ui)
    {
        var numbers = new GameObject("AllNumbers");
        var digits = DigitMeshes.All;
        // Digit d becomes the d-th child, so order and digit value agree. The children are
        // inactive and have no renderer added here: they serve as mesh holders for the barrier
        // numbers.
        for (var d = 0; d < digits.Length; d++)
        {
            var digit = new GameObject("Number" + d, numbers.Transform);
            digit.AddComponent<Engine.Rendering.MeshFilter>(f => f.Mesh = digits[d]);
            digit.SetActive(false);
        }
        new GameObject("BarriersPooling").AddComponent<BarriersPooling>(b =>
        {
            b.barrierTemplate = BarrierRingTemplate.Create(m);
            b.allNumbers = numbers.Transform;
            b.defBarrier = m.DefBarrier;
            b.bonusBarrier = m.BonusBarrier;
            b.intervalSpecBarrier = 4;
        });

        var food = new GameObject("HealthPooling");
        var foodTemplate = PickupTemplates.FoodRing(m);
        // The first ring is placed at Z 14 before HealthPooling is added, so the pool's object
        // already has a child when the component arrives.
        foodTemplate.Instantiate(food.Transform, new Vector3(0f, 0f, 14f), null);
        food.AddComponent<HealthPooling>(h =>
        {
            h.healthTemplate = foodTemplate;
            // These arrays are pairs in low, high order, such as 8 to 14 or 40 to 90; keep the
            // smaller value first.
            h.cosHealthInterval = [8, 14];
            h.cosDistanceInterval = [40f, 90f];
            h.zZPerLineHealthInterval = [3, 5];
            h.zZDistanceInterval = [8f, 14f];
            h.strHealthInterval = [6, 12];
        });

        new GameObject("PowerPooling").AddComponent<PowerPooling>(p =>
        {
            p.powerTemplate = PickupTemplates.PowerRing(m);
            // A bit mask, not a layer index: 1 << 18 sets the barrier bit alone. Passing 18 itself
            // would select layers 1 and 4.
            p.barrierLayerMask = 1 << SnakeLayers.Barrier;
        });

        // Parented to the camera, so objects below it, including the goal position, keep their
        // place in the view while the rig moves.
        var collecting = new GameObject("CollectingDiamonds", camera.Transform);
        var fresh = new GameObject("New", collecting.Transform);
        new GameObject("Ready", collecting.Transform);
        var goal = new GameObject("GoalPosDiamond", fresh.Transform);
        new GameObject("DiamondPooling").AddComponent<DiamondPooling>(d =>
        {
            d.diamondTemplate = PickupTemplates.DiamondRing(m);
            d.goalDiamondPanel = ui.DiamondPanel;
            d.allCollectingDiamonds = collecting;
            d.collectingDiaTemplate = PickupTemplates.FlyingDiamond(m);
            d.goalPosDiamond = goal;
            d.mainCamera = camera;
        });

        var walls = new GameObject("WallsPooling");
        for (var i = 0; i < WallsPooling.SegmentCount; i++)
        {
            // Segment 0 is the farthest, at Z 105, and each next one sits a segment length nearer:
            // segment 2 is at 105 minus two lengths. The component is added after the loop, when
            // the segments exist.
            WorldContent.WallSegment(walls.Transform, i, 105f - WallsPooling.SegmentLength * i, m);
        }
        walls.AddComponent<WallsPooling>();
    }
}
