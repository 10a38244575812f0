/*
 * Numbers the visual themes explicitly; None is the enum's default value.
 */
namespace Quorvex.BlackJack.Visual.Theme;

public enum ThemeType
{
    None = 0,
    Forest = 1,
    Medieval = 2,
    Vampire = 3,
    Desert = 4,
    Goldmine = 5,
    Village = 6,
}
