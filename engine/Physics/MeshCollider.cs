using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>
/// A triangle mesh in the object's local space: static ground and bowls. With <see cref="Convex"/> it collides as
/// the hull of its vertices instead, which moving bodies need.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = [];
    private int[] indices = [];
    private bool convex;

    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            Rebuild();
        }
    }

    public ReadOnlySpan<Vector3> Vertices => vertices;

    public ReadOnlySpan<int> Indices => indices;

    internal override bool HasMass => convex && !IsTrigger;

    /// <summary>Sets the triangles, three indices each, wound either way.</summary>
    /// <summary>Takes the triangles of a drawn mesh, so one mesh serves the picture and the collision.</summary>
    public void SetMesh(Rendering.Mesh mesh) => SetMesh(mesh.Vertices, mesh.Triangles);

    public void SetMesh(Vector3[] meshVertices, int[] triangleIndices)
    {
        if (triangleIndices.Length % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        }
        vertices = meshVertices;
        indices = triangleIndices;
        Rebuild();
    }

    internal override void CreateShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass)
    {
        if (convex)
        {
            ConvexHullCollider.AddHull(this, vertices, colliderToBody, centerOfMass);
            return;
        }
        if (indices.Length == 0)
        {
            return;
        }
        var baked = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            baked[i] = (Vector3.Transform(vertices[i], colliderToBody) - centerOfMass).ToJ();
        }
        var mesh = new TriangleMesh(baked, indices, ignoreDegenerated: true);
        var count = mesh.Indices.Length;
        for (var i = 0; i < count; i++)
        {
            Shapes.Add(new MeshTriangle(mesh, i, this));
        }
    }

    internal override bool PlaceShapes(in Matrix4x4 colliderToBody, Vector3 centerOfMass) => convex && base.PlaceShapes(colliderToBody, centerOfMass);
}
