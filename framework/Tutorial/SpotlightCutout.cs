using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>
/// Draws the darkening background as four bands around the spotlight's rectangle, so the target shows through
/// the hole and takes clicks there. The background image keeps the colour and alpha that the tutorial tweens.
/// </summary>
public class SpotlightCutout : Component
{
    public Image? background;

    public RectTransform? spotlight;

    /// <summary>Below, above, left, right of the hole.</summary>
    public Image[] bands = [];

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (background is null || spotlight is null || bands.Length < 4)
        {
            return;
        }
        var area = background.RectTransform;
        var full = area.Rect;
        var hole = HoleIn(area, spotlight);
        var min = Vector2.Clamp(hole.Min, full.Min, full.Max);
        var max = Vector2.Clamp(hole.Max, full.Min, full.Max);
        Place(bands[0], full.X, full.Y, full.Width, min.Y - full.Y);
        Place(bands[1], full.X, max.Y, full.Width, full.Max.Y - max.Y);
        Place(bands[2], full.X, min.Y, min.X - full.X, max.Y - min.Y);
        Place(bands[3], max.X, min.Y, full.Max.X - max.X, max.Y - min.Y);
        foreach (var band in bands)
        {
            band.Color = background.Color;
        }
    }

    /// <summary>The spotlight's bounds in the background's local units, scale and rotation included.</summary>
    public static Rect HoleIn(RectTransform area, RectTransform spotlight)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        spotlight.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            area.ScreenPointToLocal(new Vector2(corner.X, corner.Y), out var local);
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Bands hang from the background's pivot, where its local units start, with their own pivot at the bottom left.</summary>
    private void Place(Image band, float x, float y, float width, float height)
    {
        var rect = band.RectTransform;
        var anchor = background!.RectTransform.Pivot;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(MathF.Max(0f, width), MathF.Max(0f, height));
    }
}
