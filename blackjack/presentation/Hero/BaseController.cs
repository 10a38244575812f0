/*
 * Moves one hero through its attacks and times the hits. Attack lets the subclass settle the
 * attack type, then either MeleeAttack builds a tween sequence of run in, strike, king check and
 * run back, or RangeAttack plays a shooting clip whose timed action launches the shot and
 * schedules its hit. The caller's damage action travels along and ends up on the rival's
 * take-damage clip. Initialize must run once the hero stands under its seat, because it reads the
 * team from the parents' names and records the position to run back to.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Tweening;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// A gambler's hero: it rests at its seat location and, when combat asks, runs in to strike its rival or shoots
/// at it from its place. The damage action runs once, at the start of the rival's take-damage clip.
/// </summary>
public abstract class BaseController : Component, IHeroAvatar
{
    /// <summary>
    /// World units per second: a rival 13 units away gives a run of 2 seconds each way, unless the
    /// subclass changes the duration.
    /// </summary>
    public const float MeleeRunSpeed = 6.5f;
    public const float ProjectileSpeed = 9f;
    /// <summary>
    /// Seconds by which the hit comes before the end of the projectile's flight.
    /// </summary>
    public const float HitLead = 0.1f;

    /// <summary>
    /// Where a melee attack runs back to. The value is taken when the attack is built, so a change
    /// made during a run applies from the next attack.
    /// </summary>
    public Vector3 mainPosition;
    public AttackType lastAttackType;
    public Sequence? sequenceMeleeAttack;
    public Sequence? sequenceRangeAttack;

    private BaseAnimationSystem? _animSystem;
    private BaseEffectSystem? _effectSystem;
    private Team? _team;
    private Order? _order;

    public abstract HeroType heroType { get; }

    public abstract AttackType attackType { get; set; }

    public BaseAnimationSystem animSystem => _animSystem ??= GetComponent<BaseAnimationSystem>() ?? throw new InvalidOperationException($"{Name} has no animation system.");

    public BaseEffectSystem effectSystem => _effectSystem ??= GetComponent<BaseEffectSystem>() ?? throw new InvalidOperationException($"{Name} has no effect system.");

    /// <summary>Parsed from the team object's name at the first read, then kept.</summary>
    public Team team => _team ??= Enum.Parse<Team>(Transform.Parent?.Parent?.Name ?? "");

    /// <summary>Parsed from the seat location's name at the first read, then kept.</summary>
    public Order order => _order ??= Enum.Parse<Order>(Transform.Parent?.Name ?? "");

    Vector3 IHeroAvatar.mainPosition => mainPosition;

    AttackType IHeroAvatar.lastAttackType => lastAttackType;

    /// <summary>
    /// Runs before attackType is read, so an override can choose melee or ranged for each tier.
    /// </summary>
    public virtual void HandleAttackType(AnimType animType)
    {
    }

    /// <summary>
    /// Lets a subclass adjust the defaults: duration is the run's seconds each way, distance sets
    /// the stopping point, and the two times are fractions of the attack clip.
    /// </summary>
    public virtual void HandleMeleeAttackProperties(AnimType attackType, ref float duration, ref float distance, ref float attackTime, ref float effectTime)
    {
    }

    /// <summary>
    /// Here duration is the flight in seconds, while attackTime is the fraction of the clip at
    /// which the shot leaves.
    /// </summary>
    public virtual void HandleRangeAttackProperties(AnimType attackType, ref float duration, ref float attackTime, ref bool isParabolic)
    {
    }

    public void Initialize()
    {
        effectSystem.SetSpriteSortingOrderByTeam(team);
        mainPosition = Transform.Position;
        animSystem.Initialize(team);
    }

    void IHeroAvatar.Initialize(Gambler.Controller gambler) => Initialize();

    /// <summary>
    /// The rival must be a BaseController too, or the cast throws.
    /// </summary>
    void IHeroAvatar.Attack(AnimType animType, IHeroAvatar rivalHero, Action onHit) => Attack(animType, (BaseController)rivalHero, onHit);

    void IHeroAvatar.PlayDeath(Action onEnd) => animSystem.PlayDieClip(onEnd);

    public void SetMainPosition(Vector3 pos) => mainPosition = pos;

    /// <summary>Starts the attack and returns at once; <paramref name="AttackAction"/> runs at the hit.</summary>
    public void Attack(AnimType animType, BaseController rivalHero, Action AttackAction)
    {
        HandleAttackType(animType);
        lastAttackType = attackType;
        switch (attackType)
        {
            case AttackType.Melee:
                MeleeAttack(animType, rivalHero, AttackAction);
                break;
            case AttackType.Ranged:
                RangeAttack(animType, rivalHero, AttackAction, false);
                break;
        }
    }

    public void MeleeAttack(AnimType attackType, BaseController rivalHero, Action AttackEvents)
    {
        // Two live sequences would both move this Transform, so the earlier one is ended first.
        sequenceMeleeAttack?.Kill();
        var sequence = Tween.Sequence();
        sequenceMeleeAttack = sequence;
        var combatController = ScriptManager.combatController;
        var distance = 1f;
        var attackTime = 0.5f;
        var effectTime = 0.5f;
        var duration = LocatingSystem.GetDistance(this, rivalHero) / MeleeRunSpeed;
        HandleMeleeAttackProperties(attackType, ref duration, ref distance, ref attackTime, ref effectTime);
        var stopPoint = LocatingSystem.GetBetweenPosition(this, rivalHero, distance);

        var runIn = Transform.Move(stopPoint, duration).SetEase(Ease.Linear).OnStart(() => animSystem.PlayRunClip(rivalHero, false));
        // Uses the same speed as the strike clip, so the wait ends with it. It is measured with
        // the facing held now, before the run turns the hero, and so fits when an attack's clips
        // are equally long in each facing.
        var attackInterval = animSystem.GetClipDuration(attackType, Direction.None, animSystem.GetMeleeAttackAnimSpeed(attackType));
        // Damage first, then the colour effect, joined into one action that runs at the start of
        // the rival's take-damage clip.
        var hitActions = AttackEvents + (() => effectSystem.RunTakeDamageColorEffect(rivalHero, attackType));
        Action effectAction = () => effectSystem.RunMeleeAttackVFX(attackType, rivalHero);
        var runBack = Transform.Move(mainPosition, duration).SetEase(Ease.Linear)
            .OnStart(() => animSystem.PlayRunClip(rivalHero, true))
            .OnComplete(() => animSystem.PlayIdleClip(this, rivalHero));

        sequence.Append(runIn);
        sequence.AppendCallback(() => animSystem.PlayMeleeAttackClip(attackType, rivalHero, hitActions, attackTime, new TimedAction(effectTime, effectAction)));
        sequence.AppendInterval(attackInterval);
        sequence.AppendCallback(() =>
        {
            // Checked after the strike, when the damage may have ended the fight. The hero then
            // idles where it stands, and killing the sequence drops the run back. Without a combat
            // controller the fight counts as still going on.
            if (combatController?.IsKingDefeated() ?? false)
            {
                animSystem.PlayIdleClip(this, rivalHero);
                sequence.Kill();
            }
        });
        sequence.Append(runBack);
        sequence.Play();
    }

    public void RangeAttack(AnimType attackType, BaseController rivalHero, Action AttackAction, bool isParabolic)
    {
        sequenceRangeAttack?.Kill();
        var sequence = Tween.Sequence();
        sequenceRangeAttack = sequence;
        var duration = LocatingSystem.GetDistance(this, rivalHero) / ProjectileSpeed;
        var attackTime = 0.4f;
        HandleRangeAttackProperties(attackType, ref duration, ref attackTime, ref isParabolic);

        // The rival's clip carries the damage action, which runs on that clip's first advance and
        // not inside this call.
        void Hit()
        {
            effectSystem.RunTakeDamageColorEffect(rivalHero, attackType);
            rivalHero.animSystem.PlayTakeDamageClip((attackType, AttackAction));
            animSystem.PlayImpactSounds(attackType);
        }

        void Launch()
        {
            effectSystem.RunRangeAttackVFX(attackType, rivalHero, duration, isParabolic);
            // With a flight of 4.5 units at speed 9, duration is 0.5 and the hit comes 0.4 seconds
            // after the launch.
            Utils.DelayedCall(this, duration - HitLead, Hit);
        }

        // The sequence holds just this callback; launch and hit are timed by the clip and the
        // delayed call. Killing the sequence later therefore does not recall a shot already in
        // flight.
        sequence.AppendCallback(() => animSystem.PlayRangeAttackClip(attackType, rivalHero, new TimedAction(attackTime, Launch)));
        sequence.Play();
    }
}
