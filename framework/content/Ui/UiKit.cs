using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex;

/// <summary>Builds the parts of every screen canvas: canvases, rects, panels, pictures, labels, buttons, gauges, sliders and toggles.</summary>
public static class UiKit
{
    /// <summary>The screen size every canvas is laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920, 1080);

    /// <summary>The corner radius of a painted panel unless the caller gives one.</summary>
    public const int PanelRadius = 18;

    public static Vector2 Centre => new(0.5f);

    /// <summary>A screen canvas drawn at the sorting order, scaled from the reference resolution unless another is given.</summary>
    public static Canvas Canvas(string name, Transform? parent, int order, float matchWidthOrHeight = 0.5f, Vector2 referenceResolution = default)
    {
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = referenceResolution == default ? ReferenceResolution : referenceResolution;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        return canvas;
    }

    /// <summary>A bare rect for the caller to place.</summary>
    public static RectTransform Rect(string name, Transform? parent) => new GameObject(name, parent).AddComponent<RectTransform>();

    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent);
        Place(rect, anchor, position, size);
        return rect;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Stretched(string name, Transform? parent)
    {
        var rect = Rect(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>Anchors the rect at one point of its parent, at an offset and size from it.</summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    /// <summary>A plain image of one colour on the rect.</summary>
    public static Image Fill(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An image of one colour on the rect, with rounded corners unless the radius is 0.</summary>
    public static Image Paint(RectTransform rect, Color color, int radius = PanelRadius)
    {
        var image = Fill(rect, color);
        if (radius > 0)
        {
            image.Sprite = UiSprites.RoundedRectangle(radius);
            image.Type = ImageType.Sliced;
        }
        return image;
    }

    /// <summary>A sprite drawn whole over the rect, tinted one colour: rings, discs and other round pictures.</summary>
    public static Image Picture(RectTransform rect, Sprite sprite, Color color)
    {
        var image = Fill(rect, color);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A placed rect painted in one colour.</summary>
    public static RectTransform Panel(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = PanelRadius)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Paint(rect, color, radius);
        return rect;
    }

    /// <summary>A centred label filling its parent; it lets clicks through.</summary>
    public static TextLabel Label(string name, Transform parent, string text, float size, Color color)
    {
        var label = new GameObject(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = Alignment.Center;
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        return label;
    }

    /// <summary>A painted button with no caption; see <see cref="Caption"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius = PanelRadius) =>
        Panel(name, parent, anchor, position, size, color, radius).GameObject.AddComponent<Button>();

    /// <summary>The text written across a control, named "Caption".</summary>
    public static TextLabel Caption(Component control, string text, float size, Color color) => Label("Caption", control.Transform, text, size, color);

    /// <summary>A slider with no handle: a painted track whose fill grows from one side in the direction.</summary>
    public static Slider Gauge(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, SliderDirection direction, float min, float max, Color track, Color fill, int radius)
    {
        var trackRect = Panel(name, parent, anchor, position, size, track, radius);
        var fillArea = Stretched("Fill Area", trackRect.Transform);
        var fillRect = Stretched("Fill", fillArea.Transform);
        Paint(fillRect, fill, radius).RaycastTarget = false;
        var slider = trackRect.GameObject.AddComponent<Slider>();
        slider.Direction = direction;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fillRect;
        return slider;
    }

    /// <summary>A horizontal slider: the rounded track, its fill and a round handle.</summary>
    public static Slider Slider(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float min, float max, Color track, Color fill, Color handle, float handleSize)
    {
        var slider = Gauge(name, parent, anchor, position, size, SliderDirection.LeftToRight, min, max, track, fill, (int)(size.Y / 2f));
        var handleRect = Rect("Handle", slider.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(handleSize));
        Picture(handleRect, UiSprites.Circle(64), handle);
        slider.HandleRect = handleRect;
        return slider;
    }

    /// <summary>A switch: a rounded track with a round knob, named "Knob", resting <paramref name="knobX"/> right of the centre.</summary>
    public static Toggle Toggle(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color knob, float knobX, out RectTransform knobRect)
    {
        var trackRect = Panel(name, parent, anchor, position, size, track, (int)(size.Y / 2f));
        knobRect = Rect("Knob", trackRect.Transform, Centre, new Vector2(knobX, 0f), new Vector2(size.Y - 6f));
        Picture(knobRect, UiSprites.Circle(64), knob).RaycastTarget = false;
        return trackRect.GameObject.AddComponent<Toggle>();
    }
}
