using System.Numerics;

namespace Quorvex.Engine;

/// <summary>A spline placed in the scene: its knots are in the object's local space, its positions come out in world space.</summary>
public sealed class SplineContainer : Component
{
    public Spline? Spline { get; set; }

    /// <summary>The world point at the fraction <paramref name="t"/> of the spline's length; the object's place without a spline.</summary>
    public Vector3 EvaluatePosition(float t) =>
        Spline is { } spline ? Transform.TransformPoint(spline.EvaluatePosition(t)) : Transform.Position;

    /// <summary>The world direction of travel at <paramref name="t"/>; zero without a spline.</summary>
    public Vector3 EvaluateTangent(float t) =>
        Spline is { } spline ? Transform.TransformDirection(spline.EvaluateTangent(t)) : Vector3.Zero;
}
