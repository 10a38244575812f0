using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Cars.Content;

/// <summary>
/// Many static shapes of many colours gathered into one mesh with vertex colours, so that a city block (or all the
/// lane marks of the city) draws as one object instead of hundreds.
/// </summary>
public sealed class MeshBatch(string name)
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    public int VertexCount => vertices.Count;

    /// <summary>A copy of <paramref name="mesh"/> moved, turned and scaled by <paramref name="transform"/>, in one colour.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        var first = vertices.Count;
        var sourceNormals = mesh.Normals;
        var sourceVertices = mesh.Vertices;
        for (var i = 0; i < sourceVertices.Length; i++)
        {
            vertices.Add(Vector3.Transform(sourceVertices[i], transform));
            var n = i < sourceNormals.Length ? Vector3.TransformNormal(sourceNormals[i], transform) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
            colors.Add(color);
        }
        foreach (var index in mesh.Triangles)
        {
            triangles.Add(first + index);
        }
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>.</summary>
    public void Box(Vector3 centre, Vector3 size, Color color) =>
        Add(Primitives.SharedMesh(PrimitiveType.Cube), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);

    /// <summary>A flat rectangle facing up at <paramref name="height"/>, <paramref name="sizeX"/> by <paramref name="sizeZ"/> metres.</summary>
    public void Flat(Vector2 centre, float height, float sizeX, float sizeZ, Color color)
    {
        var (hx, hz) = (sizeX / 2f, sizeZ / 2f);
        var first = vertices.Count;
        vertices.Add(new Vector3(centre.X - hx, height, centre.Y - hz));
        vertices.Add(new Vector3(centre.X - hx, height, centre.Y + hz));
        vertices.Add(new Vector3(centre.X + hx, height, centre.Y + hz));
        vertices.Add(new Vector3(centre.X + hx, height, centre.Y - hz));
        for (var i = 0; i < 4; i++)
        {
            normals.Add(Vector3.UnitY);
            colors.Add(color);
        }
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>The batch as one scene object drawn in white-lit <paramref name="material"/> tinted by the vertex colours.</summary>
    public GameObject Build(Transform parent, Material material)
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Colors = [.. colors], Uv = new Vector2[vertices.Count], Triangles = [.. triangles] };
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        go.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return go;
    }
}
