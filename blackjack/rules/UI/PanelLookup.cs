/*
 * Searches the panels below its object afresh on every call and keeps no list, so panels added or
 * removed later are taken into account.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.UI;

/// <summary>Finds a seat's panel among the panels below this object by team and order names.</summary>
public sealed class PanelLookup : Component, IInGameController
{
    public Gambler.UISystem? GetGamblerUISystem(Seating.Seat seat)
    {
        // Inactive panels must be included: SetActiveToSeat switches a panel off and needs to find
        // it again to switch it back on.
        foreach (var panel in GetComponentsInChildren<Gambler.UISystem>(includeInactive: true))
        {
            if (panel.team == seat.team && panel.order == seat.order)
            {
                return panel;
            }
        }
        Log.Error("GamblerUISystem not found");
        return null;
    }

    public void SetVisibleAllHandValueTexts(bool visible)
    {
        // Reaches hidden panels too, so they already have the right setting when they are shown.
        foreach (var panel in GetComponentsInChildren<Gambler.UISystem>(includeInactive: true))
        {
            panel.handValueVisible = visible;
        }
    }
}
