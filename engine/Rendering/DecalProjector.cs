namespace Quorvex.Engine.Rendering;

/// <summary>
/// A decal laid on a surface: a flat textured quad on the projector's object, facing against its forward axis and
/// sized by its scale, drawn with <see cref="Material"/> (blended when the material is transparent).
/// </summary>
public sealed class DecalProjector : Component
{
    private MeshRenderer? quad;
    private Material? material;

    public Material? Material
    {
        get => material;
        set
        {
            material = value;
            Quad.SharedMaterial = value;
            Quad.Enabled = value is not null;
        }
    }

    /// <summary>The renderer that draws the decal, made with the projector.</summary>
    public MeshRenderer Quad => quad ??= Build();

    protected internal override void Awake() => _ = Quad;

    private MeshRenderer Build()
    {
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        filter.Mesh = Primitives.SharedMesh(PrimitiveType.Quad);
        var renderer = GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.Enabled = material is not null;
        return renderer;
    }
}
