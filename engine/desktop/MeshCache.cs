/*
 * Builds raylib meshes from engine meshes and keeps them in a GpuCopies table, which is given
 * three functions: one to upload, one to unload and one to read a mesh's version. TryGet asks the
 * table for a copy, and Upload does the conversion into buffers of raylib's own layout. A mesh
 * without a full triangle is represented by a default Mesh, which TryGet reports as false and the
 * unload function skips.
 */
using Raylib_cs;
using EngineMesh = Quorvex.Engine.Rendering.Mesh;

namespace Quorvex.Engine.Desktop;

/// <summary>GPU copies of engine meshes, uploaded on first use and again when a mesh changes, given back once a mesh is gone.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly GpuCopies<EngineMesh, Mesh> uploaded = new(
        static m => m.VertexCount > 0 && m.Triangles.Length >= 3 ? Upload(m) : default,
        static gpu =>
        {
            // The default value that stands for an empty mesh has VaoId 0 and owns no buffers.
            if (gpu.VaoId != 0)
            {
                Raylib.UnloadMesh(gpu);
            }
        },
        static m => m.Version);

    /// <summary>Meshes with a copy on the GPU.</summary>
    public int Count => uploaded.Count;

    /// <summary>False for a mesh with nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        gpu = uploaded.Get(mesh);
        return gpu.VertexCount > 0;
    }

    /// <summary>Gives back the copies of meshes collected since the last lookup.</summary>
    public void ReleaseCollected() => uploaded.ReleaseCollected();

    public void Dispose() => uploaded.Dispose();

    /// <summary>
    /// Expects at least one vertex and three indices, which the function given to the table checks
    /// first. The buffers come from raylib's allocator because UnloadMesh frees them with it.
    /// </summary>
    private static unsafe Mesh Upload(EngineMesh source)
    {
        var n = source.VertexCount;
        // Indices are stored as 16-bit numbers, which bounds the vertex count.
        if (n > ushort.MaxValue)
        {
            throw new InvalidOperationException($"Mesh '{source.Name}' has {n} vertices; at most {ushort.MaxValue} can be drawn.");
        }
        var tris = source.Triangles;
        // The integer division drops an incomplete last triangle: 7 indices give 2 triangles and
        // room for 6 indices.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = tris.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length / 3 * 3 * sizeof(ushort))),
        };
        var normals = source.Normals;
        var uv = source.Uv;
        var colors = source.Colors;
        for (var i = 0; i < n; i++)
        {
            var v = source.Vertices[i];
            mesh.Vertices[i * 3] = v.X;
            mesh.Vertices[i * 3 + 1] = v.Y;
            mesh.Vertices[i * 3 + 2] = v.Z;
            // Vertices beyond the end of the normals point straight up; those beyond the UVs get
            // (0, 0), stored as (0, 1) after the flip.
            var nn = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            mesh.Normals[i * 3] = nn.X;
            mesh.Normals[i * 3 + 1] = nn.Y;
            mesh.Normals[i * 3 + 2] = nn.Z;
            var t = i < uv.Length ? uv[i] : default;
            mesh.TexCoords[i * 2] = t.X;
            // Engine UVs have v up; textures are stored top row first.
            mesh.TexCoords[i * 2 + 1] = 1f - t.Y;
        }
        // Colours are used only when there is exactly one per vertex; otherwise the Colors pointer
        // stays null.
        if (colors.Length == n)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            for (var i = 0; i < n; i++)
            {
                var c = colors[i];
                mesh.Colors[i * 4] = Color.ToByte(c.R);
                mesh.Colors[i * 4 + 1] = Color.ToByte(c.G);
                mesh.Colors[i * 4 + 2] = Color.ToByte(c.B);
                mesh.Colors[i * 4 + 3] = Color.ToByte(c.A);
            }
        }
        for (var i = 0; i < mesh.TriangleCount * 3; i++)
        {
            mesh.Indices[i] = (ushort)tris[i];
        }
        // Fills in the GPU ids through the reference, so the struct must be returned after this
        // call. False asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
