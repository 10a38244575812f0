using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>
/// The static mesh renderers of one material and layer in one cell, joined into one mesh that is drawn in their
/// place. The mesh lies in the space of the members' anchor, the highest static object above them, and is drawn
/// where the anchor is, so scenery that turns as a whole (a tower) stays batched. A member switched off, destroyed
/// or given a look of its own drops out at the next drawing.
/// </summary>
internal sealed class StaticBatch
{
    private readonly List<MeshRenderer> members = [];
    private bool dirty = true;

    public StaticBatch(Scene scene, Transform anchor, Material material, int layer)
    {
        Scene = scene;
        Anchor = anchor;
        Material = material;
        Layer = layer;
    }

    /// <summary>The scene whose build gathered the members.</summary>
    public Scene Scene { get; }

    public Transform Anchor { get; }

    public Material Material { get; }

    public int Layer { get; }

    /// <summary>The joined geometry of the members that show, in the anchor's space.</summary>
    public Mesh Mesh { get; } = new("Static Batch");

    /// <summary>A member that shows, whose material the batch is drawn with; none when no member shows.</summary>
    public MeshRenderer? Look { get; private set; }

    public int MemberCount => members.Count;

    /// <summary>Vertices the members bring, counted as they join.</summary>
    public int PlannedVertices { get; private set; }

    internal void Add(MeshRenderer renderer)
    {
        members.Add(renderer);
        PlannedVertices += renderer.Mesh!.VertexCount;
        renderer.Batch = this;
        dirty = true;
    }

    /// <summary>Takes a renderer out for good; it draws on its own again.</summary>
    internal void Release(MeshRenderer renderer)
    {
        members.Remove(renderer);
        renderer.Batch = null;
        dirty = true;
    }

    internal void MarkDirty() => dirty = true;

    /// <summary>Lets every member go, to draw on its own if it lives on.</summary>
    internal void Dissolve()
    {
        foreach (var member in members)
        {
            member.Batch = null;
        }
        members.Clear();
        Look = null;
    }

    /// <summary>Joins the members again when one has come or gone since the last drawing.</summary>
    internal void Refresh()
    {
        if (!dirty)
        {
            return;
        }
        dirty = false;
        Look = null;
        var vertexCount = 0;
        var indexCount = 0;
        var anyColors = false;
        for (var i = members.Count - 1; i >= 0; i--)
        {
            var member = members[i];
            if (!member.GameObject.IsAlive)
            {
                member.Batch = null;
                members.RemoveAt(i);
                continue;
            }
            if (!member.ActiveAndEnabled || member.Mesh is not { } mesh)
            {
                continue;
            }
            Look = member;
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Triangles.Length / 3 * 3;
            anyColors |= mesh.Colors.Length == mesh.VertexCount && mesh.VertexCount > 0;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : [];
        var triangles = new int[indexCount];
        var v = 0;
        var t = 0;
        var toAnchor = Anchor.WorldToLocal;
        foreach (var member in members)
        {
            if (member.ActiveAndEnabled && member.Mesh is { } mesh)
            {
                Append(mesh, member.Transform.LocalToWorld * toAnchor, vertices, normals, uv, colors, triangles, ref v, ref t);
            }
        }
        Mesh.Normals = normals;
        Mesh.Uv = uv;
        Mesh.Colors = colors;
        Mesh.Triangles = triangles;
        Mesh.Vertices = vertices;
    }

    private static void Append(Mesh mesh, Matrix4x4 model, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[] colors, int[] triangles, ref int v, ref int t)
    {
        var first = v;
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var sourceNormals = mesh.Normals;
        var sourceUv = mesh.Uv;
        var sourceColors = mesh.Colors;
        var hasColors = sourceColors.Length == mesh.VertexCount;
        var source = mesh.Vertices;
        for (var i = 0; i < source.Length; i++, v++)
        {
            vertices[v] = Vector3.Transform(source[i], model);
            var n = i < sourceNormals.Length ? Vector3.TransformNormal(sourceNormals[i], normalMatrix) : Vector3.UnitY;
            normals[v] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
            uv[v] = i < sourceUv.Length ? sourceUv[i] : default;
            if (colors.Length > 0)
            {
                colors[v] = hasColors ? sourceColors[i] : Color.White;
            }
        }
        // A mirroring transform turns the faces inside out; swapping two corners keeps the front faces in front.
        var mirrored = model.GetDeterminant() < 0f;
        var tris = mesh.Triangles;
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            triangles[t++] = first + tris[i];
            triangles[t++] = first + (mirrored ? tris[i + 2] : tris[i + 1]);
            triangles[t++] = first + (mirrored ? tris[i + 1] : tris[i + 2]);
        }
    }
}
