/*
 * Fills the cue table for melee heroes, tier by tier. A subclass may overwrite single cues or call
 * ClearCues and start afresh, as DeathKnightSoundPlayer does.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

public class DefaultMeleeSoundPlayer : HeroSoundPlayer
{
    public DefaultMeleeSoundPlayer()
    {
        footstepCue = Footstep(0.25f, 0.95f, 1.05f);
        deathCue = Death(0.75f, 1f);
        // The number after the kind is a clip index within that tier's entry, so it has no meaning
        // across tiers: clip 3 is the hurt voice here but the attack voice in BasicAttack. Two
        // trailing values give a pitch range, one a fixed pitch.
        Set(LightAttack, Kick, 0, 0.5f, 1f, 1.25f);
        Set(LightAttack, AttackVoice, 1, 0.6f, 1f, 1.25f);
        Set(LightAttack, ArmorHit, 2, 0.25f, 1f, 1.25f);
        Set(LightAttack, HurtVoice, 3, 0.75f, 1f);
        Set(BasicAttack, WeaponSwing, 0, 0.6f, 1f, 1.25f);
        Set(BasicAttack, BodyImpact, 1, 0.4f, 1.25f, 1.75f);
        Set(BasicAttack, ArmorHit, 2, 0.4f, 0.75f, 1f);
        Set(BasicAttack, AttackVoice, 3, 0.8f, 1f);
        Set(BasicAttack, HurtVoice, 4, 0.75f, 1f);
        Set(HeavyAttack, WeaponSwing, 0, 0.7f, 1f, 1.25f);
        Set(HeavyAttack, BodyImpact, 1, 0.75f, 1.25f, 1.75f);
        Set(HeavyAttack, ArmorHit, 2, 0.5f, 0.75f, 1f);
        Set(HeavyAttack, AttackVoice, 3, 0.75f, 1f);
        Set(HeavyAttack, HurtVoice, 4, 0.75f, 1f);
        Set(UltimateAttack, WeaponSwing, 0, 1f, 1f, 1.25f);
        Set(UltimateAttack, BodyImpact, 1, 1f, 1.25f, 1.75f);
        Set(UltimateAttack, ArmorHit, 2, 1f, 0.75f, 1f);
        Set(UltimateAttack, AttackVoice, 3, 1f, 1f);
        // The ultimate's two extra kinds take clips 4 and 5, which moves its hurt voice to 6.
        Set(UltimateAttack, Shine, 4, 0.6f, 1.1f);
        Set(UltimateAttack, Explosion, 5, 0.5f, 1.25f);
        Set(UltimateAttack, HurtVoice, 6, 0.75f, 1f);
    }

    public override HeroType heroType => HeroType.Knight;

    public override Output playerOutput => Output.MeleeHero;
}
