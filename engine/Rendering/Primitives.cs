/*
 * Builds every mesh through a private builder that gathers vertices and triangle indices in lists
 * and turns them into a mesh at the end. Box and plane lay out grids, the quad places four
 * corners, and sphere, capsule and cylinder side revolve a profile around Y. Vertices must be
 * added before the triangles that index them, because winding is decided from their positions and
 * normals. The mesh methods return a new mesh per call, while the shared table builds each default
 * shape once and hands out that same instance.
 */
using System.Numerics;

namespace Quorvex.Engine.Rendering;

/// <summary>Generated meshes (unit sizes by default) and scene objects that draw them.</summary>
public static class Primitives
{
    /// <summary>
    /// Indexed by the numeric value of the primitive type, so the order here must match that enum;
    /// a moved entry would return another shape. Each mesh is built when first asked for.
    /// </summary>
    private static readonly Lazy<Mesh>[] Shared =
    [
        new(() => Sphere()),
        new(() => Capsule()),
        new(() => Cylinder()),
        new(() => Box(Vector3.One)),
        new(() => Plane()),
        new(() => Quad()),
    ];

    /// <summary>The shared mesh of a primitive; writing to it changes every object that draws it.</summary>
    public static Mesh SharedMesh(PrimitiveType type) => Shared[(int)type].Value;

    /// <summary>An object with a mesh filter and a mesh renderer drawing the primitive with <paramref name="material"/> (white lit when null).</summary>
    public static GameObject CreatePrimitive(PrimitiveType type, string? name = null, Transform? parent = null, Material? material = null)
    {
        var go = new GameObject(name ?? type.ToString(), parent);
        go.AddComponent<MeshFilter>().Mesh = SharedMesh(type);
        // Assigned by reference, so objects made with the same material share it until a
        // renderer's Material getter makes that renderer a copy.
        go.AddComponent<MeshRenderer>().SharedMaterial = material ?? Material.DefaultLit;
        return go;
    }

    public static Mesh Box(Vector3 size) => Box(size, 1);

    /// <summary>A box whose every face is a grid of <paramref name="cells"/> × <paramref name="cells"/> quads, so that it can bend where it is dented.</summary>
    public static Mesh Box(Vector3 size, int cells)
    {
        // Zero or negative counts become one cell, which keeps the divisions by cells below valid.
        cells = Math.Max(cells, 1);
        var builder = new Builder();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        var row = cells + 1;
        foreach (var n in axes)
        {
            // The first in-plane axis must not be parallel to the normal, or the cross product
            // would be zero and the face would collapse to a line. X serves the two Y faces, and Y
            // serves the other four.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            // Each face adds its own vertices, so edges stay hard with flat normals: one cell
            // gives 4 per face, 24 in all. Code that moves a vertex on an edge must move its twins
            // on the neighbouring faces too, or the box splits open.
            var start = builder.VertexCount;
            for (var j = 0; j <= cells; j++)
            {
                for (var i = 0; i <= cells; i++)
                {
                    // Runs from -1 to 1 across the face; two cells give -1, 0 and 1, which become
                    // texture coordinates 0, 0.5 and 1.
                    var su = 2f * i / cells - 1f;
                    var sv = 2f * j / cells - 1f;
                    // The product with the half size is per component, so it both pushes the face
                    // out along its normal and stretches it to the box's sides.
                    builder.Add((n + u * su + v * sv) * h, n, new Vector2((su + 1f) * 0.5f, (sv + 1f) * 0.5f));
                }
            }
            for (var j = 0; j < cells; j++)
            {
                for (var i = 0; i < cells; i++)
                {
                    // Lower corner of the cell. With two cells a row holds 3 vertices, so cell (1,
                    // 1) of the first face starts at 4 and uses 4, 5, 8 and 7.
                    var a = start + j * row + i;
                    builder.Quad(a, a + 1, a + row + 1, a + row);
                }
            }
        }
        return builder.Build("Cube");
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var builder = new Builder();
        var profile = new List<(float R, float Y, Vector2 N)>();
        for (var i = 0; i <= rings; i++)
        {
            // Latitude from the south pole to the north pole, both included, so 16 rings need 17
            // profile points. At the poles the radius is practically zero and one side of each
            // quad collapses.
            var phi = MathF.PI * i / rings - MathF.PI / 2f;
            profile.Add((radius * MathF.Cos(phi), radius * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        builder.Revolve(profile, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A capsule along Y: <paramref name="height"/> from tip to tip.</summary>
    public static Mesh Capsule(float height = 2f, float radius = 0.5f, int segments = 24, int capRings = 8)
    {
        var builder = new Builder();
        // Half the straight part between the caps: height 2 and radius 0.5 give 0.5. A height
        // below twice the radius is clamped to zero here, which leaves a sphere of the full
        // radius, taller than asked.
        var half = MathF.Max(height * 0.5f - radius, 0f);
        var profile = new List<(float R, float Y, Vector2 N)>();
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI / 2f * i / capRings - MathF.PI / 2f;
            profile.Add((radius * MathF.Cos(phi), -half + radius * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        // The equator is written a second time at the upper height; the strip between the two
        // equators is the straight side, with the same outward normal at both ends.
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI / 2f * i / capRings;
            profile.Add((radius * MathF.Cos(phi), half + radius * MathF.Sin(phi), new Vector2(MathF.Cos(phi), MathF.Sin(phi))));
        }
        builder.Revolve(profile, segments);
        return builder.Build("Capsule");
    }

    /// <summary>A capped cylinder along Y, <paramref name="height"/> tall.</summary>
    public static Mesh Cylinder(float height = 2f, float radius = 0.5f, int segments = 24)
    {
        var builder = new Builder();
        var h = height * 0.5f;
        // The side's rim vertices carry radial normals and the discs add their own with vertical
        // ones, which keeps the edge sharp.
        builder.Revolve([(radius, -h, Vector2.UnitX), (radius, h, Vector2.UnitX)], segments);
        builder.Disc(radius, h, Vector3.UnitY, segments);
        builder.Disc(radius, -h, -Vector3.UnitY, segments);
        return builder.Build("Cylinder");
    }

    /// <summary>A flat grid in XZ facing +Y.</summary>
    public static Mesh Plane(float size = 10f, int cells = 10)
    {
        var builder = new Builder();
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var u = (float)x / cells;
                var v = (float)z / cells;
                builder.Add(new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size), Vector3.UnitY, new Vector2(u, v));
            }
        }
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                // A row holds cells + 1 vertices, so the vertex diagonally opposite is cells + 2
                // further on.
                var i = z * (cells + 1) + x;
                builder.Quad(i, i + 1, i + cells + 2, i + cells + 1);
            }
        }
        return builder.Build("Plane");
    }

    /// <summary>A square in XY facing -Z, towards a camera that looks along +Z.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var builder = new Builder();
        var h = size * 0.5f;
        builder.Add(new Vector3(-h, -h, 0), -Vector3.UnitZ, new Vector2(0, 0));
        builder.Add(new Vector3(h, -h, 0), -Vector3.UnitZ, new Vector2(1, 0));
        builder.Add(new Vector3(h, h, 0), -Vector3.UnitZ, new Vector2(1, 1));
        builder.Add(new Vector3(-h, h, 0), -Vector3.UnitZ, new Vector2(0, 1));
        builder.Quad(0, 1, 2, 3);
        return builder.Build("Quad");
    }

    /// <summary>Collects vertices and winds every triangle to face along its vertex normals.</summary>
    private sealed class Builder
    {
        private readonly List<Vector3> positions = [];
        private readonly List<Vector3> normals = [];
        private readonly List<Vector2> uvs = [];
        private readonly List<int> triangles = [];

        public int VertexCount => positions.Count;

        public void Add(Vector3 position, Vector3 normal, Vector2 uv)
        {
            positions.Add(position);
            normals.Add(normal);
            uvs.Add(uv);
        }

        /// <summary>
        /// Corners must follow the perimeter, in either direction, since the square is split along
        /// the diagonal from a to c.
        /// </summary>
        public void Quad(int a, int b, int c, int d)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
        }

        public void Triangle(int a, int b, int c)
        {
            // A near-zero face normal marks a collapsed triangle, as at a sphere's poles; it is
            // left out, though its vertices remain.
            var face = Mesh.FaceNormal(positions[a], positions[b], positions[c]);
            if (face.LengthSquared() < 1e-14f)
            {
                return;
            }
            // Only the sign matters, so the three normals are summed without averaging. Swapping
            // two corners reverses the winding, which frees callers from ordering them.
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) < 0f)
            {
                (b, c) = (c, b);
            }
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        /// <summary>Turns a profile of (radius, height, normal in the radial plane) around Y.</summary>
        public void Revolve(IReadOnlyList<(float R, float Y, Vector2 N)> profile, int segments)
        {
            // The profile needs at least two points, because the texture's v divides by the count
            // less one.
            var start = VertexCount;
            for (var i = 0; i < profile.Count; i++)
            {
                var (r, y, n) = profile[i];
                // The last column repeats the first position with u at 1 instead of 0; without it
                // the closing strip would squeeze the whole texture backwards into one segment.
                for (var j = 0; j <= segments; j++)
                {
                    var theta = MathF.Tau * j / segments;
                    var (sin, cos) = MathF.SinCos(theta);
                    // Texture v follows the point's index, not its height: the default capsule has
                    // 18 points, so its straight side gets 1/17 of the range.
                    Add(new Vector3(r * cos, y, r * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin)), new Vector2((float)j / segments, (float)i / (profile.Count - 1)));
                }
            }
            var row = segments + 1;
            for (var i = 0; i + 1 < profile.Count; i++)
            {
                for (var j = 0; j < segments; j++)
                {
                    var a = start + i * row + j;
                    Quad(a, a + 1, a + row + 1, a + row);
                }
            }
        }

        public void Disc(float radius, float y, Vector3 normal, int segments)
        {
            var centre = VertexCount;
            Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
            for (var j = 0; j <= segments; j++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
                // Maps the rim to the circle inscribed in the texture square.
                Add(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
            }
            for (var j = 0; j < segments; j++)
            {
                // The rim also repeats its first point, so the last triangle needs no wrap-around:
                // with 24 segments it ends at centre + 25.
                Triangle(centre, centre + 1 + j, centre + 2 + j);
            }
        }

        public Mesh Build(string name) => new(name)
        {
            Vertices = [.. positions],
            Normals = [.. normals],
            Uv = [.. uvs],
            Triangles = [.. triangles],
        };
    }
}
