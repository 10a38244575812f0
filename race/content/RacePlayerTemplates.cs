using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.RACE.Content;

/// <summary>
/// The desktop player containers of the car games: a follow camera with its audio listener, and an interface canvas
/// drawn inside that camera's rectangle with the player's name, keys and the listener marker ("Listener").
/// </summary>
public static class RacePlayerTemplates
{
    public const string CanvasName = "PlayerCanvas";
    public const string NameLabel = "PlayerName";
    public const string KeysLabel = "PlayerKeys";

    public static readonly Template Single = Desktop(PlayerRole.UserSingle, "Player", "Arrows or W A S D drive · Shift boost · Space or V handbrake · R reset");
    public static readonly Template One = Desktop(PlayerRole.UserOne, "Player 1", "W A S D drive · Left Shift boost · V handbrake · R reset");
    public static readonly Template Two = Desktop(PlayerRole.UserTwo, "Player 2", "Arrows drive · Right Shift boost · L handbrake · P reset");

    /// <summary>The three desktop containers; the on-screen car buttons of the mobile variants are not built yet.</summary>
    public static PContainerGroups Groups() => new(new PContainers(Single, null), new PContainers(One, null), new PContainers(Two, null));

    private static readonly Color PlayerOneColor = new(0.95f, 0.45f, 0.2f);
    private static readonly Color PlayerTwoColor = new(0.25f, 0.6f, 1f);

    private static Template Desktop(PlayerRole role, string title, string keys) => new("Player " + role, root =>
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
        var hint = UiKit.Panel("Keys", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(900f, 56f), new Color(0f, 0f, 0f, 0.55f));
        UiKit.Label(KeysLabel, hint.Transform, keys, 26f, Color.White);
        var marker = UiKit.Panel(RaceUserUIService.LISTENER, canvas.Transform, new Vector2(1f, 1f), new Vector2(-70f, -60f), new Vector2(84f, 84f), accent.WithAlpha(0.85f), 42);
        UiKit.Label("Icon", marker.Transform, "♪", 52f, Color.White);
        marker.GameObject.SetActive(listener.Enabled);

        root.AddComponent<RacePlayerContainer>(p =>
        {
            p.vkdCamera = camera;
            p.references.Add(new ObjectReference(RaceUserUIService.LISTENER, marker.GameObject));
        });
    });
}
