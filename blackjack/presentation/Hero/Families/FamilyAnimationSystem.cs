namespace Quorvex.BlackJack.Hero;

/// <summary>A family's animation system: its attack clip speeds from the family table.</summary>
public abstract class FamilyAnimationSystem : BaseAnimationSystem
{
    public HeroFamily family => HeroFamilies.Of(heroController.heroType);

    public override float GetMeleeAttackAnimSpeed(AnimType attackAnimType) => family.MeleeClipSpeed(attackAnimType);

    public override float GetRangeAttackAnimSpeed(AnimType attackAnimType) => family.RangeClipSpeed(attackAnimType);
}
