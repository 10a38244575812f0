using Quorvex.Engine;
using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Combat;

/// <summary>The attack tier and its damage bonus for a damage amount against the attacker's placed bet.</summary>
public static class AttackRoll
{
    public const int ZeroRollOutOf = 30;
    public const int ZeroRollValue = 7;

    /// <summary>Draws r (1..6) unless the damage is beyond the ultimate threshold, then s (0..29).</summary>
    public static (int damage, AnimType tier) Generate(int damageAmount, int baseStrength, IRandomSource random)
    {
        var d = damageAmount;
        (int damage, AnimType tier) attack;
        if (d > 2.25f * baseStrength)
        {
            attack = (d, AnimType.UltimateAttack);
        }
        else
        {
            var r = random.Range(1, 7);
            if (d > 1.75f * baseStrength)
            {
                attack = r switch
                {
                    <= 3 => (d / 10 * 10, AnimType.BasicAttack),
                    <= 5 => (d / 10 * 11, AnimType.HeavyAttack),
                    _ => (d / 10 * 12, AnimType.UltimateAttack),
                };
            }
            else
            {
                attack = r switch
                {
                    1 => (d / 5 * 6, AnimType.LightAttack),
                    <= 4 => (d / 5 * 7, AnimType.BasicAttack),
                    _ => (d / 5 * 8, AnimType.HeavyAttack),
                };
            }
        }
        if (random.Range(0, ZeroRollOutOf) == ZeroRollValue)
        {
            attack.damage = 0;
        }
        return attack;
    }

    /// <summary>Draws m (1..100); the attack misses when m is at most the rate.</summary>
    public static bool Misses(int missRate, IRandomSource random) => random.Range(1, 101) <= missRate;
}
