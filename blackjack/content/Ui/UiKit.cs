/*
 * Builds canvas UI in code: each method that takes a parent creates new objects under it, sets up
 * their components and returns the one the caller goes on configuring. Rect and Stretched place an
 * object, Paint adds its image, Label and Localized its text, and Button and Slider are put
 * together from these. No handlers are attached here, so callers hook up clicks and value changes
 * on the returned component. Apart from the fixed colours no state is shared, and calls don't
 * depend on each other.
 */
using System.Numerics;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Content.Ui;

/// <summary>Small builders for the card battler's canvas: placed rects, panels, localised labels, buttons and sliders.</summary>
public static class UiKit
{
    public static readonly Color Ink = new(0.09f, 0.08f, 0.1f);
    public static readonly Color Parchment = new(0.95f, 0.9f, 0.78f);
    public static readonly Color Gold = new(0.93f, 0.74f, 0.3f);
    public static readonly Color Wine = new(0.55f, 0.12f, 0.14f);
    public static readonly Color Moss = new(0.2f, 0.45f, 0.28f);

    public static Vector2 Centre => new(0.5f);

    /// <summary>
    /// Both anchors get the same point, so the rect keeps the given size when the parent is
    /// resized, and position is an offset from that point.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A rounded panel of one colour on the rect.</summary>
    public static Image Paint(RectTransform rect, Color color, int radius = 18)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        // A radius of 0 or less leaves a plain coloured image without a sprite. Otherwise the
        // sprite is sliced, so its corners keep their shape when the rect is larger than the
        // sprite.
        if (radius > 0)
        {
            image.Sprite = UiSprites.RoundedRectangle(radius);
            image.Type = ImageType.Sliced;
        }
        return image;
    }

    public static TextLabel Label(string name, Transform parent, string text, float size, Color color)
    {
        var label = new GameObject(name, parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = Alignment.Center;
        // A caption lies over its control, so it must let pointer hits through to the image below.
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
        return label;
    }

    /// <summary>A label whose text and font are the given key's text and the font of the current language.</summary>
    public static TextLabel Localized(string name, Transform parent, string key, float size, Color color)
    {
        // The key doubles as the first text, and the string component is then given the same key
        // to look up.
        var label = Label(name, parent, key, size, color);
        label.GameObject.AddComponent<LocalizeStringObject>(t => t.stringKey = key);
        label.GameObject.AddComponent<LocalizeFontObject>();
        return label;
    }

    public static Button Button(string name, Transform parent, string key, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Paint(rect, color);
        var button = rect.GameObject.AddComponent<Button>();
        // The caption scales with the button's height: a button 100 high gets a font size of 42.
        Localized("Caption", rect.Transform, key, size.Y * 0.42f, Parchment).Bold = true;
        return button;
    }

    /// <summary>A captioned horizontal slider with its track, fill and handle.</summary>
    public static Slider Slider(string name, Transform parent, string key, float y, float min, float max)
    {
        // The row takes the name with "Row" added, while the bare name goes to the track, which
        // holds the Slider component.
        var row = Rect(name + "Row", parent, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(760f, 70f));
        var caption = Localized("Caption", row.Transform, key, 30f, Parchment);
        caption.Alignment = Alignment.Left;
        var track = Rect(name, row.Transform, new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(420f, 18f));
        // Radius 9 is half the track's height of 18, which makes its ends fully round; a new
        // height needs a new radius here and on the fill.
        Paint(track, Ink.WithAlpha(0.8f), 9);
        var fillArea = Stretched("Fill Area", track.Transform);
        var fill = Stretched("Fill", fillArea.Transform);
        Paint(fill, Gold, 9).RaycastTarget = false;
        var handle = Rect("Handle", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(34f, 34f));
        var knob = handle.GameObject.AddComponent<Image>();
        knob.Sprite = UiSprites.Circle(64);
        knob.Color = Parchment;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
