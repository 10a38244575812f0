/*
 * Gives a bet coin its colour and switches it between physics and scripted motion. The placement
 * and discard animations first make the coin kinematic, then run one sequence that moves and turns
 * it together. StartMotion keeps a single motion per coin by killing the one before. A delayed
 * freeze is tracked separately in freezeCall, so StopAll has to end both before a coin is reused.
 * Collisions play a drop sound whose volume follows the coin's speed.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Betting.Coin;

/// <summary>One bet coin: its type and colour, its physical state, its jumps and flights.</summary>
public sealed class Controller : Component, ICollisionHandler
{
    public const float JumpHeight = 1.5f;
    public const float MoveSeconds = 1f;
    public const float ExtraDropHeight = 3f;
    public const float ExtraDropSeconds = 0.75f;
    public const float SilentContactSpeed = 1f;
    public const float ContactSpeedPerVolume = 5f;

    public static readonly Quaternion FlatRotation = Rotation.Euler(-90f, 0f, -90f);
    /// <summary>
    /// One block for all coins; ChangeColor writes the colour into it right before handing it to
    /// the renderer.
    /// </summary>
    private static MaterialPropertyBlock? sharedBlock;

    public CoinType coinType = CoinType.Bronze;
    public List<Color> typeColors = [];
    public Transform? probe;
    private Renderer? _renderer;
    private Rigidbody? _rigid;
    private Collider? _collider;
    private Sequence? motion;
    private Sequence? freezeCall;

    public Renderer? meshRenderer => _renderer ??= GetComponentInChildren<Renderer>(includeInactive: true);

    public Rigidbody? rigid => _rigid ??= GetComponent<Rigidbody>();

    public Collider? coinCollider => _collider ??= GetComponent<Collider>();

    public Vector3 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>Whether a jump, flight or drop of this coin is still running.</summary>
    public bool IsMoving => motion is { IsActive: true, IsComplete: false };

    public Controller SetCoinType(CoinType type)
    {
        coinType = type;
        ChangeColor();
        return this;
    }

    internal void ChangeColor()
    {
        var block = sharedBlock ??= new MaterialPropertyBlock();
        block.SetColor(Material.ColorProperty, GetColor());
        meshRenderer?.SetPropertyBlock(block);
    }

    internal Color GetColor()
    {
        // An unknown type has a negative index and takes the first colour; an index past the end
        // of the list gives white.
        var index = Math.Max(0, CoinTypes.IndexOf(coinType));
        return index < typeColors.Count ? typeColors[index] : Color.White;
    }

    public Controller SetProbe(Transform? reflectionProbe)
    {
        probe = reflectionProbe;
        return this;
    }

    /// <summary>
    /// Collider and body change together: a kinematic coin also stops colliding, so coins in flight
    /// do not push others or make sounds.
    /// </summary>
    public Controller SetKinematic(bool isEnabled = true)
    {
        if (coinCollider is { } c)
        {
            c.Enabled = !isEnabled;
        }
        if (rigid is { } r)
        {
            r.IsKinematic = isEnabled;
        }
        return this;
    }

    /// <summary>
    /// A new call replaces the pending one, so the latest delay counts. The freeze then makes the
    /// body kinematic but leaves the collider on, unlike SetKinematic.
    /// </summary>
    public void ActivateKinematicWithDelay(float delay)
    {
        CancelFreeze();
        freezeCall = Tween.DelayedCall(delay, ActivateKinematic, unscaled: false);
        freezeCall.Play();
    }

    internal void ActivateKinematic()
    {
        if (rigid is { } r)
        {
            r.IsKinematic = true;
        }
    }

    /// <summary>Ends the coin's running motion and its pending freeze, so a reused coin starts clean.</summary>
    public void StopAll()
    {
        CancelFreeze();
        if (motion is { IsActive: true })
        {
            motion.Kill();
        }
        // With the reference dropped, IsMoving answers false.
        motion = null;
    }

    /// <summary>
    /// The start action runs synchronously, before the flight begins. The deployer uses it to push
    /// the coin onto its zone, so the next coin's position already counts this one.
    /// </summary>
    public void PlayPlacementAnim(Action? onStartAction, Vector3 targetPosition)
    {
        SetKinematic(true);
        var sequence = StartMotion();
        sequence.Append(Transform.Jump(targetPosition, JumpHeight, 1, MoveSeconds).SetEase(Ease.OutQuad));
        // Joined rather than appended, so the coin turns flat during the jump and not after it.
        sequence.Join(Transform.Rotate(FlatRotation, MoveSeconds).SetEase(Ease.OutCubic));
        onStartAction?.Invoke();
        sequence.Play();
    }

    public void PlayDiscardAnim(Action? OnComplete, Vector3 targetPosition)
    {
        SetKinematic(true);
        var sequence = StartMotion();
        sequence.Append(Transform.Move(targetPosition, MoveSeconds).SetEase(Ease.OutQuad));
        sequence.Join(Transform.Rotate(FlatRotation, MoveSeconds).SetEase(Ease.InQuart));
        if (OnComplete is not null)
        {
            // Appended after the joined pair, so it runs when the flight is over; the deployer
            // returns the coin to its pool there.
            sequence.AppendCallback(OnComplete);
        }
        sequence.Play();
    }

    /// <summary>
    /// Drops the coin straight down from 3 units above its next position in the stack. It does not
    /// push the coin onto the zone, so the zone's count stays the same.
    /// </summary>
    public void PlayExtraPlacementAnim(BetZone betZone)
    {
        var target = betZone.GetNextCoinPosition();
        Transform.Rotation = FlatRotation;
        position = target + Vector3.UnitY * ExtraDropHeight;
        var sequence = StartMotion();
        sequence.Append(Transform.Move(target, ExtraDropSeconds).SetEase(Ease.OutCubic));
        sequence.Play();
    }

    /// <summary>The data of the drop sound: the contact speed as a factor of the sound's full volume, or none below the silent speed.</summary>
    public static float? ContactVolumeFactor(float speed) => speed < SilentContactSpeed ? null : speed / ContactSpeedPerVolume;

    internal void PlayCoinTriggerSound(float speed)
    {
        // A speed of 0.5 is silent, 2.5 gives a factor of 0.5 and 10 gives 2; the factor has no
        // upper limit here.
        if (ContactVolumeFactor(speed) is { } factor)
        {
            ScriptManager.soundController?.Play(SFX.DropCoin, factor);
        }
    }

    /// <summary>
    /// Uses the coin's own velocity, not the relative speed of the contact. A coin without a body
    /// counts as standing still and stays silent.
    /// </summary>
    public void OnCollisionEnter(Collision collision) => PlayCoinTriggerSound((rigid?.Velocity ?? Vector3.Zero).Length());

    public void OnCollisionStay(Collision collision)
    {
    }

    public void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>
    /// The old motion is killed first; otherwise two sequences would drive the same transform.
    /// </summary>
    private Sequence StartMotion()
    {
        if (motion is { IsActive: true })
        {
            motion.Kill();
        }
        motion = Tween.Sequence();
        return motion;
    }

    private void CancelFreeze()
    {
        if (freezeCall is { IsActive: true })
        {
            freezeCall.Kill();
        }
        freezeCall = null;
    }
}
