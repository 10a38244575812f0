/*
 * Builds the touch controls as one canvas and hands each control to a VKD_MobileButtons component
 * on it. Press makes the plain buttons, while the gradual pedal, steering wheel and joystick have
 * builders of their own; they all place their parts with Rect and colour them with Paint. The
 * controls of every layout are created together and some share the same spot, so the component has
 * to hide those the chosen layout doesn't use.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.Vehicle.Content;

/// <summary>
/// The on-screen car controls, laid out for a landscape phone: steering buttons, the wheel and the joystick at the
/// bottom left, pedals, handbrake and NOS at the bottom right; the component shows what the chosen layout uses.
/// </summary>
public static class MobileControlsCanvas
{
    private static readonly Color Pedal = new(0.2f, 0.75f, 0.3f, 0.85f);
    private static readonly Color BrakePedal = new(0.85f, 0.25f, 0.2f, 0.85f);
    private static readonly Color Steer = new(0.9f, 0.9f, 0.95f, 0.75f);
    private static readonly Color Handbrake = new(0.95f, 0.7f, 0.15f, 0.85f);
    private static readonly Color Nos = new(0.2f, 0.55f, 0.95f, 0.85f);
    private static readonly Color Ink = new(0.08f, 0.08f, 0.1f);

    /// <summary>
    /// Anchors are fractions of the parent's size. Controls at the right corner therefore take
    /// negative x offsets to move inwards from the edge.
    /// </summary>
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static VKD_MobileButtons Build(Transform? parent = null)
    {
        var canvas = UiCanvas(parent);
        var root = canvas.Transform;
        return canvas.GameObject.AddComponent<VKD_MobileButtons>(b =>
        {
            // Positions are button centres in canvas units: this one spans x 45 to 235 and the
            // right one 275 to 465, which leaves a gap of 40 between them.
            b.leftButton = Press("Left", root, BottomLeft, new Vector2(140f, 150f), new Vector2(190f, 190f), Steer, "<");
            b.rightButton = Press("Right", root, BottomLeft, new Vector2(370f, 150f), new Vector2(190f, 190f), Steer, ">");
            // The wheel and the joystick share one centre and cover the area of the two steering
            // buttons, so only one way of steering can be shown at a time.
            b.steeringWheel = Wheel(root);
            b.joystick = Joystick(root);
            b.gasButton = Press("Gas", root, BottomRight, new Vector2(-150f, 190f), new Vector2(200f, 280f), Pedal, "GAS");
            // This pedal covers much of the plain gas button's area and takes its place in layouts
            // with gradual throttle.
            b.gradualGasButton = GradualGas(root);
            b.brakeButton = Press("Brake", root, BottomRight, new Vector2(-390f, 150f), new Vector2(200f, 200f), BrakePedal, "BRAKE");
            b.handbrakeButton = Press("Handbrake", root, BottomRight, new Vector2(-390f, 370f), new Vector2(160f, 120f), Handbrake, "HAND");
            b.NOSButton = Press("NOS", root, BottomRight, new Vector2(-150f, 430f), new Vector2(160f, 120f), Nos, "NOS");
            // The wheel layout's own boost button sits where the other one does; each layout shows one of them.
            b.NOSButtonSteeringWheel = Press("NOS Wheel", root, BottomRight, new Vector2(-150f, 430f), new Vector2(160f, 120f), Nos, "NOS");
        });
    }

    private static Canvas UiCanvas(Transform? parent)
    {
        var go = new GameObject("VKD Mobile Canvas", parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        // A match of 1 scales by height alone: a screen 720 high draws everything at two thirds,
        // and a wider screen only adds room between the left and right groups.
        scaler.MatchWidthOrHeight = 1f;
        return canvas;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        // With both anchors on one point, SizeDelta is the control's real size; with the anchors
        // apart it would be added to the distance between them.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Rounded boxes stretch by their borders; round pictures are drawn whole.</summary>
    private static Image Paint(RectTransform rect, Color color, Sprite sprite, bool sliced = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    private static void Caption(Transform parent, string text, float size)
    {
        var label = new GameObject("Caption", parent).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Ink;
        label.Alignment = Alignment.Center;
        // The caption covers the whole button, so it must let touches through to the image below
        // it.
        label.RaycastTarget = false;
        label.RectTransform.Stretch();
    }

    private static VKD_UI_Controller Press(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption)
    {
        var rect = Rect(name, parent, anchor, position, size);
        Paint(rect, color, UiSprites.RoundedRectangle(28));
        Caption(rect.Transform, caption, 40f);
        // The controller sits on the same object as the painted image, which is the part that
        // receives the touches.
        return rect.GameObject.AddComponent<VKD_UI_Controller>();
    }

    private static VKD_UI_Controller GradualGas(Transform parent)
    {
        var rect = Rect("Gradual Gas", parent, BottomRight, new Vector2(-150f, 230f), new Vector2(150f, 360f));
        Paint(rect, new Color(0.15f, 0.3f, 0.2f, 0.7f), UiSprites.RoundedRectangle(28));
        // The fill starts as a point in the bottom left corner. Moving AnchorMax to (1, 0)
        // stretches it over the pedal's full width at zero height, and the slider raises it from
        // there.
        var fill = Rect("Fill", rect.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.AnchorMax = new Vector2(1f, 0f);
        fill.Pivot = Vector2.Zero;
        // The fill ignores touches, so a drag that starts on it still reaches the slider on the
        // pedal.
        Paint(fill, Pedal, UiSprites.RoundedRectangle(28)).RaycastTarget = false;
        var slider = rect.GameObject.AddComponent<Slider>(s =>
        {
            s.Direction = SliderDirection.BottomToTop;
            s.FillRect = fill;
        });
        // Starts the pedal released without telling listeners that the value changed.
        slider.SetValueWithoutNotify(0f);
        Caption(rect.Transform, "GAS", 36f);
        return rect.GameObject.AddComponent<VKD_UI_Controller>();
    }

    private static VKD_UI_SteeringWheelController Wheel(Transform parent)
    {
        var rect = Rect("Steering Wheel", parent, BottomLeft, new Vector2(260f, 250f), new Vector2(380f, 380f));
        Paint(rect, Steer, UiSprites.Ring(256, 40), sliced: false);
        var spoke = Rect("Spoke", rect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 36f));
        Paint(spoke, Steer, UiSprites.RoundedRectangle(16)).RaycastTarget = false;
        // Anchored to the top edge, 24 units down, the mark lies within the ring's upper part. As
        // a child of the wheel it turns with it and shows how far the wheel is turned.
        var top = Rect("Top Mark", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(30f, 44f));
        Paint(top, BrakePedal, UiSprites.RoundedRectangle(8)).RaycastTarget = false;
        return rect.GameObject.AddComponent<VKD_UI_SteeringWheelController>();
    }

    private static VKD_UI_Joystick Joystick(Transform parent)
    {
        var rect = Rect("Joystick", parent, BottomLeft, new Vector2(260f, 250f), new Vector2(340f, 340f));
        Paint(rect, new Color(0.9f, 0.9f, 0.95f, 0.35f), UiSprites.Circle(256), sliced: false);
        // The knob is anchored to the middle of the base, so an anchored position of zero is its
        // rest. From there it can move 100 units, (340 - 140) / 2, before its edge passes the
        // base's.
        var knob = Rect("Knob", rect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140f, 140f));
        Paint(knob, Steer, UiSprites.Circle(128), sliced: false).RaycastTarget = false;
        return rect.GameObject.AddComponent<VKD_UI_Joystick>(j => j.handle = knob);
    }
}
