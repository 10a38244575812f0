/*
 * Tells the language button's handler whether to show or hide the list.
 */
namespace Quorvex.BlackJack.UI.Menu;

public enum LanguagesState
{
    None = 0,
    Show = 1,
    Hide = 2,
}
