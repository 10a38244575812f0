/*
 * Holds the shared life of a stunt item: idle motion, being taken, resting and returning. A car's
 * trigger handler checks IsUsable, injects the item and calls Use; the item types here publish
 * their message there and start Reset. One usable flag steers the collider, the mesh, the
 * particles and the tweens together, so they should be changed through SetUsable.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>
/// A floating stunt item on a trigger tagged "StuntItem": its mesh bobs and spins while a camera sees it, and after
/// it is taken it rests hidden for its reset time, then comes back.
/// </summary>
public abstract class BaseItem : Component
{
    public const string Tag = "StuntItem";

    public bool isInjected;

    [Inject] public IPublisher<PlayerRole, OnCollectItem> pubOnCollectItem = null!;

    public float resetTime = 30f;
    public Transform? itemMeshT;
    public Transform? particleT;
    public float itemMeshGoalY = 2.5f;

    private Collider? _collider;
    private Tweener<float>? _moveTween;
    private Tween? _rotateTween;
    private bool usable = true;

    public abstract ItemType itemType { get; }

    public Collider? collider => _collider ??= GameObject.GetComponent<Collider>();

    /// <summary>
    /// Built on first access and kept by SetAutoKill(false), so it can be paused and resumed for
    /// the item's whole life; null while there is no mesh.
    /// </summary>
    public Tweener<float>? moveTween => _moveTween ??= itemMeshT is { } mesh
        ? mesh.LocalMoveY(itemMeshGoalY, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetAutoKill(false).SetTarget(mesh)
        : null;

    public Tween? rotateTween => _rotateTween ??= itemMeshT is { } mesh
        ? mesh.Rotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.WorldAxisAdd).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).SetAutoKill(false).SetTarget(mesh)
        : null;

    public bool IsUsable => usable;

    public virtual void SetStartProps()
    {
    }

    public abstract void Use(PlayerRole playerRole);

    /// <summary>
    /// Fills the publisher that Use needs, so it must run before Use. Only the first resolver
    /// counts; later calls return at once.
    /// </summary>
    public void InjectToScope(IObjectResolver resolver)
    {
        if (isInjected)
        {
            return;
        }
        resolver.Inject(this);
        isInjected = true;
    }

    public void SetUsable(bool isUsable)
    {
        usable = isUsable;
        if (collider is { } own)
        {
            own.Enabled = isUsable;
        }
        itemMeshT?.GameObject.SetActive(isUsable);
        particleT?.GameObject.SetActive(isUsable);
        PlayTweens(isUsable);
    }

    public async Task Reset()
    {
        SetUsable(false);
        // Runs while the item is hidden, so a paint item changes its colour unseen.
        SetStartProps();
        var token = DestroyToken;
        await token.WaitForSeconds(resetTime);
        // The item may have been destroyed during the wait, and its objects must then be left
        // alone.
        if (!IsAlive || token.IsCancellationRequested)
        {
            return;
        }
        SetUsable(true);
    }

    protected override void Awake()
    {
        base.Awake();
        SetStartProps();
        // Reading the properties creates both tweens now instead of at the first play or pause.
        _ = moveTween;
        _ = rotateTween;
        if (itemMeshT?.GameObject.GetComponentInChildren<Renderer>() is { } renderer)
        {
            // Passes the flag and not true, so a resting item that comes into view does not start
            // moving.
            renderer.BecameVisible += () => PlayTweens(usable);
            renderer.BecameInvisible += () => PlayTweens(false);
        }
    }

    protected override void OnDestroy()
    {
        // Uses the fields, since the properties would create a missing tween only to kill it.
        _moveTween?.Kill();
        _rotateTween?.Kill();
        base.OnDestroy();
    }

    private void PlayTweens(bool play)
    {
        if (play)
        {
            moveTween?.Play();
            rotateTween?.Play();
        }
        else
        {
            moveTween?.Pause();
            rotateTween?.Pause();
        }
    }
}
