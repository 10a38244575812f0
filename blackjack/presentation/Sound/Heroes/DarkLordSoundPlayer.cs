/*
 * Replaces the mage defaults with DarkLord's own values: the death cue and the hurt voices drop to
 * pitch 0.8, and the clip layout stays the same.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;

namespace Quorvex.BlackJack.Sound;

public sealed class DarkLordSoundPlayer : DefaultMageSoundPlayer
{
    public DarkLordSoundPlayer()
    {
        footstepCue = Footstep(0.1f, 0.85f, 1f);
        deathCue = Death(0.75f, 0.8f);
        Light(0.35f, 0.5f, 0.8f);
        Spells(BasicAttack, 0.25f, 0.3f, 1f, 0.8f);
        Spells(HeavyAttack, 0.35f, 0.4f, 1f, 0.8f);
        Spells(UltimateAttack, 0.3f, 0.3f, 1f, 0.8f);
    }

    public override HeroType heroType => HeroType.DarkLord;
}
