namespace Quorvex.Engine.Physics;

/// <summary>Receives trigger overlaps of the colliders on its object or under its rigid body, after each physics step.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
