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
    // Not turned at all: its bounds are the shape's own, moved.
    private bool unturned = true;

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
            // Divided, not multiplied by the inverse, so that a column of the scale's own length becomes exactly one.
            placed = new JMatrix(
                placed.M11 / sizedBy.X, placed.M12 / sizedBy.Y, placed.M13 / sizedBy.Z,
                placed.M21 / sizedBy.X, placed.M22 / sizedBy.Y, placed.M23 / sizedBy.Z,
                placed.M31 / sizedBy.X, placed.M32 / sizedBy.Y, placed.M33 / sizedBy.Z);
        }
        unturned = placed == JMatrix.Identity;
        Transformation = placed;
        Translation = (FrameTranslation - centerOfMass).ToJ();
    }

    public void ShiftCenterOfMass(Vector3 centerOfMass) => Translation = (FrameTranslation - centerOfMass).ToJ();

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        if (!unturned)
        {
            base.CalculateBoundingBox(in orientation, in position, out box);
            return;
        }
        // What the library does for any turn, less turning by none.
        var translation = Translation;
        OriginalShape.CalculateBoundingBox(in orientation, JVector.Transform(in translation, in orientation) + position, out box);
    }
}
