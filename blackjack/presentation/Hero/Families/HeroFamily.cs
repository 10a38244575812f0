using Quorvex.Engine;

namespace Quorvex.BlackJack.Hero;

/// <summary>One hero family's tuned values, by attack tier (Light, Basic, Heavy, Ultimate); a null timing marks a tier of the other kind.</summary>
public sealed record HeroFamily(HeroType heroType, HeroGroup group, MeleeTiming?[] melee, RangeTiming?[] range, Color[] hitColors)
{
    public static int IndexOf(AnimType tier) => tier switch
    {
        AnimType.LightAttack => 0,
        AnimType.BasicAttack => 1,
        AnimType.HeavyAttack => 2,
        AnimType.UltimateAttack => 3,
        _ => -1,
    };

    public AttackType startAttackType => group == HeroGroup.Melee ? AttackType.Melee : AttackType.Ranged;

    public MeleeTiming? MeleeOf(AnimType tier) => IndexOf(tier) is var i and >= 0 ? melee[i] : null;

    public RangeTiming? RangeOf(AnimType tier) => IndexOf(tier) is var i and >= 0 ? range[i] : null;

    /// <summary>Fails for a clip type that is not one of the four attacks.</summary>
    public Color HitColorOf(AnimType tier) => IndexOf(tier) is var i and >= 0
        ? hitColors[i]
        : throw new ArgumentOutOfRangeException(nameof(tier), tier, "Not an attack tier.");

    public float MeleeClipSpeed(AnimType tier) => group == HeroGroup.Caster ? 2f : tier == AnimType.UltimateAttack ? 1.25f : 1.75f;

    public float RangeClipSpeed(AnimType tier) => group != HeroGroup.Caster ? 2f : tier == AnimType.UltimateAttack ? 1.5f : 1.75f;
}
