using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Tests.Damage;

/// <summary>The vertex octree's layout and its nearest-vertex search, on meshes of known vertices.</summary>
public sealed class OctreeTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A cube's worth of vertices on a regular grid from -1 to 1, seeded jitter off.</summary>
    private static Vector3[] Grid(int count)
    {
        var side = (int)MathF.Ceiling(MathF.Cbrt(count));
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            int x = i % side, y = i / side % side, z = i / (side * side);
            points[i] = new Vector3(x, y, z) / (side - 1) * 2f - Vector3.One;
        }
        return points;
    }

    private static VKD_Octree Build(Vector3[] vertices)
    {
        var filter = new GameObject("Body").AddComponent<MeshFilter>();
        filter.Mesh = new Mesh { Vertices = vertices };
        var tree = new VKD_Octree(filter);
        foreach (var v in vertices)
        {
            tree.Insert(v);
        }
        return tree;
    }

    private static int Count(VKD_OctreeNode node) =>
        (node.vertices?.Count ?? 0) + (node.children?.Sum(Count) ?? 0);

    [Fact]
    public void A_leaf_of_5000_vertices_stays_whole_and_the_5001st_splits_it_into_eight_halves()
    {
        var full = Build(Grid(5000));
        Assert.True(full.root!.IsLeaf);
        Assert.Equal(5000, full.root.vertices!.Count);

        var split = Build(Grid(5001));
        var root = split.root!;
        Assert.False(root.IsLeaf);
        Assert.Empty(root.vertices!);
        Assert.Equal(5001, Count(root));
        Assert.Equal(8, root.children!.Length);
        for (var k = 0; k < 8; k++)
        {
            var child = root.children[k].bounds;
            Assert.Equal(root.bounds.Extents / 2f, child.Extents);
            // Bit 0 picks the x side, bit 1 the y side, the upper four the z side.
            var side = new Vector3((k & 1) == 0 ? -1 : 1, (k & 2) == 0 ? -1 : 1, k < 4 ? -1 : 1);
            Assert.Equal(root.bounds.Center + side * root.bounds.Extents / 2f, child.Center);
            Assert.All(root.children[k].vertices!, v => Assert.True(child.Contains(v)));
        }
        // A vertex on the faces all children share goes to the first of them.
        split.Insert(root.bounds.Center);
        Assert.Contains(root.bounds.Center, root.children[0].vertices!);
    }

    [Theory]
    [InlineData(5000)] // one leaf
    [InlineData(100000)] // the root's children split again: the nearest vertex lies in a grandchild
    public void The_nearest_vertex_is_found_at_every_depth(int count)
    {
        var vertices = Grid(count);
        var tree = Build(vertices);
        var random = new Random(7);
        for (var n = 0; n < 50; n++)
        {
            var point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2.4f - new Vector3(1.2f);
            var expected = vertices.MinBy(v => Vector3.DistanceSquared(v, point));
            Assert.Equal(Vector3.DistanceSquared(expected, point), Vector3.DistanceSquared(tree.FindNearestVertex(point), point), 5);
        }
    }

    [Fact]
    public void An_empty_or_cleared_tree_answers_the_zero_vector()
    {
        var tree = Build(Grid(6000));
        tree.Clear();
        Assert.Null(tree.root);
        Assert.Equal(Vector3.Zero, tree.FindNearestVertex(Vector3.One));
        Assert.Equal(Vector3.Zero, Build([]).FindNearestVertex(Vector3.One));
    }
}
