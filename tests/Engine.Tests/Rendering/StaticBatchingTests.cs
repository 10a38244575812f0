/*
 * Checks how static renderers are joined into batches when a scene loads, and how a batch follows
 * its members afterwards. Load registers a build callback, loads the scene and steps until it is
 * finished; the batches are then read from RenderWorld. Objects must be marked static inside the
 * callback to be picked up. Later edits to members show in the joined mesh once Refresh is called.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : HostTest
{
    /// <summary>
    /// Both materials are shared by the tests in this class and batches are matched against them,
    /// so a test that needs another colour must change a renderer's own instance or property block.
    /// </summary>
    private static readonly Material Stone = new("Stone") { Color = new Color(0.5f, 0.5f, 0.5f) };
    private static readonly Material Grass = new("Grass") { Color = new Color(0.2f, 0.6f, 0.2f) };

    private Scene Load(string name, Action<Scene> build)
    {
        Host.Scenes.Table.Add(name, build);
        var load = Host.Scenes.LoadAsync(name);
        // Loading advances with the frames, so the load can be taken as finished only after these
        // steps.
        Step(2);
        return Finished(load);
    }

    private static GameObject Cube(string name, Transform? parent, Vector3 at, Material material)
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Cube, name, parent, material);
        // The position is set in world space after parenting, so the coordinates passed in hold
        // wherever the parent stands.
        go.Transform.Position = at;
        return go;
    }

    private List<StaticBatch> Batches => RenderWorld.Current.StaticBatching.BatchList;

    [Fact]
    public void StaticRenderersGroupByMaterialLayerAndCellWhileTheRestDrawAlone()
    {
        GameObject[] scenery = [];
        GameObject moving = null!, glass = null!, tinted = null!;
        Load("Town", _ =>
        {
            var root = new GameObject("Scenery");
            scenery =
            [
                Cube("A", root.Transform, new Vector3(1f, 0f, 1f), Stone),
                Cube("B", root.Transform, new Vector3(10f, 0f, 30f), Stone),
                Cube("C", root.Transform, new Vector3(5f, 0f, 5f), Grass),
                // The next cell along X (cells are 64 m).
                Cube("D", root.Transform, new Vector3(70f, 0f, 1f), Stone),
                Cube("E", root.Transform, new Vector3(2f, 0f, 2f), Stone),
            ];
            // E shares material and cell with A and B; the layer alone must keep it out of their
            // batch.
            scenery[4].Layer = 3;
            glass = Cube("Glass", root.Transform, new Vector3(3f, 0f, 3f), new Material("Glass", ShaderKind.Transparent));
            tinted = Cube("Tinted", root.Transform, new Vector3(4f, 0f, 4f), Stone);
            var block = new MaterialPropertyBlock();
            block.SetColor(Material.ColorProperty, Color.Red);
            // A property block gives this cube a look its neighbours lack, so it can't share their
            // draw although its material is the same.
            tinted.GetComponent<MeshRenderer>()!.SetPropertyBlock(block);
            // The flag reaches the children that exist now, which is why the car is created
            // afterwards and without a parent.
            root.SetStaticRecursively(true);
            moving = Cube("Car", null, new Vector3(1f, 0f, 1f), Stone);
        });

        // Stone A+B in one cell, Grass C, Stone D in the next cell, Stone E on its own layer.
        Assert.Equal(4, Batches.Count);
        Assert.Contains(Batches, b => b.MemberCount == 2 && b.Material == Stone);
        Assert.All(scenery, s => Assert.True(s.GetComponent<MeshRenderer>()!.IsBatched, s.Name));
        Assert.False(moving.GetComponent<MeshRenderer>()!.IsBatched);
        Assert.False(glass.GetComponent<MeshRenderer>()!.IsBatched);
        Assert.False(tinted.GetComponent<MeshRenderer>()!.IsBatched);
    }

    [Fact]
    public void TheJoinedMeshFollowsItsMembersAndTheirAnchor()
    {
        GameObject tower = null!, a = null!, b = null!, mirrored = null!;
        Load("Tower", _ =>
        {
            tower = new GameObject("Tower");
            tower.Transform.Position = new Vector3(0f, 10f, 0f);
            a = Cube("A", tower.Transform, new Vector3(1f, 10f, 0f), Stone);
            b = Cube("B", tower.Transform, new Vector3(2f, 10f, 0f), Stone);
            mirrored = Cube("Mirrored", tower.Transform, new Vector3(1f, 10f, 3f), Stone);
            // A negative scale on one axis mirrors the cube and reverses its winding, so the join
            // has to turn its triangles back for them to face outward.
            mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            tower.SetStaticRecursively(true);
        });
        var batch = Assert.Single(Batches);
        Assert.Same(tower.Transform, batch.Anchor);
        // The tower turns after its build: the mesh stays in the tower's own space.
        tower.Transform.Rotation = Rotation.Euler(0f, 0f, 90f);
        batch.Refresh();
        // Each cube has 24 vertices, four for each of six faces, so the vertex count tells how
        // many members are in the mesh.
        Assert.Equal(24 * 3, batch.Mesh.VertexCount);
        // In the tower's space the cubes sit at (1,0,0), (2,0,0) and (1,0,3), each reaching 0.5
        // outward. The box runs from (0.5,-0.5,-0.5) to (2.5,0.5,3.5), so its centre is
        // (1.5,0,1.5) and its extents are (1,0.5,2). World-space vertices would have changed with
        // the turn.
        Assert.True(Vector3.Distance(new Vector3(1.5f, 0f, 1.5f), batch.Mesh.Bounds.Center) < 1e-4f, $"centre {batch.Mesh.Bounds.Center}");
        Assert.True(Vector3.Distance(new Vector3(1f, 0.5f, 2f), batch.Mesh.Bounds.Extents) < 1e-4f, $"extents {batch.Mesh.Bounds.Extents}");
        // Every joined face of the mirrored cube still faces the way its normal points.
        var v = batch.Mesh.Vertices;
        var n = batch.Mesh.Normals;
        var t = batch.Mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            Assert.True(Vector3.Dot(face, n[t[i]]) > 0f, $"triangle {i / 3} is turned inside out");
        }

        // An inactive member leaves the mesh but stays in the batch. A destroyed one leaves both,
        // so 2 members remain while only the mirrored cube's 24 vertices are drawn.
        b.SetActive(false);
        batch.Refresh();
        Assert.Equal(24 * 2, batch.Mesh.VertexCount);
        a.Destroy();
        Step();
        batch.Refresh();
        Assert.Equal(24, batch.Mesh.VertexCount);
        Assert.Equal(2, batch.MemberCount);

        // A look of its own takes a member out for good: it draws alone.
        var renderer = mirrored.GetComponent<MeshRenderer>()!;
        // Reading Material gives this renderer an instance of its own, which no longer matches the
        // batch.
        renderer.Material.Color = Color.Red;
        Assert.False(renderer.IsBatched);
        // With a destroyed and the mirrored cube out, b is the only member left, so it supplies
        // both the 24 vertices and the look.
        b.SetActive(true);
        batch.Refresh();
        Assert.Equal(24, batch.Mesh.VertexCount);
        Assert.Same(b.GetComponent<MeshRenderer>(), batch.Look);
    }

    [Fact]
    public void ABatchFullOfVerticesStartsAnother()
    {
        // 24 vertices a cube: 2731 of them pass the 65535 vertices one batch can index.
        Load("Crowd", _ =>
        {
            var root = new GameObject("Crowd") { IsStatic = true };
            for (var i = 0; i < 2731; i++)
            {
                // X stays in 0..59 and Z in 0..45, inside a single 64 m cell, so only the vertex
                // limit can split the batch.
                Cube("Cube", root.Transform, new Vector3(i % 60, 0f, i / 60), Stone).IsStatic = true;
            }
        });
        Assert.Equal(2, Batches.Count);
        // 2730 cubes use 65520 vertices; one more would make 65544, so the last cube opens a
        // second batch.
        Assert.Equal(2730, Batches[0].MemberCount);
        Assert.All(Batches, b => Assert.True(b.PlannedVertices <= ushort.MaxValue));
    }

    [Fact]
    public void ClosingTheSceneLetsGoOfItsBatches()
    {
        GameObject kept = null!;
        Load("First", _ =>
        {
            var root = new GameObject("Scenery");
            Cube("A", root.Transform, Vector3.Zero, Stone);
            kept = Cube("Kept", root.Transform, Vector3.One, Stone);
            root.SetStaticRecursively(true);
        });
        // The kept cube leaves the scenery first, so it doesn't go down with its parent when the
        // scene closes.
        kept.Transform.SetParent(null);
        Host.Scenes.MarkPersistent(kept);
        Assert.Single(Batches);

        Load("Second", _ => new GameObject("Empty"));

        // The batch goes with its scene even though one member lives on, and that member must
        // return to drawing alone.
        Assert.Empty(Batches);
        Assert.True(kept.IsAlive);
        Assert.False(kept.GetComponent<MeshRenderer>()!.IsBatched);
    }
}
