/*
 * Merges renderer boxes into one world-space box, from which MaxBoundsExtent takes the largest
 * extent.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>World bounds of the renderers below an object, effects left out.</summary>
public static class VKD_GetBounds
{
    public static Bounds GetBounds(Transform obj)
    {
        // Returned as it is, an empty box at the object's position, when no renderer counts.
        var bounds = new Bounds(obj.Position, default);
        var first = true;
        foreach (var renderer in obj.GameObject.GetComponentsInChildren<Renderer>())
        {
            if (renderer is ParticleSystemRenderer or TrailRenderer)
            {
                continue;
            }
            // The first box replaces the start value, so the object's own position cannot stretch
            // the result.
            if (first)
            {
                bounds = renderer.Bounds;
                first = false;
            }
            else
            {
                bounds.Encapsulate(renderer.Bounds);
            }
        }
        return bounds;
    }

    public static float MaxBoundsExtent(Transform obj)
    {
        var extents = GetBounds(obj).Extents;
        return MathF.Max(extents.X, MathF.Max(extents.Y, extents.Z));
    }
}
