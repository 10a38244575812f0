using System.Numerics;

namespace Quorvex.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The rigid body's transform when there is one, otherwise the collider's.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;
}
