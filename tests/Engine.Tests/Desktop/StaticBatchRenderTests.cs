/*
 * Checks in rendered pixels that static objects are drawn in batches, and that a mesh cache lets
 * go of meshes nobody holds. The batching test builds its scene in a load callback, steps until it
 * exists, then compares draw counts and pixels before and after moving the parent. The cache test
 * needs no scene, only the open window and a forced garbage collection.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

public sealed class StaticBatchRenderTests(WindowFixture fixture) : WindowTest(fixture)
{
    private static readonly Color Background = new(0.1f, 0.2f, 0.6f);

    [Fact]
    public void StaticSceneryDrawsInOneCallPerMaterialWhereItsObjectsAre()
    {
        OpenWindow();
        var white = new Material("White", ShaderKind.Unlit) { Color = Color.White };
        var red = new Material("Red", ShaderKind.Unlit) { Color = new Color(0.8f, 0f, 0f) };
        GameObject tower = null!;
        GameObject[] cubes = [];
        Camera camera = null!;
        Host.Scenes.Table.Add("Scenery", _ =>
        {
            camera = AddCamera("Camera", new Vector3(0f, 0f, -10f), Background);
            // Its objects lie right of the tower's foot, inside one of the ground cells that batches are cut into.
            tower = new GameObject("Tower");
            tower.Transform.Position = new Vector3(-3f, -1f, 0f);
            cubes =
            [
                Primitives.CreatePrimitive(PrimitiveType.Cube, "Left", tower.Transform, white),
                Primitives.CreatePrimitive(PrimitiveType.Cube, "Right", tower.Transform, white),
                Primitives.CreatePrimitive(PrimitiveType.Cube, "Top", tower.Transform, red),
            ];
            // These are world positions, set after parenting, so the tower's offset does not shift
            // them.
            cubes[0].Transform.Position = new Vector3(-3f, 0f, 0f);
            cubes[1].Transform.Position = new Vector3(3f, 0f, 0f);
            cubes[2].Transform.Position = new Vector3(0f, 3f, 0f);
            tower.SetStaticRecursively(true);
        });
        // The task is dropped; the two steps let the load run the callback that fills camera,
        // tower and cubes.
        _ = Host.Scenes.LoadAsync("Scenery");
        Step(2);

        var shot = Render("static-batched");
        // Three cubes but two materials: both white cubes share one draw.
        Assert.Equal(2, Window.DrawnMeshes);
        AssertColor(Color.White, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(-3f, 0f, 0f))));
        AssertColor(Color.White, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(3f, 0f, 0f))));
        AssertColor(new Color(0.8f, 0f, 0f), PixelAt(shot, camera.WorldToScreenPoint(new Vector3(0f, 3f, 0f))));
        AssertColor(Background, PixelAt(shot, camera.WorldToScreenPoint(Vector3.Zero)));

        // The tower turns a quarter about the view axis: the red cube swings away, the batch with it.
        tower.Transform.Rotation = Rotation.Euler(0f, 0f, 90f);
        // Hiding one white cube must leave the other, which shares its batch, visible.
        cubes[0].SetActive(false);
        shot = Render("static-batched-turned");
        var top = cubes[2].Transform.Position;
        // The red cube starts (3, 4) from the tower, so a quarter turn either way carries it about
        // 7.1 units.
        Assert.True(Vector3.Distance(top, new Vector3(0f, 3f, 0f)) > 2f, $"the red cube is at {top}");
        AssertColor(new Color(0.8f, 0f, 0f), PixelAt(shot, camera.WorldToScreenPoint(top)));
        AssertColor(Background, PixelAt(shot, camera.WorldToScreenPoint(new Vector3(0f, 3f, 0f))));
        AssertColor(Color.White, PixelAt(shot, camera.WorldToScreenPoint(cubes[1].Transform.Position)));
        AssertColor(Background, PixelAt(shot, camera.WorldToScreenPoint(cubes[0].Transform.Position)));
    }

    [Fact]
    public void AMeshThatIsGoneGivesBackItsGpuCopy()
    {
        OpenWindow();
        using var cache = new MeshCache();
        var kept = Primitives.SharedMesh(PrimitiveType.Cube);
        Assert.True(cache.TryGet(kept, out _));
        UploadThrowaway(cache);
        Assert.Equal(2, cache.Count);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Using kept here also keeps it reachable through the collection, so only the copy can go.
        Assert.True(cache.TryGet(kept, out _));

        Assert.Equal(1, cache.Count);
    }

    /// <summary>
    /// Not inlined, so no reference to the copy lingers in the caller's frame when the collection
    /// runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void UploadThrowaway(MeshCache cache) => Assert.True(cache.TryGet(Primitives.SharedMesh(PrimitiveType.Cube).Copy(), out _));
}
