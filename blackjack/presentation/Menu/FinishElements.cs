using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.UI.Menu;

/// <summary>The end panel's scene references.</summary>
public sealed class FinishElements
{
    public Canvas? fullCanvas;
    public CanvasGroup? fullPanelCanvasGroup;
    public Button? fullQuitButton;
}
