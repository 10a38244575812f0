/*
 * Retunes the ranged cues for CamoArcher. The base constructor has already filled the table, so a
 * Set or Shots here replaces the cue of the same tier and kind.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

/// <summary>The light hit and light body impact keep the default ranged cues.</summary>
public sealed class CamoArcherSoundPlayer : DefaultRangedSoundPlayer
{
    public CamoArcherSoundPlayer()
    {
        deathCue = Death(0.6f, 1.15f);
        Set(LightAttack, AttackVoice, 1, 0.6f, 1.1f);
        Set(LightAttack, HurtVoice, 3, 0.5f, 1.1f);
        Shots(BasicAttack, 0.2f, 0.15f, 0.5f, hurtPitch: 1.15f);
        Shots(HeavyAttack, 0.5f, 0.25f, 0.5f, hurtPitch: 1.15f);
        Shots(UltimateAttack, 0.35f, 0.4f, 0.5f, hurtPitch: 1.1f);
    }

    /// <summary>
    /// Read while the base constructor registers ids, before this constructor's body runs.
    /// </summary>
    public override HeroType heroType => HeroType.CamoArcher;
}
