/*
 * Runs the whole life of a pickup: idle animation, collection, hiding and respawn. Awake builds
 * one endless sequence, which the renderers' visibility events and SetUsable then pause and play.
 * Collect injects the item if needed, publishes the message and then either destroys the object or
 * starts Reset, which hides it, waits and shows it again. Subclasses supply the kind, timing,
 * payload, sound and motion through the virtual members.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.RACE;

/// <summary>
/// A pickup that bobs and turns in place, announces its collection under the collector's role, hides and comes
/// back after its respawn time of game time.
/// </summary>
public abstract class BaseRaceItem<T> : Component, ICollectibleItem where T : struct, Enum
{
    public bool isInjected;

    [Inject]
    public IPublisher<PlayerRole, OnCollectItem<T>> pubOnCollectItem = null!;

    public Transform animMeshT = null!;

    private Collider? trigger;
    private Sequence? animSequence;
    /// <summary>
    /// Counts the renderers now in view. With two of them, the second one seen moves it from 1 to 2
    /// and calls nothing; only 0 to 1 and 1 to 0 start or pause the animation.
    /// </summary>
    private int seenRenderers;

    public CancellationToken token => DestroyToken;

    /// <summary>
    /// The search includes inactive children and its result is kept; while nothing is found, each
    /// read searches again.
    /// </summary>
    public Collider? triggerCol => trigger ??= GetComponentInChildren<Collider>(true);

    public Sequence? sequence => animSequence;

    public abstract T itemType { get; }

    public virtual float resetTime => 30f;

    public virtual bool useDestroy => false;

    public virtual float animHeight => 2.5f;

    public virtual float animSpeed => 1f;

    public virtual Ease animEase => Ease.InOutQuad;

    public virtual void Collect(PlayerRole playerRole, IObjectResolver scopeContainer)
    {
        // Injection comes first because the publisher used below is an injected field.
        InjectToScope(scopeContainer);
        var type = itemType;
        // The payload is read before Reset, since OnReset may change it, as the paint pot does
        // with its colour.
        var data = HandleItemData();
        PlaySound();
        pubOnCollectItem.Publish(playerRole, new OnCollectItem<T>(type, data));
        if (useDestroy)
        {
            GameObject.Destroy();
        }
        else
        {
            Reset().Forget(GameObject.Name + " respawn");
        }
    }

    /// <summary>
    /// Only the first resolver counts: an item injected at its start is not injected again when
    /// someone collects it.
    /// </summary>
    public void InjectToScope(IObjectResolver resolver)
    {
        if (isInjected)
        {
            return;
        }
        isInjected = true;
        resolver.Inject(this);
    }

    public void SetUsable(bool isUsable)
    {
        if (triggerCol is { } col)
        {
            col.Enabled = isUsable;
        }
        // The children are switched rather than the item's own object, so this component stays
        // active while it waits to respawn.
        var children = Transform.ChildCount;
        for (var i = 0; i < children; i++)
        {
            Transform.GetChild(i).GameObject.SetActive(isUsable);
        }
        if (isUsable)
        {
            PlaySequence();
        }
        else
        {
            animSequence?.Pause();
        }
    }

    public async Task Reset()
    {
        SetUsable(false);
        // Runs while the item is hidden, so a changed look appears only on respawn.
        OnReset();
        await token.WaitForSeconds(resetTime);
        // Destroyed while waiting, as every item is when its scene closes: nothing left to show.
        if (!IsAlive)
        {
            return;
        }
        SetUsable(true);
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void Initialize()
    {
    }

    protected virtual void OnBecameVisible() => PlaySequence();

    protected virtual void OnBecameInvisible() => animSequence?.Pause();

    protected virtual Sequence InitSequence() => BobAndSpin(360f);

    /// <summary>Up and down once by the bob height while turning about the mesh's own Y axis.</summary>
    protected Sequence BobAndSpin(float degrees)
    {
        var y0 = animMeshT.LocalPosition.Y;
        // One leg takes 1 / animSpeed seconds. At speed 1.5 that is about 0.67 s, so up and down
        // take 1.33 s, and the turn gets the same 2 * duration to end with the bob.
        var duration = 1f / animSpeed;
        var bob = animMeshT.LocalMoveY(y0 + animHeight, duration).SetLoops(2, LoopType.Yoyo).SetEase(animEase);
        return Tween.Sequence().Join(bob).Join(Spin(degrees, 1, 2f * duration));
    }

    /// <summary>A turn about one of the mesh's own axes, added to its rotation.</summary>
    protected Tween Spin(float degrees, int axis, float duration)
    {
        // Axis 0 turns about X; every other value turns about Y.
        var by = axis == 0 ? new System.Numerics.Vector3(degrees, 0f, 0f) : new System.Numerics.Vector3(0f, degrees, 0f);
        return animMeshT.LocalRotate(by, duration, RotateMode.LocalAxisAdd).SetEase(Ease.Linear);
    }

    protected virtual void PlaySequence() => animSequence?.Play();

    protected virtual void OnReset()
    {
    }

    protected virtual object? HandleItemData() => null;

    protected virtual void PlaySound()
    {
    }

    protected override void Awake()
    {
        // Comes before InitSequence, so a subclass can prepare its mesh before the tweens are
        // built from it.
        Initialize();
        animSequence = InitSequence().SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(this);
        // Built playing like every tween; it waits for its first play, which a coin row staggers.
        animSequence.Pause();
        var renderers = animMeshT.GameObject.GetComponentsInChildren<Renderer>(true);
        foreach (var renderer in renderers)
        {
            renderer.BecameVisible += RendererSeen;
            renderer.BecameInvisible += RendererUnseen;
        }
        PlaySequence();
    }

    protected override void Start() => OnFirstFrame();

    protected override void OnDestroy()
    {
        animSequence?.Kill();
        animSequence = null;
    }

    private void RendererSeen()
    {
        if (seenRenderers++ == 0)
        {
            OnBecameVisible();
        }
    }

    private void RendererUnseen()
    {
        // The check above zero keeps an unmatched event from driving the count negative, which
        // would make the next sighting go unnoticed.
        if (seenRenderers > 0 && --seenRenderers == 0)
        {
            OnBecameInvisible();
        }
    }
}
