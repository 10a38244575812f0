/*
 * Writes each contact and trigger callback as a line of text, so a test can check both count and
 * order. Enter and stay go through Record, which also keeps the figures of the latest collision.
 */
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

/// <summary>Records contact and trigger callbacks as "Enter:Other" lines, with the last collision's figures.</summary>
public sealed class EventLog : Component, ICollisionHandler, ITriggerHandler
{
    public List<string> Lines { get; } = [];

    public System.Numerics.Vector3 LastImpulse { get; private set; }

    /// <summary>
    /// Keeps its earlier value when a collision reports no contact points.
    /// </summary>
    public System.Numerics.Vector3 LastNormal { get; private set; }

    public int LastContactCount { get; private set; }

    public void OnCollisionEnter(Collision collision) => Record("Enter", collision);

    public void OnCollisionStay(Collision collision) => Record("Stay", collision);

    /// <summary>
    /// An exit adds only its line, so the figures of the last enter or stay remain readable
    /// afterwards.
    /// </summary>
    public void OnCollisionExit(Collision collision) => Lines.Add("Exit:" + collision.GameObject.Name);

    public void OnTriggerEnter(Collider other) => Lines.Add("TriggerEnter:" + other.GameObject.Name);

    public void OnTriggerStay(Collider other) => Lines.Add("TriggerStay:" + other.GameObject.Name);

    public void OnTriggerExit(Collider other) => Lines.Add("TriggerExit:" + other.GameObject.Name);

    /// <summary>
    /// Compares whole lines, so a phase and a name must both match, as in "Enter:Ground".
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    private void Record(string phase, Collision collision)
    {
        Lines.Add(phase + ":" + collision.GameObject.Name);
        LastImpulse = collision.Impulse;
        LastContactCount = collision.ContactCount;
        if (collision.ContactCount > 0)
        {
            LastNormal = collision.GetContact(0).Normal;
        }
    }
}
