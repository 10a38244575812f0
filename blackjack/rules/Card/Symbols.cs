/*
 * Names the suits from which RandomGenerator.Pick draws one at random.
 */
namespace Quorvex.BlackJack.Card;

public enum Symbols
{
    Club = 0,
    Spade = 1,
    Diamond = 2,
    Heart = 3,
}
