/*
 * Builds the chase's on-screen elements in code and files them where the game's services can find
 * them. SceneCanvases and PlayerContainers pass AddSceneElements and AddPlayerElements to the race
 * builders as callbacks, which receive a canvas and a container to fill. Each callback creates its
 * elements through the small helpers, then adds them to the container's references under keys from
 * ChaseSceneUIService or ChaseUserUIService. Elements meant for a passing moment, such as the
 * launch panel, banners, alerts and handcuff, are built complete and then set inactive, so whoever
 * holds the reference has to activate them.
 */
using System.Numerics;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The chase interfaces: the scene canvas for one player and for a split screen (time, thieves left, round, reward,
/// the arrest bar, the launch lights, the winner's banners, the minimap and the menu button) and every user's own
/// panels in that user's half (points, the thief's alerts and road caution, the police's arrest panel and handcuff).
/// </summary>
public static class ChaseInterface
{
    public const string MinimapCameraName = "MinimapCamera";
    public const string PoliceWords = "POLICE WIN!";
    public const string ThiefWords = "THIEVES GOT AWAY!";

    /// <summary>
    /// The alpha below 1 lets the scene show faintly through the boxes that use this colour; the
    /// other panel colours with an alpha follow the same idea.
    /// </summary>
    public static readonly Color Shade = new(0.05f, 0.06f, 0.1f, 0.86f);
    public static readonly Color PoliceBlue = new(0.16f, 0.45f, 0.95f, 0.94f);
    public static readonly Color ThiefRed = new(0.88f, 0.16f, 0.14f, 0.94f);
    public static readonly Color ThiefOrange = new(1f, 0.55f, 0.1f, 0.94f);
    public static readonly Color Amber = new(1f, 0.78f, 0.12f, 0.96f);
    public static readonly Color Gold = new(1f, 0.82f, 0.15f);
    public static readonly Color Caption = new(0.78f, 0.82f, 0.9f);
    public static readonly Color MapGround = new(0.1f, 0.17f, 0.12f);

    /// <summary>The player containers of the chase: the race's, with each user's chase panels.</summary>
    public static PContainerGroups PlayerContainers() => RacePlayerTemplates.Groups("Chase ", AddPlayerElements);

    /// <summary>The chase scene canvases for one player and for two, for a scene's asset container.</summary>
    public static SceneCanvasGroups SceneCanvases() => RaceSceneCanvases.Groups("Chase", AddSceneElements);

    /// <summary>
    /// Runs in two steps: create everything on the canvas, then register it. The split flag changes
    /// the counters' layout, the arrest bar's caption and the minimap's place and size; the menu
    /// button, launch panel and banners are the same for both. An element added here also needs its
    /// own reference below, or the container will not list it.
    /// </summary>
    private static void AddSceneElements(Canvas canvas, SceneUIObjectContainer container, bool split)
    {
        var layout = split ? SplitLayout : SingleLayout;
        // The count of thieves goes under the ARREST key, which the arrest slider below uses too.
        var thieves = Counter(ChaseSceneUIService.ARREST, canvas.Transform, "THIEVES", "1", layout.Thieves, ThiefRed);
        var time = Counter(ChaseSceneUIService.TIME, canvas.Transform, "TIME", "02:00", layout.Time, Shade);
        var round = Counter(ChaseSceneUIService.ROUND, canvas.Transform, "ROUND", "1", layout.Round, Shade);
        var reward = Counter(ChaseSceneUIService.REWARD, canvas.Transform, "REWARD", "1000", layout.Reward, new Color(0.55f, 0.4f, 0.05f, 0.92f));
        // Counter makes its numbers white, so the reward is recoloured afterwards through the
        // label it returned.
        reward.Color = Gold;

        var bar = UiKit.Rect("ArrestBar", canvas.Transform, layout.Bar.Anchor, layout.Bar.Position, layout.Bar.Size);
        UiKit.Paint(bar, Shade, (int)(layout.Bar.Size.Y / 2f));
        // The split bar is only 260 wide, so it drops the caption and gives its whole width to the
        // track.
        var captionWidth = split ? 0f : 120f;
        if (!split)
        {
            var barCaption = UiKit.Label("Caption", bar.Transform, "ARREST", 24f, Caption);
            UiKit.Place(barCaption.RectTransform, new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(110f, 40f));
        }
        // The 24 leaves a margin of 12 at each end. For one player the track is 760 - 120 - 24 =
        // 616 wide and 26 high; for a split screen it is 260 - 0 - 24 = 236 wide and 18 high.
        var track = new Vector2(layout.Bar.Size.X - captionWidth - 24f, layout.Bar.Size.Y / 2f);
        // Shifting the track right by half the caption's width keeps it clear of the word. For one
        // player it is centred at 60 and runs from -248 to 368 in a bar that reaches from -380 to
        // 380, so 12 remain at the right.
        var slider = UiKit.Gauge(ChaseSceneUIService.ARREST, bar.Transform, UiKit.Centre, new Vector2(captionWidth / 2f, 0f), track,
            SliderDirection.LeftToRight, 0f, ChaseSceneUIService.EmptySliderMax, new Color(0.2f, 0.22f, 0.28f), new Color(1f, 0.32f, 0.22f), (int)(track.Y / 2f));
        // The slider is a gauge and not a control: players cannot drag it, and its value is set
        // from code.
        slider.Interactable = false;
        slider.Value = 0f;

        var menu = UiKit.Button(ChaseSceneUIService.MENU, canvas.Transform, new Vector2(1f, 1f), new Vector2(-125f, -150f), new Vector2(190f, 66f), Shade);
        UiKit.Caption(menu, "MENU", 32f, Color.White);

        var (launchPanel, lights) = LaunchLights(canvas.Transform);
        var police = Banner(ChaseSceneUIService.POLICE, canvas.Transform, PoliceWords, PoliceBlue);
        var thief = Banner(ChaseSceneUIService.THIEF, canvas.Transform, ThiefWords, ThiefRed);
        var (map, mapCamera) = Minimap(canvas, split);

        // ARREST and MINIMAP are each registered twice with objects of different types: a slider
        // and a label, a rectangle and a camera follower. The key alone therefore does not
        // identify an entry, and a second object of the same type under one of these keys would be
        // ambiguous.
        container.references.Add(new ObjectReference(ChaseSceneUIService.MENU, menu));
        container.references.Add(new ObjectReference(ChaseSceneUIService.ARREST, slider));
        container.references.Add(new ObjectReference(ChaseSceneUIService.TIME, time));
        container.references.Add(new ObjectReference(ChaseSceneUIService.REWARD, reward));
        container.references.Add(new ObjectReference(ChaseSceneUIService.ARREST, thieves));
        container.references.Add(new ObjectReference(ChaseSceneUIService.ROUND, round));
        container.references.Add(new ObjectReference(ChaseSceneUIService.LAUNCH_PANEL, launchPanel));
        container.references.Add(new ObjectReference(ChaseSceneUIService.LAUNCH_LIGHTS, lights));
        container.references.Add(new ObjectReference(ChaseSceneUIService.POLICE, police));
        container.references.Add(new ObjectReference(ChaseSceneUIService.THIEF, thief));
        container.references.Add(new ObjectReference(ChaseSceneUIService.MINIMAP, map));
        container.references.Add(new ObjectReference(ChaseSceneUIService.MINIMAP, mapCamera));
    }

    /// <summary>A small caption over a large number in one box; gives the number's label.</summary>
    private static TextLabel Counter(string key, Transform parent, string caption, string value, ElementPlace place, Color colour)
    {
        // The box takes its name from the key plus "Box", while the number's label carries the
        // bare key.
        var size = place.Size;
        var box = UiKit.Panel(key + "Box", parent, place.Anchor, place.Position, size, colour);
        var title = UiKit.Label("Caption", box.Transform, caption, 22f, Caption);
        UiKit.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(size.X, 28f));
        // The larger type is for boxes taller than 100. The single player's 116 gives 56, while
        // the split screen's 100 and 90 both give 48, since exactly 100 does not pass the test.
        var number = UiKit.Label(key, box.Transform, value, size.Y > 100f ? 56f : 48f, Color.White);
        // The height above the box's bottom follows the box: 116 gives about 42 and 90 gives about
        // 32, which leaves the caption its room at the top.
        UiKit.Place(number.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, size.Y * 0.36f), new Vector2(size.X, 60f));
        return number;
    }

    /// <summary>
    /// Where the scene's counters go: a row along the top for one player; for a split screen a column on the line
    /// between the halves, clear of each half's own corner panels.
    /// </summary>
    private static readonly SceneLayout SingleLayout = new(
        Thieves: new(new Vector2(0.5f, 1f), new Vector2(-390f, -72f), new Vector2(220f, 116f)),
        Time: new(new Vector2(0.5f, 1f), new Vector2(-130f, -72f), new Vector2(260f, 116f)),
        Round: new(new Vector2(0.5f, 1f), new Vector2(130f, -72f), new Vector2(220f, 116f)),
        Reward: new(new Vector2(0.5f, 1f), new Vector2(380f, -72f), new Vector2(240f, 116f)),
        Bar: new(new Vector2(0.5f, 1f), new Vector2(0f, -168f), new Vector2(760f, 52f)));

    /// <summary>
    /// All five places share a column 260 wide around the screen's centre. Thieves and Round sit
    /// side by side, each 126 wide with a gap of 8, which makes 260 again. From the top, Time
    /// covers 255 to 155, the pair 145 to 45, Reward 37 to -53 and the bar -60 to -96, so changing
    /// one height means moving its neighbours.
    /// </summary>
    private static readonly SceneLayout SplitLayout = new(
        Thieves: new(UiKit.Centre, new Vector2(-67f, 95f), new Vector2(126f, 100f)),
        Time: new(UiKit.Centre, new Vector2(0f, 205f), new Vector2(260f, 100f)),
        Round: new(UiKit.Centre, new Vector2(67f, 95f), new Vector2(126f, 100f)),
        Reward: new(UiKit.Centre, new Vector2(0f, -8f), new Vector2(260f, 90f)),
        Bar: new(UiKit.Centre, new Vector2(0f, -78f), new Vector2(260f, 36f)));

    /// <summary>The launch panel, hidden until the lights play, with its four round lights as the children of "LaunchLights".</summary>
    private static (GameObject Panel, RectTransform Lights) LaunchLights(Transform parent)
    {
        var panel = UiKit.Panel(ChaseSceneUIService.LAUNCH_PANEL, parent, UiKit.Centre, new Vector2(0f, -10f), new Vector2(640f, 210f), new Color(0.03f, 0.03f, 0.05f, 0.92f), 40);
        var title = UiKit.Label("Caption", panel.Transform, "GET READY", 28f, Caption);
        UiKit.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(600f, 36f));
        var lights = UiKit.Rect(ChaseSceneUIService.LAUNCH_LIGHTS, panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 82f), new Vector2(580f, 130f));
        for (var i = 0; i < 4; i++)
        {
            // The centres fall at -216, -72, 72 and 216. With a width of 118 that leaves 26
            // between lights, and the row spans 550 of the 580 available.
            var light = UiKit.Rect("Light" + i, lights.Transform, UiKit.Centre, new Vector2(-216f + 144f * i, 0f), new Vector2(118f));
            UiKit.Picture(light, UiSprites.Circle(128), ChaseSceneUIService.LightGrey).RaycastTarget = false;
            // The rim and shine are children of the light and not of the row, so the row's direct
            // children remain exactly the four lights, in order from left to right.
            var rim = UiKit.Stretched("Rim", light.Transform);
            UiKit.Picture(rim, UiSprites.Ring(128, 10), new Color(0f, 0f, 0f, 0.55f)).RaycastTarget = false;
            var shine = UiKit.Rect("Shine", light.Transform, UiKit.Centre, new Vector2(-20f, 22f), new Vector2(30f));
            UiKit.Picture(shine, UiSprites.Circle(64), new Color(1f, 1f, 1f, 0.35f)).RaycastTarget = false;
        }
        OnTop(panel.GameObject);
        // The lights are children of the panel, so this one switch hides them as well.
        panel.GameObject.SetActive(false);
        return (panel.GameObject, lights);
    }

    /// <summary>A winner's banner whose typewriter writes the scene's wording; hidden until it types.</summary>
    private static Typewriter Banner(string key, Transform parent, string words, Color colour)
    {
        // The side colours have an alpha of 0.94; the banner raises it to 1 so that nothing shows
        // through behind the large words.
        var banner = UiKit.Panel(key, parent, UiKit.Centre, new Vector2(0f, 60f), new Vector2(1100f, 190f), colour.WithAlpha(1f), 30);
        var text = UiKit.Label("Text", banner.Transform, words, 96f, Color.White);
        var writer = banner.GameObject.AddComponent<Typewriter>(w =>
        {
            w.label = text;
            // At 24 letters a second the 17 characters of the thieves' wording take about 0.7
            // seconds to write, and at 60 about 0.3 to clear.
            w.lettersPerSecond = 24f;
            w.disappearLettersPerSecond = 60f;
        });
        OnTop(banner.GameObject);
        banner.GameObject.SetActive(false);
        return writer;
    }

    /// <summary>
    /// The "Minimap" rectangle with its frame, and the top-down camera that draws the roads, the map layer and the
    /// cars' indicators into it; top right under the menu button for one player (its hints read below and left of it),
    /// bottom centre between the halves for two.
    /// </summary>
    private static (RectTransform Map, ChaseMinimapCamera Camera) Minimap(Canvas canvas, bool split)
    {
        var size = split ? new Vector2(280f) : new Vector2(340f);
        // For one player the map hangs from the top right corner and spans 250 to 590 below the
        // top edge. The menu button ends at 183 and the points panel starts at 625, so the map,
        // its tab and its frame fit between them.
        var map = split
            ? UiKit.Rect(ChaseSceneUIService.MINIMAP, canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 262f), size)
            : UiKit.Rect(ChaseSceneUIService.MINIMAP, canvas.Transform, Vector2.One, new Vector2(-230f, -420f), size);
        const float edge = 7f;
        var frame = new Color(0.92f, 0.94f, 1f, 0.95f);
        // The top and bottom bars are 14 wider than the map and so cover the corners, while the
        // side bars match its height. A map of 340 gets bars of 354. Each bar is moved out by half
        // its thickness, which keeps the frame off the picture and stops the translucent bars from
        // overlapping.
        Edge(map, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, edge * 0.5f), new Vector2(edge * 2f, edge), frame);
        Edge(map, "Bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, -edge * 0.5f), new Vector2(edge * 2f, edge), frame);
        Edge(map, "Left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(-edge * 0.5f, 0f), new Vector2(edge, 0f), frame);
        Edge(map, "Right", new Vector2(1f, 0f), Vector2.One, new Vector2(edge * 0.5f, 0f), new Vector2(edge, 0f), frame);
        var tab = UiKit.Panel("Tab", map.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 26f), new Vector2(120f, 40f), Shade, 12);
        UiKit.Label("Caption", tab.Transform, "MAP", 24f, Color.White);

        // The camera's object is the canvas's sibling and not its child, so it does not inherit
        // the canvas's transform.
        var rig = new GameObject(MinimapCameraName, canvas.Transform.Parent);
        var view = rig.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 60f;
            c.NearClipPlane = 1f;
            c.FarClipPlane = 400f;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = MapGround;
            // Only these three layers reach the map. An object that should appear on it has to be
            // on one of them, whatever the main camera shows.
            c.CullingMask = Layers.GetMask(RaceLayers.RoadName, "Minimap", CarIndicatorModule.LayerName);
            c.Depth = 50f;
        });
        // The camera is left disabled, so building the canvas does not start it drawing. The
        // follower and the viewport below are both given this same camera.
        view.Enabled = false;
        var follower = rig.AddComponent<ChaseMinimapCamera>(m => m.view = view);
        map.GameObject.AddComponent<CameraViewport>(v => v.camera = view);
        return (map, follower);
    }

    /// <summary>Draws the element over the users' own panels, which sit on canvases above the scene's.</summary>
    private static void OnTop(GameObject element) => element.AddComponent<Canvas>(c =>
    {
        // A nested canvas keeps its parent's order unless it overrides sorting, so the order below
        // depends on this flag.
        c.OverrideSorting = true;
        c.SortingOrder = 12;
    });

    private static void Edge(RectTransform map, string name, Vector2 min, Vector2 max, Vector2 position, Vector2 size, Color colour)
    {
        // The bar stretches between the two anchors, so its size is added to the anchored span: a
        // zero in one direction means exactly the map's length there.
        var bar = UiKit.Rect(name, map.Transform);
        bar.AnchorMin = min;
        bar.AnchorMax = max;
        bar.AnchoredPosition = position;
        bar.SizeDelta = size;
        UiKit.Fill(bar, colour).RaycastTarget = false;
    }

    /// <summary>
    /// Builds the same set for every role, thief's and police's panels alike; the role only decides
    /// where the points panel stands.
    /// </summary>
    private static void AddPlayerElements(PlayerRole role, Canvas canvas, RacePlayerContainer container)
    {
        // One player's points stand at the right under the minimap, so that their hint reads to their left on the screen.
        var points = role == PlayerRole.UserSingle
            ? UiKit.Panel("Points", canvas.Transform, Vector2.One, new Vector2(-230f, -700f), new Vector2(340f, 150f), Shade)
            : UiKit.Panel("Points", canvas.Transform, new Vector2(0f, 1f), new Vector2(190f, -190f), new Vector2(340f, 150f), Shade);
        var total = Row(points.Transform, "POINTS", ChaseUserUIService.TOTAL_POINT, "0", 30f, 46f, Color.White);
        var next = Row(points.Transform, "NEXT CAR", ChaseUserUIService.NEXT_CAR_POINT, "3.500", -38f, 36f, Gold);

        // Warning, danger and arrest share one place, so showing two together would stack them.
        // The road caution sits 110 lower, which leaves 14 between panels 96 high, and can appear
        // beside any of them.
        var warning = Alert(ChaseUserUIService.WARNING, canvas.Transform, "POLICE NEARBY", ThiefOrange, new Vector2(0f, -300f), ChaseIcons.Exclamation);
        var danger = Alert(ChaseUserUIService.DANGER, canvas.Transform, "POLICE ON YOU — RUN!", ThiefRed, new Vector2(0f, -300f), ChaseIcons.Siren);
        var caution = Alert(ChaseUserUIService.ROADCAUTION, canvas.Transform, "BACK ON THE ROAD!", Amber, new Vector2(0f, -410f), ChaseIcons.RoadSign);
        // White words would read poorly on amber, so they turn dark. Alert has already deactivated
        // the panel, so the search must include inactive objects; without that it would find
        // nothing and this line would fail on null.
        caution.GetComponentInChildren<TextLabel>(includeInactive: true)!.Color = new Color(0.1f, 0.08f, 0.02f);
        var arrest = Alert(ChaseUserUIService.ARREST, canvas.Transform, "ARRESTING…", PoliceBlue, new Vector2(0f, -300f), ChaseIcons.Siren);
        var handcuff = Handcuff(canvas.Transform);

        container.references.Add(new ObjectReference(ChaseUserUIService.TOTAL_POINT, total));
        container.references.Add(new ObjectReference(ChaseUserUIService.NEXT_CAR_POINT, next));
        container.references.Add(new ObjectReference(ChaseUserUIService.WARNING, warning));
        container.references.Add(new ObjectReference(ChaseUserUIService.DANGER, danger));
        container.references.Add(new ObjectReference(ChaseUserUIService.ROADCAUTION, caution));
        container.references.Add(new ObjectReference(ChaseUserUIService.ARREST, arrest));
        container.references.Add(new ObjectReference(ChaseUserUIService.HANDCUFF, handcuff));
    }

    /// <summary>A caption on the left and its number on the right; gives the number's label.</summary>
    private static TextLabel Row(Transform panel, string caption, string key, string value, float y, float size, Color colour)
    {
        // Both rows share one panel, so the key is added to the caption's name to keep the two
        // captions apart.
        var title = UiKit.Label("Caption" + key, panel, caption, 24f, Caption);
        UiKit.Place(title.RectTransform, new Vector2(0f, 0.5f), new Vector2(90f, y), new Vector2(150f, 40f));
        title.Alignment = Alignment.Left;
        var number = UiKit.Label(key, panel, value, size, colour);
        UiKit.Place(number.RectTransform, new Vector2(1f, 0.5f), new Vector2(-100f, y), new Vector2(180f, 56f));
        number.Alignment = Alignment.Right;
        return number;
    }

    /// <summary>A hidden alert panel: an icon drawn on the left, its words beside it.</summary>
    private static GameObject Alert(string key, Transform parent, string words, Color colour, Vector2 position, Action<RectTransform> icon)
    {
        var panel = UiKit.Panel(key, parent, new Vector2(0.5f, 1f), position, new Vector2(600f, 96f), colour, 24);
        var badge = UiKit.Rect("Icon", panel.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(72f));
        // The icon method draws into a badge 72 square that covers 16 to 88 from the panel's left
        // edge; the words' box begins at 90, so a larger icon would run into it.
        icon(badge);
        var text = UiKit.Label("Text", panel.Transform, words, 40f, Color.White);
        UiKit.Place(text.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(500f, 80f));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>The handcuff shown at every arrest: a blue disc with the two cuffs and their chain, and a caption.</summary>
    private static GameObject Handcuff(Transform parent)
    {
        var root = UiKit.Rect(ChaseUserUIService.HANDCUFF, parent, UiKit.Centre, new Vector2(0f, 40f), new Vector2(300f, 340f));
        // The disc fills the top 260 of the 340 and the caption the bottom 60, leaving 20 between
        // them.
        var disc = UiKit.Rect("Disc", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(260f));
        UiKit.Picture(disc, UiSprites.Circle(256), PoliceBlue).RaycastTarget = false;
        var rim = UiKit.Stretched("Rim", disc.Transform);
        UiKit.Picture(rim, UiSprites.Ring(256, 14), Color.White).RaycastTarget = false;
        ChaseIcons.Cuffs(UiKit.Rect("Cuffs", disc.Transform, UiKit.Centre, Vector2.Zero, new Vector2(190f, 120f)));
        var caption = UiKit.Panel("Caption", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(280f, 60f), Shade, 16);
        UiKit.Label("Text", caption.Transform, "ARRESTED!", 38f, Color.White);
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
