using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>
/// Triangle geometry in engine space. Front faces wind clockwise seen from outside, as suits a left-handed space;
/// replace an array, or write into one and call <see cref="MarkChanged"/>, and the backend uploads it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[] colors = [];
    private int[] triangles = [];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            RecalculateBounds();
        }
    }

    public Vector3[] Normals
    {
        get => normals;
        set => Changed(normals = value);
    }

    public Vector2[] Uv
    {
        get => uv;
        set => Changed(uv = value);
    }

    /// <summary>Per-vertex colours; empty draws white.</summary>
    public Color[] Colors
    {
        get => colors;
        set => Changed(colors = value);
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => triangles;
        set => Changed(triangles = value);
    }

    public int VertexCount => vertices.Length;

    public Bounds Bounds { get; private set; }

    /// <summary>Bumped on every change; the backend compares it with the uploaded copy.</summary>
    public int Version { get; private set; }

    /// <summary>A mesh of its own with copies of every array, for an object that reshapes its geometry.</summary>
    public Mesh Copy() => new(Name)
    {
        vertices = (Vector3[])vertices.Clone(),
        normals = (Vector3[])normals.Clone(),
        uv = (Vector2[])uv.Clone(),
        colors = (Color[])colors.Clone(),
        triangles = (int[])triangles.Clone(),
        Bounds = Bounds,
    };

    public void MarkChanged()
    {
        RecalculateBounds();
    }

    public void RecalculateBounds()
    {
        Bounds = Bounds.Of(vertices);
        Version++;
    }

    /// <summary>Smooth normals from the triangles, honouring the clockwise front faces.</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = FaceNormal(vertices[a], vertices[b], vertices[c]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        for (var i = 0; i < sums.Length; i++)
        {
            sums[i] = sums[i].LengthSquared() > 0f ? Vector3.Normalize(sums[i]) : Vector3.UnitY;
        }
        Normals = sums;
    }

    /// <summary>The outward normal of a clockwise front face (unnormalised, length twice the area).</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private void Changed<T>(T _) => Version++;
}
