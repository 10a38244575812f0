/*
 * Fills in the hooks of BaseEffectSystem from the HeroFamilies row of the hero's type. The melee
 * hook places the particle around the rival's main position just before it plays, the ranged hook
 * sets how long the projectile lingers and where it lands, and the colour hook gives the tint of
 * the rival's flash. Both effect hooks switch on group and tier together; a pair without a case
 * keeps the caller's values or the particle's last place.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using VisualType = Quorvex.BlackJack.Hero.RangeAttackVisualEffect.VisualType;

namespace Quorvex.BlackJack.Hero;

/// <summary>A family's hit colours and where its attack effects play, by family group.</summary>
public abstract class FamilyEffectSystem : BaseEffectSystem
{
    public const string UltimateLightName = "Light";

    public static readonly Vector3 UltimateLightPosition = new(0f, -1.5f, 1.5f);
    public static readonly Vector3 CasterUltimateTargetOffset = new(0f, -0.4f, -0.3f);

    public HeroFamily family => HeroFamilies.Of(heroController.heroType);

    /// <summary>
    /// Overwrites the default colour outright, and throws for a clip type that is not an attack.
    /// </summary>
    public override void HandleTakeDamageColorEffect(AnimType attackType, ref Color color) => color = family.HitColorOf(attackType);

    public override void HandleMeleeAttackVFX(AnimType attackType, BaseController rivalHero, ref ParticleSystem particleSystem)
    {
        var target = rivalHero.mainPosition;
        switch (family.group, attackType)
        {
            case (HeroGroup.Melee, AnimType.LightAttack):
                particleSystem.Transform.Position = target + new Vector3(0f, -0.15f, -0.15f);
                break;
            case (HeroGroup.Melee, AnimType.BasicAttack):
            case (HeroGroup.Caster, AnimType.LightAttack):
                particleSystem.Transform.Position = target + new Vector3(0f, -0.25f, -0.25f);
                break;
            case (HeroGroup.Melee, AnimType.HeavyAttack):
                // An Ally whose order is below its rival's gets side -1 and angle 60, so the
                // particle sits 0.1 towards negative x.
                var (side, angle) = HeavyBlowSide(heroController.team, heroController.order, rivalHero.order);
                particleSystem.Transform.Rotation = Rotation.Euler(0f, angle, 0f);
                particleSystem.Transform.Position = target + new Vector3(side * 0.1f, 0.2f, 0f);
                break;
            case (HeroGroup.Melee, AnimType.UltimateAttack):
                particleSystem.Transform.Position = target + new Vector3(0f, -0.5f, -0.25f);
                if (particleSystem.Transform.Find(UltimateLightName) is { } light)
                {
                    // Relative to the particle, so the light moves with the blow.
                    light.LocalPosition = UltimateLightPosition;
                }
                break;
            case (HeroGroup.Archer, AnimType.LightAttack):
                particleSystem.Transform.Position = target + new Vector3(0f, 0.2f, 0f);
                break;
        }
    }

    public override void HandleRangeAttackVFX(AnimType attackType, BaseController rivalHero, ref Vector3 targetPosition, ref float projectileTimeout,
        ref Dictionary<VisualType, ParticleSystem> particleDictionary)
    {
        switch (family.group, attackType)
        {
            case (HeroGroup.Caster, AnimType.HeavyAttack):
            case (HeroGroup.Archer, AnimType.BasicAttack or AnimType.HeavyAttack or AnimType.UltimateAttack):
                // Leaves no lingering after landing; a Caster's basic shot has no case and keeps
                // the 0.5 s default.
                projectileTimeout = 0f;
                break;
            case (HeroGroup.Caster, AnimType.UltimateAttack):
                // Shifts both the end of the flight and the impact, as the caller uses one target
                // for both.
                targetPosition = rivalHero.mainPosition + CasterUltimateTargetOffset;
                projectileTimeout = 0f;
                break;
        }
    }

    /// <summary>
    /// The heavy blow comes from the side the rival sits on: factor -1 and 60° when its order is greater, 1 and
    /// 120° when smaller, 0 and 75° when equal; the angle turns the other way for the Enemy team.
    /// </summary>
    public static (float side, float angle) HeavyBlowSide(Team team, Order own, Order rival)
    {
        var (side, angle) = rival > own ? (-1f, 60f) : rival < own ? (1f, 120f) : (0f, 75f);
        // The angle alone is mirrored for the other team, not the side: own below rival then gives
        // (-1, -60).
        return (side, team == Team.Ally ? angle : -angle);
    }
}
