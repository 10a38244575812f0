/*
 * Answers ray casts and sphere overlaps by asking the dynamic tree for candidate shapes and
 * mapping each one back to its owning collider. Every query first stores its filter in a field,
 * because the tree's callback receives only a proxy and has to read the filter from there. The
 * list queries gather candidates into one reused list, then run the exact shape test on each and
 * report a collider once even if several of its shapes are hit. Filter, candidate list and stamp
 * are shared by all queries on an instance, so one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Physics;

/// <summary>Ray casts and overlap tests against the shapes in the world's tree.</summary>
internal sealed class ShapeQueries
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly LayerMatrix layers;
    private readonly DynamicTree tree;
    /// <summary>
    /// Held as a field so that a ray cast does not allocate a new delegate per call.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre acceptProxy;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private QueryFilter current;
    /// <summary>
    /// Number of the current overlap query; a collider carrying the same number is already in the
    /// results.
    /// </summary>
    private int stamp;

    public ShapeQueries(LayerMatrix layers, DynamicTree tree)
    {
        this.layers = layers;
        this.tree = tree;
        acceptProxy = AcceptProxy;
    }

    public bool HitTriggers { get; set; } = true;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, in QueryFilter filter, out RaycastHit hit)
    {
        hit = default;
        // Compares the squared length, so directions shorter than about 1e-6 are rejected before
        // normalizing could divide by zero.
        if (direction.LengthSquared() < 1e-12f || maxDistance <= 0f)
        {
            return false;
        }
        current = filter;
        var d = Vector3.Normalize(direction).ToJ();
        var o = origin.ToJ();
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(o, d, acceptProxy, null, out proxy, out normal, out lambda)
            : tree.RayCast(o, d, maxDistance, acceptProxy, null, out proxy, out normal, out lambda);
        if (!found || proxy is null || Collider.OwnerOf(proxy) is not { } collider)
        {
            return false;
        }
        // The ray direction is unit length, so lambda is already the distance in world units.
        hit = new RaycastHit(origin + Vector3.Normalize(direction) * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, in QueryFilter filter, List<RaycastHit> results)
    {
        results.Clear();
        if (direction.LengthSquared() < 1e-12f)
        {
            return 0;
        }
        current = filter;
        var unit = Vector3.Normalize(direction);
        var o = origin.ToJ();
        var d = unit.ToJ();
        candidates.Clear();
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in o, in d);
        foreach (var proxy in candidates)
        {
            // AcceptProxy runs before the exact cast and also rejects proxies without an owner,
            // which is what makes the null-forgiving lookup below valid.
            if (proxy is not RigidBodyShape shape || !AcceptProxy(proxy) || !shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > maxDistance)
            {
                continue;
            }
            var collider = Collider.OwnerOf(proxy)!;
            var hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
            // Keeps the nearest hit per collider: shapes hit at 4 and then 2.5 leave one entry at
            // 2.5.
            var existing = IndexOf(results, collider);
            if (existing < 0)
            {
                results.Add(hit);
            }
            else if (lambda < results[existing].Distance)
            {
                results[existing] = hit;
            }
        }
        results.Sort(ByDistance);
        return results.Count;
    }

    public int OverlapSphere(Vector3 center, float radius, in QueryFilter filter, List<Collider> results)
    {
        results.Clear();
        current = filter;
        stamp++;
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        candidates.Clear();
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in box);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var identity = JQuaternion.Identity;
        var at = center.ToJ();
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape shape || Collider.OwnerOf(proxy) is not { } collider || collider.QueryStamp == stamp || !AcceptProxy(proxy))
            {
                continue;
            }
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            var position = body.Position;
            if (NarrowPhase.Overlap(in sphere, in shape, in identity, in orientation, in at, in position))
            {
                // Stamped only after a confirmed overlap, so a collider whose first shape misses
                // still has its other shapes tested.
                collider.QueryStamp = stamp;
                results.Add(collider);
            }
        }
        return results.Count;
    }

    /// <summary>Whether the current query looks at this collider.</summary>
    public bool Accepts(Collider collider, in QueryFilter filter)
    {
        // Judges by the filter passed in, not the stored one; UseGlobal falls back to HitTriggers.
        if (collider.IsTrigger && !(filter.Triggers == QueryTriggers.Collide || (filter.Triggers == QueryTriggers.UseGlobal && HitTriggers)))
        {
            return false;
        }
        var layer = collider.Layer;
        // Bit n of the mask stands for layer n: mask 10 (binary 1010) admits layers 1 and 3.
        if ((filter.LayerMask & (1 << layer)) == 0 || collider == filter.ExcludeCollider)
        {
            return false;
        }
        if (filter.ExcludeBody is not null && collider.AttachedRigidbody == filter.ExcludeBody)
        {
            return false;
        }
        // A negative caster layer, the filter's default, skips the layer matrix.
        return filter.CasterLayer < 0 || layers.CanTouch(filter.CasterLayer, filter.CasterExcludeLayers, collider);
    }

    private static int IndexOf(List<RaycastHit> hits, Collider collider)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].Collider == collider)
            {
                return i;
            }
        }
        return -1;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) => Collider.OwnerOf(proxy) is { } collider && collider.IsAlive && Accepts(collider, current);
}
