/*
 * Supplies one box shape with the transform's scale taken into its size; setting Size requests a
 * rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Full size along the local axes, before the object's scale.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        var scale = ShapeScale(colliderToBody, JMatrix.Identity);
        // Size 2 under scale 3 makes a side of 6, and passing the same scale lets placement divide
        // it out, so it is not applied twice.
        AddConvexShape(new BoxShape((Vector3.Max(size, new Vector3(1e-4f)) * scale).ToJ()), JMatrix.Identity, scale, colliderToBody, centerOfMass);
    }
}
