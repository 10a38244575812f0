/*
 * Plays a melee tier's main particle, the first in its list.
 */
namespace Quorvex.BlackJack.Hero;

public sealed class MeleeAttackVisualEffect : BaseAttackVisualEffect
{
    public int attackIndex => 0;

    public void RunAttackEffect() => RunParticle(0);
}
