using Quorvex.Engine;

namespace Quorvex.Cars.Traffic;

/// <summary>One wheel of a city car: the transform at its hub, level with the car, and the tyre under it that rolls.</summary>
public sealed class TrafficWheel(Transform wheelTransform, Transform tyre, float radius)
{
    public Transform wheelTransform { get; } = wheelTransform;

    public Transform tyre { get; } = tyre;

    public float radius { get; } = radius;
}
