namespace Quorvex.Engine.Reactive;

/// <summary>Ties subscriptions to scene objects.</summary>
public static class ReactiveExtensions
{
    /// <summary>Disposes <paramref name="disposable"/> when the object is destroyed (at once when it already is).</summary>
    public static T AddTo<T>(this T disposable, GameObject owner) where T : IDisposable
    {
        var token = owner.DestroyToken;
        if (token.IsCancellationRequested)
        {
            disposable.Dispose();
            return disposable;
        }
        token.UnsafeRegister(static d => ((IDisposable)d!).Dispose(), disposable);
        return disposable;
    }

    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable => disposable.AddTo(owner.GameObject);

    /// <summary>The colliders entering the triggers on the component's object, ending when the object goes.</summary>
    public static R3.Observable<Physics.Collider> OnTriggerEnterAsObservable(this Component component) =>
        component.GameObject.GetOrAddComponent<TriggerRelay>().Entered;

    /// <summary>The colliders leaving the triggers on the component's object, ending when the object goes.</summary>
    public static R3.Observable<Physics.Collider> OnTriggerExitAsObservable(this Component component) =>
        component.GameObject.GetOrAddComponent<TriggerRelay>().Exited;

    /// <summary>Each time the component's object is switched off (not when it is destroyed), ending when the object goes.</summary>
    public static R3.Observable<R3.Unit> OnDisableAsObservable(this Component component) =>
        component.GameObject.GetOrAddComponent<DisableRelay>().Disabled;
}
