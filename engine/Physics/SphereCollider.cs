/*
 * Builds a sphere shape with the collider's scale multiplied into its radius; setting the radius
 * calls Rebuild, even when the value is unchanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        // A sphere grows evenly; any uneven rest of the scale stays a stretch.
        var scale = new Vector3(ShapeScale(colliderToBody, JMatrix.Identity).X);
        // The floor keeps a zero or negative radius from reaching the shape: radius 0 at scale 2
        // gives 0.0002.
        AddConvexShape(new SphereShape(MathF.Max(radius, 1e-4f) * scale.X), JMatrix.Identity, scale, colliderToBody, centerOfMass);
    }
}
