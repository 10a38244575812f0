namespace Quorvex.Engine.Physics;

/// <summary>
/// Receives solid contacts of the colliders on its object or under its rigid body, after each physics step.
/// The <see cref="Collision"/> is reused by the world: read it inside the call, do not keep it.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionStay(Collision collision);

    void OnCollisionExit(Collision collision);
}
