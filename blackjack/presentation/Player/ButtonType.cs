/*
 * Identifies a card button; its state and image names derive from it.
 */
namespace Quorvex.BlackJack.Player;

public enum ButtonType
{
    Stand = 0,
    Hit = 1,
    Double = 2,
}
