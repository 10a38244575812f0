using System.Numerics;
using Quorvex.Engine.Rendering;

/// <summary>The vertices of one deformable mesh sorted into boxes, so that a contact finds the mesh's nearest vertex without scanning it.</summary>
public sealed class VKD_Octree
{
    public VKD_OctreeNode? root;
    public int maxDepth = 20;
    public int maxVerticesPerNode = 5000;

    public VKD_Octree(MeshFilter meshFilter)
    {
        root = new VKD_OctreeNode { meshFilter = meshFilter, bounds = meshFilter.Mesh?.Bounds ?? default };
    }

    public void Insert(Vector3 vertex)
    {
        if (root is not null)
        {
            Insert(root, vertex, 0);
        }
    }

    /// <summary>
    /// The stored vertex nearest to a mesh-local point, searched through every level (boxes farther than the best
    /// vertex so far are skipped); the zero vector when the tree holds none.
    /// </summary>
    public Vector3 FindNearestVertex(Vector3 point)
    {
        var best = Vector3.Zero;
        var bestDistance = float.PositiveInfinity;
        if (root is not null)
        {
            Search(root, point, ref best, ref bestDistance);
        }
        return best;
    }

    public void Clear()
    {
        if (root is not null)
        {
            Clear(root);
        }
        root = null;
    }

    private void Insert(VKD_OctreeNode node, Vector3 vertex, int depth)
    {
        if (node.IsLeaf)
        {
            var list = node.vertices ??= [];
            list.Add(vertex);
            if (list.Count > maxVerticesPerNode && depth < maxDepth)
            {
                node.Subdivide();
                var copy = list.ToArray();
                list.Clear();
                foreach (var v in copy)
                {
                    Insert(node, v, depth);
                }
            }
            return;
        }
        foreach (var child in node.children!)
        {
            if (child.bounds.Contains(vertex))
            {
                Insert(child, vertex, depth + 1);
                return;
            }
        }
    }

    private static void Search(VKD_OctreeNode node, Vector3 point, ref Vector3 best, ref float bestDistance)
    {
        if (node.vertices is { } list)
        {
            for (var i = 0; i < list.Count; i++)
            {
                var d = Vector3.DistanceSquared(list[i], point);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = list[i];
                }
            }
        }
        if (node.children is not { } children)
        {
            return;
        }
        // The child holding the point first, so the others are mostly pruned by their box distance.
        var first = -1;
        for (var k = 0; k < children.Length; k++)
        {
            if (children[k].bounds.Contains(point))
            {
                first = k;
                Search(children[k], point, ref best, ref bestDistance);
                break;
            }
        }
        for (var k = 0; k < children.Length; k++)
        {
            if (k != first && Vector3.DistanceSquared(children[k].bounds.ClosestPoint(point), point) < bestDistance)
            {
                Search(children[k], point, ref best, ref bestDistance);
            }
        }
    }

    private static void Clear(VKD_OctreeNode node)
    {
        if (node.children is { } children)
        {
            foreach (var child in children)
            {
                Clear(child);
            }
        }
        node.vertices?.Clear();
        node.vertices = null;
        node.children = null;
    }
}
