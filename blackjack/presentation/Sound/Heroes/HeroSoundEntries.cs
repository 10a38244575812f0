/*
 * Ties a hero type to its catalogue ids and translates between ids and attack tiers.
 * HeroSoundPlayer gets the set from Of, registers the ids from ToArray, uses TierOf to read an
 * incoming id and ForTier to find the entry to play. The two translations mirror each other: for
 * Knight, DefMeleeHeavyAttack gives HeavyAttack, and that tier gives DefMeleeHeavyAttack back.
 */
using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Sound;

/// <summary>A hero family's six catalogue entries: footstep, death and one per attack tier.</summary>
public readonly record struct HeroSoundEntries(SFX footstep, SFX death, SFX light, SFX basic, SFX heavy, SFX ultimate)
{
    /// <summary>
    /// The ids a player registers as its own. One missing here would have no owner, and playing it
    /// would throw.
    /// </summary>
    public SFX[] ToArray() => [footstep, death, light, basic, heavy, ultimate];

    /// <summary>The entry of an attack tier, or null for any other clip type.</summary>
    public SFX? ForTier(AnimType tier) => tier switch
    {
        AnimType.LightAttack => light,
        AnimType.BasicAttack => basic,
        AnimType.HeavyAttack => heavy,
        AnimType.UltimateAttack => ultimate,
        _ => null,
    };

    /// <summary>The attack tier an entry belongs to, None when it is not one of the four.</summary>
    public AnimType TierOf(SFX entry) =>
        entry == light ? AnimType.LightAttack
        : entry == basic ? AnimType.BasicAttack
        : entry == heavy ? AnimType.HeavyAttack
        : entry == ultimate ? AnimType.UltimateAttack
        : AnimType.None;

    /// <summary>
    /// The arguments are positional and share one type, so a swapped pair compiles and plays the
    /// wrong sound: footstep, death, then light to ultimate. Knight, Mage and Archer use the Def
    /// entries. A hero type without a row throws, which surfaces while its player is being
    /// constructed, because the base constructor asks for the ids.
    /// </summary>
    public static HeroSoundEntries Of(HeroType heroType) => heroType switch
    {
        HeroType.Knight => new(SFX.DefMeleeFootstep, SFX.DefMeleeDeath, SFX.DefMeleeLightAttack, SFX.DefMeleeBasicAttack, SFX.DefMeleeHeavyAttack, SFX.DefMeleeUltimateAttack),
        HeroType.Paladin => new(SFX.PaladinFootstep, SFX.PaladinDeath, SFX.PaladinLightAttack, SFX.PaladinBasicAttack, SFX.PaladinHeavyAttack, SFX.PaladinUltimateAttack),
        HeroType.DeathKnight => new(SFX.DeathKnightFootstep, SFX.DeathKnightDeath, SFX.DeathKnightLightAttack, SFX.DeathKnightBasicAttack, SFX.DeathKnightHeavyAttack, SFX.DeathKnightUltimateAttack),
        HeroType.Mage => new(SFX.DefMageFootstep, SFX.DefMageDeath, SFX.DefMageLightAttack, SFX.DefMageBasicAttack, SFX.DefMageHeavyAttack, SFX.DefMageUltimateAttack),
        HeroType.Wizard => new(SFX.WizardFootstep, SFX.WizardDeath, SFX.WizardLightAttack, SFX.WizardBasicAttack, SFX.WizardHeavyAttack, SFX.WizardUltimateAttack),
        HeroType.DarkLord => new(SFX.DarkLordFootstep, SFX.DarkLordDeath, SFX.DarkLordLightAttack, SFX.DarkLordBasicAttack, SFX.DarkLordHeavyAttack, SFX.DarkLordUltimateAttack),
        HeroType.Archer => new(SFX.DefRangedFootstep, SFX.DefRangedDeath, SFX.DefRangedLightAttack, SFX.DefRangedBasicAttack, SFX.DefRangedHeavyAttack, SFX.DefRangedUltimateAttack),
        HeroType.CamoArcher => new(SFX.CamoArcherFootstep, SFX.CamoArcherDeath, SFX.CamoArcherLightAttack, SFX.CamoArcherBasicAttack, SFX.CamoArcherHeavyAttack, SFX.CamoArcherUltimateAttack),
        HeroType.LongBow => new(SFX.LongBowFootstep, SFX.LongBowDeath, SFX.LongBowLightAttack, SFX.LongBowBasicAttack, SFX.LongBowHeavyAttack, SFX.LongBowUltimateAttack),
        _ => throw new ArgumentOutOfRangeException(nameof(heroType), heroType, null),
    };
}
