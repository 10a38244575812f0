using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>The main menu's scene references.</summary>
public sealed class MenuElements
{
    public RectTransform? menuPanelRect;
    public RectTransform? maskRect;
    public RectTransform? backgroundRect;
    public RectTransform? swordRect;
    /// <summary>0 the club card, 1 the heart king, 2 the card back.</summary>
    public RectTransform[] cardRects = [];
    public RectTransform? languageDropdownRect;
    public RectTransform? leaderboardPanelRect;
    public Button? startButton;
    public Button? optionsButton;
    public Button? menuButton;
    /// <summary>The duel's hand values and the card buttons, hidden while the menu is open over play.</summary>
    public CanvasGroup? playPanels;
}
