using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.UI;

/// <summary>
/// The on-screen joystick: the finger that grabs it drags the knob within the pad's radius; <see cref="inputVector"/>
/// is the offset as a share of that radius (at most 1 long), and it springs back when let go.
/// </summary>
public class VKD_UI_Joystick : VKD_Core, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string ControlName = "VKD_Joystick";

    public RectTransform? handle;
    public Vector2 inputVector;

    private OnScreenStick? stick;
    private int heldBy = NotHeld;

    private const int NotHeld = int.MinValue;

    public float InputHorizontal => inputVector.X;

    public float InputVertical => inputVector.Y;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (heldBy != NotHeld)
        {
            return;
        }
        heldBy = pointer.PointerId;
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer.PointerId == heldBy)
        {
            Follow(pointer.Position);
        }
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.PointerId == heldBy)
        {
            heldBy = NotHeld;
            Stick.Release();
            Show();
        }
    }

    protected override void OnDisable()
    {
        heldBy = NotHeld;
        stick?.Release();
        Show();
    }

    private OnScreenStick Stick => stick ??= GameObject.GetComponent<OnScreenStick>() ?? GameObject.AddComponent<OnScreenStick>(s => s.ControlName = ControlName);

    private void Follow(Vector2 screen)
    {
        var bounds = GetComponent<RectTransform>()?.ScreenBounds ?? default;
        Stick.MovementRange = MathF.Max(bounds.Width, bounds.Height) * 0.5f;
        Stick.Drag(screen - bounds.Center);
        Show();
    }

    private void Show()
    {
        inputVector = stick?.Value ?? Vector2.Zero;
        if (handle is not null && stick is not null)
        {
            // The range is in screen pixels; the knob moves in its canvas's units.
            var scale = MathF.Max(Transform.LossyScale.X, 1e-4f);
            handle.AnchoredPosition = inputVector * stick.MovementRange / scale;
        }
    }
}
