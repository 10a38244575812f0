using Jitter2.Collision;

namespace Quorvex.Engine.Physics;

/// <summary>Keeps triggers out of the solver and applies the layer matrix and excluded layers to shape pairs.</summary>
internal sealed class CollisionFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Collider.OwnerOf(proxyA);
        var b = Collider.OwnerOf(proxyB);
        if (a is null || b is null)
        {
            return true;
        }
        return !a.IsTrigger && !b.IsTrigger && layers.CanTouch(a, b);
    }
}
