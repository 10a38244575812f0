using Quorvex.Engine;
using Quorvex.Engine.Physics;

namespace Quorvex.Vehicle.Tests.Controller;

/// <summary>Sees the contacts an object takes: the speed of its first meeting and the largest impulse of any.</summary>
internal sealed class ContactProbe : Component, ICollisionHandler
{
    public float Largest;

    public float? MeetingSpeed;

    public void OnCollisionEnter(Collision collision)
    {
        MeetingSpeed ??= collision.RelativeVelocity.Length();
        Largest = MathF.Max(Largest, collision.Impulse.Length());
    }

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }
}
