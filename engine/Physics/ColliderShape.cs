using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>A collider's convex shape placed in its body's frame; the physics world finds the collider through it.</summary>
internal sealed class ColliderShape(Collider owner, RigidBodyShape shape, JMatrix axes) : TransformedShape(shape, JVector.Zero, JMatrix.Identity)
{
    public Collider Owner { get; } = owner;

    /// <summary>Where the shape sits relative to the rigid body's origin, before the centre of mass is taken off.</summary>
    public Vector3 FrameTranslation { get; private set; }

    public void Place(in Matrix4x4 colliderToBody, Vector3 center, Vector3 centerOfMass)
    {
        FrameTranslation = Vector3.Transform(center, colliderToBody);
        var linear = JitterMath.LinearPart(colliderToBody);
        var shapeAxes = axes;
        Transformation = JMatrix.Multiply(in linear, in shapeAxes);
        Translation = (FrameTranslation - centerOfMass).ToJ();
    }

    public void ShiftCenterOfMass(Vector3 centerOfMass) => Translation = (FrameTranslation - centerOfMass).ToJ();
}
