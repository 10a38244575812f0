/*
 * Supplies the ranged cues: single Set calls for the light attack and Shots for the three tiers
 * that share one clip layout. Subclass constructors run later and overwrite what differs.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

public class DefaultRangedSoundPlayer : HeroSoundPlayer
{
    public DefaultRangedSoundPlayer()
    {
        footstepCue = Footstep(0.25f, 0.95f, 1.05f);
        deathCue = Death(0.75f, 1f);
        Set(LightAttack, Kick, 0, 0.8f, 1f);
        Set(LightAttack, AttackVoice, 1, 0.7f, 1f);
        Set(LightAttack, BodyImpact, 2, 0.25f, 1f, 1.25f);
        Set(LightAttack, HurtVoice, 3, 0.5f, 1f);
        // The three numbers are the volumes of release, impact and hurt voice; both optional
        // pitches stay at 1.
        Shots(BasicAttack, 0.5f, 0.35f, 0.5f);
        Shots(HeavyAttack, 0.6f, 0.55f, 0.4f);
        Shots(UltimateAttack, 0.5f, 0.4f, 0.25f);
    }

    /// <summary>
    /// The choice of catalogue ids hangs on this, so a subclass that keeps it shares the Archer
    /// entries.
    /// </summary>
    public override HeroType heroType => HeroType.Archer;

    public override Output playerOutput => Output.ArcherHero;

    /// <summary>Release clip 0, impact clip 1, hurt voice clip 2.</summary>
    protected void Shots(AnimType tier, float release, float impact, float hurt, float impactPitch = 1f, float hurtPitch = 1f)
    {
        Set(tier, ReleaseShot, 0, release, 1f);
        Set(tier, ImpactShot, 1, impact, impactPitch);
        Set(tier, HurtVoice, 2, hurt, hurtPitch);
    }
}
