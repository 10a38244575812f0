namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Opened once the last level is won; the menu's finish panel and its audio switch.</summary>
public interface IFinishPanel
{
    void OpenFinishPanel();
}
