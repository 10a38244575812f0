using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.RACE.Content;

/// <summary>
/// The scene interface canvases of the car games, one per mode and device: the games put their scene-wide panels on
/// them; the split-screen ones draw the line between the two halves (upright on a desktop, across on a phone).
/// </summary>
public static class RaceSceneCanvases
{
    public const string Divider = "Divider";

    public static readonly Template SingleDesktop = Build("Scene Canvas Single", null);
    public static readonly Template SingleMobile = Build("Scene Canvas Single Mobile", null);
    public static readonly Template MultiDesktop = Build("Scene Canvas Multi", true);
    public static readonly Template MultiMobile = Build("Scene Canvas Multi Mobile", false);

    public static SceneCanvasGroups Groups() => new(new SceneCanvases(SingleDesktop, SingleMobile), new SceneCanvases(MultiDesktop, MultiMobile));

    /// <summary>The same canvases, each with a game's own scene-wide elements added.</summary>
    public static SceneCanvasGroups Groups(string game, Action<Canvas, SceneUIObjectContainer> extend) =>
        Groups(game, (canvas, container, _) => extend(canvas, container));

    /// <summary>The same, told whether the canvas is a split screen's, for elements placed differently there.</summary>
    public static SceneCanvasGroups Groups(string game, Action<Canvas, SceneUIObjectContainer, bool> extend) => new(
        new SceneCanvases(Build(game + " Scene Canvas Single", null, extend), Build(game + " Scene Canvas Single Mobile", null, extend)),
        new SceneCanvases(Build(game + " Scene Canvas Multi", true, extend), Build(game + " Scene Canvas Multi Mobile", false, extend)));

    private static Template Build(string name, bool? upright, Action<Canvas, SceneUIObjectContainer, bool>? extend = null) => new(name, root =>
    {
        var canvas = UiKit.Canvas("Canvas", root.Transform, 5);
        if (upright is { } vertical)
        {
            var line = UiKit.Rect(Divider, canvas.Transform);
            line.AnchorMin = vertical ? new Vector2(0.5f, 0f) : new Vector2(0f, 0.5f);
            line.AnchorMax = vertical ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f);
            line.SizeDelta = vertical ? new Vector2(6f, 0f) : new Vector2(0f, 6f);
            UiKit.Fill(line, new Color(0.08f, 0.08f, 0.1f)).RaycastTarget = false;
        }
        var container = root.AddComponent<SceneUIObjectContainer>();
        extend?.Invoke(canvas, container, upright is not null);
    });
}
