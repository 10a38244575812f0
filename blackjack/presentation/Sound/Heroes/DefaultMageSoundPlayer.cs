/*
 * Supplies the mage cues and the helpers that subclasses use to retune them. The constructor fills
 * the table inherited from HeroSoundPlayer; a subclass constructor runs afterwards and overwrites
 * what differs.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

public class DefaultMageSoundPlayer : HeroSoundPlayer
{
    public DefaultMageSoundPlayer()
    {
        footstepCue = Footstep(0.15f, 0.75f, 0.85f);
        deathCue = Death(0.75f, 1f);
        Light(0.3f, 0.5f, 1f);
        // Basic release plays at volume 0.4, its impact at 0.25 and pitch 1.15, its hurt voice at
        // pitch 1.
        Spells(BasicAttack, 0.4f, 0.25f, 1.15f, 1f);
        Spells(HeavyAttack, 0.4f, 0.35f, 1f, 1f);
        Spells(UltimateAttack, 0.3f, 0.5f, 1.15f, 1f);
    }

    /// <summary>
    /// A subclass with its own catalogue entries overrides this, and its ids follow from it.
    /// </summary>
    public override HeroType heroType => HeroType.Mage;

    public override Output playerOutput => Output.MageHero;

    /// <summary>Punch clip 0, hurt voice clip 1.</summary>
    protected void Light(float punch, float hurt, float hurtPitch)
    {
        Set(LightAttack, SpellPunch, 0, punch, 1f);
        Set(LightAttack, HurtVoice, 1, hurt, hurtPitch);
    }

    /// <summary>Release clip 0, impact clip 1, hurt voice clip 2 at volume 0.75.</summary>
    protected void Spells(AnimType tier, float release, float impact, float impactPitch, float hurtPitch)
    {
        Set(tier, ReleaseSpell, 0, release, 1f);
        Set(tier, SpellImpact, 1, impact, impactPitch);
        Set(tier, HurtVoice, 2, 0.75f, hurtPitch);
    }
}
