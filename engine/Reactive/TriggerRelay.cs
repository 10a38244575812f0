using Quorvex.Engine.Physics;
using R3;

namespace Quorvex.Engine.Reactive;

/// <summary>Turns the trigger entries of its object's colliders into a stream, for plain classes that cannot take the callback.</summary>
public sealed class TriggerRelay : Component, ITriggerHandler
{
    private readonly Subject<Collider> entered = new();

    public Observable<Collider> Entered => entered;

    public void OnTriggerEnter(Collider other) => entered.OnNext(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected internal override void OnDestroy() => entered.OnCompleted();
}
