using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.UI;

/// <summary>
/// The on-screen steering wheel: the finger that grabs it turns it about its centre, up to
/// <see cref="steeringWheelMaximumAngle"/> each way, and <see cref="input"/> is the turn as a share of that
/// (negative to the left). Let go, it turns back to the centre.
/// </summary>
public class VKD_UI_SteeringWheelController : VKD_Core, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float input;
    public float steeringWheelAngle;
    public float steeringWheelMaximumAngle = 270f;
    public float steeringWheelResetSpeed = 540f;

    private int heldBy = NotHeld;
    private float lastPointerAngle;

    private const int NotHeld = int.MinValue;

    public bool pressing => heldBy != NotHeld;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (pressing)
        {
            return;
        }
        heldBy = pointer.PointerId;
        lastPointerAngle = PointerAngle(pointer.Position);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer.PointerId != heldBy)
        {
            return;
        }
        var angle = PointerAngle(pointer.Position);
        // Screen angles grow anticlockwise; turning the wheel clockwise steers right.
        var turn = -Wrap(angle - lastPointerAngle);
        lastPointerAngle = angle;
        steeringWheelAngle = Math.Clamp(steeringWheelAngle + turn, -steeringWheelMaximumAngle, steeringWheelMaximumAngle);
        Show();
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (pointer.PointerId == heldBy)
        {
            heldBy = NotHeld;
        }
    }

    protected override void OnDisable()
    {
        heldBy = NotHeld;
        steeringWheelAngle = 0f;
        Show();
    }

    protected override void Update()
    {
        if (!pressing && steeringWheelAngle != 0f)
        {
            steeringWheelAngle = Smoothing.MoveTowards(steeringWheelAngle, 0f, steeringWheelResetSpeed * GameTime.DeltaTime);
            Show();
        }
    }

    private void Show()
    {
        input = steeringWheelMaximumAngle > 0f ? steeringWheelAngle / steeringWheelMaximumAngle : 0f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -steeringWheelAngle);
    }

    private float PointerAngle(Vector2 screen)
    {
        var centre = GetComponent<RectTransform>()?.ScreenBounds.Center ?? Vector2.Zero;
        var d = screen - centre;
        return MathF.Atan2(d.Y, d.X) * Rotation.Rad2Deg;
    }

    private static float Wrap(float degrees)
    {
        while (degrees > 180f)
        {
            degrees -= 360f;
        }
        while (degrees < -180f)
        {
            degrees += 360f;
        }
        return degrees;
    }
}
