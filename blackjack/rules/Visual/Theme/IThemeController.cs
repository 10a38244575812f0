namespace Quorvex.BlackJack.Visual.Theme;

/// <summary>Dresses the table for a stage; it also hands the coin bowls of the theme to the pocket.</summary>
public interface IThemeController
{
    Task UseThemeByStage(int stage);

    /// <summary>The dealing deck of the theme in use, whose children are the deck's card pictures; none before a theme is set.</summary>
    Engine.Transform? dealingDeck { get; }
}
