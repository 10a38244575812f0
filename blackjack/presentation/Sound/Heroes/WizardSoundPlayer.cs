/*
 * Tunes the default mage sound player for the wizard: footsteps, death, the light attack and three
 * spell tiers.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;

namespace Quorvex.BlackJack.Sound;

public sealed class WizardSoundPlayer : DefaultMageSoundPlayer
{
    public WizardSoundPlayer()
    {
        // Runs after the base constructor, so these values are the ones that remain.
        footstepCue = Footstep(0.075f, 0.95f, 1.05f);
        deathCue = Death(0.75f, 0.9f);
        Light(0.35f, 0.5f, 0.9f);
        Spells(BasicAttack, 0.4f, 0.3f, 1f, 0.9f);
        Spells(HeavyAttack, 0.35f, 0.175f, 1f, 0.9f);
        Spells(UltimateAttack, 0.3f, 0.4f, 1.15f, 0.9f);
    }

    public override HeroType heroType => HeroType.Wizard;
}
