using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step, so triggers on static objects moved by their transforms report
/// too; both colliders of a pair hear about it. The broad phase keeps every pair of shapes whose boxes meet while
/// one of them is tracked, so trigger shapes are kept tracked and their pairs read from it; a trigger shape that
/// the physics library put to rest since the last step is tracked again and, for that step, asks the tree itself.
/// </summary>
internal sealed class TriggerTracker : PairTracker
{
    private static readonly Action<ITriggerHandler, Collider, PairPhase> Call = static (handler, other, phase) =>
    {
        switch (phase)
        {
            case PairPhase.Enter:
                handler.OnTriggerEnter(other);
                break;
            case PairPhase.Stay:
                handler.OnTriggerStay(other);
                break;
            default:
                handler.OnTriggerExit(other);
                break;
        }
    };

    private readonly LayerMatrix layers;
    private readonly DynamicTree tree;
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> onPair;
    private readonly List<IDynamicTreeProxy> candidates = [];
    private readonly List<Collider> triggers = [];

    // Triggers whose shapes the physics library may still put to rest: those on rigid bodies, which sleep, and
    // static ones until their body is first put to rest, which is for good.
    private readonly List<Collider> watched = [];

    public TriggerTracker(LayerMatrix layers, DynamicTree tree)
    {
        this.layers = layers;
        this.tree = tree;
        onPair = OnPair;
    }

    public void Add(Collider trigger)
    {
        triggers.Add(trigger);
        watched.Add(trigger);
    }

    public void Remove(Collider collider)
    {
        if (triggers.Remove(collider))
        {
            watched.Remove(collider);
        }
    }

    public void Collect()
    {
        BeginStep();
        for (var t = watched.Count - 1; t >= 0; t--)
        {
            var trigger = watched[t];
            // The library puts shapes to rest only with their body, and tracks them again when it wakes the body.
            if (trigger.Body!.IsActive)
            {
                continue;
            }
            var shapes = trigger.Shapes;
            for (var s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                if (!tree.IsActive(shape))
                {
                    // Its pairs with other resting shapes may have been dropped; the tree adds them back once it has
                    // moved the shape again, at the end of the next step.
                    tree.ActivateProxy(shape);
                    Query(trigger, shape);
                }
            }
            // A static body once at rest is never woken, so its shapes stay tracked from now on.
            if (trigger.OwnsBody)
            {
                watched[t] = watched[^1];
                watched.RemoveAt(watched.Count - 1);
            }
        }
        if (triggers.Count > 0)
        {
            tree.EnumerateOverlaps(onPair);
        }
        EndStep();
    }

    protected override void Dispatch(ColliderPair pair, PairPhase phase)
    {
        ForEachHandler(pair.A, pair.B, phase, Call);
        if (pair.IsAlive || phase == PairPhase.Exit)
        {
            ForEachHandler(pair.B, pair.A, phase, Call);
        }
    }

    private void OnPair(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not RigidBodyShape shapeA || b is not RigidBodyShape shapeB
            || Collider.OwnerOf(a) is not { } ownerA || Collider.OwnerOf(b) is not { } ownerB)
        {
            return;
        }
        if (ownerA.IsTrigger)
        {
            Consider(ownerA, shapeA, ownerB, shapeB);
        }
        else if (ownerB.IsTrigger)
        {
            Consider(ownerB, shapeB, ownerA, shapeA);
        }
    }

    private void Query(Collider trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in box);
        foreach (var proxy in candidates)
        {
            if (proxy is RigidBodyShape other && Collider.OwnerOf(proxy) is { } owner)
            {
                Consider(trigger, shape, owner, other);
            }
        }
    }

    private void Consider(Collider trigger, RigidBodyShape shape, Collider owner, RigidBodyShape other)
    {
        if (owner == trigger || (owner.AttachedRigidbody is not null && owner.AttachedRigidbody == trigger.AttachedRigidbody)
            || !layers.CanTouch(trigger, owner) || SeenThisStep(trigger, owner) || !Overlaps(shape, other))
        {
            return;
        }
        Touch(trigger, owner, out _);
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in orientationA, in orientationB, in positionA, in positionB);
    }
}
