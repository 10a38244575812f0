using Quorvex.Engine;
using Quorvex.Engine.Physics;
using R3;

namespace Quorvex.RACE;

/// <summary>Hands a car object's trigger entries and collisions to the plain controller that drives it.</summary>
public sealed class CarContactRelay : Component, ITriggerHandler, ICollisionHandler
{
    private readonly Subject<Collider> triggerEntered = new();
    private readonly Subject<GameObject> collided = new();

    /// <summary>The trigger collider entered.</summary>
    public Observable<Collider> TriggerEntered => triggerEntered;

    /// <summary>The other object of every new collision.</summary>
    public Observable<GameObject> Collided => collided;

    public void OnTriggerEnter(Collider other) => triggerEntered.OnNext(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    public void OnCollisionEnter(Collision collision) => collided.OnNext(collision.GameObject);

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    protected override void OnDestroy()
    {
        triggerEntered.Dispose();
        collided.Dispose();
    }
}
