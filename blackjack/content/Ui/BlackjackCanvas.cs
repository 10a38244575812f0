/*
 * Builds the table's screen interface in code and wires the created objects into the controllers
 * that drive it. Build makes the table canvas first, then the menu canvas, whose controller
 * callback has the menu, options and finish panels built and their references written into its
 * element holders. The options controller comes last because it takes its sliders from those
 * holders. Build returns only what the table itself needs: the card buttons, the duel hands
 * controller and the blood gauge. Most panels that open later are built inactive or transparent,
 * and their controllers get the references to show them.
 */
using System.Numerics;
using GraphicSystem = Quorvex.BlackJack.Options.GraphicSystem;
using SoundSystem = Quorvex.BlackJack.Options.SoundSystem;
using Quorvex.BlackJack.Player;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.BlackJack.Visual.Level;
using Quorvex.BlackJack.Visual.Stage;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using static Quorvex.BlackJack.Content.Ui.CanvasStyle;
using static Quorvex.UiKit;

namespace Quorvex.BlackJack.Content.Ui;

/// <summary>
/// The table's screen canvas: the stage display, the card buttons, the menu button, the black image of the level
/// transition, the main menu with its options and language list, and the end panel.
/// </summary>
public static class BlackjackCanvas
{
    /// <summary>The language buttons' captions; a button's name ends in its code.</summary>
    private static readonly (string code, string name)[] Languages =
    [
        ("tr", "Türkçe"), ("en", "English"), ("de", "Deutsch"), ("it", "Italiano"), ("es", "Español"), ("fr", "Français"),
        ("ja", "日本語"), ("ko", "한국어"), ("ru", "Русский"), ("pl", "Polski"), ("pt", "Português"), ("zh", "中文"), ("nl", "Nederlands"),
    ];

    /// <summary>The card buttons the action controller takes, made with the canvas.</summary>
    public sealed record CardButtons(Button stand, Button hit, Button @double);

    /// <summary>What the table takes from its canvas.</summary>
    public sealed record Parts(CardButtons buttons, Visual.DuelHands.Controller duelHands, RectTransform gauge, Image gaugeBlood);

    /// <summary>
    /// The parent may be null. It is handed to the table, menu and finish canvases and to the
    /// options object, so these become siblings, not children of one another.
    /// </summary>
    public static Parts Build(Transform? parent, Engine.Audio.AudioMixer mixer)
    {
        var canvas = UiKit.Canvas("BlackjackCanvas", parent, 10);
        BuildStageDisplay(canvas.Transform);
        // What only matters in play; the menu hides it while it is open over the table.
        var playPanels = Stretched("PlayPanels", canvas.Transform).GameObject.AddComponent<CanvasGroup>();
        // The card buttons and duel hands go under the play panels' group, so hiding that one
        // group hides both. The stage display, gauge and menu button sit directly on the canvas
        // and are not affected by it.
        var buttons = BuildCardButtons(playPanels.Transform);
        var duelHands = BuildDuelHands(playPanels.Transform);
        var (gauge, gaugeBlood) = BuildBloodGauge(canvas.Transform);
        var menuButton = Button("MenuButton", canvas.Transform, "Menu", new Vector2(1f, 1f), new Vector2(-120f, -60f), new Vector2(190f, 70f), Wine);
        // Built after the table's other elements, so that as a later child it covers them when it
        // turns opaque.
        BuildBlackImage(canvas.Transform);
        var menuCanvas = UiKit.Canvas("MenuCanvas", parent, 20);
        // The callback fills all three element holders. The menu button and play panels belong to
        // the table canvas but are handed over here, so they have to be built before this point.
        var menu = new GameObject("MenuUI", menuCanvas.Transform).AddComponent<Controller>(m =>
        {
            // Also receives the options holder, because the language list and the menu panel's
            // group are built with the menu but belong to the options elements.
            BuildMenu(m.menuElems, m.optionsElems, menuCanvas.Transform);
            m.menuElems.menuButton = menuButton;
            m.menuElems.playPanels = playPanels;
            BuildOptions(m.optionsElems, menuCanvas.Transform);
            BuildFinish(m.finishElems, parent);
        });
        // Must follow the menu: the sliders read below exist only once BuildOptions has filled
        // menu.optionsElems. Both controllers then hold the same slider objects.
        new GameObject("Options", parent).AddComponent<Options.Controller>(o =>
        {
            o.audioMixer = mixer;
            // This is the shared current instance, not a new one, so switching it on here and
            // changing it through the sliders affects whatever else uses it.
            o.postProcessVolume = Engine.Rendering.ColorAdjustments.Current;
            o.postProcessVolume.Active = true;
            var elements = menu.optionsElems;
            o.saturationSlider = elements.saturationSlider;
            o.brightnessSlider = elements.brightnessSlider;
            o.contrastSlider = elements.contrastSlider;
            o.masterSlider = elements.masterSlider;
            o.musicSlider = elements.musicSlider;
            o.effectsSlider = elements.effectsSlider;
        });
        return new Parts(buttons, duelHands, gauge, gaugeBlood);
    }

    /// <summary>The blood gauge on the left edge: a dark tube that fills with blood from the bottom.</summary>
    private static (RectTransform gauge, Image blood) BuildBloodGauge(Transform canvas)
    {
        // The tube inside is 16 units narrower and shorter than this 56 by 380 panel, which leaves
        // a dark border of 8 units all round.
        var gauge = Panel("BloodGauge", canvas, new Vector2(0f, 0.5f), new Vector2(70f, 40f), new Vector2(56f, 380f), Ink.WithAlpha(0.8f));
        var tube = Rect("Blood", gauge.Transform, Centre, Vector2.Zero, new Vector2(40f, 364f));
        var blood = Fill(tube, new Color(0.75f, 0.05f, 0.08f));
        // FillMethod and FillAmount describe a filled image, so the type is set to Filled with
        // them. The returned image starts at 0, empty; the caller raises FillAmount towards 1.
        blood.Type = ImageType.Filled;
        blood.FillMethod = FillMethod.Vertical;
        blood.FillAmount = 0f;
        blood.RaycastTarget = false;
        // Both the tube and its frame ignore the pointer, so the gauge does not swallow clicks on
        // the table.
        gauge.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return (gauge, blood);
    }

    /// <summary>The two hand values of the player's duel, over the table's top edge.</summary>
    private static Visual.DuelHands.Controller BuildDuelHands(Transform canvas)
    {
        var panel = Rect("DuelHands", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(420f, 90f));
        Paint(panel, Ink);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // Hidden twice over: the group is transparent and the object is made inactive below.
        // Showing the panel takes both an active object and a raised alpha. Raycasts stay off, so
        // it never blocks clicks even when visible.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        // Each value fills one half of the 420 wide panel. With x = 0 the insets are 0 and -210,
        // the left half; with x = 210 they are 210 and 0, the right half. The colon is centred
        // between them.
        TextLabel Value(string name, float x, Color color)
        {
            var label = Label(name, panel.Transform, "0", 46f, color);
            label.Bold = true;
            label.RectTransform.Stretch(new Vector2(x, 0f), new Vector2(x - 210f, 0f));
            return label;
        }
        var ally = Value("AllyHandValue", 0f, new Color(0.75f, 0.9f, 1f));
        var enemy = Value("EnemyHandValue", 210f, new Color(1f, 0.75f, 0.75f));
        Label("Versus", panel.Transform, ":", 46f, Gold);
        panel.GameObject.SetActive(false);
        return panel.GameObject.AddComponent<Visual.DuelHands.Controller>(c =>
        {
            c.allyHandValueText = ally;
            c.enemyHandValueText = enemy;
            c.duelHandsCanvasGroup = group;
            c.duelHandsRect = panel;
        });
    }

    /// <summary>The panel scrolls by 30 units, so the previous number sits 30 above the current and the next 30 below.</summary>
    private static void BuildStageDisplay(Transform canvas)
    {
        var frame = Rect("StageDisplay", canvas, new Vector2(0f, 0f), new Vector2(190f, 70f), new Vector2(300f, 100f));
        Paint(frame, Ink.WithAlpha(0.75f));
        var caption = Localized("StageCaption", frame.Transform, "Stage", 30f, Gold);
        // The caption keeps to the left part of the 300 wide frame, from 16 to 130. The number
        // window then covers 135 to 205 and the heart 208 to 252, so a wider element here would
        // run into its neighbour.
        caption.RectTransform.Stretch(new Vector2(16f, 0f), new Vector2(-170f, 0f));
        var window = Rect("NumberWindow", frame.Transform, new Vector2(0.5f), new Vector2(20f, 0f), new Vector2(70f, 34f));
        // The window clips the scrolling numbers. The image added next gives the mask its shape,
        // and ShowMaskGraphic keeps that image itself from being seen.
        window.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        window.GameObject.AddComponent<Image>();
        var panel = Rect("NumberPanel", window.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(70f, 34f));
        // The labels are children of the number panel, so moving that one panel scrolls all three
        // together and their own positions stay fixed.
        TextLabel Number(string name, float y, bool shown)
        {
            var label = Label(name, panel.Transform, "1", 32f, Parchment);
            label.Bold = true;
            label.RectTransform.AnchoredPosition = new Vector2(0f, y);
            label.GameObject.SetActive(shown);
            return label;
        }
        // The order is previous, current, next. Only the current number starts active. The offsets
        // use the controller's own ScrollHeight, so one full scroll brings a neighbour exactly
        // into the window's centre.
        var stages = new[] { Number("Previous", AdvancementController.ScrollHeight, false), Number("Current", 0f, true), Number("Next", -AdvancementController.ScrollHeight, false) };
        var heart = Rect("Lives", frame.Transform, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(44f, 44f));
        var heartImage = heart.GameObject.AddComponent<Image>();
        heartImage.Sprite = UiSprites.Circle(64);
        heartImage.Color = Wine;
        // Both lives labels lie on the same spot over the heart and only the current one starts
        // active, so the controller can swap from one to the other.
        TextLabel Lives(string name, bool shown)
        {
            var label = Label(name, heart.Transform, "3", 28f, Parchment);
            label.Bold = true;
            label.GameObject.SetActive(shown);
            return label;
        }
        var lives = new[] { Lives("CurrentLives", true), Lives("NextLives", false) };
        frame.GameObject.AddComponent<AdvancementController>(c =>
        {
            c.numberPanel = panel;
            c.stageNumberTexts = stages;
            c.healthAmountTexts = lives;
            c.healthImage = heartImage;
        });
    }

    /// <summary>Each button: its frame fills first, its face (with the caption) fills with it; both start empty and hidden.</summary>
    private static CardButtons BuildCardButtons(Transform canvas)
    {
        // Bottom right, clear of the ally seats' panels.
        var panel = Rect("CardButtons", canvas, new Vector2(1f, 0f), new Vector2(-250f, 360f), new Vector2(600f, 400f));
        // The name serves as the object's name, the start of the face's name and the caption's
        // localisation key, so renaming a button also changes which text it looks up.
        Button Make(string name, Vector2 at, Color color)
        {
            var rect = Rect(name, panel.Transform, Centre, at, new Vector2(300f, 300f));
            var frame = rect.GameObject.AddComponent<Image>();
            frame.Sprite = UiSprites.Circle(256);
            frame.Color = Gold;
            frame.FillMethod = FillMethod.Radial360;
            // The face is 260 wide on a 300 wide gold disc, which leaves a gold ring of 20 units
            // before the scaling below.
            var face = Rect(name + "Child", rect.Transform, Centre, Vector2.Zero, new Vector2(260f, 260f));
            var faceImage = face.GameObject.AddComponent<Image>();
            faceImage.Sprite = UiSprites.Circle(256);
            faceImage.Color = color;
            // The face ignores the pointer so that clicks reach the frame, the object that carries
            // the Button.
            faceImage.RaycastTarget = false;
            faceImage.FillMethod = FillMethod.Radial360;
            Localized("Caption", face.Transform, name, 78f, Parchment).Bold = true;
            return rect.GameObject.AddComponent<Button>();
        }
        // Positions are in the unscaled panel, while the discs are halved to 150 across. Stand and
        // Hit are 180 apart, and Double is about 192 from each, so gaps of 30 and 42 remain.
        var buttons = new CardButtons(Make("Stand", new Vector2(80f, -230f), Wine), Make("Hit", new Vector2(-100f, -230f), Moss),
            Make("Double", new Vector2(-10f, -60f), new Color(0.25f, 0.3f, 0.6f)));
        // Scaling the whole button shrinks ring, face and caption together: a 300 disc shows as
        // 150 and the 78 caption as 39. Code that animates the scale must treat 0.5 as the resting
        // size.
        foreach (var button in (ReadOnlySpan<Button>)[buttons.stand, buttons.hit, buttons.@double])
        {
            button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        }
        return buttons;
    }

    /// <summary>Lets clicks through, since it stays shown, transparent, while the next level is played.</summary>
    private static void BuildBlackImage(Transform canvas)
    {
        var black = Stretched("BlackImage", canvas).GameObject.AddComponent<Image>();
        black.Color = Color.Black;
        black.RaycastTarget = false;
        // Set after the colour, since assigning Color.Black would bring its own alpha with it.
        black.Alpha = 0f;
        black.GameObject.SetActive(false);
        // The controller sits on its own active object, not on the image, so it can still run and
        // switch the image on while the image is inactive.
        new GameObject("LevelTransition", canvas).AddComponent<TransitionController>(t => t.blackImage = black);
    }

    /// <summary>
    /// Writes into two holders: the menu gets the panel's moving pieces and buttons, the options
    /// get the panel's CanvasGroup, the language button and the language list.
    /// </summary>
    private static void BuildMenu(MenuElements menu, OptionsElements options, Transform canvas)
    {
        var panel = Stretched("MenuPanel", canvas);
        options.menuPanelCanvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        menu.menuPanelRect = panel;
        var background = Stretched("Background", panel.Transform);
        background.GameObject.AddComponent<Image>().Color = Ink.WithAlpha(0.55f);
        menu.backgroundRect = background;
        // Despite its name this carries no Mask component; it is a soft gold glow behind the sword
        // and cards.
        var mask = Rect("Mask", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(160f, 160f));
        var glow = mask.GameObject.AddComponent<Image>();
        glow.Sprite = UiSprites.SoftGlow(256);
        glow.Color = Gold.WithAlpha(0.35f);
        glow.RaycastTarget = false;
        menu.maskRect = mask;
        // A plain Label, so unlike the button captions this text does not follow the chosen
        // language.
        var title = Label("Title", panel.Transform, "Card Battler", 92f, Gold);
        title.Bold = true;
        // Anchored across the whole top edge. A SizeDelta of 0 in x then means the full width of
        // the panel, and the title is a strip 140 high centred 130 below the top.
        title.RectTransform.AnchorMin = new Vector2(0f, 1f);
        title.RectTransform.AnchorMax = new Vector2(1f, 1f);
        title.RectTransform.SizeDelta = new Vector2(0f, 140f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -130f);
        // Stands upright with its hilt near the lower end. The hilt is a child, so it moves and
        // turns with the blade. The cards are made afterwards and so lie over the sword.
        var sword = Rect("Sword", panel.Transform, Centre, new Vector2(0f, 60f), new Vector2(34f, 420f));
        Paint(sword, new Color(0.78f, 0.8f, 0.85f), 12).RaycastTarget = false;
        Paint(Rect("Hilt", sword.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(150f, 30f)), Gold, 10).RaycastTarget = false;
        menu.swordRect = sword;
        // From left to right, fanned by tilts of 12, 0 and -12 degrees. The back must be named
        // "CardBack" and have an empty face, since MenuCard tests both.
        menu.cardRects =
        [
            MenuCard(panel.Transform, "ClubOne", "A\n♣", Ink, new Vector2(-190f, 60f), 12f),
            MenuCard(panel.Transform, "HeartKing", "K\n♥", Wine, new Vector2(0f, 80f), 0f),
            MenuCard(panel.Transform, "CardBack", "", Wine, new Vector2(190f, 60f), -12f),
        ];
        // The key comes from FunctionSystem instead of a literal, so this caption and the code
        // there share one definition.
        menu.startButton = Button("Start", panel.Transform, FunctionSystem.StartKey, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(380f, 100f), Wine);
        menu.optionsButton = Button("Options", panel.Transform, "Options", new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(300f, 80f), Moss);
        var dropdown = Rect("LanguageDropdown", panel.Transform, new Vector2(0f, 1f), new Vector2(150f, -60f), new Vector2(240f, 70f));
        menu.languageDropdownRect = dropdown;
        options.selectLanguageButton = Button("SelectLanguage", dropdown.Transform, "Language", Centre, Vector2.Zero, new Vector2(240f, 70f), Ink);
        // The list hangs from the dropdown as a child, so moving the dropdown carries the open or
        // closed list with it.
        options.languagesPanelRect = BuildLanguageList(options, dropdown.Transform);
        var board = Rect("LeaderboardPanel", panel.Transform, new Vector2(1f, 0.5f), new Vector2(-190f, 0f), new Vector2(300f, 260f));
        Paint(board, Ink.WithAlpha(0.8f));
        Localized("Controls", board.Transform, "Controls", 26f, Parchment).Wrap = true;
        menu.leaderboardPanelRect = board;
        board.GameObject.AddComponent<Leaderboard.Controller>(c =>
        {
            // The first three rows are the leaders in order, and index 3 places the player's own
            // row below them.
            c.leaderUISystems = [LeaderRow(board.Transform, "Leader1", 0), LeaderRow(board.Transform, "Leader2", 1), LeaderRow(board.Transform, "Leader3", 2)];
            c.myUISystem = LeaderRow(board.Transform, "MyRow", 3);
        });
    }

    /// <summary>A leaderboard row under the controls, hidden until something fills it.</summary>
    private static Leaderboard.UISystem LeaderRow(Transform board, string name, int index)
    {
        // Counts up from the board's bottom edge: index 0 is centred at 144 and index 3 at 24.
        // Rows are 36 high at a pitch of 40, so a gap of 4 stays between them. A fourth leader
        // would need the player's row moved.
        var row = Rect(name, board, new Vector2(0.5f, 0f), new Vector2(0f, 24f + 40f * (3 - index)), new Vector2(280f, 36f));
        // Here x is the left edge, while Place wants the centre, hence the added half width. Rank
        // covers 4 to 44, the avatar 47 to 77, the name 84 to 204 and the score 204 to 276 of the
        // row's 280.
        TextLabel Text(string part, float x, float width, Alignment alignment)
        {
            var label = Label(part, row.Transform, "", 24f, Parchment);
            label.Alignment = alignment;
            Place(label.RectTransform, new Vector2(0f, 0.5f), new Vector2(x + width / 2f, 0f), new Vector2(width, 36f));
            return label;
        }
        var avatar = Rect("Avatar", row.Transform, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(30f, 30f)).GameObject.AddComponent<Image>();
        avatar.RaycastTarget = false;
        var view = row.GameObject.AddComponent<Leaderboard.UISystem>(u =>
        {
            u.rankText = Text("Rank", 4f, 40f, Alignment.Right);
            u.avatarImage = avatar;
            u.nameText = Text("Name", 84f, 120f, Alignment.Left);
            u.scoreText = Text("Score", 204f, 72f, Alignment.Right);
        });
        row.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Makes a front or a back. The name decides the card's base colour, and an empty face decides
    /// whether it gets a pattern in place of a letter; the ink colour is not used for a back.
    /// </summary>
    private static RectTransform MenuCard(Transform parent, string name, string face, Color ink, Vector2 at, float tilt)
    {
        var card = Rect(name, parent, Centre, at, new Vector2(200f, 290f));
        var image = Paint(card, name == "CardBack" ? Wine : Parchment, 20);
        image.RaycastTarget = false;
        card.Transform.LocalRotation = Rotation.Euler(0f, 0f, tilt);
        if (face.Length > 0)
        {
            Label("Face", card.Transform, face, 80f, ink).Bold = true;
        }
        else
        {
            var pattern = Paint(Rect("Pattern", card.Transform, Centre, Vector2.Zero, new Vector2(160f, 250f)), Gold.WithAlpha(0.6f), 14);
            pattern.RaycastTarget = false;
            // The dissolve gets the base and the pattern together, so that it can treat both
            // layers of the back as one card.
            card.GameObject.AddComponent<CardBackDissolve>(d => d.images = [image, pattern]);
        }
        return card;
    }

    /// <summary>Thirteen buttons in a clipped column that the list animation opens by its height.</summary>
    private static RectTransform BuildLanguageList(OptionsElements options, Transform dropdown)
    {
        const float row = 52f;
        // The open height is derived from the number of languages: 13 rows of 52 plus 12 for the
        // edges gives 688. Adding a language lengthens the list by itself.
        var list = Rect("LanguagesPanel", dropdown, new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(240f, row * Languages.Length + 12f));
        // The pivot is the list's top edge, placed near the dropdown's bottom edge, so changing
        // the height keeps the top still and opens the list downwards.
        list.Pivot = new Vector2(0.5f, 1f);
        Paint(list, Ink.WithAlpha(0.92f));
        // Clips the buttons while the list is lower than its content. The image painted just above
        // gives the mask its shape.
        list.GameObject.AddComponent<Mask>();
        list.GameObject.AddComponent<CanvasGroup>();
        var buttons = new Button[Languages.Length];
        for (var i = 0; i < Languages.Length; i++)
        {
            var (code, name) = Languages[i];
            // The half row finds the centre of each slot: the first button is at -32 and the
            // thirteenth at -656. Buttons are 46 high, so 9 units stay free above the first and
            // below the last.
            var rect = Rect("Language_" + code, list.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f - row * (i + 0.5f)), new Vector2(224f, row - 6f));
            Paint(rect, Moss.WithAlpha(0.6f), 10);
            Label("Caption", rect.Transform, name, 26f, Parchment);
            // Takes the mark's width from the rect's SizeDelta, so the size has to be set before
            // this call: 224 gives a mark of 196.
            AddChoiceMark(rect);
            buttons[i] = rect.GameObject.AddComponent<Button>();
        }
        // The array has the same order as Languages, so a button's index is also the index of its
        // language.
        options.allLanguageButtons = buttons;
        list.GameObject.SetActive(false);
        return list;
    }

    /// <summary>Both areas' reset buttons stand on the same spot, so switching tabs does not move it.</summary>
    private static readonly Vector2 ResetButtonAt = new(220f, 64f);

    /// <summary>
    /// The sound, graphic and info areas fill the same space and are switched by activating one at
    /// a time. All three leave here inactive, so opening the panel also has to activate the wanted
    /// area.
    /// </summary>
    private static void BuildOptions(OptionsElements options, Transform canvas)
    {
        var panel = Stretched("OptionsPanel", canvas);
        panel.GameObject.AddComponent<CanvasGroup>();
        options.optionsPanelRect = panel;
        var shade = Stretched("Background", panel.Transform);
        shade.GameObject.AddComponent<Image>().Color = Ink.WithAlpha(0.4f);
        // The shade is a button over the whole screen, so a click beside the panel can be noticed.
        // It is built first so that the area panel and tabs lie over it.
        options.backgroundButton = shade.GameObject.AddComponent<Button>();
        var area = Rect("AreaPanel", panel.Transform, Centre, new Vector2(0f, -20f), new Vector2(900f, 520f));
        Paint(area, Ink, 24);
        options.areaPanelRect = area;
        var elements = Stretched("AreaElements", area.Transform);
        elements.GameObject.AddComponent<CanvasGroup>();
        options.areaElementsRect = elements;

        var sound = Stretched("SoundArea", elements.Transform);
        // All three volume sliders share one range in decibels, taken from the sound system so
        // that the sliders cannot ask for a level outside its limits.
        options.masterSlider = Slider("Master", sound.Transform, "Master", -80f, SoundSystem.MinVolumedB, SoundSystem.MaxVolumedB);
        options.musicSlider = Slider("Music", sound.Transform, "Music", -170f, SoundSystem.MinVolumedB, SoundSystem.MaxVolumedB);
        options.effectsSlider = Slider("Effects", sound.Transform, "Effects", -260f, SoundSystem.MinVolumedB, SoundSystem.MaxVolumedB);
        options.soundResetButton = Button("SoundReset", sound.Transform, "Reset", new Vector2(0.5f, 0f), ResetButtonAt, new Vector2(240f, 70f), Wine);
        options.soundAreaRect = sound;

        var graphic = Stretched("GraphicArea", elements.Transform);
        // The ranges are symmetric, so the middle of each slider is 0. Rows are 70 high at a pitch
        // of 80, and the full screen row continues the column at -310.
        options.saturationSlider = Slider("Saturation", graphic.Transform, "Saturation", -70f, -GraphicSystem.SaturationLimit, GraphicSystem.SaturationLimit);
        options.brightnessSlider = Slider("Brightness", graphic.Transform, "Brightness", -150f, -GraphicSystem.BrightnessLimit, GraphicSystem.BrightnessLimit);
        options.contrastSlider = Slider("Contrast", graphic.Transform, "Contrast", -230f, -GraphicSystem.ContrastLimit, GraphicSystem.ContrastLimit);
        BuildFullScreenToggle(options, graphic.Transform);
        options.graphicResetButton = Button("GraphicReset", graphic.Transform, "Reset", new Vector2(0.5f, 0f), ResetButtonAt, new Vector2(240f, 70f), Wine);
        options.graphicAreaRect = graphic;

        var info = Stretched("InfoArea", elements.Transform);
        var howTo = Localized("HowToPlay", info.Transform, "HowToPlay", 28f, Parchment);
        howTo.Wrap = true;
        // Insets of 50 at the sides and 40 above and below, so wrapped text does not touch the
        // rounded panel's edge.
        howTo.RectTransform.Stretch(new Vector2(50f, 40f), new Vector2(-50f, -40f));
        options.infoAreaRect = info;

        // The area panel's top edge is at 240 and this bar's lower edge at 275, so the tabs float
        // 35 units above it.
        var bar = Rect("ButtonsPanel", panel.Transform, Centre, new Vector2(0f, 320f), new Vector2(900f, 90f));
        bar.GameObject.AddComponent<CanvasGroup>();
        options.buttonsPanelRect = bar;
        // The bar's four buttons are 200 wide at a pitch of 220, from -330 to 330, which leaves
        // gaps of 20.
        options.soundButton = Button("SoundButton", bar.Transform, "Sound", Centre, new Vector2(-330f, 0f), new Vector2(200f, 70f), Moss);
        options.graphicButton = Button("GraphicButton", bar.Transform, "Graphics", Centre, new Vector2(-110f, 0f), new Vector2(200f, 70f), Moss);
        options.infoButton = Button("InfoButton", bar.Transform, "Info", Centre, new Vector2(110f, 0f), new Vector2(200f, 70f), Moss);
        // Only the three tabs get a mark, because Close is an action and is never the chosen one
        // of the group.
        foreach (var tab in (ReadOnlySpan<Button>)[options.soundButton, options.graphicButton, options.infoButton])
        {
            AddChoiceMark(tab.GameObject.GetComponent<RectTransform>()!);
        }
        options.closePanelButton = Button("ClosePanel", bar.Transform, "Close", Centre, new Vector2(330f, 0f), new Vector2(200f, 70f), Wine);
        sound.GameObject.SetActive(false);
        graphic.GameObject.SetActive(false);
        info.GameObject.SetActive(false);
    }

    /// <summary>The knob rests at +x for on and moves to -x for off.</summary>
    private static void BuildFullScreenToggle(OptionsElements options, Transform area)
    {
        var row = Rect("FullScreenRow", area, new Vector2(0.5f, 1f), new Vector2(0f, -310f), new Vector2(760f, 70f));
        var title = Localized("FullScreenTitle", row.Transform, "FullScreen", 30f, Parchment);
        title.Alignment = Alignment.Left;
        options.fullScreenTitle = title;
        // The knob comes back through the out parameter, because the options elements need its
        // rect to slide it when the setting changes.
        options.fullScreenToggle = Toggle("FullScreenToggle", row.Transform, new Vector2(1f, 0.5f), new Vector2(-60f, 0f), new Vector2(110f, 50f), Moss, Parchment, 28f, out var knob);
        options.fullScreenButtonRect = knob;
    }

    private static void BuildFinish(FinishElements finish, Transform? parent)
    {
        // The end panel has a canvas of its own beside the table's, so it does not depend on the
        // menu canvas being shown.
        var canvas = UiKit.Canvas("FinishCanvas", parent, 30);
        var panel = Stretched("FinishPanel", canvas.Transform);
        panel.GameObject.AddComponent<Image>().Color = Ink.WithAlpha(0.92f);
        finish.fullPanelCanvasGroup = panel.GameObject.AddComponent<CanvasGroup>();
        var title = Localized("FinishTitle", panel.Transform, "Finished", 72f, Gold);
        title.Bold = true;
        title.RectTransform.Stretch(new Vector2(100f, 300f), new Vector2(-100f, -200f));
        finish.fullQuitButton = Button("Quit", panel.Transform, "Quit", Centre, new Vector2(0f, -220f), new Vector2(300f, 90f), Wine);
        // The holder gets the canvas as well as the group: the whole canvas is inactive from the
        // next line on, and raising the group's alpha alone would show nothing.
        finish.fullCanvas = canvas;
        canvas.GameObject.SetActive(false);
    }
}
