/*
 * Builds the garage menu in one pass and leaves the rest to click handlers. Build lays out the
 * drag area, the titles, and eight buttons and panels tied together by a shared index, then hands
 * each panel to the method that fills it. The paint, rim, part and upgrade handlers look the
 * player's car up through Customizer at the click, so without a car they do nothing. Decals, neons
 * and suspension sliders work through components that get their material, place or kind here.
 * Choice and ChoicePosition give the buttons one look and one grid.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Garage;

/// <summary>
/// The garage's menu canvas: the eight category buttons down the left, the chosen category's panel along the bottom,
/// an auto-turn switch, and behind them the drag area that orbits the showroom camera.
/// </summary>
public static class GarageMenuBuilder
{
    public const string CanvasName = "Customizer Canvas";

    private static readonly Color ButtonColor = new(0.16f, 0.18f, 0.23f, 0.92f);
    private static readonly Color PanelColor = new(0.06f, 0.07f, 0.09f, 0.82f);
    private static readonly Color TextColor = new(0.95f, 0.96f, 0.98f);
    /// <summary>
    /// Fits the grid of ChoicePosition, whose steps are 200 across and 90 down, so neighbours keep
    /// gaps of 10 and 26.
    /// </summary>
    private static readonly Vector2 ChoiceSize = new(190f, 64f);

    /// <summary>The body colours offered, in button order.</summary>
    public static readonly (string Name, Color Color)[] Paints =
    [
        ("Red", new Color(0.85f, 0.08f, 0.06f)),
        ("Orange", new Color(0.95f, 0.45f, 0.05f)),
        ("Yellow", new Color(0.95f, 0.82f, 0.1f)),
        ("Green", new Color(0.1f, 0.6f, 0.2f)),
        ("Blue", new Color(0.08f, 0.25f, 0.85f)),
        ("Purple", new Color(0.45f, 0.12f, 0.7f)),
        ("White", new Color(0.95f, 0.95f, 0.95f)),
        ("Black", new Color(0.05f, 0.05f, 0.06f)),
    ];

    /// <summary>
    /// Evaluated again at each read, so a handler built once acts on the car that is active when it
    /// is clicked. It is null without an active vehicle, and callers have to allow for that.
    /// </summary>
    private static VKD_Customizer? Customizer => VKD_Core.VKDSceneManager.activePlayerVehicle?.Customizer;

    /// <summary>
    /// The order of steps matters: buttons and panels must exist before the menu component is given
    /// them, and the component before the handlers and the decal panel that use it.
    /// </summary>
    public static VKD_UI_Canvas_Customizer Build()
    {
        var canvas = UiKit.Canvas(CanvasName, null, 10);
        var root = canvas.Transform;

        // Created before the other children of the canvas, so that the buttons and panels made
        // later lie over it and the drag area stays behind them.
        var drag = UiKit.Stretched("Showroom Drag", root);
        // An alpha of 0 keeps the area from tinting the showroom behind it.
        UiKit.Fill(drag, new Color(0f, 0f, 0f, 0f));
        drag.GameObject.AddComponent<VKD_UI_ShowroomCameraDrag>();

        var title = UiKit.Rect("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(900f, 70f));
        UiKit.Label("Text", title.Transform, "Garage", 46f, TextColor);
        var hint = UiKit.Rect("Hint", root, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(900f, 40f));
        UiKit.Label("Text", hint.Transform, "Drag to turn the car. Changes are kept.", 24f, new Color(0.75f, 0.77f, 0.8f));

        var menuObject = new GameObject("Customizer Menu", root);
        // The order is a contract: the button and panel assignments and the fill calls below use
        // these positions as fixed indexes, so a category moved here has to move there too.
        string[] names = ["Paint", "Rims", "Suspension", "Upgrades", "Spoilers", "Sirens", "Decals", "Neons"];
        var buttons = new Button[names.Length];
        var panels = new GameObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            // Buttons step down by 86 and are 72 high, leaving gaps of 14: Paint sits at y 330,
            // and Neons, with i = 7, at 330 - 602 = -272.
            buttons[i] = Choice(root, names[i] + " Button", names[i], new Vector2(0f, 0.5f), new Vector2(150f, 330f - i * 86f), new Vector2(240f, 72f));
            // The panels share one position and size, so they would cover each other if several
            // were shown together.
            var panel = UiKit.Panel(names[i] + " Panel", root, new Vector2(0.5f, 0f), new Vector2(60f, 200f), new Vector2(1500f, 330f), PanelColor);
            panels[i] = panel.GameObject;
        }
        // Indexes follow the names array. Index 2, Suspension, goes to members named customization
        // for the button and modification for the panel.
        var menu = menuObject.AddComponent<VKD_UI_Canvas_Customizer>(m =>
        {
            (m.bodyPaintButton, m.rimButton, m.customizationButton, m.upgradeButton) = (buttons[0], buttons[1], buttons[2], buttons[3]);
            (m.spoilersButton, m.sirensButton, m.decalsButton, m.neonsButton) = (buttons[4], buttons[5], buttons[6], buttons[7]);
            (m.colorClass, m.wheelClass, m.modificationClass, m.upgradesClass) = (panels[0], panels[1], panels[2], panels[3]);
            (m.spoilerClass, m.sirenClass, m.decalsClass, m.neonsClass) = (panels[4], panels[5], panels[6], panels[7]);
        });
        for (var i = 0; i < names.Length; i++)
        {
            // Copied into locals of the loop body so that each handler keeps its own pair. A
            // handler that used i would see 8 after the loop and index past the arrays.
            var (button, panel) = (buttons[i], panels[i]);
            button.OnClick.AddListener(() =>
            {
                menu.ChooseClass(panel);
                menu.CheckButtonColors(button);
            });
        }

        PaintPanel(panels[0].Transform);
        RimPanel(panels[1].Transform);
        SuspensionPanel(panels[2].Transform);
        UpgradePanel(panels[3].Transform);
        // PartPanel passes -1 for None and counts the real parts from 0, so Lip arrives as 0 and
        // Tall Wing as 2.
        PartPanel(panels[4].Transform, ["None", "Lip", "Wing", "Tall Wing"], index => Customizer?.SpoilerManager?.Upgrade(index));
        PartPanel(panels[5].Transform, ["None", "Light Bar", "Beacon"], index => Customizer?.SirenManager?.Upgrade(index));
        DecalPanel(panels[6].Transform, menu);
        NeonPanel(panels[7].Transform);
        // Passes no panel, so the menu starts without a chosen category.
        menu.ChooseClass(null);

        // Anchored to the top right corner, so the negative offsets move the button inwards.
        var turn = Choice(root, "Auto Turn Button", AutoTurnCaption(false), new Vector2(1f, 1f), new Vector2(-160f, -60f), new Vector2(240f, 64f));
        turn.OnClick.AddListener(() =>
        {
            // Searched for at the click, so the menu can be built without a showroom camera; the
            // click then changes nothing.
            if (GameObject.FindFirstOfType<VKD_ShowroomCamera>() is { } camera)
            {
                // Asks for the opposite of the camera's present state. The caption and the mark
                // below read orbitingNow again, so they show what the camera ended up doing rather
                // than what was asked.
                menu.ToggleAutoRotation(!camera.orbitingNow);
                // The button says and shows whether the car turns by itself.
                turn.GetComponentInChildren<TextLabel>()?.Text = AutoTurnCaption(camera.orbitingNow);
                // The list holds just this button, and null is handed over as the choice when the
                // car does not turn.
                menu.MarkChoice([turn], camera.orbitingNow ? turn : null);
            }
        });
        return menu;
    }

    /// <summary>
    /// Shared by the first caption and the click handler, so the wording stays the same in both.
    /// </summary>
    public static string AutoTurnCaption(bool isOn) => isOn ? "Auto turn: on" : "Auto turn: off";

    /// <summary>The place of choice <paramref name="index"/> in a panel's rows of seven.</summary>
    public static Vector2 ChoicePosition(int index, int row = 0) => new(-600f + (index % 7) * 200f, 90f - (row + index / 7) * 90f);

    private static void PaintPanel(Transform panel)
    {
        for (var i = 0; i < Paints.Length; i++)
        {
            var (name, color) = Paints[i];
            // Slots come from ChoicePosition. Red, index 0, lands at (-600, 90); Black, index 7,
            // wraps to column 0 of the second row at (-600, 0).
            var swatch = Choice(panel, "Paint " + name, name, UiKit.Centre, ChoicePosition(i), ChoiceSize);
            swatch.GetComponent<Image>()!.Color = color;
            // Picks a caption that reads on the swatch from the sum of its channels. Yellow gives
            // 0.95 + 0.82 + 0.1 = 1.87 and gets black text, while Orange gives 1.45 and gets
            // white. The lookup needs the child made by Choice to be named Caption; without it
            // this line throws.
            swatch.Transform.Find("Caption")!.GameObject.GetComponent<TextLabel>()!.Color = color.R + color.G + color.B > 1.6f ? Color.Black : Color.White;
            // The colour is a fresh local in each pass, so each swatch paints its own.
            swatch.OnClick.AddListener(() => Customizer?.PaintManager?.Paint(color));
        }
    }

    /// <summary>
    /// Stock takes the first slot and the rims follow, one slot further along than their index in
    /// CarRims.Rows.
    /// </summary>
    private static void RimPanel(Transform panel)
    {
        var stock = Choice(panel, "Rim Stock", "Stock", UiKit.Centre, ChoicePosition(0), ChoiceSize);
        stock.OnClick.AddListener(() =>
        {
            // Matches only when both the customizer and its wheel manager exist, and names them
            // for the steps below.
            if (Customizer is { WheelManager: { } wheels } customizer)
            {
                wheels.Restore();
                // The index -1 stands for no chosen rim, as None does in PartPanel; rims from the
                // table count from 0.
                wheels.UpdateWheel(-1);
                customizer.Refresh(wheels);
                // Saves last, once the wheels have been restored and refreshed, so the stored
                // state is the one after the reset.
                customizer.Save();
            }
        });
        for (var i = 0; i < CarRims.Rows.Length; i++)
        {
            // A copy for the handler, because the loop variable itself is shared by all passes and
            // would hold the row count by the time of a click.
            var index = i;
            // The slot is i + 1 because Stock holds slot 0. Six rims fit beside it, and a seventh
            // would open the second row.
            Choice(panel, "Rim " + CarRims.Rows[i].Name, CarRims.Rows[i].Name, UiKit.Centre, ChoicePosition(i + 1), ChoiceSize)
                .OnClick.AddListener(() => Customizer?.WheelManager?.UpdateWheel(index));
        }
    }

    private static void SuspensionPanel(Transform panel)
    {
        (VKD_UI_CustomizationSlider.CustomizationClass Kind, string Label, float Min, float Max)[] rows =
        [
            (VKD_UI_CustomizationSlider.CustomizationClass.Cambers_Front, "Front camber", -10f, 10f),
            (VKD_UI_CustomizationSlider.CustomizationClass.Cambers_Rear, "Rear camber", -10f, 10f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionSprings_Front, "Front spring", 10000f, 120000f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionSprings_Rear, "Rear spring", 10000f, 120000f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionDampers_Front, "Front damper", 500f, 10000f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionDampers_Rear, "Rear damper", 500f, 10000f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionDistances_Front, "Front travel (m)", 0.05f, 0.4f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionDistances_Rear, "Rear travel (m)", 0.05f, 0.4f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionTargets_Front, "Front target", 0f, 1f),
            (VKD_UI_CustomizationSlider.CustomizationClass.SuspensionTargets_Rear, "Rear target", 0f, 1f),
        ];
        // Rows alternate front and rear, so even indexes fill the left column and odd ones the
        // right. A new setting should be added as such a pair to keep the columns matched.
        for (var i = 0; i < rows.Length; i++)
        {
            var (kind, label, min, max) = rows[i];
            var x = i % 2 == 0 ? -370f : 370f;
            // Integer division gives both halves of a pair the same height. Rear damper, i = 5,
            // lands at x 370 and y 130 - 2 * 62 = 6; the last pair sits at -118.
            var y = 130f - (i / 2) * 62f;
            var name = UiKit.Rect(label + " Label", panel, UiKit.Centre, new Vector2(x - 200f, y), new Vector2(250f, 50f));
            UiKit.Label("Text", name.Transform, label, 24f, TextColor).Alignment = Alignment.Left;
            var slider = UiKit.Slider(label + " Slider", panel, UiKit.Centre, new Vector2(x + 90f, y), new Vector2(300f, 22f), min, max,
                new Color(0.25f, 0.27f, 0.32f), new Color(0.3f, 0.7f, 0.95f), Color.White, 34f);
            var value = UiKit.Rect(label + " Value", panel, UiKit.Centre, new Vector2(x + 300f, y), new Vector2(100f, 50f));
            // Starts empty and is handed to the slider component below as its value text.
            var valueLabel = UiKit.Label("Text", value.Transform, "", 24f, TextColor);
            // No listener is added here: the component receives the slider itself, together with
            // the setting it stands for.
            slider.GameObject.AddComponent<VKD_UI_CustomizationSlider>(s =>
            {
                s.customizationClass = kind;
                s.slider = slider;
                s.sliderValue = valueLabel;
            });
        }
    }

    private static void UpgradePanel(Transform panel)
    {
        string[] kinds = ["Engine", "Brake", "Handling", "Speed"];
        for (var i = 0; i < kinds.Length; i++)
        {
            // This text is the caption, the key of the switch below and the key
            // GarageUpgradeLevelLabel reads, so a renamed kind must change in all three places.
            var kind = kinds[i];
            // Four columns 350 apart, centred on the panel: x is -525, -175, 175 and 525.
            var at = new Vector2(-525f + i * 350f, 40f);
            var levelRect = UiKit.Rect(kind + " Level", panel, UiKit.Centre, at + new Vector2(0f, 80f), new Vector2(320f, 50f));
            // Shown until GarageUpgradeLevelLabel first finds the car's upgrade manager and writes
            // the real level.
            var level = UiKit.Label("Text", levelRect.Transform, kind + " level 0 / 5", 26f, TextColor);
            var button = Choice(panel, "Upgrade " + kind, "Upgrade " + kind, UiKit.Centre, at, new Vector2(300f, 72f));
            button.OnClick.AddListener(() =>
            {
                if (Customizer?.UpgradeManager is not { } upgrades)
                {
                    return;
                }
                switch (kind)
                {
                    case "Engine":
                        upgrades.UpgradeEngine();
                        break;
                    case "Brake":
                        upgrades.UpgradeBrake();
                        break;
                    case "Handling":
                        upgrades.UpgradeHandling();
                        break;
                    // Speed lands here, and so would a kind added to the array without a case of
                    // its own.
                    default:
                        upgrades.UpgradeSpeed();
                        break;
                }
            });
            // The label polls the level itself, so the click handler above does not have to touch
            // the text.
            level.GameObject.AddComponent<GarageUpgradeLevelLabel>(l =>
            {
                l.kind = kind;
                l.label = level;
            });
        }
    }

    private static void PartPanel(Transform panel, string[] names, Action<int> choose)
    {
        for (var i = 0; i < names.Length; i++)
        {
            // Shifts the index so that None becomes -1 and the first real part 0. Declared inside
            // the loop, it also gives each handler its own value.
            var index = i - 1;
            Choice(panel, panel.Name + " " + names[i], names[i], UiKit.Centre, ChoicePosition(i), ChoiceSize).OnClick.AddListener(() => choose(index));
        }
    }

    private static void DecalPanel(Transform panel, VKD_UI_Canvas_Customizer menu)
    {
        string[] locations = ["Front", "Back", "Left", "Right"];
        var places = new Button[locations.Length];
        for (var i = 0; i < locations.Length; i++)
        {
            // The place is stored as its index: 0 front, 1 back, 2 left, 3 right. Reordering the
            // names would change which place a button selects.
            var location = i;
            // Also stored in places. The mark handler holds the array itself, so at a click it
            // sees all four buttons although the array is still being filled here.
            var button = places[i] = Choice(panel, "Decal Location " + locations[i], locations[i], UiKit.Centre, ChoicePosition(i), ChoiceSize);
            var setter = button.GameObject.AddComponent<VKD_UI_DecalSetLocation>(s => s.location = location);
            button.OnClick.AddListener(setter.Upgrade);
            // The place the next decal goes to stays marked.
            button.OnClick.AddListener(() => menu.MarkChoice(places, button));
        }
        // Decal choices start pointed at the front.
        places[0].GetComponent<Image>()!.Color = VKD_UI_Canvas_Customizer.ActiveButtonColor;
        string[] decals = ["Stripes", "Star", "Flame", "Blank"];
        for (var i = 0; i < decals.Length; i++)
        {
            // Names and materials are paired by index, and a name beyond the end of Decals gets
            // the blank material. With three decals, Blank at index 3 takes that branch.
            var material = i < CarCustomizerBuilder.Decals.Length ? CarCustomizerBuilder.Decals[i] : CarCustomizerBuilder.DecalBlank;
            // Row 1 puts the decals at y 0, below the places at y 90.
            var button = Choice(panel, "Decal " + decals[i], decals[i], UiKit.Centre, ChoicePosition(i, row: 1), ChoiceSize);
            var decal = button.GameObject.AddComponent<VKD_UI_Decal>(d => d.material = material);
            button.OnClick.AddListener(decal.Upgrade);
        }
    }

    private static void NeonPanel(Transform panel)
    {
        string[] neons = ["Cyan", "Magenta", "Green", "Blank"];
        for (var i = 0; i < neons.Length; i++)
        {
            // Paired by index like the decals: a name beyond the end of Neons gets the blank
            // material.
            var material = i < CarCustomizerBuilder.Neons.Length ? CarCustomizerBuilder.Neons[i] : CarCustomizerBuilder.NeonBlank;
            var button = Choice(panel, "Neon " + neons[i], neons[i], UiKit.Centre, ChoicePosition(i), ChoiceSize);
            var neon = button.GameObject.AddComponent<VKD_UI_Neon>(n => n.material = material);
            button.OnClick.AddListener(neon.Upgrade);
        }
    }

    /// <summary>A menu button in the garage look with its caption.</summary>
    public static Button Choice(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UiKit.Button(name, parent, anchor, position, size, ButtonColor, 12);
        // PaintPanel later finds this text as the button's child to recolour it.
        UiKit.Caption(button, caption, 26f, TextColor);
        return button;
    }
}
