/*
 * Identifies itself as the Goldmine theme and leaves all other behaviour to BaseTheme.
 */
namespace Quorvex.BlackJack.Visual.Theme;

public sealed class GoldmineTheme : BaseTheme
{
    public override ThemeType themeType { get; set; } = ThemeType.Goldmine;
}
