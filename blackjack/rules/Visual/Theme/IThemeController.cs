namespace Quorvex.BlackJack.Visual.Theme;

/// <summary>Dresses the table for a stage; it also hands the coin bowls of the theme to the pocket.</summary>
public interface IThemeController
{
    Task UseThemeByStage(int stage);
}
