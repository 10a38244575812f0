/*
 * Builds the stunt game's UI in code and registers the parts that other code needs under fixed
 * names. PlayerContainers and SceneCanvases hand a callback to the shared race builders, and that
 * callback adds the stunt elements to the canvas and container it is given. Hints builds its
 * panels directly into the scene's object container, while Menu is a template whose body runs when
 * it is instantiated. The names used as keys come from the UI services and StuntTutorialQ, so the
 * keys here must stay equal to the ones looked up there.
 */
using System.Numerics;
using Quorvex.CUSTOM.Ostrafel;
using Quorvex.CUSTOM.Stunt;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The stunt arena's interfaces: each player's star counter and new-car popup, the scene's "Menu" button, the three
/// control hint panels and the mode menu.
/// </summary>
public static class StuntInterface
{
    /// <summary>
    /// Serves as both the button's object name and its caption, so changing the text also changes
    /// the name a lookup would use.
    /// </summary>
    public const string OnePlayer = "1 PLAYER";
    public const string TwoPlayers = "2 PLAYERS";
    public const string MenuCanvas = "Stunt Menu";

    private static readonly Color Shade = new(0.05f, 0.06f, 0.1f, 0.86f);
    private static readonly Color Gold = new(1f, 0.82f, 0.15f);
    private static readonly Color Green = new(0.2f, 0.7f, 0.3f);
    private static readonly Color Grey = new(0.35f, 0.36f, 0.4f);

    /// <summary>
    /// The elements are added by the callback, so nothing stunt-specific exists until the race
    /// templates call AddPlayerElements with a canvas and its container.
    /// </summary>
    public static PContainerGroups PlayerContainers() => RacePlayerTemplates.Groups("Stunt ", AddPlayerElements, keys: false);

    public static SceneCanvasGroups SceneCanvases() => RaceSceneCanvases.Groups("Stunt", AddSceneElements);

    /// <summary>
    /// The role is not consulted, so both the layout and the registered names are the same for each
    /// player; it is the separate container that keeps one player's references apart from
    /// another's.
    /// </summary>
    private static void AddPlayerElements(PlayerRole role, Canvas canvas, RacePlayerContainer container)
    {
        // Anchored to the top left corner, so a positive x moves right and a negative y moves down
        // into the canvas.
        var counter = UiKit.Panel("Stars", canvas.Transform, new Vector2(0f, 1f), new Vector2(190f, -160f), new Vector2(340f, 96f), Shade);
        var icon = UiKit.Label("Icon", counter.Transform, "★", 60f, Gold);
        UiKit.Place(icon.RectTransform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(80f, 80f));
        var star = UiKit.Label(StuntUserUIService.STAR, counter.Transform, "5", 56f, Color.White);
        UiKit.Place(star.RectTransform, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(80f, 80f));
        var note = UiKit.Label("Note", counter.Transform, "to next car", 24f, new Color(0.8f, 0.82f, 0.9f));
        UiKit.Place(note.RectTransform, new Vector2(1f, 0.5f), new Vector2(-75f, 0f), new Vector2(140f, 60f));

        var popup = UiKit.Panel(StuntUserUIService.AD_POPUP, canvas.Transform, UiKit.Centre, Vector2.Zero, new Vector2(760f, 420f), Shade, 24);
        var title = UiKit.Label("Title", popup.Transform, "NEW CAR!", 72f, Gold);
        UiKit.Place(title.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(700f, 100f));
        var offer = UiKit.Label("Offer", popup.Transform, "Watch an ad to drive the next car now?", 32f, Color.White);
        UiKit.Place(offer.RectTransform, UiKit.Centre, new Vector2(0f, 20f), new Vector2(700f, 60f));
        // The two buttons mirror each other at -170 and 170. With a width of 300 each, that leaves
        // 340 - 300 = 40 between them, and 640 of the popup's 760 in use.
        var yes = UiKit.Button(StuntUserUIService.YES_AD, popup.Transform, new Vector2(0.5f, 0f), new Vector2(-170f, 90f), new Vector2(300f, 100f), Green);
        UiKit.Caption(yes, "WATCH AD", 36f, Color.White);
        var no = UiKit.Button(StuntUserUIService.NO_AD, popup.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 90f), new Vector2(300f, 100f), Grey);
        UiKit.Caption(no, "NO, THANKS", 36f, Color.White);
        popup.GameObject.SetActive(false);

        // The star and the buttons are registered as UI components but the popup as its
        // GameObject, because the popup is shown and hidden as a whole. Code that reads a
        // reference must expect that same kind.
        container.references.Add(new ObjectReference(StuntUserUIService.STAR, star));
        container.references.Add(new ObjectReference(StuntUserUIService.AD_POPUP, popup.GameObject));
        container.references.Add(new ObjectReference(StuntUserUIService.YES_AD, yes));
        container.references.Add(new ObjectReference(StuntUserUIService.NO_AD, no));
    }

    /// <summary>
    /// Scene-wide elements go here rather than in AddPlayerElements, which would add one for each
    /// player's canvas.
    /// </summary>
    private static void AddSceneElements(Canvas canvas, SceneUIObjectContainer container)
    {
        var menu = UiKit.Button(StuntSceneUIService.MENU, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(200f, 72f), Shade);
        UiKit.Caption(menu, "MENU", 32f, Color.White);
        container.references.Add(new ObjectReference(StuntSceneUIService.MENU, menu));
    }

    /// <summary>The close button of every control hint panel.</summary>
    public const string HintClose = "HintClose";

    /// <summary>
    /// The three hint panels, hidden until the hints pick one, registered in the scene object container. They carry
    /// the keys, so the stunt's player halves show none of their own.
    /// </summary>
    public static void Hints(RaceSceneObjectContainer objects)
    {
        // The name is both the canvas name and the key of the reference, and the last argument
        // selects the phone layout.
        Hint(objects, StuntTutorialQ.SingleDesktopInfo, "Arrows or W A S D drive  ·  Shift boost  ·  Space or V handbrake  ·  R reset\nCollect 5 stars for the next car", false);
        Hint(objects, StuntTutorialQ.MultiDesktopInfo, "Left: W A S D drive  ·  Left Shift boost  ·  V handbrake  ·  R reset\nRight: arrows drive  ·  Right Shift boost  ·  L handbrake  ·  P reset\nCollect 5 stars for the next car", false);
        Hint(objects, StuntTutorialQ.AllMobileInfo, "Steer on the left, GAS and BRAKE on the right · RESET puts you back\nCollect 5 stars for the next car", true);
    }

    private static void Hint(RaceSceneObjectContainer objects, string name, string text, bool phone)
    {
        var canvas = UiKit.Canvas(name, null, 8);
        // Low on a desktop, where no on-screen control sits; the phone panel is placed by its turn.
        var panel = phone
            ? UiKit.Panel("Panel", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -ControlHint.LyingDrop), new Vector2(ControlHint.LyingWidth, 130f), Shade)
            : UiKit.Panel("Panel", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 165f), new Vector2(1400f, 150f), Shade);
        var label = UiKit.Label("Text", panel.Transform, text, 28f, Color.White);
        // The right inset equals the room kept for the close button, so long text does not run
        // under it. On the 1400 wide desktop panel the text gets 1400 - 24 - 150 = 1226.
        label.RectTransform.Stretch(new Vector2(24f, 8f), new Vector2(-HintCloseRoom, -8f));
        // Placed at half the reserved room, 75 in from the right edge; its width of 110 must stay
        // below HintCloseRoom.
        var close = UiKit.Button(HintClose, panel.Transform, new Vector2(1f, 0.5f), new Vector2(-HintCloseRoom / 2f, 0f), new Vector2(110f, 76f), Grey);
        UiKit.Caption(close, "OK", 34f, Color.White);
        canvas.GameObject.AddComponent<ControlHint>(h =>
        {
            // The hint component gets its panel and button here instead of searching for them, and
            // followsTurn is set for the phone layout alone.
            h.panel = panel;
            h.close = close;
            h.followsTurn = phone;
        });
        // The whole canvas is switched off, not just the panel, and the same object is registered,
        // so activating that one reference brings the hint back complete.
        canvas.GameObject.SetActive(false);
        objects.references.Add(new ObjectReference(name, canvas.GameObject));
    }

    // The width kept at the panel's right end for its close button.
    private const float HintCloseRoom = 150f;

    /// <summary>The mode menu over the scene camera: the title and the two mode buttons, faded in by its controller.</summary>
    public static readonly Template Menu = new(MenuCanvas, root =>
    {
        var canvas = UiKit.Canvas("Canvas", root.Transform, 20);
        // Starts fully transparent. The controller receives this group below and has to raise the
        // alpha, otherwise the menu exists but cannot be seen.
        var group = canvas.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        UiKit.Stretched("Shade", canvas.Transform).GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.35f);
        var title = UiKit.Label("Title", canvas.Transform, "STUNT ARENA", 120f, Gold);
        UiKit.Place(title.RectTransform, UiKit.Centre, new Vector2(0f, 260f), new Vector2(1200f, 160f));
        var one = UiKit.Button(OnePlayer, canvas.Transform, UiKit.Centre, new Vector2(0f, 40f), new Vector2(560f, 140f), new Color(0.95f, 0.45f, 0.2f));
        UiKit.Caption(one, OnePlayer, 60f, Color.White);
        var two = UiKit.Button(TwoPlayers, canvas.Transform, UiKit.Centre, new Vector2(0f, -140f), new Vector2(560f, 140f), new Color(0.25f, 0.6f, 1f));
        UiKit.Caption(two, TwoPlayers, 60f, Color.White);
        root.AddComponent<OZMenuController>(m =>
        {
            // The controller works through these three references, so a renamed button still
            // works, but a button left unassigned here would not be known to it.
            m.rootCanvasGroup = group;
            m.onePlayerButton = one;
            m.twoPlayersButton = two;
        });
    });
}
