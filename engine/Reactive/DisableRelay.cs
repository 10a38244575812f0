using R3;

namespace Quorvex.Engine.Reactive;

/// <summary>Turns its object being switched off into a stream; the switch-off that a destruction brings is left out.</summary>
public sealed class DisableRelay : Component
{
    private readonly Subject<Unit> disabled = new();

    public Observable<Unit> Disabled => disabled;

    protected internal override void OnDisable()
    {
        if (!GameObject.IsDestroying)
        {
            disabled.OnNext(Unit.Default);
        }
    }

    protected internal override void OnDestroy() => disabled.OnCompleted();
}
