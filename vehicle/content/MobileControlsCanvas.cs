using System.Numerics;
using Quorvex.Engine;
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

    /// <summary>The corner radius of the rounded buttons and pedals.</summary>
    private const int Radius = 28;

    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static VKD_MobileButtons Build(Transform? parent = null)
    {
        var canvas = UiKit.Canvas("VKD Mobile Canvas", parent, 10, matchWidthOrHeight: 1f);
        var root = canvas.Transform;
        return canvas.GameObject.AddComponent<VKD_MobileButtons>(b =>
        {
            b.leftButton = Press("Left", root, BottomLeft, new Vector2(140f, 150f), new Vector2(190f, 190f), Steer, "<");
            b.rightButton = Press("Right", root, BottomLeft, new Vector2(370f, 150f), new Vector2(190f, 190f), Steer, ">");
            b.steeringWheel = Wheel(root);
            b.joystick = Joystick(root);
            b.gasButton = Press("Gas", root, BottomRight, new Vector2(-150f, 190f), new Vector2(200f, 280f), Pedal, "GAS");
            b.gradualGasButton = GradualGas(root);
            b.brakeButton = Press("Brake", root, BottomRight, new Vector2(-390f, 150f), new Vector2(200f, 200f), BrakePedal, "BRAKE");
            b.handbrakeButton = Press("Handbrake", root, BottomRight, new Vector2(-390f, 370f), new Vector2(160f, 120f), Handbrake, "HAND");
            b.NOSButton = Press("NOS", root, BottomRight, new Vector2(-150f, 430f), new Vector2(160f, 120f), Nos, "NOS");
            // The wheel layout's own boost button sits where the other one does; each layout shows one of them.
            b.NOSButtonSteeringWheel = Press("NOS Wheel", root, BottomRight, new Vector2(-150f, 430f), new Vector2(160f, 120f), Nos, "NOS");
        });
    }

    private static VKD_UI_Controller Press(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption)
    {
        var rect = UiKit.Panel(name, parent, anchor, position, size, color, Radius);
        UiKit.Caption(rect, caption, 40f, Ink);
        return rect.GameObject.AddComponent<VKD_UI_Controller>();
    }

    private static VKD_UI_Controller GradualGas(Transform parent)
    {
        var slider = UiKit.Gauge("Gradual Gas", parent, BottomRight, new Vector2(-150f, 230f), new Vector2(150f, 360f), SliderDirection.BottomToTop, 0f, 1f, new Color(0.15f, 0.3f, 0.2f, 0.7f), Pedal, Radius);
        slider.SetValueWithoutNotify(0f);
        UiKit.Caption(slider, "GAS", 36f, Ink);
        return slider.GameObject.AddComponent<VKD_UI_Controller>();
    }

    private static VKD_UI_SteeringWheelController Wheel(Transform parent)
    {
        var rect = UiKit.Rect("Steering Wheel", parent, BottomLeft, new Vector2(260f, 250f), new Vector2(380f, 380f));
        UiKit.Picture(rect, UiSprites.Ring(256, 40), Steer);
        var spoke = UiKit.Rect("Spoke", rect.Transform, UiKit.Centre, Vector2.Zero, new Vector2(340f, 36f));
        UiKit.Paint(spoke, Steer, 16).RaycastTarget = false;
        var top = UiKit.Rect("Top Mark", rect.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(30f, 44f));
        UiKit.Paint(top, BrakePedal, 8).RaycastTarget = false;
        return rect.GameObject.AddComponent<VKD_UI_SteeringWheelController>();
    }

    private static VKD_UI_Joystick Joystick(Transform parent)
    {
        var rect = UiKit.Rect("Joystick", parent, BottomLeft, new Vector2(260f, 250f), new Vector2(340f, 340f));
        UiKit.Picture(rect, UiSprites.Circle(256), new Color(0.9f, 0.9f, 0.95f, 0.35f));
        var knob = UiKit.Rect("Knob", rect.Transform, UiKit.Centre, Vector2.Zero, new Vector2(140f, 140f));
        UiKit.Picture(knob, UiSprites.Circle(128), Steer).RaycastTarget = false;
        return rect.GameObject.AddComponent<VKD_UI_Joystick>(j => j.handle = knob);
    }
}
