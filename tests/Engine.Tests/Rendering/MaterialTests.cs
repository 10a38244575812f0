/*
 * Checks which colour a renderer ends up with when shared materials, per-renderer instances and
 * property blocks compete. The tests give several cubes one material, change the colour at one
 * level, and compare ResolveColor with the colour stored in the material, so that a change meant
 * for one renderer is caught if it leaks to the others.
 */
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class MaterialTests : HostTest
{
    [Fact]
    public void SharedMaterialsRecolourEveryUserAndInstancesAndBlocksStayOwn()
    {
        var shared = new Material("Wood") { Color = Color.Red };
        var a = Primitives.CreatePrimitive(PrimitiveType.Cube, material: shared).GetComponent<MeshRenderer>()!;
        var b = Primitives.CreatePrimitive(PrimitiveType.Cube, material: shared).GetComponent<MeshRenderer>()!;
        var c = Primitives.CreatePrimitive(PrimitiveType.Cube, material: shared).GetComponent<MeshRenderer>()!;

        shared.Color = Color.Blue;
        // Reading Material gives c an instance of its own, so green stays off the shared material
        // and a and b remain blue.
        c.Material.Color = Color.Green;
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, Color.Yellow);
        b.SetPropertyBlock(block);

        Assert.Equal(Color.Blue, a.ResolveColor());
        Assert.Equal(Color.Yellow, b.ResolveColor());
        // The block overrides what b resolves to without writing to the material, which still
        // holds blue.
        Assert.Equal(Color.Blue, b.SharedMaterial!.Color);
        Assert.Equal(Color.Green, c.ResolveColor());
        Assert.Equal(Color.Blue, shared.Color);

        // An empty block holds no colour, so b falls back to the shared blue.
        b.SetPropertyBlock(new MaterialPropertyBlock());
        Assert.Equal(Color.Blue, b.ResolveColor());
    }

    /// <summary>
    /// Color must read and write the same property the material was given: red set under the name
    /// is read through Color, and green set through Color is read back under the name.
    /// </summary>
    [Theory]
    [InlineData(Material.ColorProperty)]
    [InlineData(Material.BaseColorProperty)]
    [InlineData("_PaintColor")]
    public void TheMainColourIsWhicheverColourNameTheMaterialUses(string name)
    {
        var material = new Material();
        material.SetColor(name, Color.Red);
        Assert.Equal(Color.Red, material.Color);
        material.Color = Color.Green;
        Assert.Equal(Color.Green, material.GetColor(name));
    }

    [Fact]
    public void A_paint_colour_in_a_block_paints_one_renderer_over_its_materials_main_colour()
    {
        var shared = new Material("Body") { Color = Color.Red };
        var painted = Primitives.CreatePrimitive(PrimitiveType.Cube, material: shared).GetComponent<MeshRenderer>()!;
        var plain = Primitives.CreatePrimitive(PrimitiveType.Cube, material: shared).GetComponent<MeshRenderer>()!;
        var block = new MaterialPropertyBlock();
        // The block uses a different property name from the one the material's colour was set
        // through, yet it must still win for this renderer.
        block.SetColor("_PaintColor", Color.Blue);

        painted.SetPropertyBlock(block);

        Assert.Equal(Color.Blue, painted.ResolveColor());
        Assert.Equal(Color.Red, plain.ResolveColor());
        Assert.Equal(Color.Red, shared.Color);
    }
}
