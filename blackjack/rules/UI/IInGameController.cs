namespace Quorvex.BlackJack.UI;

public interface IInGameController
{
    /// <summary>The panel of a seat; logs "GamblerUISystem not found" and returns nothing when it has none.</summary>
    Gambler.UISystem? GetGamblerUISystem(Seating.Seat seat);

    void SetVisibleAllHandValueTexts(bool visible);
}
