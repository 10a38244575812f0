using System.Numerics;
using Quorvex.Engine;

namespace Quorvex;

#pragma warning disable CS8981 // scene scripts keep the name the content refers to

/// <summary>Spins its object about its own axes, after the frame's other per-frame work.</summary>
public class rotate : Component
{
    /// <summary>Degrees per second about the object's own x, y and z axes.</summary>
    public Vector3 axis;

    protected override void LateUpdate() =>
        Transform.Rotate(axis * GameHost.Current.Clock.DeltaTime);
}
