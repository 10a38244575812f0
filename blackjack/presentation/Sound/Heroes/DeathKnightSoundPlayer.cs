using Quorvex.BlackJack.Hero;
using static Quorvex.BlackJack.Hero.AnimType;
using static Quorvex.BlackJack.Sound.SoundEffect;

namespace Quorvex.BlackJack.Sound;

/// <summary>Each tier is one whole-attack sound and a hurt voice; every other kind is ignored.</summary>
public sealed class DeathKnightSoundPlayer : DefaultMeleeSoundPlayer
{
    public DeathKnightSoundPlayer()
    {
        ClearCues();
        footstepCue = Footstep(0.25f, 0.9f, 1f);
        deathCue = Death(0.75f, 0.8f);
        foreach (var tier in (ReadOnlySpan<AnimType>)[LightAttack, BasicAttack, HeavyAttack, UltimateAttack])
        {
            Set(tier, EntireAttack, 0, 0.5f, 1f);
            Set(tier, HurtVoice, 1, tier == UltimateAttack ? 0.7f : 0.75f, 0.8f);
        }
    }

    public override HeroType heroType => HeroType.DeathKnight;
}
