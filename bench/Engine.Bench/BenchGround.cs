/*
 * Builds a flat grid at height zero, centred on the origin, as a vertex array filled row by row
 * and an index list with two triangles per cell.
 */
using System.Numerics;

namespace Quorvex.Engine.Bench;

/// <summary>The triangle-mesh ground the physics benchmarks drive on.</summary>
public static class BenchGround
{
    /// <summary>A 100 m square of 2 m cells.</summary>
    public static (Vector3[] Vertices, int[] Indices) Mesh()
    {
        // 50 cells need 51 vertices a side; vertex 25 falls at 25 * 2 - 50 = 0, the centre.
        const int cells = 50;
        var vertices = new Vector3[(cells + 1) * (cells + 1)];
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                vertices[z * (cells + 1) + x] = new Vector3(x * 2f - 50f, 0f, z * 2f - 50f);
            }
        }
        var indices = new List<int>();
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var a = z * (cells + 1) + x;
                // The first cell gives 0, 51, 1 and 1, 51, 52; this order makes both normals point
                // up by the right-hand rule.
                indices.AddRange([a, a + cells + 1, a + 1, a + 1, a + cells + 1, a + cells + 2]);
            }
        }
        return (vertices, [.. indices]);
    }
}
