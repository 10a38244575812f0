namespace Quorvex.BlackJack.Hero;

/// <summary>A family's controller: which tiers are melee or ranged, and their timings from the family table.</summary>
public abstract class FamilyController : BaseController
{
    private AttackType? _attackType;

    public HeroFamily family => HeroFamilies.Of(heroType);

    public override AttackType attackType
    {
        get => _attackType ??= family.startAttackType;
        set => _attackType = value;
    }

    /// <summary>Melee families keep their kind; the others strike in melee only with the light attack.</summary>
    public override void HandleAttackType(AnimType animType)
    {
        if (family.group != HeroGroup.Melee)
        {
            attackType = animType == AnimType.LightAttack ? AttackType.Melee : AttackType.Ranged;
        }
    }

    /// <summary>The run duration is never changed.</summary>
    public override void HandleMeleeAttackProperties(AnimType attackType, ref float duration, ref float distance, ref float attackTime, ref float effectTime)
    {
        if (family.MeleeOf(attackType) is { } timing)
        {
            (distance, attackTime, effectTime) = timing;
        }
    }

    public override void HandleRangeAttackProperties(AnimType attackType, ref float duration, ref float attackTime, ref bool isParabolic)
    {
        if (family.RangeOf(attackType) is { } timing)
        {
            attackTime = timing.attackTime;
            duration *= timing.flightFactor;
            isParabolic = timing.isParabolic;
        }
    }
}
