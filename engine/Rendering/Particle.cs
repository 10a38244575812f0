using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color StartColor;
    public float StartSize;
    /// <summary>Roll about the view axis in radians; billboards draw only this part of the start rotation.</summary>
    public float Rotation;
    /// <summary>The surface a flat particle lies on; zero lays it on level ground.</summary>
    public Vector3 Normal;
    public float Lifetime;
    public float Age;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
