using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

/// <summary>
/// The follow camera: behind and above its car in third person, from the driver's seat in first person, or from
/// above; it glides after the car with critically damped smoothing. Behind the car it keeps out of solid scenery:
/// a wall or a building between the car and the view pulls the view in along that line at once, and it eases back
/// out when the way is clear again.
/// </summary>
public class VKD_Camera : VKD_Core
{
    private Vector3 followVelocity;
    private float headingVelocity;
    private float heading;
    private Vector3 freePosition;
    private bool hasFreePosition;
    private float heldFraction = 1f;
    private float heldVelocity;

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

    /// <summary>
    /// Layers whose colliders hold the third-person view back. Cars, their wheels, smashed props and loose parts are
    /// left out, so a passing car or a flying cone never pulls the view in; a game takes out its own moving layers too.
    /// </summary>
    public int obstacleMask = Layers.Everything & ~(1 << VehicleContent.VehicleLayer | 1 << VehicleContent.WheelColliderLayer
        | 1 << VehicleContent.PropLayer | 1 << VehicleContent.DetachablePartLayer);

    /// <summary>The point over the car the view is pulled in towards.</summary>
    public float TPSFocusHeight = 1f;

    /// <summary>How far the view keeps off what it is pulled in by, and the half size of the view's box of rays.</summary>
    public float TPSClearance = 0.45f;

    public float TPSMinDistance = 1.2f;
    public float TPSReturnSmoothTime = 0.35f;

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
                if (!hasFreePosition)
                {
                    (freePosition, hasFreePosition) = (Transform.Position, true);
                }
                freePosition = lookBack ? wanted : Smoothing.SmoothDamp(freePosition, wanted, ref followVelocity, TPSSmoothTime, dt);
                Transform.Position = OutOfScenery(car, freePosition, dt);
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
        (freePosition, hasFreePosition) = (FollowPoint(car.Transform.Position), true);
        heldFraction = 0f;
        heldVelocity = 0f;
        Transform.Position = OutOfScenery(car, freePosition, 0f);
        Transform.Rotation = Rotation.Euler(TPSPitch, ViewHeading, 0f);
    }

    /// <summary>
    /// <paramref name="free"/> pulled in towards the car where scenery lies between them. Closer is taken at once,
    /// so the view never sits inside a wall; farther is eased back, so the view does not jump with every gap.
    /// </summary>
    private Vector3 OutOfScenery(VKD_CarControllerV4 car, Vector3 free, float dt)
    {
        var focus = car.Transform.Position + Vector3.UnitY * TPSFocusHeight;
        var line = free - focus;
        var length = line.Length();
        if (length < 0.01f)
        {
            return free;
        }
        var direction = line / length;
        var fraction = ClearLength(focus, direction, length, car.Rigid) / length;
        if (fraction <= heldFraction || dt <= 0f)
        {
            heldFraction = fraction;
            heldVelocity = 0f;
        }
        else
        {
            heldFraction = Math.Min(fraction, Smoothing.SmoothDamp(heldFraction, fraction, ref heldVelocity, TPSReturnSmoothTime, dt));
        }
        return focus + direction * Math.Max(heldFraction * length, Math.Min(TPSMinDistance, length));
    }

    /// <summary>How far along the line the view can stand: a box of five rays as wide as the view's clearance, less that clearance.</summary>
    private float ClearLength(Vector3 focus, Vector3 direction, float length, Rigidbody? own)
    {
        var right = Vector3.Cross(Vector3.UnitY, direction);
        right = right.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(direction, right);
        var reach = length + TPSClearance;
        var clear = reach;
        var world = PhysicsWorld.Current;
        for (var i = 0; i < 5; i++)
        {
            var offset = i switch
            {
                1 => right,
                2 => -right,
                3 => up,
                4 => -up,
                _ => Vector3.Zero,
            } * TPSClearance;
            if (world.Raycast(focus + offset, direction, out var hit, clear, obstacleMask, own, QueryTriggers.Ignore))
            {
                clear = hit.Distance;
            }
        }
        return Math.Clamp(clear - TPSClearance, 0f, length);
    }
}
