/*
 * Empties the seats of dead gamblers after switching off their UI and bet zone; the living keep
 * their seats.
 */
namespace Quorvex.BlackJack.Flow.Round;

/// <summary>The dead leave their seats, ally before enemy in seat index order; the seat remembers them.</summary>
public sealed class RenewalState : IState
{
    private Seating.Controller? seatingController;

    public void Enter() => seatingController ??= ScriptManager.seatingController;

    public Task Execute()
    {
        var seating = seatingController!;
        // The index is a position in each team's seat array, not a place in the bet or duel order.
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            foreach (var seat in (ReadOnlySpan<Seating.Seat>)[seating.allSeatsInAllyTeam[i], seating.allSeatsInEnemyTeam[i]])
            {
                if (seat.gambler is { } gambler && gambler.combatSystem.isDead)
                {
                    gambler.uiSystem?.SetActiveUIs(false);
                    gambler.betSystem.coinBetZone?.GameObject.SetActive(false);
                    seat.Leave();
                }
            }
        }
        // Nothing is awaited above, so the seats are already cleared when the caller gets the
        // task.
        return Task.CompletedTask;
    }

    public void Exit()
    {
    }
}
