namespace Quorvex.Engine.Physics;

/// <summary>What a query accepts: layers, what to leave out, triggers, and the layer of the caster when it has one.</summary>
internal readonly record struct QueryFilter(int LayerMask, Collider? ExcludeCollider, Rigidbody? ExcludeBody, QueryTriggers Triggers,
    int CasterLayer = -1, int CasterExcludeLayers = 0)
{
    public static QueryFilter Make(int layerMask, Component? exclude, QueryTriggers triggers) =>
        new(layerMask, exclude as Collider, exclude as Rigidbody, triggers);
}
