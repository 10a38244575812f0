using System.Numerics;

namespace Quorvex.Engine.Physics;

/// <summary>
/// A solid contact as seen from one of its two colliders: the other side, the points of this step, the impulse
/// the solver applied to this side during the step and the velocity at which the two met.
/// </summary>
public sealed class Collision
{
    internal const int MaxContacts = 16;

    private readonly ContactPoint[] contacts = new ContactPoint[MaxContacts];

    internal Collision()
    {
    }

    /// <summary>The collider of this side.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The collider touched.</summary>
    public Collider Collider { get; internal set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other rigid body's transform when there is one, otherwise the other collider's.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    /// <summary>Total impulse (newton seconds) the contact applied to this side during the step.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Velocity of this side relative to the other at the first contact point, before the step resolved it.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    public int ContactCount { get; private set; }

    public ReadOnlySpan<ContactPoint> Contacts => contacts.AsSpan(0, ContactCount);

    public ContactPoint GetContact(int index) =>
        (uint)index < (uint)ContactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index));

    internal void Begin(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
        ContactCount = 0;
        Impulse = Vector3.Zero;
        RelativeVelocity = Vector3.Zero;
    }

    internal void AddContact(in ContactPoint point)
    {
        if (ContactCount < MaxContacts)
        {
            contacts[ContactCount++] = point;
        }
    }
}
