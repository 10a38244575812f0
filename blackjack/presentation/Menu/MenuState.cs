/*
 * Lets StartGame act only while the menu is open and OpenMenu only while it is closed.
 */
namespace Quorvex.BlackJack.UI.Menu;

public enum MenuState
{
    Close = 0,
    Open = 1,
}
