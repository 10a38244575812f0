/*
 * Holds a point set and turns it into a single convex shape when the collider's shapes are
 * created. Setting the points triggers a rebuild, and the static AddHull does the same conversion
 * for convex mesh colliders.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>The convex hull of a set of points in the object's local space.</summary>
public sealed class ConvexHullCollider : Collider
{
    private Vector3[] points = [];

    public Vector3[] Points
    {
        get => points;
        set
        {
            points = value;
            Rebuild();
        }
    }

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass) =>
        AddHull(this, points, colliderToBody, centerOfMass);

    internal static void AddHull(Collider collider, ReadOnlySpan<Vector3> points, in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        // Fewer than four points cannot enclose a volume, so no shape is added; the default empty
        // array ends here.
        if (points.Length < 4)
        {
            return;
        }
        var cloud = new JVector[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            cloud[i] = points[i].ToJ();
        }
        collider.AddConvexShape(new PointCloudShape(cloud), JMatrix.Identity, Vector3.One, colliderToBody, centerOfMass);
    }
}
