using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Quorvex.Engine.Physics;

/// <summary>Turns the solver's contacts of a step into collision events with points, normal, impulse and relative velocity.</summary>
internal sealed class ContactTracker(PhysicsWorld world) : PairTracker
{
    /// <summary>Bits 4 to 7 of a contact's usage mark the slots the last solve used.</summary>
    private const int SolvedShift = 4;

    private static readonly Action<ICollisionHandler, Collision, PairPhase> Call = static (handler, collision, phase) =>
    {
        switch (phase)
        {
            case PairPhase.Enter:
                handler.OnCollisionEnter(collision);
                break;
            case PairPhase.Stay:
                handler.OnCollisionStay(collision);
                break;
            default:
                handler.OnCollisionExit(collision);
                break;
        }
    };

    public void Collect(World jitter)
    {
        BeginStep();
        var contacts = jitter.RawData.ActiveContacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            // A swept body is stopped by predicted contacts that the solver used but that never came to overlap:
            // they count as touching in the step that used them.
            if ((data.UsageMask & (ContactData.MaskContactAll | ContactData.MaskContactAll << SolvedShift)) == 0
                || !world.TryGetOwner(data.Key.Key1, out var first)
                || !world.TryGetOwner(data.Key.Key2, out var second))
            {
                continue;
            }
            var pair = Touch(first, second, out var firstTime);
            if (firstTime)
            {
                pair.ForA.Begin(pair.A, pair.B);
                pair.ForB.Begin(pair.B, pair.A);
            }
            // The solver's normal points from the first body towards the second.
            var flip = pair.A == first ? -1f : 1f;
            var origin = data.Body1.Data.Position.ToNumerics();
            var origin2 = data.Body2.Data.Position.ToNumerics();
            Add(pair, ref data.Contact0, ContactData.MaskContact0, data.UsageMask, origin, origin2, flip, firstTime);
            Add(pair, ref data.Contact1, ContactData.MaskContact1, data.UsageMask, origin, origin2, flip, false);
            Add(pair, ref data.Contact2, ContactData.MaskContact2, data.UsageMask, origin, origin2, flip, false);
            Add(pair, ref data.Contact3, ContactData.MaskContact3, data.UsageMask, origin, origin2, flip, false);
        }
        EndStep();
    }

    protected override bool Dormant(ColliderPair pair) => IsResting(pair.A) && IsResting(pair.B);

    protected override void Dispatch(ColliderPair pair, PairPhase phase)
    {
        if (phase == PairPhase.Exit)
        {
            pair.ForA.Begin(pair.A, pair.B);
            pair.ForB.Begin(pair.B, pair.A);
        }
        ForEachHandler(pair.A, pair.ForA, phase, Call);
        if (pair.IsAlive || phase == PairPhase.Exit)
        {
            ForEachHandler(pair.B, pair.ForB, phase, Call);
        }
    }

    private static bool IsResting(Collider c) => c.Body is not { } body || !body.IsActive;

    private static void Add(ColliderPair pair, ref ContactData.Contact contact, uint mask, uint usage, Vector3 origin, Vector3 origin2, float flip, bool first)
    {
        var solved = (usage & (mask << SolvedShift)) != 0 && contact.Impulse > 0f;
        if ((usage & mask) == 0 && !solved)
        {
            return;
        }
        var point = origin + contact.RelativePosition1.ToNumerics();
        var normal = contact.Normal.ToNumerics() * flip;
        var impulse = normal * contact.Impulse
            + (contact.Tangent1.ToNumerics() * contact.TangentImpulse1 + contact.Tangent2.ToNumerics() * contact.TangentImpulse2) * flip;
        var separation = -Vector3.Dot(point - (origin2 + contact.RelativePosition2.ToNumerics()), contact.Normal.ToNumerics());
        pair.ForA.AddContact(new ContactPoint(point, normal, separation));
        pair.ForB.AddContact(new ContactPoint(point, -normal, separation));
        pair.ForA.Impulse += impulse;
        pair.ForB.Impulse -= impulse;
        if (first)
        {
            var relative = PointVelocity(pair.A, point) - PointVelocity(pair.B, point);
            pair.ForA.RelativeVelocity = relative;
            pair.ForB.RelativeVelocity = -relative;
        }
    }

    /// <summary>The velocity a collider had at a point before the step resolved the contact.</summary>
    private static Vector3 PointVelocity(Collider c, Vector3 point) => c.AttachedRigidbody is { Body: not null } body
        ? body.PreStepVelocity + Vector3.Cross(body.PreStepAngularVelocity, point - body.PreStepCenter)
        : Vector3.Zero;
}
