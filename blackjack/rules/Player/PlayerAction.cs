/*
 * Names the player's choices, with None as the default value.
 */
namespace Quorvex.BlackJack.Player;

public enum PlayerAction
{
    None = 0,
    Stand = 1,
    Hit = 2,
    Double = 3,
}
