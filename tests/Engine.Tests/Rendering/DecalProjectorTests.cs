/*
 * Checks that a DecalProjector shows its material through a quad renderer, which is enabled only
 * while a material is set and takes its size from the object's scale.
 */
using System.Numerics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Engine.Tests.Rendering;

public sealed class DecalProjectorTests : HostTest
{
    [Fact]
    public void A_projector_draws_its_material_on_a_quad_sized_by_its_scale_and_nothing_without_one()
    {
        var go = new GameObject("Decal", null, new Vector3(2f, 1f, 0f));
        go.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);
        var projector = go.AddComponent<DecalProjector>();

        Assert.False(projector.Quad.Enabled);
        var material = new Material("Star", ShaderKind.Transparent) { MainTexture = Texture.Solid("Star", Color.Yellow) };
        projector.Material = material;

        Assert.True(projector.Quad.Enabled);
        Assert.Same(material, projector.Quad.SharedMaterial);
        // The quad is flat in its local XY plane, so the Z scale of 1 adds no depth and the bounds
        // measure 2 by 0.5 by 0.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), projector.Quad.Bounds.Size);
        Assert.True(projector.Quad.SharedMaterial!.IsTransparent);
        projector.Material = null;
        Assert.False(projector.Quad.Enabled);
    }
}
