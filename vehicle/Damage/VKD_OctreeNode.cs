using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>One box of a mesh's vertex octree: a leaf keeps vertices, an inner node keeps eight children.</summary>
public sealed class VKD_OctreeNode
{
    /// <summary>The mesh the tree belongs to; set on the root only.</summary>
    public MeshFilter? meshFilter;

    /// <summary>Mesh-local box.</summary>
    public Bounds bounds;

    public List<Vector3>? vertices = [];

    public VKD_OctreeNode[]? children;

    public bool IsLeaf => children is null;

    /// <summary>Eight children of half the extents; child k lies on the positive x side when bit 0 is set, positive y with bit 1, positive z for k 4 to 7.</summary>
    public void Subdivide()
    {
        var quarter = bounds.Extents * 0.5f;
        children = new VKD_OctreeNode[8];
        for (var k = 0; k < 8; k++)
        {
            var offset = new Vector3(
                (k & 1) == 0 ? -quarter.X : quarter.X,
                (k & 2) == 0 ? -quarter.Y : quarter.Y,
                k < 4 ? -quarter.Z : quarter.Z);
            children[k] = new VKD_OctreeNode { bounds = new Bounds(bounds.Center + offset, bounds.Extents) };
        }
    }
}
