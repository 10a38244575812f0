namespace Quorvex.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    public Mesh? Mesh => (filter ??= GetComponent<MeshFilter>())?.Mesh;

    public override Bounds Bounds => Mesh is { } mesh ? mesh.Bounds.Transformed(Transform.LocalToWorld) : new Bounds(Transform.Position, default);

    /// <summary>The static batch that draws this renderer in its place, if any.</summary>
    internal StaticBatch? Batch { get; set; }

    /// <summary>True while a static batch draws this renderer.</summary>
    public bool IsBatched => Batch is not null;

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Batch?.MarkDirty();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Batch?.MarkDirty();
    }

    /// <summary>A look of its own (a new material or overrides) takes the renderer out of its batch.</summary>
    private protected override void LookChanged() => Batch?.Release(this);
}
