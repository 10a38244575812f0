/*
 * Guards the options panel against opening or closing twice.
 */
namespace Quorvex.BlackJack.UI.Menu;

public enum OptionsState
{
    Close = 0,
    Open = 1,
}
