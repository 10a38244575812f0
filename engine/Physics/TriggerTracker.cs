using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Quorvex.Engine.Physics;

/// <summary>
/// Finds what each trigger overlaps after a step by testing shapes directly, so triggers on static objects moved
/// by their transforms report too; both colliders of a pair hear about it.
/// </summary>
internal sealed class TriggerTracker(LayerMatrix layers, DynamicTree tree) : PairTracker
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

    private readonly List<IDynamicTreeProxy> candidates = [];

    public void Collect(List<Collider> triggers)
    {
        BeginStep();
        for (var t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t];
            foreach (var shape in trigger.Shapes)
            {
                Collect(trigger, shape);
            }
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

    private void Collect(Collider trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        var sink = new ProxySink(candidates);
        tree.Query(ref sink, in box);
        foreach (var proxy in candidates)
        {
            if (proxy is not RigidBodyShape other || Collider.OwnerOf(proxy) is not { } owner || owner == trigger
                || (owner.AttachedRigidbody is not null && owner.AttachedRigidbody == trigger.AttachedRigidbody)
                || !layers.CanTouch(trigger, owner) || SeenThisStep(trigger, owner) || !Overlaps(shape, other))
            {
                continue;
            }
            Touch(trigger, owner, out _);
        }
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
