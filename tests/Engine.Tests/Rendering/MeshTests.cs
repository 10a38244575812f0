/*
 * Checks the geometry of built-in and subdivided meshes, and that edits to mesh data reach the
 * bounds, version and normals. The shape tests walk the index array three entries at a time and
 * compare each triangle's FaceNormal with an outward direction, so a wrong winding order fails
 * with the triangle's number. No host is needed, since the meshes are used without any scene
 * objects.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class MeshTests
{
    public static TheoryData<PrimitiveType, Vector3> Sizes => new()
    {
        { PrimitiveType.Cube, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveType.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveType.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveType.Quad, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void PrimitivesHaveTheirSizeUnitNormalsAndClockwiseOutwardFaces(PrimitiveType type, Vector3 size)
    {
        var mesh = Primitives.SharedMesh(type);

        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"{type} is {mesh.Bounds.Size}.");
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-3f);
        // Normals and texture coordinates run parallel to the vertices, so one vertex index must
        // be valid in all three arrays.
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(0, mesh.Triangles.Length % 3);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            // Only the sign of the dot product matters. The triangle's centroid can serve as the
            // outward direction because the closed shapes are convex and centred on the origin.
            var face = Mesh.FaceNormal(a, b, c);
            // Closed shapes: every front face looks away from the centre; flat ones along their normal.
            var outward = type is PrimitiveType.Plane or PrimitiveType.Quad ? mesh.Normals[mesh.Triangles[i]] : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{type} triangle {i / 3} faces inward.");
        }
    }

    /// <summary>
    /// Faces don't share vertices, so the count is 6 × (cells + 1)²: one cell gives 6 × 4 = 24.
    /// </summary>
    [Theory]
    [InlineData(1, 24)]
    [InlineData(6, 294)] // six faces of 7 × 7 vertices
    public void A_subdivided_box_keeps_its_size_and_faces_outward(int cells, int vertices)
    {
        var size = new Vector3(1.8f, 0.6f, 4.2f);
        var mesh = Primitives.Box(size, cells);

        Assert.Equal(vertices, mesh.VertexCount);
        // Each face has cells² squares of two triangles with three indices each; 6 cells give 6 ×
        // 36 × 6 = 1296.
        Assert.Equal(6 * cells * cells * 2 * 3, mesh.Triangles.Length);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-4f);
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), mesh.Normals[mesh.Triangles[i]]) > 0f, $"triangle {i / 3} faces inward.");
        }
    }

    [Fact]
    public void WritingVerticesMovesTheBoundsAndBumpsTheVersion()
    {
        var mesh = Primitives.Quad();
        var version = mesh.Version;

        // Writing an array element bypasses the property setter, so MarkChanged is what makes the
        // bounds and version take the edit into account.
        mesh.Vertices[0] = new Vector3(-3f, -1f, 0f);
        mesh.MarkChanged();
        Assert.Equal(-3f, mesh.Bounds.Min.X);
        Assert.True(mesh.Version > version);

        mesh.Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        // The order 0, 2, 1 goes from the origin to +Y and then +X; the cross product Y × X points
        // along -Z, which the recalculated normals must match.
        mesh.Triangles = [0, 2, 1];
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }
}
