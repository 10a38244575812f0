using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;
    public float StartSize;
    public float Lifetime;
    public float Age;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
