/*
 * Builds a tree of screen canvases under one root object and records the parts that other code
 * needs in containers, as pairs of key and object. Build makes the root's HelpersObjectContainer
 * first, since everything after it is stored there. For most services Section makes a canvas with
 * a container on it and hands both to a builder method, which creates the objects and registers
 * them through Add. Popups need nested containers, one per panel, and the startup error is reached
 * through a component field instead of a key. The full-screen panels, transition shapes and popup
 * window start inactive, so the finished overlay shows nothing of them until they are activated.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using static Quorvex.UiKit;

namespace Quorvex;

/// <summary>
/// The overlay kept across scenes, built by code: one screen canvas per service, with the keyed objects the
/// loading overlay, notices, play rules, transitions, tutorial and popups look up.
/// </summary>
public static class OverlayTemplate
{
    /// <summary>
    /// The palette works both ways round: Paper is text on Ink panels, but in the popups it is the
    /// window and Ink is the text. Changing either one affects both pairings.
    /// </summary>
    private static readonly Color Ink = new(0.13f, 0.14f, 0.18f);
    private static readonly Color Paper = new(0.97f, 0.96f, 0.92f);
    private static readonly Color Accent = new(0.95f, 0.55f, 0.2f);
    private static readonly Color Calm = new(0.25f, 0.6f, 0.45f);

    /// <summary>
    /// Stacking comes from the order arguments, not from the sequence of calls: notices 60,
    /// transitions 70, popups 80, tutorial 88, play rules 90, loading 100 and startup error 120. A
    /// new canvas needs a number that fits between the right neighbours.
    /// </summary>
    public static void Build(GameObject root)
    {
        var helpers = root.AddComponent<HelpersObjectContainer>();
        helpers.kestraVisualContainer = Section(helpers, "KestraVisual", 100, BuildLoading);
        helpers.noticeContainer = Section(helpers, "Notices", 60, BuildNotices);
        helpers.playRuleContainer = Section(helpers, "PlayRules", 90, BuildPlayRules);
        helpers.transitionContainer = Section(helpers, "Transitions", 70, BuildTransitions);
        helpers.tutorialContainer = Section(helpers, "Tutorial", 88, BuildTutorial);
        // Popups bypass Section because their container is a PopupObjectContainer with fields of
        // its own, so the entry in allSubContainers has to be added by hand below.
        var popups = UiKit.Canvas("Popups", root.Transform, 80);
        var popupContainer = popups.GameObject.AddComponent<PopupObjectContainer>();
        BuildPopups(popupContainer, popups);
        helpers.popupContainer = popupContainer;
        helpers.allSubContainers.Add(popupContainer);
        helpers.startupErrorPanel = BuildStartupError(UiKit.Canvas("StartupError", root.Transform, 120));
    }

    private static StartupErrorPanel BuildStartupError(Canvas canvas)
    {
        var panel = Warning(canvas.Transform, "StartupErrorPanel", "The game could not start", "");
        // Relies on Warning naming its second label "Detail"; renaming it there makes this lookup
        // fail at run time, not at compile time.
        var detail = panel.Transform.Find("Detail")!.GameObject.GetComponent<TextLabel>()!;
        // Replaces the placing done by Warning: the box is 160 high instead of 80, which leaves
        // room for an error message of more than one line.
        Place(detail.RectTransform, new Vector2(0.5f), new Vector2(0, -70), new Vector2(1500, 160));
        var quit = Button("Quit", panel.Transform, Centre, new Vector2(0, -260), new Vector2(420, 100), Accent, 20);
        Caption(quit, "Quit", 44, Paper).RectTransform.Stretch();
        return panel.AddComponent<StartupErrorPanel>(p =>
        {
            p.messageLabel = detail;
            p.quitButton = quit;
        });
    }

    private static ObjectContainer Section(HelpersObjectContainer helpers, string name, int order, Action<ObjectContainer, Canvas> build)
    {
        var canvas = UiKit.Canvas(name, helpers.Transform, order);
        var container = canvas.GameObject.AddComponent<ObjectContainer>();
        // The builder runs before the container joins allSubContainers, so the list receives it
        // with its references already filled.
        build(container, canvas);
        helpers.allSubContainers.Add(container);
        return container;
    }

    private static void BuildLoading(ObjectContainer container, Canvas canvas)
    {
        var panel = Rect(OverlayKeys.LoadingPanel, canvas.Transform);
        // The panel is hidden twice, by zero alpha here and by being inactive below. Showing it
        // takes both activating the object and raising Alpha.
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        panel.Stretch();
        Fill(panel, Ink);
        var title = Label("Title", panel.Transform, "Loading", 64, Paper);
        // Label stretches a new label over its parent; Place then pins it to one point with a
        // fixed size. Without this the title and the percentage would both be centred on the same
        // spot.
        Place(title.RectTransform, new Vector2(0.5f), new Vector2(0, 60), new Vector2(900, 100));
        var percent = Label(OverlayKeys.LoadingText, panel.Transform, "0", 48, Accent);
        Place(percent.RectTransform, new Vector2(0.5f), new Vector2(0, -40), new Vector2(400, 80));
        panel.GameObject.SetActive(false);
        Add(container, OverlayKeys.LoadingPanel, panel.GameObject);
        Add(container, OverlayKeys.LoadingText, percent);
    }

    private static void BuildNotices(ObjectContainer container, Canvas canvas)
    {
        var panel = Rect(OverlayKeys.NotesPanel, canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(1100, 520));
        // With the pivot on the top edge, the offset of -60 leaves a 60 unit gap under the
        // screen's top. A centre pivot would push 260 - 60 = 200 units of the panel off the
        // screen.
        panel.Pivot = new Vector2(0.5f, 1f);
        var layout = panel.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        layout.ChildAlignment = Alignment.Top;
        layout.ControlChildWidth = true;
        // Notes take the panel's width but keep their own height of 70. Six of them with gaps of
        // 14 need 6 * 70 + 5 * 14 = 490 of the 520 available; a seventh would overflow.
        layout.ControlChildHeight = false;
        layout.ChildForceExpandHeight = false;
        Add(container, OverlayKeys.NoticeCanvas, canvas);
        Add(container, OverlayKeys.NotesPanel, panel);
        // Registers a template around BuildNote, not a note placed under the panel, so the layout
        // starts with no rows.
        Add(container, OverlayKeys.NoteExample, new Template(OverlayKeys.NoteExample, BuildNote));
    }

    private static void BuildNote(GameObject note)
    {
        var label = note.AddComponent<TextLabel>();
        label.Text = "Note";
        label.FontSize = 44;
        label.Bold = true;
        label.Color = Paper;
        label.Alignment = Alignment.Center;
        label.RectTransform.SizeDelta = new Vector2(1100, 70);
        label.RaycastTarget = false;
        // The root label holds text and colour but its tint is clear, so visible words belong to
        // the separate caption. NoteBacking receives the label, plate and caption together; a new
        // note has a transparent plate and an empty caption.
        label.Tint = Color.Clear;
        // Created before the caption, so the plate comes first among the children and lies behind
        // the words.
        var plate = Paint(Rect("Plate", note.Transform), Ink.WithAlpha(0f), 24);
        plate.RaycastTarget = false;
        Place(plate.RectTransform, new Vector2(0.5f), Vector2.Zero, new Vector2(400, 66));
        var caption = Label("Caption", note.Transform, "", 44, Paper);
        caption.Bold = true;
        var backing = note.AddComponent<NoteBacking>();
        backing.note = label;
        backing.plate = plate;
        backing.caption = caption;
    }

    private static void BuildPlayRules(ObjectContainer container, Canvas canvas)
    {
        // The keys are the rule types' own names, so renaming a rule class changes its key and
        // object name as well.
        Add(container, nameof(InternetRule), Warning(canvas.Transform, nameof(InternetRule), "No internet connection", "Connect to a network to keep playing."));
        Add(container, nameof(PortraitRule), Warning(canvas.Transform, nameof(PortraitRule), "Turn the screen upright", "This mode is played in portrait."));
    }

    /// <summary>
    /// Shared by the play rules and the startup error. The panel comes back inactive, and the
    /// caller decides where to register it.
    /// </summary>
    private static GameObject Warning(Transform parent, string name, string title, string detail)
    {
        var panel = Rect(name, parent);
        panel.Stretch();
        Fill(panel, Ink.WithAlpha(0.92f));
        Place(Label("Title", panel.Transform, title, 64, Accent).RectTransform, new Vector2(0.5f), new Vector2(0, 50), new Vector2(1400, 100));
        Place(Label("Detail", panel.Transform, detail, 40, Paper).RectTransform, new Vector2(0.5f), new Vector2(0, -40), new Vector2(1400, 80));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void BuildTransitions(ObjectContainer container, Canvas canvas)
    {
        var rectangle = Fill(Rect(OverlayKeys.TransitionRectangle, canvas.Transform), TransitionService.DefaultColor);
        rectangle.RectTransform.Stretch();
        rectangle.GameObject.SetActive(false);
        // Diameter 2000 at 1.75 reaches the top corners of the reference screen from its bottom centre.
        var circle = Fill(Rect(OverlayKeys.TransitionCircle, canvas.Transform), TransitionService.DefaultColor);
        circle.Sprite = UiSprites.Circle(512);
        // The circle's centre sits on the bottom edge. A top corner is about 1445 units away (960
        // across, 1080 up), so the unscaled radius of 1000 falls short, while 1.75 gives 1750.
        Place(circle.RectTransform, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(2000));
        circle.GameObject.SetActive(false);
        Add(container, OverlayKeys.TransitionRectangle, rectangle);
        Add(container, OverlayKeys.TransitionCircle, circle);
    }

    private static void BuildTutorial(ObjectContainer container, Canvas canvas)
    {
        var spotlightPanel = Rect(OverlayKeys.SpotlightPanel, canvas.Transform);
        spotlightPanel.Stretch();
        var background = Fill(Rect(OverlayKeys.TutorialBackground, spotlightPanel.Transform), Color.Black.WithAlpha(0f));
        background.RectTransform.Stretch();
        background.Tint = Color.Clear;
        // The background neither shows nor catches clicks. The four bands made below keep the
        // image's default raycast setting, so the two are not interchangeable.
        background.RaycastTarget = false;
        var spotlight = Rect(OverlayKeys.Spotlight, spotlightPanel.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200));
        var cutout = background.GameObject.AddComponent<SpotlightCutout>();
        cutout.background = background;
        cutout.spotlight = spotlight;
        // The bands are children of the background and get no size or position here;
        // SpotlightCutout is given them with the spotlight rect. Check how it reads the array
        // before changing this order.
        cutout.bands = [Band(background, "Below"), Band(background, "Above"), Band(background, "LeftOf"), Band(background, "RightOf")];
        spotlightPanel.GameObject.SetActive(false);

        var textPanel = Rect(OverlayKeys.TutorialTextPanel, canvas.Transform);
        textPanel.Stretch();
        var text = Label(OverlayKeys.TutorialText, textPanel.Transform, "", 45, Paper);
        Place(text.RectTransform, Centre, Vector2.Zero, new Vector2(900, 260));
        text.Wrap = true;
        text.Bold = true;
        // Text that is too long for the 900 by 260 box may shrink from 45, but not below 24.
        text.BestFit = true;
        text.MinSize = 24;
        var writer = text.GameObject.AddComponent<Typewriter>();
        writer.label = text;
        textPanel.GameObject.SetActive(false);

        // Each reference is stored as a particular type: a rect, a scaler, a game object, an
        // image, a label or a writer. Code reading a key has to expect that same type.
        Add(container, OverlayKeys.Spotlight, spotlight);
        Add(container, OverlayKeys.TutorialCanvasScaler, canvas.GetComponent<CanvasScaler>()!);
        Add(container, OverlayKeys.SpotlightPanel, spotlightPanel.GameObject);
        Add(container, OverlayKeys.TutorialBackground, background);
        Add(container, OverlayKeys.TutorialTextPanel, textPanel.GameObject);
        Add(container, OverlayKeys.TutorialText, text);
        Add(container, OverlayKeys.TutorialTextWriter, writer);
    }

    private static Image Band(Image background, string name) => Fill(Rect(name, background.Transform), background.Color);

    private static void BuildPopups(PopupObjectContainer container, Canvas canvas)
    {
        var window = Rect("PopupPanel", canvas.Transform, new Vector2(0.5f), Vector2.Zero, PopupService.ClosedSize);
        Paint(window, Paper, 24);
        // The panels already have the open size while the window starts at the closed size; the
        // mask clips whatever lies outside it.
        window.GameObject.AddComponent<Mask>();
        window.GameObject.SetActive(false);
        container.popupPanelRect = window;

        // Both panels reuse keys such as PopupValue and PopupAd. That works because each has its
        // own container; registering them in one would make the keys collide.
        var level = Panel(window, PopupService.LevelRewardPanel.Key);
        AddLabel(level, OverlayKeys.PopupValue, "0", 120, Accent, new Vector2(0, 150));
        AddLabel(level, OverlayKeys.PopupType, "Point", 56, Ink, new Vector2(0, 40));
        AddButton(level, OverlayKeys.PopupAd, "Double it", Accent, new Vector2(0, -110));
        AddButton(level, OverlayKeys.PopupNext, "Next", Calm, new Vector2(0, -240));
        var ad = Panel(window, PopupService.AdRewardPanel.Key);
        AddLabel(ad, OverlayKeys.PopupValue, "Watch an ad for a reward", 52, Ink, new Vector2(0, 120));
        AddButton(ad, OverlayKeys.PopupAd, "Watch", Accent, new Vector2(0, -60));
        AddButton(ad, OverlayKeys.PopupClose, "Close", Calm, new Vector2(0, -200));
        container.panelEntries.Add(new PanelEntry { key = PopupService.LevelRewardPanel.Key, container = level });
        container.panelEntries.Add(new PanelEntry { key = PopupService.AdRewardPanel.Key, container = ad });
    }

    /// <summary>A panel the size of the open window, centred, so the growing window reveals it.</summary>
    private static ObjectContainer Panel(RectTransform window, string name)
    {
        var panel = Rect(name, window.Transform, new Vector2(0.5f), Vector2.Zero, PopupService.OpenSize);
        panel.GameObject.SetActive(false);
        return panel.GameObject.AddComponent<ObjectContainer>();
    }

    private static void AddLabel(ObjectContainer panel, string key, string text, float size, Color color, Vector2 at)
    {
        var label = Label(key, panel.Transform, text, size, color);
        // The height follows the font size, leaving 40 percent for line spacing: size 120 gives
        // 168 units.
        Place(label.RectTransform, new Vector2(0.5f), at, new Vector2(700, size * 1.4f));
        Add(panel, key, label);
    }

    private static void AddButton(ObjectContainer panel, string key, string text, Color color, Vector2 at)
    {
        var button = Button(key, panel.Transform, Centre, at, new Vector2(420, 100), color, 20);
        Caption(button, text, 44, Paper);
        Add(panel, key, button);
    }

    /// <summary>
    /// Appends without looking for an equal key, so callers must keep keys unique within a
    /// container.
    /// </summary>
    private static void Add(ObjectContainer container, string key, object value) => container.references.Add(new ObjectReference(key, value));
}
