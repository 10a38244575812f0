using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>Joins primitive meshes, each moved, turned and scaled, into one mesh (so one filter can show a digit or an arc).</summary>
public sealed class MeshCombiner
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    /// <summary>Adds <paramref name="part"/> under a transform of positive scale, so faces keep their winding.</summary>
    public MeshCombiner Add(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var start = vertices.Count;
        var v = part.Vertices;
        var n = part.Normals;
        var uv = part.Uv;
        for (var i = 0; i < v.Length; i++)
        {
            vertices.Add(Vector3.Transform(v[i], m));
            normals.Add(i < n.Length ? Vector3.Normalize(Vector3.TransformNormal(n[i] / scale, m)) : Vector3.UnitY);
            uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
        }
        foreach (var t in part.Triangles)
        {
            triangles.Add(start + t);
        }
        return this;
    }

    public MeshCombiner Box(Vector3 centre, Vector3 size, Quaternion rotation) => Add(Primitives.SharedMesh(PrimitiveType.Cube), centre, rotation, size);

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uvs], Triangles = [.. triangles] };
        mesh.RecalculateBounds();
        return mesh;
    }
}
