/*
 * Turns a sparse grid of coloured cells into the scene objects of one animal. The chained calls
 * only write cells; Build then sorts them and creates the same animal three times: as single
 * cubes, as segments of groupSize cells and as one whole model. All three read the same sorted
 * list and share one set of materials, so segment k covers the single cubes from k * groupSize on.
 * Every cube and model starts inactive, while the objects holding the cubes and segments stay
 * active.
 */
using System.Numerics;
using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Snake.Content;

/// <summary>
/// An animal drawn in whole cells: solids are added, paints recolour cells already there; the result becomes a
/// voxel animal with single cubes from the ground up, one combined model per group of cubes and a finished model.
/// </summary>
public sealed class VoxelShape(string name, params Color[] palette)
{
    public const float CellSize = 0.1f;
    /// <summary>
    /// Smaller than CellSize, so neighbouring single cubes show a gap of 0.008; combined models use
    /// the full cell and close it.
    /// </summary>
    public const float SingleCubeScale = 0.092f;

    /// <summary>
    /// Holds one palette index per cell, so a later call overwrites an earlier colour. Indices are
    /// not checked here: one outside the palette throws only in Build.
    /// </summary>
    private readonly Dictionary<(int X, int Y, int Z), int> cells = [];

    public int Count => cells.Count;

    public string Name => name;

    public VoxelShape Ellipsoid(float cx, float cy, float cz, float rx, float ry, float rz, int colour) =>
        Fill(cx, cy, cz, rx, ry, rz, colour, paint: false);

    public VoxelShape Paint(float cx, float cy, float cz, float rx, float ry, float rz, int colour) =>
        Fill(cx, cy, cz, rx, ry, rz, colour, paint: true);

    /// <summary>
    /// Both ends are included: 0 to 1 by 0 to 2 by 0 to 0 gives 6 cells. A start above its end adds
    /// nothing.
    /// </summary>
    public VoxelShape Box(int x0, int y0, int z0, int x1, int y1, int z1, int colour)
    {
        for (var x = x0; x <= x1; x++)
        {
            for (var y = y0; y <= y1; y++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    cells[(x, y, z)] = colour;
                }
            }
        }
        return this;
    }

    /// <summary>A box mirrored across the middle, for pairs of legs, ears and eyes.</summary>
    public VoxelShape Pair(int x0, int y0, int z0, int x1, int y1, int z1, int colour) =>
        Box(x0, y0, z0, x1, y1, z1, colour).Box(-x1, y0, z0, -x0, y1, z1, colour);

    /// <summary>
    /// Keeps the cells whose centre lies in the ellipsoid, and none below y = 0. With cx = 0 and rx
    /// = 1.5 the loop tries x from -2 to 2 but keeps at most -1 to 1, as (2 / 1.5)² is already
    /// above 1. Radii must be above zero, since each offset is divided by its radius.
    /// </summary>
    private VoxelShape Fill(float cx, float cy, float cz, float rx, float ry, float rz, int colour, bool paint)
    {
        for (var x = (int)MathF.Floor(cx - rx); x <= (int)MathF.Ceiling(cx + rx); x++)
        {
            for (var y = (int)MathF.Floor(cy - ry); y <= (int)MathF.Ceiling(cy + ry); y++)
            {
                for (var z = (int)MathF.Floor(cz - rz); z <= (int)MathF.Ceiling(cz + rz); z++)
                {
                    var dx = (x - cx) / rx;
                    var dy = (y - cy) / ry;
                    var dz = (z - cz) / rz;
                    if (dx * dx + dy * dy + dz * dz > 1f || y < 0 || (paint && !cells.ContainsKey((x, y, z))))
                    {
                        continue;
                    }
                    cells[(x, y, z)] = colour;
                }
            }
        }
        return this;
    }

    /// <summary>The animal, hidden cube by cube, with its camera placed to see it whole from the front.</summary>
    public VoxelAnimal Build(Transform? parent, int groupSize, LevelColors sky)
    {
        var materials = new Material[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            materials[i] = new Material(name + "Cube" + i) { Color = palette[i] };
        }
        var order = new List<((int X, int Y, int Z) Cell, int Colour)>(cells.Count);
        foreach (var (cell, colour) in cells)
        {
            order.Add((cell, colour));
        }
        // Bottom layer first, then by Z, then X. No two cells compare equal, so the order does not
        // depend on how the dictionary lists them.
        order.Sort(static (a, b) => a.Cell.Y != b.Cell.Y ? a.Cell.Y.CompareTo(b.Cell.Y)
            : a.Cell.Z != b.Cell.Z ? a.Cell.Z.CompareTo(b.Cell.Z) : a.Cell.X.CompareTo(b.Cell.X));

        var root = new GameObject(name, parent);
        var voxel = new GameObject("Voxel", root.Transform);
        var segmented = new GameObject("Segmented", root.Transform);
        var cube = Primitives.SharedMesh(PrimitiveType.Cube);
        var height = 0;
        foreach (var (cell, colour) in order)
        {
            var single = new GameObject("Cube", voxel.Transform);
            single.Transform.LocalPosition = Centre(cell);
            single.Transform.LocalScale = new Vector3(SingleCubeScale);
            single.AddComponent<MeshFilter>(f => f.Mesh = cube);
            single.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials[colour]);
            single.SetActive(false);
            height = Math.Max(height, cell.Y + 1);
        }
        // Needs a groupSize of at least 1 to advance. The last segment may be shorter: 70 cells in
        // groups of 32 give 32, 32 and 6.
        for (var start = 0; start < order.Count; start += groupSize)
        {
            var segment = Combined("Segment", segmented.Transform, order, start, Math.Min(order.Count, start + groupSize), materials);
            segment.SetActive(false);
        }
        var main = Combined("Main", root.Transform, order, 0, order.Count, materials);
        main.SetActive(false);
        var top = height * CellSize;
        return root.AddComponent<VoxelAnimal>(a =>
        {
            a.animalName = name;
            a.groupSize = groupSize;
            a.levelColors = sky;
            // The distance grows with the animal: 12 layers make top 1.2 and put the camera at y
            // 1.32, z -2.76.
            a.cameraPos = new Vector3(0f, top * 1.1f, -top * 2.3f);
            a.voxel = voxel;
            a.segmented = segmented;
            a.main = main;
        });
    }

    /// <summary>
    /// Only Y is shifted by half a cell, so layer 0 stands on the ground while X = 0 stays centred
    /// on the mirror plane: cell (2, 0, -1) lies at (0.2, 0.05, -0.1).
    /// </summary>
    private static Vector3 Centre((int X, int Y, int Z) cell) => new Vector3(cell.X, cell.Y + 0.5f, cell.Z) * CellSize;

    /// <summary>One object with a mesh per colour for the cubes from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    private static GameObject Combined(string name, Transform parent, List<((int X, int Y, int Z) Cell, int Colour)> order, int start, int end, Material[] materials)
    {
        var holder = new GameObject(name, parent);
        for (var colour = 0; colour < materials.Length; colour++)
        {
            // Created at the first cell of this colour, so a colour missing from the range gets no
            // object or mesh.
            MeshCombiner? combiner = null;
            for (var i = start; i < end; i++)
            {
                if (order[i].Colour == colour)
                {
                    (combiner ??= new MeshCombiner()).Box(Centre(order[i].Cell), new Vector3(CellSize), Quaternion.Identity);
                }
            }
            if (combiner is null)
            {
                continue;
            }
            var part = new GameObject(materials[colour].Name, holder.Transform);
            var mesh = combiner.Build(name);
            part.AddComponent<MeshFilter>(f => f.Mesh = mesh);
            // The lambda captures the loop variable itself, so it must run before colour moves on.
            part.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials[colour]);
        }
        return holder;
    }
}
