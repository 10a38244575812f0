using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>
/// A collider's convex shape placed in its body's frame; the physics world finds the collider through it. The shape may
/// have been made at its scaled size (<paramref name="sizedBy"/> on its own axes), and then is only turned here.
/// </summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JMatrix axes, Vector3 sizedBy) : TransformedShape(shape, JVector.Zero, JMatrix.Identity)
{
    public Collider Owner { get; } = owner;

    /// <summary>Where the shape sits relative to the rigid body's origin, before the centre of mass is taken off.</summary>
    public Vector3 FrameTranslation { get; private set; }

    public void Place(in Matrix4x4 colliderToBody, Vector3 center, Vector3 centerOfMass)
    {
        FrameTranslation = Vector3.Transform(center, colliderToBody);
        var linear = JitterMath.LinearPart(colliderToBody);
        var shapeAxes = axes;
        var placed = JMatrix.Multiply(in linear, in shapeAxes);
        if (sizedBy != Vector3.One)
        {
            var unsized = JMatrix.CreateScale(1f / sizedBy.X, 1f / sizedBy.Y, 1f / sizedBy.Z);
            placed = JMatrix.Multiply(in placed, in unsized);
        }
        Transformation = placed;
        Translation = (FrameTranslation - centerOfMass).ToJ();
    }

    public void ShiftCenterOfMass(Vector3 centerOfMass) => Translation = (FrameTranslation - centerOfMass).ToJ();
}
