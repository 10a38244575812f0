/*
 * Identifies itself as the Village theme and leaves all other behaviour to BaseTheme.
 */
namespace Quorvex.BlackJack.Visual.Theme;

public sealed class VillageTheme : BaseTheme
{
    public override ThemeType themeType { get; set; } = ThemeType.Village;
}
