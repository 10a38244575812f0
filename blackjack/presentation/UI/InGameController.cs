using Quorvex.Engine;

namespace Quorvex.BlackJack.UI;

/// <summary>Holds every seat's gambler panel, each named after its seat's order, in one array per team.</summary>
public sealed class InGameController : Component, IInGameController
{
    public Gambler.UISystem[] allGamblerUIsInAllyTeam = [];
    public Gambler.UISystem[] allGamblerUIsInEnemyTeam = [];

    /// <summary>Only the hand-value texts follow; health and damage texts stay as they are.</summary>
    public void SetVisibleAllHandValueTexts(bool isVisible)
    {
        SetHandValueVisibility(allGamblerUIsInAllyTeam, isVisible);
        SetHandValueVisibility(allGamblerUIsInEnemyTeam, isVisible);
    }

    public Gambler.UISystem? GetUISystem(Team team, Order order) =>
        OrderLookup.Find(allGamblerUIsInAllyTeam, allGamblerUIsInEnemyTeam, team, order, static panel => panel.Name, "GamblerUISystem not found");

    public Gambler.UISystem? GetUISystem(Seating.Seat seat) => GetUISystem(seat.team, seat.order);

    Gambler.UISystem? IInGameController.GetGamblerUISystem(Seating.Seat seat) => GetUISystem(seat);

    private static void SetHandValueVisibility(Gambler.UISystem[] panels, bool isVisible)
    {
        foreach (var panel in panels)
        {
            if (panel.gamblerController is not null)
            {
                panel.SetUIVisibility(isVisible, false, false, true);
            }
        }
    }
}
