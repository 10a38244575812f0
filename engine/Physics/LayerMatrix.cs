/*
 * Keeps one 32-bit row per layer, where bit n of row m says that layers m and n touch. Writes
 * change both rows, so the table stays symmetric and CanTouch reads just one row before it applies
 * both colliders' exclusion masks.
 */
namespace Quorvex.Engine.Physics;

/// <summary>Which layers touch which, and the per-collider exclusions on top.</summary>
public sealed class LayerMatrix
{
    private readonly uint[] touches = new uint[Layers.Count];

    public LayerMatrix() => Array.Fill(touches, uint.MaxValue);

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (ignore)
        {
            // Ignoring layers 1 and 3 clears bit 3 of row 1 and bit 1 of row 3.
            touches[layerA] &= ~(1u << layerB);
            touches[layerB] &= ~(1u << layerA);
        }
        else
        {
            touches[layerA] |= 1u << layerB;
            touches[layerB] |= 1u << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => (touches[layerA] & (1u << layerB)) == 0;

    /// <summary>The layers that <paramref name="layer"/> touches, as a mask.</summary>
    public int CollisionMask(int layer) => (int)touches[layer];

    internal bool CanTouch(Collider a, Collider b) => CanTouch(a.Layer, a.ExcludeLayers, b);

    internal bool CanTouch(int layer, int excludeLayers, Collider other)
    {
        var otherLayer = other.Layer;
        return (touches[layer] & (1u << otherLayer)) != 0
            && (excludeLayers & (1 << otherLayer)) == 0
            && (other.ExcludeLayers & (1 << layer)) == 0;
    }
}
