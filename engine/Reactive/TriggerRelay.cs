using Quorvex.Engine.Physics;
using R3;

namespace Quorvex.Engine.Reactive;

/// <summary>Turns the trigger entries and exits of its object's colliders into streams, for plain classes that cannot take the callback.</summary>
public sealed class TriggerRelay : Component, ITriggerHandler
{
    private readonly Subject<Collider> entered = new();
    private readonly Subject<Collider> exited = new();

    public Observable<Collider> Entered => entered;

    public Observable<Collider> Exited => exited;

    public void OnTriggerEnter(Collider other) => entered.OnNext(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other) => exited.OnNext(other);

    protected internal override void OnDestroy()
    {
        entered.OnCompleted();
        exited.OnCompleted();
    }
}
