/*
 * Replaces the inherited melee sounds with a single EntireAttack cue per tier, passing 150 for the
 * two lighter tiers and 0 for the two heavier.
 */
using Quorvex.BlackJack.Sound;

namespace Quorvex.BlackJack.Hero;

/// <summary>Each melee tier sounds as one whole-attack cue.</summary>
public sealed class DeathKnightAnimationSystem : FamilyAnimationSystem
{
    /// <summary>
    /// The base method is not called, so other clip types cue nothing.
    /// </summary>
    public override void PlayMeleeAttackSounds(AnimType attackType)
    {
        switch (attackType)
        {
            case AnimType.LightAttack or AnimType.BasicAttack:
                Cue(attackType, 150, SoundEffect.EntireAttack);
                break;
            case AnimType.HeavyAttack or AnimType.UltimateAttack:
                Cue(attackType, 0, SoundEffect.EntireAttack);
                break;
        }
    }
}
