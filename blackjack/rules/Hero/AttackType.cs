/*
 * Separates close attacks from ranged ones, as a hero reports for its last attack.
 */
namespace Quorvex.BlackJack.Hero;

public enum AttackType
{
    Melee = 0,
    Ranged = 1,
}
