/*
 * Tunes the default melee sound player for the paladin. The constructor runs after the base one
 * and sets cues attack by attack; playing them is left to the inherited code.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

/// <summary>The heavy hurt voice, the ultimate star and the light armour hit keep the default melee cues.</summary>
public sealed class PaladinSoundPlayer : DefaultMeleeSoundPlayer
{
    public PaladinSoundPlayer()
    {
        deathCue = Death(0.75f, 0.9f);
        // The number after the effect skips 2 here and 4 in the ultimate block, and the heavy
        // block stops at 3, so no call replaces a cue under those numbers.
        Set(LightAttack, Kick, 0, 0.5f, 0.9f, 1f);
        Set(LightAttack, AttackVoice, 1, 0.6f, 0.9f);
        Set(LightAttack, HurtVoice, 3, 0.5f, 0.9f);
        Set(BasicAttack, WeaponSwing, 0, 0.5f, 1f, 1.25f);
        Set(BasicAttack, BodyImpact, 1, 0.3f, 1f);
        Set(BasicAttack, ArmorHit, 2, 0.25f, 0.5f, 0.75f);
        Set(BasicAttack, AttackVoice, 3, 0.75f, 0.9f);
        Set(BasicAttack, HurtVoice, 4, 0.75f, 0.9f);
        Set(HeavyAttack, WeaponSwing, 0, 1f, 1f);
        Set(HeavyAttack, BodyImpact, 1, 0.25f, 0.75f);
        Set(HeavyAttack, ArmorHit, 2, 0.5f, 1f);
        Set(HeavyAttack, AttackVoice, 3, 0.75f, 0.9f);
        Set(UltimateAttack, WeaponSwing, 0, 1f, 1f);
        Set(UltimateAttack, BodyImpact, 1, 0.3f, 1f);
        Set(UltimateAttack, ArmorHit, 2, 0.75f, 1f);
        Set(UltimateAttack, AttackVoice, 3, 1f, 0.9f);
        Set(UltimateAttack, Explosion, 5, 0.6f, 0.75f);
        Set(UltimateAttack, HurtVoice, 6, 0.5f, 0.9f);
    }

    public override HeroType heroType => HeroType.Paladin;
}
