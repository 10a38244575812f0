/*
 * Plays the visual side of an attack for the attacking hero. A blow or shot finds its effect among
 * the child objects by tier name, lets a Handle hook of the subclass adjust position, target or
 * timing, then plays the particles. A hit flash runs apart from that, as a tween that writes
 * shader properties to the rival's sprite. Component lookups are cached on first use, and one
 * property block is reused for the flashes this hero causes. The BaseController and SpriteRenderer
 * must sit on the same object.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Tweening;
using VisualType = Quorvex.BlackJack.Hero.RangeAttackVisualEffect.VisualType;

namespace Quorvex.BlackJack.Hero;

/// <summary>
/// What an attack shows: the rival's flash in this hero's colour, the melee blow's particle on the rival, and the
/// muzzle flash, flight and impact of a shot.
/// </summary>
public abstract class BaseEffectSystem : Component
{
    public const string AddColorColor = "_AddColorColor";
    public const string AddColorFade = "_AddColorFade";
    public const float FlashDuration = 0.35f;
    public const float DefaultProjectileTimeout = 0.5f;
    public const string HeroLayer = "Hero";

    public static readonly Color DefaultFlashColor = new(150f / 255f, 0f, 0f, 1f);

    public MaterialPropertyBlock? propertyBlock;

    private BaseController? _heroController;
    private SpriteRenderer? _heroRenderer;
    private BaseAttackVisualEffect[]? _allVisualEffects;

    public BaseController heroController => _heroController ??= GetComponent<BaseController>()!;

    public SpriteRenderer heroRenderer => _heroRenderer ??= GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Found once and kept, so effect children added after the first read are not seen.
    /// </summary>
    public BaseAttackVisualEffect[] allVisualEffects => _allVisualEffects ??= GetComponentsInChildren<BaseAttackVisualEffect>(true);

    public virtual void HandleRangeAttackVFX(AnimType attackType, BaseController rivalHero, ref Vector3 targetPosition, ref float projectileTimeout,
        ref Dictionary<VisualType, ParticleSystem> particleDictionary)
    {
    }

    public virtual void HandleMeleeAttackVFX(AnimType attackType, BaseController rivalHero, ref ParticleSystem particleSystem)
    {
    }

    public abstract void HandleTakeDamageColorEffect(AnimType attackType, ref Color color);

    /// <summary>
    /// Keeps an existing block, so Start and a flash that comes before Start can both call it.
    /// </summary>
    public void Initialize() => propertyBlock ??= new MaterialPropertyBlock();

    protected override void Start() => Initialize();

    public void SetSpriteSortingOrderByTeam(Team team) => heroRenderer.SortingOrder = team == Team.Ally ? 2 : 0;

    public void SetMaterial(Material material) => heroRenderer.SharedMaterial = material;

    public Material? GetMaterial() => heroRenderer.SharedMaterial;

    /// <summary>Flashes the rival's sprite in this hero's colour and back, 0.7 s in all.</summary>
    public void RunTakeDamageColorEffect(BaseController rivalHero, AnimType attackType)
    {
        Initialize();
        var block = propertyBlock!;
        var target = rivalHero.effectSystem.heroRenderer;
        var color = DefaultFlashColor;
        HandleTakeDamageColorEffect(attackType, ref color);
        // Loads what the rival's renderer already has, so writing the block back keeps its other
        // properties.
        target.GetPropertyBlock(block);
        var fade = 0f;
        // Two yoyo loops take fade from 0 to 1 and back to 0, 0.35 s each way, so the tint is gone
        // at the end.
        Tween.To(() => fade, value => fade = value, 1f, FlashDuration)
            .SetLoops(2, LoopType.Yoyo)
            .SetEase(Ease.Linear)
            .OnStart(() => block.SetColor(AddColorColor, color))
            .OnUpdate(() =>
            {
                block.SetFloat(AddColorFade, fade);
                target.SetPropertyBlock(block);
            })
            .Play();
    }

    public void HandleSortingLayerEffect(ParticleSystemRenderer[] effectRenderers, Team rivalTeam, int? sortingOrder, string layerName)
    {
        // One above the rival's own sprite order: 3 over an Ally's 2, otherwise 1 over 0, which
        // still sorts below Ally sprites.
        var order = sortingOrder ?? (rivalTeam == Team.Ally ? 3 : 1);
        foreach (var renderer in effectRenderers)
        {
            renderer.SortingLayerName = layerName;
            renderer.SortingOrder = order;
        }
    }

    public T? GetVisualEffect<T>(AnimType animType) where T : BaseAttackVisualEffect
    {
        foreach (var effect in allVisualEffects)
        {
            // The type is parsed from the child's name, so a name outside AnimType throws here.
            if (effect.animType == animType)
            {
                // A match of the other effect kind gives null without a log line; the Run methods
                // turn null into an exception.
                return effect as T;
            }
        }
        Log.Error("No Visual Effect Found");
        return null;
    }

    public virtual void RunMeleeAttackVFX(AnimType attackType, BaseController rivalHero)
    {
        var effect = GetVisualEffect<MeleeAttackVisualEffect>(attackType) ?? throw new InvalidOperationException($"No melee effect for {attackType}.");
        var particle = effect.GetParticleSystem(0);
        HandleSortingLayerEffect(effect.GetParticleRenderers(0), rivalHero.team, null, HeroLayer);
        // The hook can move the particle but not swap it, as RunParticle plays index 0 whatever
        // the reference becomes.
        HandleMeleeAttackVFX(attackType, rivalHero, ref particle);
        effect.RunParticle(0);
    }

    public virtual void RunRangeAttackVFX(AnimType attackType, BaseController rivalHero, float duration, bool isParabolic)
    {
        var effect = GetVisualEffect<RangeAttackVisualEffect>(attackType) ?? throw new InvalidOperationException($"No ranged effect for {attackType}.");
        var particles = effect.particleDictionary;
        var targetPosition = rivalHero.mainPosition;
        var projectileTimeout = DefaultProjectileTimeout;
        HandleRangeAttackVFX(attackType, rivalHero, ref targetPosition, ref projectileTimeout, ref particles);
        effect.RunParticle(VisualType.Muzzle, null);

        var projectile = particles[VisualType.Projectile].Transform;
        // The first aim goes to the rival's main position, even when the hook has moved
        // targetPosition.
        var direction = rivalHero.mainPosition - heroController.mainPosition;
        // Normalizing a zero vector gives NaN, so a rival at the same spot leaves the rotation as
        // it was.
        if (direction.Length() > LocatingSystem.ZeroLength)
        {
            projectile.Rotation = Rotation.LookRotation(Vector3.Normalize(direction), Vector3.UnitY);
        }
        // Brings the projectile back from where its last flight ended; previous must be read after
        // this, or the first arc step would be measured from the old landing point.
        projectile.LocalPosition = Vector3.Zero;
        var height = JumpHeight(heroController.order, rivalHero.order);
        var previous = projectile.Position;
        Tween flight = isParabolic
            ? projectile.Jump(targetPosition, height, 1, duration).OnUpdate(() =>
            {
                var step = projectile.Position - previous;
                if (step.Length() > LocatingSystem.ZeroLength)
                {
                    projectile.Rotation = Rotation.LookRotation(Vector3.Normalize(step), Vector3.UnitZ);
                }
                previous = projectile.Position;
            })
            : projectile.Move(targetPosition, duration);
        flight.SetEase(Ease.Linear)
            .OnStart(() => projectile.GameObject.SetActive(true))
            .OnComplete(() =>
            {
                // The impact below does not wait for this: the projectile stays visible for the
                // timeout while the impact already plays.
                Utils.DelayedCall(this, projectileTimeout, () => projectile.GameObject.SetActive(false));
                effect.RunParticle(VisualType.Impact, targetPosition);
            })
            .Play();
    }

    /// <summary>An arc of height 1, except against the king: as high as the seats are apart, flat from the Middle seat.</summary>
    public static float JumpHeight(Order own, Order rival) => rival == Order.Middle ? MathF.Abs((int)own - (int)rival) : 1f;
}
