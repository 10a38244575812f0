/*
 * Moves a camera pivot along a closed spline on which 0 and 1 are the same point.
 * TransitionToNextCar picks a car index, TransitionOnPath tweens curTValue to that car's path
 * value, and each tween update calls MoveOnPath to place the pivot. The constructor already reads
 * startTValue, so an override must not rely on work done in its own constructor body.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// The garage camera: a pivot on a closed path that looks across it and glides, the short way round, to the
/// display position of the next or previous car.
/// </summary>
public abstract class BaseCameraGarX : IDisposable
{
    public const string CAM_PIVOT = "CamPivot";

    protected readonly CompositeDisposable disposableBag = new();
    protected readonly GarageContainer sceneContainer;
    protected float curTValue;
    protected Tweener<float>? transitionTween;
    protected int? curCarIndex;
    protected bool isMovingCam;

    protected BaseCameraGarX(GarageContainer sceneContainer)
    {
        this.sceneContainer = sceneContainer;
        curTValue = startTValue;
        MoveOnPath(curTValue);
    }

    public abstract float startTValue { get; }

    /// <summary>Path units per second of a glide.</summary>
    public abstract float speed { get; }

    /// <summary>Where each car of the garage stands on the path, in car order.</summary>
    public abstract float[] carPathValues { get; }

    public Transform? camPivot => sceneContainer.Find<Transform>(CAM_PIVOT);

    public SplineContainer? cameraPath => sceneContainer.camSplineContainer?.GetComponent<SplineContainer>();

    public int? CurrentCarIndex => curCarIndex;

    public bool IsMoving => isMovingCam;

    public float CurrentT => curTValue;

    public void MoveOnPath(float t)
    {
        if (cameraPath is not { } path || camPivot is not { } pivot)
        {
            return;
        }
        // Wraps any value onto the lap, so -0.1725 becomes 0.8275; the point 0.001 further on,
        // wrapped likewise, gives the direction of travel.
        var t0 = Math.Clamp(t - MathF.Floor(t), 0f, 1f);
        var t1 = Math.Clamp(t0 + 0.001f - MathF.Floor(t0 + 0.001f), 0f, 1f);
        var p0 = path.EvaluatePosition(t0);
        var p1 = path.EvaluatePosition(t1);
        var d = p1 - p0;
        var length = d.Length();
        d = length > 0.00001f ? d / length : Vector3.Zero;
        d.Y = 0f;
        var look = d == Vector3.Zero ? Quaternion.Identity : Rotation.LookRotation(d, Vector3.UnitY);
        pivot.Position = p0;
        // The quarter turn makes the pivot look across the path instead of along it.
        pivot.Rotation = look * Rotation.Euler(0f, 90f, 0f);
    }

    public void TransitionToNextCar(Direction direction)
    {
        if (isMovingCam)
        {
            return;
        }
        var values = carPathValues;
        var n = values.Length;
        if (n == 0)
        {
            return;
        }
        var index = curCarIndex is { } current
            ? current + (direction == Direction.Forward ? 1 : -1)
            : (direction == Direction.Forward ? 0 : -1);
        // Wraps at both ends: with 8 cars, -1 becomes 7 and 8 becomes 0.
        index = Math.Clamp(index - (int)MathF.Floor(index / (float)n) * n, 0, n - 1);
        curCarIndex = index;
        TransitionOnPath(values[index]);
    }

    public void TransitionOnPath(float goal)
    {
        // Shifts the current value by whole laps, not the goal, so gliding from 0.7725 to 0.002
        // starts at -0.2275 and crosses the seam.
        curTValue = Extensions.ClosestEquivalent01(curTValue, goal);
        // Created once and reused, which needs auto-kill off; ChangeValues then sets the ends of
        // each glide.
        transitionTween ??= Tween.To(() => curTValue, v => curTValue = v, goal, speed)
            .SetEase(Ease.InOutQuad)
            .SetSpeedBased()
            .SetAutoKill(false)
            .OnUpdate(() => MoveOnPath(curTValue))
            .OnPlay(() => isMovingCam = true)
            .OnComplete(() => isMovingCam = false);
        transitionTween.ChangeValues(curTValue, goal);
        transitionTween.Restart();
    }

    public virtual void Dispose()
    {
        transitionTween?.Kill();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
