/*
 * Fills one canvas with a grid of 100 images and 100 labels, then times the canvas system
 * directly. Calling Update and Raycast without host.Step keeps the rest of the frame out of the
 * figures.
 */
using System.Numerics;
using Quorvex.Engine.UI;

namespace Quorvex.Engine.Bench;

/// <summary>The per-frame canvas pass (layout, draw lists) and a pointer hit over 200 images and labels.</summary>
public sealed class CanvasBenchmark : IBenchmark
{
    public string Name => "canvas-200-widgets";

    public void Run()
    {
        using var host = new GameHost();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (var i = 0; i < 200; i++)
        {
            var rt = new GameObject($"W{i}", canvas.Transform).AddComponent<RectTransform>();
            rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
            rt.SizeDelta = new Vector2(60, 30);
            // Twenty columns and ten rows, with a gap of 2 between widgets of 60 by 30; widget 45
            // is in column 5, row 2, at (350, 104).
            rt.AnchoredPosition = new Vector2(40 + i % 20 * 62, 40 + i / 20 * 32);
            if (i % 2 == 0)
            {
                rt.GameObject.AddComponent<Image>();
            }
            else
            {
                rt.GameObject.AddComponent<TextLabel>().Text = $"Item {i}";
            }
        }
        var system = CanvasSystem.Current;
        Measure.Run("canvas update, 200 widgets", 2_000, system.Update);
        // The point lies within the area the grid covers.
        Measure.Run("raycast over 200 widgets", 20_000, () => system.Raycast(new Vector2(700, 200)));
    }
}
