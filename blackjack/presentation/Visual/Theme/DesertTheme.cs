/*
 * Identifies itself as the Desert theme and leaves all other behaviour to BaseTheme.
 */
namespace Quorvex.BlackJack.Visual.Theme;

public sealed class DesertTheme : BaseTheme
{
    public override ThemeType themeType { get; set; } = ThemeType.Desert;
}
