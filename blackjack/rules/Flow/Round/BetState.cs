/*
 * Collects the bet systems of both teams on Enter, then starts their coin placements through the
 * coin pool on Execute. Both arrays share one index, so the ally and enemy of a seat order start
 * together.
 */
using Quorvex.BlackJack.Gambler;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Round;

/// <summary>Every seat order in bet order places its bets, ally then enemy, 300 ms apart.</summary>
public sealed class BetState : IState
{
    public const int PerOrderMs = 300;

    public readonly BetSystem?[] allyBetSystems = new BetSystem?[SeatOrders.SeatsPerTeam];
    public readonly BetSystem?[] enemyBetSystems = new BetSystem?[SeatOrders.SeatsPerTeam];

    public void Enter()
    {
        var seating = ScriptManager.seatingController!;
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            var order = SeatOrders.Bets[i];
            // An empty seat is stored as null, and Execute passes over it.
            allyBetSystems[i] = seating.GetSeat(Team.Ally, order)?.gambler?.betSystem;
            enemyBetSystems[i] = seating.GetSeat(Team.Enemy, order)?.gambler?.betSystem;
        }
    }

    public async Task Execute()
    {
        var pool = ScriptManager.coinPoolSystem!;
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            // Orders with nobody on either side cost no time: with three occupied orders the loop
            // lasts about 3 × 300 = 900 ms.
            if (allyBetSystems[i] is null && enemyBetSystems[i] is null)
            {
                continue;
            }
            foreach (var bet in (ReadOnlySpan<BetSystem?>)[allyBetSystems[i], enemyBetSystems[i]])
            {
                if (bet is not null)
                {
                    // The placement is not awaited here, so a slow one does not hold up the next
                    // seat order.
                    pool.Run(bet.PlaceCoins(), "Placing a bet");
                }
            }
            await Delay.Milliseconds(PerOrderMs);
        }
    }

    public void Exit()
    {
    }
}
