/*
 * Builds two canvases in code and hands their widgets to a component on the caller's object.
 * Controls returns the VoxelUISystem that runs the building buttons and counters; Tutorial returns
 * the VoxelTutorial that owns the overlay. The components receive references and no names are
 * looked up, so renaming a widget does not break the wiring made here. Positions are offsets from
 * an anchor on the parent, with negative Y pointing down.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Content;

/// <summary>The voxel scene's two canvases: the building controls with their counters and progress, and the tutorial's texts, hand and markers.</summary>
public static class VoxelCanvas
{
    private static readonly Color Ink = Color.White;
    private static readonly Color Band = new(0.1f, 0.12f, 0.18f, 0.8f);
    /// <summary>
    /// Anchors are fractions of the parent, so (0, 1) is its top left corner and widgets stay near
    /// their edge when the screen size changes.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static VoxelUISystem Controls(GameObject owner)
    {
        var canvas = UiKit.Canvas("VoxelCanvas", null, 0);
        var root = canvas.Transform;
        var cubePanel = UiKit.Panel("CubePanel", root, TopLeft, new Vector2(170f, -70f), new Vector2(280f, 90f), Band);
        var cubeImage = UiKit.Fill(UiKit.Rect("CubeImage", cubePanel.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(44f, 44f)), new Color(1f, 0.75f, 0.3f));
        var cubeCount = Counter("CubeCount", cubePanel.Transform);
        var diaPanel = UiKit.Panel("DiamondPanel", root, TopRight, new Vector2(-170f, -70f), new Vector2(280f, 90f), Band);
        var diaImage = UiKit.Fill(UiKit.Rect("DiamondImage", diaPanel.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(40f, 40f)), new Color(0.35f, 0.9f, 1f));
        // A quarter-symmetric square turned by 45 degrees reads as a diamond without an image
        // asset.
        diaImage.Transform.LocalRotation = Rotation.Euler(0f, 0f, 45f);
        var diaCount = Counter("DiamondCount", diaPanel.Transform);

        var slider = UiKit.Slider("ProgressSlider", root, Top, new Vector2(0f, -70f), new Vector2(700f, 36f), 0f, 1f,
            Band, new Color(0.45f, 0.85f, 0.4f), Ink, 0f);
        // The slider serves as a progress display over 0 to 1, so input is turned off and the
        // handle hidden.
        slider.Interactable = false;
        slider.HandleRect!.GameObject.SetActive(false);
        var progress = UiKit.Label("ProgressText", slider.Transform, "0 / 0", 28f, Ink);

        var cubeButton = UiKit.Panel("CubeBttn", root, Bottom, new Vector2(-220f, 150f), new Vector2(360f, 160f), new Color(1f, 0.62f, 0.2f));
        // This is a panel with a HoldButton, not a UiKit button, because building continues while
        // it is held. The image must accept raycasts for presses to reach it.
        cubeButton.GameObject.GetComponent<Image>()!.RaycastTarget = true;
        UiKit.Label("Caption", cubeButton.Transform, "HOLD\nTO BUILD", 40f, Ink).Bold = true;
        var hold = cubeButton.GameObject.AddComponent<HoldButton>();
        var diaButton = UiKit.Button("DiaBttn", root, Bottom, new Vector2(220f, 150f), new Vector2(360f, 160f), new Color(0.2f, 0.6f, 0.95f));
        UiKit.Caption(diaButton, "1 DIAMOND\n= 10 CUBES", 36f, Ink).Bold = true;
        var exit = UiKit.Button("ExitBttn", root, TopLeft, new Vector2(110f, -180f), new Vector2(160f, 70f), Band);
        UiKit.Caption(exit, "BACK", 32f, Ink);

        return owner.AddComponent<VoxelUISystem>(u =>
        {
            u.canvas = canvas;
            u.cubeBttn = hold;
            u.diaBttn = diaButton;
            u.exitBttn = exit;
            u.diaCountTxt = diaCount;
            u.cubeCountTxt = cubeCount;
            u.progressText = progress;
            u.progressSlider = slider;
            u.cubeImage = cubeImage;
            u.diaImage = diaImage;
        });
    }

    /// <summary>
    /// Both counters share this layout. In a panel 280 wide the label spans 80 to 270, leaving the
    /// left side to the icon; the turned diamond, about 57 wide around 50, ends near 78.
    /// </summary>
    private static TextLabel Counter(string name, Transform panel)
    {
        var label = UiKit.Label(name, panel, "0", 40f, Ink);
        UiKit.Place(label.RectTransform, new Vector2(0.5f, 0.5f), new Vector2(35f, 0f), new Vector2(190f, 80f));
        label.Bold = true;
        return label;
    }

    public static VoxelTutorial Tutorial(GameObject owner)
    {
        // Sorting order 10 places the tutorial above the controls canvas, which uses 0.
        var canvas = UiKit.Canvas("TutorialCanvas", null, 10);
        var root = canvas.Transform;
        // The texts stand on a dark band under the progress bar, clear of the animal in the middle of the screen.
        var band = UiKit.Panel("TutorialBand", root, Top, new Vector2(0f, -225f), new Vector2(1100f, 220f), Band);
        // The band must not catch presses meant for the controls underneath.
        band.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        var mission = UiKit.Label("MissionText", band.Transform, "", 52f, Ink);
        UiKit.Place(mission.RectTransform, new Vector2(0.5f, 1f), new Vector2(0f, -75f), new Vector2(1100f, 140f));
        mission.Bold = true;
        // Starts with zero alpha, so the counter is invisible until its colour is changed.
        var counter = UiKit.Label("GoalCounter", band.Transform, "", 44f, Ink.WithAlpha(0f));
        UiKit.Place(counter.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(600f, 70f));
        counter.Bold = true;
        // The markers share the buttons' X of -220 and 220. A button's top edge is at 150 + 80 =
        // 230 and a marker's bottom at 300 - 45 = 255, so they hover just above; move them along
        // with the buttons.
        var cubeMarker = UiKit.Rect("PosCubeBttn", root, Bottom, new Vector2(-220f, 300f), new Vector2(90f, 90f));
        var diaMarker = UiKit.Rect("PosDiaBttn", root, Bottom, new Vector2(220f, 300f), new Vector2(90f, 90f));
        var handRect = UiKit.Rect("HandImage", root, Bottom, new Vector2(-220f, 300f), new Vector2(90f, 90f));
        var hand = UiKit.Paint(handRect, new Color(1f, 0.95f, 0.85f, 0f), 45);
        hand.RaycastTarget = false;
        UiKit.Label("Finger", handRect.Transform, "TAP", 30f, new Color(0.2f, 0.2f, 0.25f)).RaycastTarget = false;
        // The component goes on the owner, outside this canvas, so hiding the canvas does not
        // deactivate it.
        canvas.GameObject.SetActive(false);
        return owner.AddComponent<VoxelTutorial>(t =>
        {
            t.tutorialCanvas = canvas.GameObject;
            t.missionText = mission;
            t.goalCounter = counter;
            t.posCubeBttn = cubeMarker;
            t.posDiaBttn = diaMarker;
            t.handImage = hand;
        });
    }
}
