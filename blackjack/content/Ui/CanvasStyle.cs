using System.Numerics;
using Quorvex.BlackJack.UI.Menu;
using Quorvex.Engine;
using Quorvex.Engine.UI;
using static Quorvex.UiKit;

namespace Quorvex.BlackJack.Content.Ui;

/// <summary>The card battler's colours and its localised captions on the framework's interface kit.</summary>
public static class CanvasStyle
{
    public static readonly Color Ink = new(0.09f, 0.08f, 0.1f);
    public static readonly Color Parchment = new(0.95f, 0.9f, 0.78f);
    public static readonly Color Gold = new(0.93f, 0.74f, 0.3f);
    public static readonly Color Wine = new(0.55f, 0.12f, 0.14f);
    public static readonly Color Moss = new(0.2f, 0.45f, 0.28f);

    /// <summary>A label whose text and font follow the current language.</summary>
    public static TextLabel Localized(string name, Transform parent, string key, float size, Color color)
    {
        var label = Label(name, parent, key, size, color);
        label.GameObject.AddComponent<LocalizeStringObject>(t => t.stringKey = key);
        label.GameObject.AddComponent<LocalizeFontObject>();
        return label;
    }

    /// <summary>A rounded button with the key's text as its bold caption.</summary>
    public static Button Button(string name, Transform parent, string key, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var button = UiKit.Button(name, parent, anchor, position, size, color);
        Localized("Caption", button.Transform, key, size.Y * 0.42f, Parchment).Bold = true;
        return button;
    }

    /// <summary>A row with the key's text on the left and the slider on the right.</summary>
    /// <summary>A gold bar along the button's lower edge, shown while the button is the chosen one of its group.</summary>
    public static void AddChoiceMark(RectTransform button)
    {
        var mark = Panel(ChoiceMarks.MarkName, button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(button.SizeDelta.X - 28f, 6f), Gold, 3);
        mark.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        mark.GameObject.SetActive(false);
    }

    public static Slider Slider(string name, Transform parent, string key, float y, float min, float max)
    {
        var row = Rect(name + "Row", parent, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(760f, 70f));
        Localized("Caption", row.Transform, key, 30f, Parchment).Alignment = Alignment.Left;
        return UiKit.Slider(name, row.Transform, new Vector2(1f, 0.5f), new Vector2(-230f, 0f), new Vector2(420f, 18f), min, max, Ink.WithAlpha(0.8f), Gold, Parchment, 34f);
    }
}
