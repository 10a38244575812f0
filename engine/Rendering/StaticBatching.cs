namespace Quorvex.Engine.Rendering;

/// <summary>
/// Gathers the mesh renderers on objects marked static into batches per material, layer and ground cell when a
/// scene has been built, so scenery draws in few calls and each cell is culled as one.
/// </summary>
internal sealed class StaticBatching
{
    /// <summary>Side, in metres, of the square ground cells that batches are cut into.</summary>
    public const float CellSize = 64f;

    // The drawing indexes vertices with 16 bits.
    private const int MaxVertices = ushort.MaxValue;

    private readonly List<StaticBatch> batches = [];
    private readonly Dictionary<(Transform Anchor, Material Material, int Layer, int X, int Z), StaticBatch> open = [];
    private readonly List<MeshRenderer> found = [];

    internal List<StaticBatch> BatchList => batches;

    public void Combine(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            root.CollectInChildren(found, includeInactive: true);
        }
        for (var i = 0; i < found.Count; i++)
        {
            var renderer = found[i];
            if (CanJoin(renderer))
            {
                Join(renderer);
            }
        }
        found.Clear();
        open.Clear();
        batches.RemoveAll(static b => b.MemberCount == 0);
    }

    /// <summary>Drops the batches of a scene that is closing, so nothing of it stays reachable from here.</summary>
    public void Forget(Scene scene)
    {
        for (var i = batches.Count - 1; i >= 0; i--)
        {
            if (batches[i].Scene == scene)
            {
                batches[i].Dissolve();
                batches.RemoveAt(i);
            }
        }
    }

    /// <summary>Opaque shared-material renderers with a mesh, no outline and no overrides of their own.</summary>
    private static bool CanJoin(MeshRenderer renderer) =>
        renderer is { Batch: null, GameObject.IsStatic: true, HasPropertyBlock: false, SharedMaterial: { IsTransparent: false } material, Mesh: { VertexCount: > 0 } mesh }
        && mesh.VertexCount <= MaxVertices
        && !(material.TryGetFloat(Material.OutlineWidthProperty, out var outline) && outline > 0f);

    private void Join(MeshRenderer renderer)
    {
        var anchor = Anchor(renderer.Transform);
        var centre = anchor.InverseTransformPoint(renderer.Bounds.Center);
        var key = (anchor, renderer.SharedMaterial!, renderer.GameObject.Layer, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!open.TryGetValue(key, out var batch) || batch.PlannedVertices + renderer.Mesh!.VertexCount > MaxVertices)
        {
            batch = new StaticBatch(renderer.GameObject.Scene, anchor, key.Item2, key.Layer);
            open[key] = batch;
            batches.Add(batch);
        }
        batch.Add(renderer);
    }

    /// <summary>The highest object of the unbroken chain of static objects above and including <paramref name="t"/>.</summary>
    private static Transform Anchor(Transform t)
    {
        while (t.Parent is { GameObject.IsStatic: true } parent)
        {
            t = parent;
        }
        return t;
    }
}
