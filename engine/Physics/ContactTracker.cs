using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Quorvex.Engine.Physics;

/// <summary>Turns the solver's contacts of a step into collision events with points, normal, impulse and relative velocity.</summary>
internal sealed class ContactTracker(PhysicsWorld world) : PairTracker
{
    /// <summary>Bits 4 to 7 of a contact's usage mark the slots the last solve used.</summary>
    private const int SolvedShift = 4;
    private const int MaxHeldSteps = 3;
    private const float HoldSpeed = 1f;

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
                pair.ForA.Impulse = pair.HeldImpulse;
                pair.ForB.Impulse = -pair.HeldImpulse;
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

    /// <summary>
    /// A swept body meets a wall one step early: the solver only takes off the speed that would carry it past the
    /// gap, and the rest of the blow lands in the next step. While the pair still closes in at more than a tenth of its speed
    /// its enter waits (a few steps at most), so the enter carries the whole blow and the speed they met at.
    /// </summary>
    protected override bool HoldEnter(ColliderPair pair)
    {
        var hit = pair.ForA;
        if (pair.HeldSteps >= MaxHeldSteps || hit.ContactCount == 0)
        {
            Release(pair);
            return false;
        }
        var point = hit.Contacts[0].Point;
        var normal = hit.Contacts[0].Normal;
        var before = Vector3.Dot(hit.RelativeVelocity, normal);
        var after = Vector3.Dot(CurrentVelocity(pair.A, point) - CurrentVelocity(pair.B, point), normal);
        var stillClosing = MathF.Abs(before) > HoldSpeed && MathF.Sign(after) == MathF.Sign(before) && MathF.Abs(after) > MathF.Max(HoldSpeed, 0.1f * MathF.Abs(before));
        if (!stillClosing)
        {
            Release(pair);
            return false;
        }
        if (pair.HeldSteps == 0)
        {
            pair.HeldRelativeVelocity = hit.RelativeVelocity;
        }
        pair.HeldSteps++;
        pair.HeldImpulse = hit.Impulse;
        return true;
    }

    private static void Release(ColliderPair pair)
    {
        pair.HeldSteps = 0;
        pair.HeldImpulse = default;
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
            var relative = pair.HeldSteps > 0 ? pair.HeldRelativeVelocity : PointVelocity(pair.A, point) - PointVelocity(pair.B, point);
            pair.ForA.RelativeVelocity = relative;
            pair.ForB.RelativeVelocity = -relative;
        }
    }

    private static Vector3 CurrentVelocity(Collider c, Vector3 point) => c.AttachedRigidbody is { Body: not null } body
        ? body.Velocity + Vector3.Cross(body.AngularVelocity, point - body.WorldCenterOfMass)
        : Vector3.Zero;

    /// <summary>The velocity a collider had at a point before the step resolved the contact.</summary>
    private static Vector3 PointVelocity(Collider c, Vector3 point) => c.AttachedRigidbody is { Body: not null } body
        ? body.PreStepVelocity + Vector3.Cross(body.PreStepAngularVelocity, point - body.PreStepCenter)
        : Vector3.Zero;
}
