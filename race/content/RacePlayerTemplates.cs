using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>
/// The desktop player containers of the car games: a follow camera with its audio listener, and an interface canvas
/// drawn inside that camera's rectangle with the player's name, keys and the listener marker ("Listener"); the mobile
/// variants add the on-screen car buttons ("VKDButtons") and a reset button ("Reset") inside the same rectangle.
/// </summary>
public static class RacePlayerTemplates
{
    public const string CanvasName = "PlayerCanvas";
    public const string NameLabel = "PlayerName";
    public const string KeysLabel = "PlayerKeys";

    public const string SingleKeys = "Arrows or W A S D drive · Shift boost · Space or V handbrake · R reset";
    public const string OneKeys = "W A S D drive · Left Shift boost · V handbrake · R reset";
    public const string TwoKeys = "Arrows drive · Right Shift boost · L handbrake · P reset";

    public static readonly Template Single = Build(PlayerRole.UserSingle, "Player", SingleKeys, false);
    public static readonly Template One = Build(PlayerRole.UserOne, "Player 1", OneKeys, false);
    public static readonly Template Two = Build(PlayerRole.UserTwo, "Player 2", TwoKeys, false);
    public static readonly Template MobileSingle = Build(PlayerRole.UserSingle, "Player", null, true);
    public static readonly Template MobileOne = Build(PlayerRole.UserOne, "Player 1", null, true);
    public static readonly Template MobileTwo = Build(PlayerRole.UserTwo, "Player 2", null, true);

    /// <summary>The desktop and mobile containers of the three user roles.</summary>
    public static PContainerGroups Groups() => new(new PContainers(Single, MobileSingle), new PContainers(One, MobileOne), new PContainers(Two, MobileTwo));

    /// <summary>
    /// The same containers, each with a game's own elements added to its canvas and container; without the keys strip
    /// when the game shows the keys its own way.
    /// </summary>
    public static PContainerGroups Groups(string game, Action<PlayerRole, Canvas, RacePlayerContainer> extend, bool keys = true) => new(
        new PContainers(Build(PlayerRole.UserSingle, "Player", keys ? SingleKeys : null, false, game, extend), Build(PlayerRole.UserSingle, "Player", null, true, game, extend)),
        new PContainers(Build(PlayerRole.UserOne, "Player 1", keys ? OneKeys : null, false, game, extend), Build(PlayerRole.UserOne, "Player 1", null, true, game, extend)),
        new PContainers(Build(PlayerRole.UserTwo, "Player 2", keys ? TwoKeys : null, false, game, extend), Build(PlayerRole.UserTwo, "Player 2", null, true, game, extend)));

    private static readonly Color PlayerOneColor = new(0.95f, 0.45f, 0.2f);
    private static readonly Color PlayerTwoColor = new(0.25f, 0.6f, 1f);

    private static Template Build(PlayerRole role, string title, string? keys, bool mobile, string? game = null, Action<PlayerRole, Canvas, RacePlayerContainer>? extend = null) =>
        new(game + (mobile ? "Mobile Player " : "Player ") + role, root =>
    {
        var rig = new GameObject("VKD_Camera", root.Transform);
        var lens = new GameObject("Camera", rig.Transform);
        if (role == PlayerRole.UserSingle)
        {
            lens.Tag = Camera.MainCameraTag;
        }
        var view = lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClipPlane = 800f;
        });
        var listener = lens.AddComponent<AudioListener>();
        // One pair of ears on a shared screen: player one's half hears until a game moves them.
        listener.Enabled = role != PlayerRole.UserTwo;
        var camera = rig.AddComponent<VKD_Camera>(c => c.actualCamera = view);

        var canvas = UiKit.Canvas(CanvasName, root.Transform, 10, matchWidthOrHeight: 1f);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = view;
        var accent = role == PlayerRole.UserTwo ? PlayerTwoColor : PlayerOneColor;
        var badge = UiKit.Panel("Badge", canvas.Transform, new Vector2(0f, 1f), new Vector2(190f, -60f), new Vector2(340f, 84f), accent.WithAlpha(0.85f));
        UiKit.Label(NameLabel, badge.Transform, title, 44f, Color.White);
        if (keys is not null)
        {
            var hint = UiKit.Panel("Keys", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(900f, 56f), new Color(0f, 0f, 0f, 0.55f));
            UiKit.Label(KeysLabel, hint.Transform, keys, 26f, Color.White);
        }
        var marker = UiKit.Panel(RaceUserUIService.LISTENER, canvas.Transform, new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(84f, 84f), accent.WithAlpha(0.85f), 42);
        UiKit.Label("Icon", marker.Transform, "♪", 52f, Color.White);
        marker.GameObject.SetActive(listener.Enabled);

        VKD_MobileButtons? buttons = null;
        Button? reset = null;
        if (mobile)
        {
            buttons = MobileControlsCanvas.Build(root.Transform);
            var controls = buttons.GetComponent<Canvas>()!;
            controls.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            controls.WorldCamera = view;
            reset = UiKit.Button(RaceUserUIService.RESET, canvas.Transform, new Vector2(1f, 1f), new Vector2(-200f, -60f), new Vector2(150f, 84f), new Color(0.3f, 0.3f, 0.35f, 0.85f));
            UiKit.Caption(reset, "RESET", 30f, Color.White);
        }
        var container = root.AddComponent<RacePlayerContainer>(p =>
        {
            p.vkdCamera = camera;
            p.references.Add(new ObjectReference(RaceUserUIService.LISTENER, marker.GameObject));
            if (buttons is not null)
            {
                p.references.Add(new ObjectReference(RaceUserUIService.VKD_BUTTONS, buttons));
                p.references.Add(new ObjectReference(RaceUserUIService.RESET, reset));
            }
        });
        extend?.Invoke(role, canvas, container);
    });
}
