/*
 * Tunes the default ranged sound player for the long bow by changing cues in its constructor.
 */
using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

/// <summary>The light hit and light body impact keep the default ranged cues.</summary>
public sealed class LongBowSoundPlayer : DefaultRangedSoundPlayer
{
    public LongBowSoundPlayer()
    {
        // The base constructor has already run, so these calls adjust an initialised player.
        deathCue = Death(0.5f, 0.9f);
        Set(LightAttack, AttackVoice, 1, 0.5f, 1f);
        Set(LightAttack, HurtVoice, 3, 0.5f, 1f);
        Shots(BasicAttack, 0.2f, 0.15f, 0.3f);
        Shots(HeavyAttack, 0.45f, 0.2f, 0.3f, impactPitch: 1.25f);
        Shots(UltimateAttack, 0.5f, 0.35f, 0.5f);
    }

    public override HeroType heroType => HeroType.LongBow;
}
