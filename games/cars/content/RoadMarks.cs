using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Cars.Content;

/// <summary>Flat painted rectangles gathered into one mesh, so that a city's thousands of lane marks draw as one object.</summary>
public sealed class RoadMarks(string name, float height)
{
    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];

    public int Count => vertices.Count / 4;

    /// <summary>A rectangle centred on <paramref name="centre"/>, <paramref name="sizeX"/> by <paramref name="sizeZ"/> metres.</summary>
    public void Add(Vector2 centre, float sizeX, float sizeZ)
    {
        var (hx, hz) = (sizeX / 2f, sizeZ / 2f);
        var first = vertices.Count;
        vertices.Add(new Vector3(centre.X - hx, height, centre.Y - hz));
        vertices.Add(new Vector3(centre.X - hx, height, centre.Y + hz));
        vertices.Add(new Vector3(centre.X + hx, height, centre.Y + hz));
        vertices.Add(new Vector3(centre.X + hx, height, centre.Y - hz));
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    public GameObject Build(Transform parent, Material material)
    {
        var normals = new Vector3[vertices.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh(name) { Vertices = [.. vertices], Normals = normals, Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        var go = new GameObject(name, parent);
        go.AddComponent<MeshFilter>(f => f.Mesh = mesh);
        go.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
        return go;
    }
}
