/*
 * Lays out the snake's whole interface in code and returns the pieces that other components drive.
 * Build makes the canvas, the sliding start screen, the run's counters and, through BuildGameOver,
 * the end menu, then packs them into Parts. Moving pieces are also kept in a dictionary by object
 * name, many of them beside an empty "Goal" rectangle that marks a destination. The small helpers
 * at the end make each box, label and icon. Nothing is animated here: the code sets starting
 * places and states, and later changes come from whoever holds Parts.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Content;

/// <summary>
/// The snake's interface, all in this one builder: the start screen (level, goal, difficulty, best distance, the
/// Space prompt), the run's display (distance, diamonds, cubes), the ball count that follows the head, the
/// game-over menu with its timer and offers, and the developer field.
/// </summary>
public static class SnakeCanvas
{
    /// <summary>
    /// This text only describes the controls and no key is read here, so a change to the input must
    /// be repeated in it.
    /// </summary>
    public const string KeysHint = "A/D or Left/Right steer   W/Up boost   S/Down brake   or drag the mouse";

    /// <summary>What the scene's components need from the interface.</summary>
    public sealed record Parts(
        RectTransform CanvasRect,
        Dictionary<string, RectTransform> Elements,
        Dictionary<string, TextLabel> Labels,
        TextLabel ReachedDist,
        TextLabel DiamondCount,
        TextLabel CubeCount,
        RectTransform DiamondPanel,
        TextLabel SnakeSize,
        RectTransform BallCountRect,
        Image StartingWipe,
        Button StartButton,
        TextLabel? DeveloperField,
        GameOverParts GameOver,
        Button MusicButton,
        Button SoundButton,
        Button[] UpgradeButtons,
        TextLabel UpgradeComment,
        GameObject DiamondIcon);

    /// <summary>
    /// The order is both the order of the rows from the top and the index into
    /// Parts.UpgradeButtons. The ability key also becomes the button's object name, so changing a
    /// key changes what a search by name finds.
    /// </summary>
    private static readonly (string Ability, string Title)[] Upgrades =
    [
        (SnakeKeys.Speed, "SPEED"), (SnakeKeys.Magnet, "MAGNET"), (SnakeKeys.Double, "DOUBLE"),
        (SnakeKeys.Hearth, "HEART"), (SnakeKeys.SnakeSize, "LENGTH"), (SnakeKeys.BigHealths, "BIG FOOD"),
    ];

    /// <summary>The game-over menu's parts, as the menu's fields name them.</summary>
    public sealed record GameOverParts(
        GameObject Panel,
        Image Background,
        Image Timer,
        TextLabel TimerNumber,
        TextLabel DiamondCount,
        GameObject DiamondPanel,
        GameObject RevivePanel,
        GameObject SuperRevivePanel,
        Button Revive,
        Button SuperRevive,
        Button FinishIt,
        GameObject EndTitle,
        GameObject ReviveTitle);

    /// <summary>How far the upper and lower parts of the start screen slide away when the run starts.</summary>
    public const float SlideDistance = 720f;

    /// <summary>
    /// The flag decides whether the developer field exists; without it Parts.DeveloperField is null
    /// and users have to check for that.
    /// </summary>
    public static Parts Build(bool developerRun)
    {
        // Positions and sizes below are in units of this 1280 by 720 reference, not in screen
        // pixels. SlideDistance equals its height, so a part that slides that far travels one full
        // reference screen.
        var canvas = UiKit.Canvas("Canvas", null, 0, matchWidthOrHeight: 0f, referenceResolution: new Vector2(1280, 720));
        var canvasObject = canvas.GameObject;
        var elements = new Dictionary<string, RectTransform>(StringComparer.Ordinal);
        // Registers an object under its own name. A second object with the same name would
        // silently replace the first, so registered names must be unique, and the object must
        // already have a RectTransform.
        RectTransform Element(GameObject go)
        {
            var rect = go.GetComponent<RectTransform>()!;
            elements[go.Name] = rect;
            return rect;
        }
        // Measured from the top edge, a negative y lies inside the screen and a positive one above
        // it.
        var top = new Vector2(0.5f, 1f);

        // The upper and lower parts of the start screen, each with the place it slides to during play.
        var upper = Panel(canvasObject.Transform, "UpperMenu");
        Element(upper);
        // The upper menu starts at 0 and its goal at +720; the lower pair mirrors this with -720.
        // A goal carries the name of its element with "Goal" in front.
        Element(Panel(canvasObject.Transform, "GoalUpperMenu")).AnchoredPosition = new Vector2(0f, SlideDistance);
        var lower = Panel(canvasObject.Transform, "LowerMenu");
        Element(lower);
        Element(Panel(canvasObject.Transform, "GoalLowerMenu")).AnchoredPosition = new Vector2(0f, -SlideDistance);

        // The anchors span the full width, so a width of 0 means nothing added to that span, while
        // 140 is the real height.
        Box(upper.Transform, "TopBand", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(0f, 140f)).GetComponent<Image>()!.Color =
            new Color(0.15f, 0.35f, 0.5f, 0.85f);
        // Keys are compared exactly, including case. The labels left empty here get their text
        // later from the code that holds Parts.
        var labels = new Dictionary<string, TextLabel>(StringComparer.Ordinal)
        {
            ["GoalDistance"] = Label(upper.Transform, "GoalDistance", "", 26f, top, new Vector2(0f, -95f), new Vector2(600f, 40f)),
            ["DifficultyName"] = Label(upper.Transform, "DifficultyName", "", 28f, top, new Vector2(0f, -160f), new Vector2(600f, 40f)),
            ["TotalReachedDist"] = Label(lower.Transform, "TotalReachedDist", "", 24f, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, 40f)),
            ["TapStartText"] = Label(lower.Transform, "TapStartText", "", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(800f, 60f)),
        };
        labels["TapStartText"].Bold = true;
        // This lies on the same spot as the start prompt and makes it clickable. Its Button
        // component is added last, in the return statement.
        var startButton = Box(lower.Transform, "StartBttn", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(520f, 60f));
        startButton.GetComponent<Image>()!.Color = Color.Clear;
        // Box turns ray hits off, so they are turned on again here. The image is fully clear but
        // must stay, because it is what the click lands on.
        startButton.GetComponent<Image>()!.RaycastTarget = true;
        Element(startButton);
        Label(lower.Transform, "Keys", KeysHint, 20f, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1100f, 34f));

        // The level title comes down into view and fades; the distance comes down from above.
        var level = Label(canvasObject.Transform, "Level", "LEVEL 1", 44f, top, new Vector2(0f, -40f), new Vector2(600f, 60f));
        labels["Level"] = level;
        Element(level.GameObject);
        // The title starts 40 below the top edge and its goal is 150 below, so it comes down by
        // 110.
        Element(Anchor(canvasObject.Transform, "GoalLevel", top, new Vector2(0f, -150f)));
        var reached = Label(canvasObject.Transform, "ReachedDist", "0.0", 40f, top, new Vector2(-200f, 80f), new Vector2(300f, 60f));
        Element(reached.GameObject);
        // As a child of the number, the unit moves with it. Trim drops any blanks round the
        // suffix, which would push the centred text aside.
        Label(reached.Transform, "Unit", LevelDesign.DistanceSuffix.Trim(), 22f, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(300f, 30f));
        // The number starts at (-200, 80), above the edge, and the goal is (0, -40). A mover that
        // follows y alone brings it down 120 and keeps it left of the middle.
        Element(Anchor(canvasObject.Transform, "GoalReachedDist", top, new Vector2(0f, -40f)));

        var topRight = new Vector2(1f, 1f);
        // The panel's place is 90 past the right edge and half its width is 85, so with a centred
        // pivot it starts just out of view. The cube panel mirrors this on the left.
        var diamondPanel = Box(canvasObject.Transform, "DiamondPanel", topRight, topRight, new Vector2(90f, -45f), new Vector2(170f, 56f));
        Element(diamondPanel);
        Element(Anchor(canvasObject.Transform, "GoalDiamondPanel", topRight, new Vector2(90f, -45f)));
        var gem = Gem(diamondPanel.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 26f);
        // The icons in the game-over menu are also named "DiamondImage". They are not registered,
        // since that would replace this entry.
        Element(gem);
        var diamonds = Label(diamondPanel.Transform, "DiamondCount", "0", 32f, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 50f));
        Element(diamonds.GameObject);
        var topLeft = new Vector2(0f, 1f);
        var cubePanel = Box(canvasObject.Transform, "CubePanel", topLeft, topLeft, new Vector2(-90f, -45f), new Vector2(170f, 56f));
        Element(cubePanel);
        Element(Anchor(canvasObject.Transform, "GoalCubePanel", topLeft, new Vector2(-90f, -45f)));
        var cubeIcon = Box(cubePanel.Transform, "CubeImage", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(26f, 26f));
        cubeIcon.GetComponent<Image>()!.Color = new Color(1f, 0.75f, 0.3f);
        Element(cubeIcon);
        var cubes = Label(cubePanel.Transform, "CubeCount", "0", 32f, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 50f));
        labels["CubeCount"] = cubes;
        labels["DiamondCount"] = diamonds;

        // The middle of the screen is just a starting place. This box is not in the elements
        // dictionary and is reached through Parts.BallCountRect.
        var ballCount = Box(canvasObject.Transform, "BallCount", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 44f));
        ballCount.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.35f);
        var size = Label(ballCount.Transform, "SnakeSize", "1", 30f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 44f));
        size.Bold = true;

        TextLabel? developer = null;
        if (developerRun)
        {
            // A dark plate under the text, so it reads on the light road behind the start screen.
            var plate = Box(lower.Transform, "TestLevelField", Vector2.Zero, Vector2.Zero, new Vector2(160f, 30f), new Vector2(300f, 40f));
            plate.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.7f);
            developer = Label(plate.Transform, "Text", DeveloperLevelField.Prompt, 24f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 40f));
            developer.Bold = true;
        }
        // The way to the voxel animals; the menu shows it only while one is unfinished.
        var voxelButton = Box(lower.Transform, Menu.VoxelSceneButtonName, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-150f, 130f), new Vector2(230f, 60f));
        voxelButton.GetComponent<Image>()!.Color = new Color(1f, 0.62f, 0.2f, 0.9f);
        voxelButton.GetComponent<Image>()!.RaycastTarget = true;
        Label(voxelButton.Transform, "Text", "ANIMALS", 26f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 60f));
        // This click is wired here, while the other buttons are handed out without listeners for
        // their users to connect. The button is not a field of Parts, so it is found in the
        // elements by its name.
        voxelButton.AddComponent<Button>().OnClick.AddListener(GameManager.LoadVoxelScene);
        Element(voxelButton);
        // The two switches are 150 wide and centred 90 either side of the middle, which leaves a
        // gap of 30 between them.
        var music = Switch(lower.Transform, "MusicBttn", "MUSIC", new Vector2(-90f, 32f));
        var sound = Switch(lower.Transform, "SoundBttn", "SOUND", new Vector2(90f, 32f));
        Element(music.GameObject);
        Element(sound.GameObject);
        var upgrades = new Button[Upgrades.Length];
        for (var i = 0; i < Upgrades.Length; i++)
        {
            upgrades[i] = UpgradeButton(lower.Transform, Upgrades[i].Ability, Upgrades[i].Title, i);
        }
        var comment = Label(lower.Transform, "CommentTitle", "", 30f, new Vector2(0f, 0.5f), new Vector2(420f, 40f), new Vector2(320f, 90f));
        // The comment is hidden by its alpha and stays active, so showing it means raising the
        // alpha, not activating the object.
        comment.Alpha = 0f;

        // The opening wipe: a disc of the wall colour that shrinks away from the middle of the screen.
        var wipe = Box(canvasObject.Transform, "StartingBG", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f)).GetComponent<Image>()!;
        // The disc's radius is 60, and the corners of the reference screen are about 734 from the
        // middle, so it takes a scale of roughly 12.3 to cover everything. It starts inactive and
        // with Box's faint shade.
        wipe.Sprite = UiSprites.Circle();
        wipe.GameObject.SetActive(false);
        var gameOver = BuildGameOver(canvasObject.Transform);
        return new Parts(canvas.RectTransform, elements, labels, reached, diamonds, cubes, diamondPanel.GetComponent<RectTransform>()!, size,
            ballCount.GetComponent<RectTransform>()!, wipe, startButton.AddComponent<Button>(), developer, gameOver, music, sound, upgrades, comment, gem);
    }

    /// <summary>One ability's button, named by the ability: "GradientBG", "Power" (with "Count"), "LevelCount", "Property", "Plus".</summary>
    private static Button UpgradeButton(Transform parent, string ability, string title, int index)
    {
        var left = new Vector2(0f, 1f);
        // Rows are 72 apart and 64 high, leaving 8 between them. The first is at -190 and the
        // sixth, index 5, at -190 - 360 = -550, still within the 720 high reference. More rows
        // would soon run out of room.
        var box = Box(parent, ability, left, left, new Vector2(140f, -190f - 72f * index), new Vector2(240f, 64f));
        var image = box.GetComponent<Image>()!;
        image.RaycastTarget = true;
        image.Color = new Color(0f, 0f, 0f, 0.35f);
        var gradient = Box(box.Transform, "GradientBG", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        // Even rows get the stronger white tint and odd rows the weaker one, so neighbouring rows
        // can be told apart.
        gradient.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, index % 2 == 0 ? 0.294f : 0.156f);
        var power = Label(box.Transform, "Power", title, 20f, new Vector2(0f, 0.5f), new Vector2(55f, 12f), new Vector2(110f, 30f));
        power.Bold = true;
        var count = Label(power.Transform, "Count", "", 18f, new Vector2(0.5f, 0.5f), new Vector2(0f, -24f), new Vector2(110f, 24f));
        // The count stays hidden for every ability except the snake's length. It is a child of
        // "Power", so a search has to go through that label.
        count.GameObject.SetActive(ability == SnakeKeys.SnakeSize);
        Label(box.Transform, "LevelCount", "", 20f, new Vector2(1f, 0.5f), new Vector2(-62f, 12f), new Vector2(110f, 28f));
        Label(box.Transform, "Property", "", 20f, new Vector2(1f, 0.5f), new Vector2(-62f, -14f), new Vector2(110f, 28f));
        var plus = Box(box.Transform, "Plus", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(14f, 14f));
        plus.GetComponent<Image>()!.Color = new Color(0.4f, 1f, 0.5f, 0.5f);
        return box.AddComponent<Button>();
    }

    /// <summary>A switch button whose first child is its off mark, a red bar across it.</summary>
    private static Button Switch(Transform parent, string name, string text, Vector2 at)
    {
        var box = Box(parent, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), at, new Vector2(150f, 44f));
        box.GetComponent<Image>()!.RaycastTarget = true;
        // The mark is made before the text because it has to be the first child. It starts hidden,
        // so a new switch looks switched on until its state is applied.
        var off = Box(box.Transform, "Off", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 6f));
        off.GetComponent<Image>()!.Color = new Color(0.9f, 0.2f, 0.2f);
        off.Transform.LocalRotation = Rotation.Euler(0f, 0f, -15f);
        off.SetActive(false);
        Label(box.Transform, "Text", text, 22f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150f, 44f));
        return box.AddComponent<Button>();
    }

    /// <summary>
    /// Both titles and both offers are built active, so the code that opens the menu chooses which
    /// to show. The panel itself is hidden at the end, and opening it starts with activating it.
    /// </summary>
    private static GameOverParts BuildGameOver(Transform canvas)
    {
        var panel = Panel(canvas, "GOPanel");
        var center = new Vector2(0.5f, 0.5f);
        // The holder is an invisible 60 by 60 square and the background is stretched to fill it,
        // so resizing or scaling the holder changes the visible background with it.
        var holder = Box(panel.Transform, "BackgroundHolder", center, center, Vector2.Zero, new Vector2(60f, 60f));
        holder.GetComponent<Image>()!.Color = Color.Clear;
        var background = Box(holder.Transform, "GOBackground", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GetComponent<Image>()!;
        background.Color = new Color(0.2f, 0.3f, 0.4f);

        var reviveTitle = Label(panel.Transform, "ReviveTitle", "CONTINUE?", 54f, center, new Vector2(0f, 230f), new Vector2(700f, 70f)).GameObject;
        var endTitle = Label(panel.Transform, "EndTitle", "GAME OVER", 64f, center, new Vector2(0f, 40f), new Vector2(700f, 90f)).GameObject;
        var timer = Box(panel.Transform, "GOTimer", center, center, new Vector2(0f, 110f), new Vector2(120f, 120f)).GetComponent<Image>()!;
        timer.Color = new Color(1f, 0.85f, 0.3f);
        timer.Sprite = UiSprites.Circle();
        // FillAmount takes effect with the Filled type: 1 shows the whole disc and 0 none. The
        // number in the middle is a separate label, so a countdown has to update both.
        timer.Type = ImageType.Filled;
        timer.FillAmount = 1f;
        var timerNumber = Label(timer.Transform, "GOTimerNumber", "8", 48f, center, Vector2.Zero, new Vector2(120f, 120f));
        timerNumber.Color = new Color(0.15f, 0.15f, 0.2f);

        var diamondPanel = Box(panel.Transform, "GODiamondPanel", center, center, new Vector2(0f, -190f), new Vector2(170f, 56f));
        Gem(diamondPanel.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 26f);
        var goDiamonds = Label(diamondPanel.Transform, "GODiamondCount", "0", 32f, center, new Vector2(20f, 0f), new Vector2(110f, 50f));
        // The offers are 280 wide and centred 170 either side of the middle, so each starts 30
        // from it and 60 stays free between them.
        var (revivePanel, revive) = Offer(panel.Transform, "RevivePanel", "RButton", "REVIVE", new Vector2(-170f, -40f));
        var (superPanel, superRevive) = Offer(panel.Transform, "SuperRevivePanel", "SRButton", "SUPER REVIVE", new Vector2(170f, -40f));
        var finish = Box(panel.Transform, "GOFinishItBttn", center, center, new Vector2(0f, -270f), new Vector2(220f, 56f));
        finish.GetComponent<Image>()!.RaycastTarget = true;
        Label(finish.Transform, "Text", "No thanks", 28f, center, Vector2.Zero, new Vector2(220f, 56f));
        var finishButton = finish.AddComponent<Button>();
        panel.SetActive(false);
        return new GameOverParts(panel, background, timer, timerNumber, goDiamonds, diamondPanel, revivePanel, superPanel, revive, superRevive,
            finishButton, endTitle, reviveTitle);
    }

    /// <summary>An offer panel with its title and its button holding "DiamondCount", "DiamondImage" and "GetFree".</summary>
    private static (GameObject Panel, Button Button) Offer(Transform parent, string name, string buttonName, string title, Vector2 at)
    {
        var center = new Vector2(0.5f, 0.5f);
        var panel = Box(parent, name, center, center, at, new Vector2(280f, 150f));
        Label(panel.Transform, "Title", title, 26f, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(280f, 40f));
        var button = Box(panel.Transform, buttonName, center, center, new Vector2(0f, -20f), new Vector2(200f, 64f));
        var image = button.GetComponent<Image>()!;
        image.Color = new Color(0.2f, 0.65f, 0.35f);
        image.RaycastTarget = true;
        Label(button.Transform, "DiamondCount", "0", 32f, center, new Vector2(-20f, 0f), new Vector2(120f, 60f));
        Gem(button.Transform, center, new Vector2(50f, 0f), 24f);
        // This text covers the same button as the price and its icon, and all three start active.
        // The menu has to hide either the price or this text for the button to be readable.
        Label(button.Transform, "GetFree", "GET FREE", 28f, center, Vector2.Zero, new Vector2(200f, 60f));
        return (panel, button.AddComponent<Button>());
    }

    /// <summary>The diamond icon: a turquoise square on its corner, named "DiamondImage".</summary>
    private static GameObject Gem(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var gem = Box(parent, "DiamondImage", anchor, anchor, position, new Vector2(size, size));
        gem.GetComponent<Image>()!.Color = new Color(0.35f, 0.9f, 1f);
        // Turned by 45 degrees, the square becomes a diamond about 1.41 times as wide as its size:
        // 26 gives roughly 37 across.
        gem.Transform.LocalRotation = Rotation.Euler(0f, 0f, 45f);
        return gem;
    }

    /// <summary>An empty rectangle marking a place.</summary>
    private static GameObject Anchor(Transform parent, string name, Vector2 anchor, Vector2 position) =>
        UiKit.Rect(name, parent, anchor, position, new Vector2(100f)).GameObject;

    private static GameObject Panel(Transform parent, string name) => UiKit.Stretched(name, parent).GameObject;

    /// <summary>A faint shade over the rect that lets clicks through unless the caller makes it a target.</summary>
    private static GameObject Box(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        // Rect places both anchors on one point, and the next line moves the upper one. Where the
        // two are equal, size is the box's own size; where they differ, it is added to the
        // stretched span, so zero fills the parent.
        var rect = UiKit.Rect(name, parent, anchorMin, position, size);
        rect.AnchorMax = anchorMax;
        UiKit.Fill(rect, new Color(0f, 0f, 0f, 0.3f)).RaycastTarget = false;
        return rect.GameObject;
    }

    /// <summary>
    /// Gives labels a common look of centred white text, which callers change afterwards where
    /// needed, as with the dark timer number. RichText is on, so markup tags in the text are
    /// interpreted and not shown as written.
    /// </summary>
    private static TextLabel Label(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        return UiKit.Rect(name, parent, anchor, position, size).GameObject.AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = Alignment.Center;
            l.Color = Color.White;
            l.RichText = true;
        });
    }
}
