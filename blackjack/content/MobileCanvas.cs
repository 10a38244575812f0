using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Player;
using Quorvex.CUSTOM.Blackjack;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Content;

/// <summary>
/// The touch canvas: Stand, Hit and Double at the bottom right, the three ability buttons along the bottom left, each
/// with its information button as first child. Everything starts switched off until the table offers it.
/// </summary>
public static class MobileCanvas
{
    public const float CardButtonWidth = 220f;
    public const float AbilityButtonSize = 150f;
    public const float InfoButtonSize = 50f;

    private static readonly Color CardButtonColor = new(0.55f, 0.16f, 0.12f);
    private static readonly Color InfoButtonColor = new(0.15f, 0.25f, 0.55f);
    private static readonly Color AbilityBlank = new(0.3f, 0.3f, 0.3f);

    /// <summary>Builds the canvas and lists it and its buttons in the container under the names the service looks for.</summary>
    public static GameObject Build(SceneUIObjectContainer container)
    {
        // Over the table's canvas (10), whose stage display shares the bottom left, and under the menu (20).
        var canvas = UiKit.Canvas(MobileUserUIService.CanvasName, null, 15, matchWidthOrHeight: 0f).GameObject;
        canvas.GetComponent<Canvas>()!.RectTransform.Stretch();
        container.references.Add(new ObjectReference(MobileUserUIService.CanvasName, canvas));

        foreach (var (type, slot) in (ReadOnlySpan<(ButtonType, int)>)[(ButtonType.Double, 0), (ButtonType.Hit, 1), (ButtonType.Stand, 2)])
        {
            var at = new Vector2(-40f - (CardButtonWidth + 20f) * slot, 40f);
            var button = MakeButton(canvas.Transform, type.ToString(), new Vector2(1f, 0f), at, new Vector2(CardButtonWidth, 100f), CardButtonColor);
            Label(button.Transform, type.ToString(), 40f);
            container.references.Add(new ObjectReference(type.ToString(), button));
        }

        string[] abilities = [MobileUserUIService.LeftAbilityName, MobileUserUIService.MiddleAbilityName, MobileUserUIService.RightAbilityName];
        for (var i = 0; i < abilities.Length; i++)
        {
            // In a row along the bottom edge, right of the stage display and under the seat panels, so none covers a seat.
            var at = new Vector2(380f + (AbilityButtonSize + 40f) * i, 30f);
            var button = MakeButton(canvas.Transform, abilities[i], new Vector2(0f, 0f), at, new Vector2(AbilityButtonSize), AbilityBlank);
            var info = MakeButton(button.Transform, abilities[i] + "Info", new Vector2(1f, 1f), new Vector2(10f, 10f), new Vector2(InfoButtonSize), InfoButtonColor);
            Label(info.Transform, "i", 34f);
            container.references.Add(new ObjectReference(abilities[i], button));
        }
        return canvas;
    }

    /// <summary>A round badge per ability, its colour spread round the colour wheel in bag order.</summary>
    public static Dictionary<AbilityType, Sprite> AbilitySprites()
    {
        var sprites = new Dictionary<AbilityType, Sprite>();
        var types = Enum.GetValues<AbilityType>();
        for (var i = 1; i < types.Length; i++)
        {
            var color = Hue((i - 1) / (float)(types.Length - 1));
            var name = "Ability" + types[i];
            sprites[types[i]] = new Sprite(name, Texture.Generate(name, 64, 64, (x, y) => Badge(x, y, color)));
        }
        return sprites;
    }

    private static Color Badge(int x, int y, Color color)
    {
        var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f));
        return d > 31f ? Color.Clear : d > 26f ? Color.White : color;
    }

    private static Color Hue(float h)
    {
        static float Channel(float h, float offset) => Math.Clamp(MathF.Abs((h * 6f + offset) % 6f - 3f) - 1f, 0f, 1f);
        return new Color(Channel(h, 0f), Channel(h, 4f), Channel(h, 2f));
    }

    /// <summary>A flat button pinned by its own corner to the same corner of its parent, switched off and not hit by the pointer.</summary>
    private static Button MakeButton(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var rect = UiKit.Panel(name, parent, anchor, offset, size, color, radius: 0);
        rect.Pivot = anchor;
        rect.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        return rect.GameObject.AddComponent<Button>(b => b.Interactable = false);
    }

    private static void Label(Transform parent, string text, float size) => UiKit.Label("Label", parent, text, size, Color.White);
}
