using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Desktop;

/// <summary>What a closed scene put on the GPU leaves it with the scene, without waiting for the heap to fill.</summary>
public sealed class ClosedSceneRenderTests(WindowFixture fixture) : WindowTest(fixture)
{
    private const int Crates = 4;

    [Fact]
    public void A_closed_scene_gives_back_its_meshes_and_textures_by_the_next_frame()
    {
        OpenWindow();
        Host.Scenes.Table.Add("Empty", _ => AddCamera("Camera", new Vector3(0f, 0f, -10f), Color.Black));
        Host.Scenes.Table.Add("Crates", BuildCrates);
        _ = Host.Scenes.LoadAsync("Empty");
        Step(3);
        var empty = (Window.LiveMeshes, Window.Textures.Count);

        _ = Host.Scenes.LoadAsync("Crates");
        Step(3);
        Assert.Equal((empty.LiveMeshes + Crates, empty.Count + Crates), (Window.LiveMeshes, Window.Textures.Count));

        _ = Host.Scenes.LoadAsync("Empty");
        Step(2);
        Assert.Equal(empty, (Window.LiveMeshes, Window.Textures.Count));
    }

    /// <summary>Crates side by side in view, each with a mesh and a texture of its own.</summary>
    private static void BuildCrates(Scene scene)
    {
        AddCamera("Camera", new Vector3(0f, 0f, -10f), Color.Black);
        for (var i = 0; i < Crates; i++)
        {
            var texture = new Texture($"Crate {i}", 2, 2);
            var material = new Material($"Crate {i}", ShaderKind.Unlit) { MainTexture = texture };
            var crate = Primitives.CreatePrimitive(PrimitiveType.Cube, $"Crate {i}", null, material);
            crate.GetComponent<MeshFilter>()!.Mesh = Primitives.SharedMesh(PrimitiveType.Cube).Copy();
            crate.Transform.Position = new Vector3(-3f + 2f * i, 0f, 0f);
        }
    }
}
