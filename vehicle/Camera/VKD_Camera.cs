using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>
/// The follow camera: behind and above its car in third person, from the driver's seat in first person, or from
/// above; it glides after the car with critically damped smoothing.
/// </summary>
public class VKD_Camera : VKD_Core
{
    private Vector3 followVelocity;
    private float headingVelocity;
    private float heading;

    public Camera actualCamera = null!;
    public CameraMode cameraMode = CameraMode.TPS;
    public VKD_CarControllerV4? cameraTarget;
    public float TPSDistance = 6f;
    public float TPSHeight = 2.2f;
    public float TPSPitch = 10f;
    public float TPSSmoothTime = 0.12f;
    public float TPSHeadingSmoothTime = 0.25f;
    public Vector3 FPSSeat = new(-0.35f, 1.05f, 0.1f);
    public float TOPHeight = 25f;

    /// <summary>While set, the camera faces back over the car: from in front of it, or from the seat turned round.</summary>
    public bool lookBack;

    /// <summary>The views the camera offers.</summary>
    public enum CameraMode
    {
        TPS = 0,
        FPS = 1,
        WHEEL = 2,
        FIXED = 3,
        CINEMATIC = 4,
        TOP = 5,
    }

    /// <summary>Follows <paramref name="vehicle"/> from now on; an instant change skips the glide.</summary>
    public void SetTarget(VKD_CarControllerV4 vehicle, bool isInstant)
    {
        cameraTarget = vehicle;
        if (isInstant)
        {
            Snap();
        }
    }

    public void RemoveTarget() => cameraTarget = null;

    /// <summary>Turns the view round over the car or back; the view jumps rather than gliding through the car.</summary>
    public void LookBack(bool state)
    {
        lookBack = state;
        Snap();
    }

    /// <summary>Steps to the next view among third person, seat and top.</summary>
    public void ChangeCamera()
    {
        cameraMode = cameraMode switch
        {
            CameraMode.TPS => CameraMode.FPS,
            CameraMode.FPS => CameraMode.TOP,
            _ => CameraMode.TPS,
        };
        Snap();
    }

    protected override void Awake()
    {
        actualCamera ??= GetComponentInChildren<Camera>()!;
    }

    protected override void LateUpdate()
    {
        if (cameraTarget is not { IsAlive: true } car)
        {
            return;
        }
        var dt = GameTime.DeltaTime;
        var target = car.Transform;
        switch (cameraMode)
        {
            case CameraMode.FPS:
                Transform.SetPositionAndRotation(target.TransformPoint(FPSSeat), lookBack ? target.Rotation * Rotation.Euler(0f, 180f, 0f) : target.Rotation);
                break;
            case CameraMode.TOP:
                Transform.SetPositionAndRotation(target.Position + Vector3.UnitY * TOPHeight, Rotation.Euler(90f, 0f, 0f));
                break;
            default:
                heading = heading + Smoothing.SmoothDamp(0f, Smoothing.DeltaAngle(heading, target.EulerAngles.Y), ref headingVelocity, TPSHeadingSmoothTime, dt);
                var wanted = FollowPoint(target.Position);
                Transform.Position = lookBack ? wanted : Smoothing.SmoothDamp(Transform.Position, wanted, ref followVelocity, TPSSmoothTime, dt);
                Transform.Rotation = Rotation.Euler(TPSPitch, ViewHeading, 0f);
                break;
        }
    }

    private float ViewHeading => lookBack ? heading + 180f : heading;

    private Vector3 FollowPoint(Vector3 carPosition)
    {
        var back = Vector3.Transform(-Vector3.UnitZ, Rotation.Euler(0f, ViewHeading, 0f));
        return carPosition + back * TPSDistance + Vector3.UnitY * TPSHeight;
    }

    private void Snap()
    {
        if (cameraTarget is not { IsAlive: true } car)
        {
            return;
        }
        heading = car.Transform.EulerAngles.Y;
        headingVelocity = 0f;
        followVelocity = Vector3.Zero;
        Transform.Position = FollowPoint(car.Transform.Position);
        Transform.Rotation = Rotation.Euler(TPSPitch, ViewHeading, 0f);
    }
}
