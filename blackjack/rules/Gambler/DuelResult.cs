/*
 * Lists the outcomes of a duel; BlackJack is separate from Win because CombatSystem gives it its
 * own damage multiplier.
 */
namespace Quorvex.BlackJack.Gambler;

public enum DuelResult
{
    None = 0,
    Pending = 1,
    Win = 2,
    Lose = 3,
    Draw = 4,
    BlackJack = 5,
}
