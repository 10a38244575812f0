/*
 * Names the two sides; Seat.team parses its parent object's name into these members, so a renamed
 * member needs renamed objects.
 */
namespace Quorvex.BlackJack;

public enum Team
{
    Enemy = 0,
    Ally = 1,
}
