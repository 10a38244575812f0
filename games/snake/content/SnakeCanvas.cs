using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.Snake.Content;

/// <summary>
/// The snake's interface, all in this one builder: the start screen (level, goal, best distance, the Space prompt),
/// the run's display (distance, diamonds, cubes), the ball count that follows the head, and the developer field.
/// </summary>
public static class SnakeCanvas
{
    public const string KeysHint = "A/D or Left/Right steer   W/Up boost   S/Down brake   or drag the mouse";

    /// <summary>What the scene's components need from the interface.</summary>
    public sealed record Parts(
        RectTransform CanvasRect,
        GameObject StartScreen,
        GameObject GameScreen,
        Dictionary<string, TextLabel> Labels,
        TextLabel ReachedDist,
        TextLabel DiamondCount,
        TextLabel CubeCount,
        RectTransform DiamondPanel,
        TextLabel SnakeSize,
        RectTransform BallCountRect,
        Image StartBackground,
        TextLabel? DeveloperField);

    public static Parts Build(bool developerRun)
    {
        var canvasObject = new GameObject("Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(1280, 720));

        var start = Panel(canvasObject.Transform, "StartScreen");
        var startBackground = Box(start.Transform, "StartingBG", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -70f), new Vector2(0f, 140f));
        var labels = new Dictionary<string, TextLabel>(StringComparer.Ordinal)
        {
            ["Level"] = Label(start.Transform, "Level", "LEVEL 1", 44f, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(600f, 60f)),
            ["GoalDistance"] = Label(start.Transform, "GoalDistance", "", 26f, new Vector2(0.5f, 1f), new Vector2(0f, -95f), new Vector2(600f, 40f)),
            ["TotalReachedDist"] = Label(start.Transform, "TotalReachedDist", "", 24f, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, 40f)),
            ["DifficultyName"] = Label(start.Transform, "DifficultyName", "", 28f, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(600f, 40f)),
            ["TapStartText"] = Label(start.Transform, "TapStartText", "", 40f, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(800f, 60f)),
        };
        labels["TapStartText"].Bold = true;
        Label(start.Transform, "Keys", KeysHint, 20f, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(1100f, 34f));

        var game = Panel(canvasObject.Transform, "GameScreen");
        var reached = Label(game.Transform, "ReachedDist", "0.0", 40f, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(300f, 60f));
        Label(game.Transform, "Unit", LevelDesign.DistanceSuffix.Trim(), 22f, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(300f, 30f));

        var diamondPanel = Box(canvasObject.Transform, "DiamondPanel", new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-110f, -45f), new Vector2(170f, 56f));
        var gem = Box(diamondPanel.Transform, "DiamondImage", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(26f, 26f));
        gem.GetComponent<Image>()!.Color = new Color(0.35f, 0.9f, 1f);
        gem.Transform.LocalRotation = Rotation.Euler(0f, 0f, 45f);
        var diamonds = Label(diamondPanel.Transform, "DiamondCount", "0", 32f, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 50f));
        var cubePanel = Box(canvasObject.Transform, "CubePanel", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(110f, -45f), new Vector2(170f, 56f));
        var cubeIcon = Box(cubePanel.Transform, "CubeImage", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(26f, 26f));
        cubeIcon.GetComponent<Image>()!.Color = new Color(1f, 0.75f, 0.3f);
        var cubes = Label(cubePanel.Transform, "CubeCount", "0", 32f, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 50f));

        var ballCount = Box(canvasObject.Transform, "BallCount", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 44f));
        ballCount.GetComponent<Image>()!.Color = new Color(0f, 0f, 0f, 0.35f);
        var size = Label(ballCount.Transform, "SnakeSize", "1", 30f, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 44f));
        size.Bold = true;

        TextLabel? developer = null;
        if (developerRun)
        {
            developer = Label(start.Transform, "TestLevelField", DeveloperLevelField.Prompt, 22f, new Vector2(0f, 0f), new Vector2(160f, 30f), new Vector2(300f, 34f));
        }
        game.SetActive(false);
        return new Parts(canvas.RectTransform, start, game, labels, reached, diamonds, cubes, diamondPanel.GetComponent<RectTransform>()!, size,
            ballCount.GetComponent<RectTransform>()!, startBackground.GetComponent<Image>()!, developer);
    }

    private static GameObject Panel(Transform parent, string name)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    private static GameObject Box(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        go.AddComponent<Image>(i =>
        {
            i.Color = new Color(0f, 0f, 0f, 0.3f);
            i.RaycastTarget = false;
        });
        return go;
    }

    private static TextLabel Label(Transform parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return go.AddComponent<TextLabel>(l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Alignment = Alignment.Center;
            l.Color = Color.White;
            l.RichText = true;
        });
    }
}
