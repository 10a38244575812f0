/*
 * Keeps the seats of both teams in two parallel arrays and answers who sits where. Join hands a
 * gambler to its own seat, which stores the reference that the counts, lists and rival checks here
 * read back. SetActiveToSeat shows or hides a seat along with its panel and bet zone, which it
 * reaches through ScriptManager. Index i must mean the same order in both arrays, since the
 * opposing-seat check and the combined list pair them by position.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Seating;

/// <summary>The ten seats and the queries over them; arrays go by position, <see cref="GetSeat"/> by name.</summary>
public sealed class Controller : Component
{
    public Seat[] allSeatsInAllyTeam = new Seat[SeatOrders.SeatsPerTeam];
    public Seat[] allSeatsInEnemyTeam = new Seat[SeatOrders.SeatsPerTeam];
    public Transform? parentOfSeats;

    /// <summary>
    /// Matches the object's name against the order's name, so the position in the array plays no
    /// part. Without a match it logs the error and returns null.
    /// </summary>
    public Seat? GetSeat(Team team, Order order) =>
        OrderLookup.Find(allSeatsInAllyTeam, allSeatsInEnemyTeam, team, order, static seat => seat.Name, "Seat not found!");

    public Seat[] GetSeatsByTeam(Team team) => team == Team.Ally ? allSeatsInAllyTeam : allSeatsInEnemyTeam;

    /// <summary>
    /// The gambler's seat must be assigned before this call, as it is dereferenced unchecked.
    /// </summary>
    public void Join(Gambler.Controller gambler) => gambler.seat.Sit(gambler);

    public void SetActiveToSeat(Team team, Order order, bool isActive)
    {
        var seat = GetSeat(team, order);
        if (seat is null)
        {
            return;
        }
        // The panel and the bet zone are separate objects, so switching off the seat alone would
        // leave them showing.
        var panel = ScriptManager.inGameUIController?.GetGamblerUISystem(seat);
        seat.EnableRenderers(isActive);
        seat.GameObject.SetActive(isActive);
        ScriptManager.deployerController?.GetBetZone(seat: seat)?.GameObject.SetActive(isActive);
        panel?.GameObject.SetActive(isActive);
    }

    /// <summary>True when neither seat of the order holds a gambler reference (destroyed ones still count).</summary>
    public bool CheckIsEmptyToOpposingSeats(int seatOrder) =>
        allSeatsInAllyTeam[seatOrder].gambler is null && allSeatsInEnemyTeam[seatOrder].gambler is null;

    /// <summary>
    /// Asks for a living gambler, unlike the count and the empty check, which look only at the
    /// reference. For (Enemy, Left1) it looks at the ally seat Left1.
    /// </summary>
    public bool HasGamblerToRivalSeat(Team team, Order order)
    {
        var rival = GetSeat(team == Team.Ally ? Team.Enemy : Team.Ally, order);
        return rival?.gambler is { IsAlive: true };
    }

    /// <summary>
    /// Null means that there was no gambler to ask about, which differs from false for an empty or
    /// dead rival.
    /// </summary>
    public bool? HasGamblerToRivalSeat(Gambler.Controller? gambler) =>
        gambler is null ? null : HasGamblerToRivalSeat(gambler.seat.team, gambler.seat.order);

    public int GetSeatingGamblerCount()
    {
        var count = 0;
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            count += (allSeatsInAllyTeam[i].gambler is null ? 0 : 1) + (allSeatsInEnemyTeam[i].gambler is null ? 0 : 1);
        }
        return count;
    }

    /// <summary>
    /// Ally and enemy alternate by position: index 3 of each team lands at 6 and 7 of the ten
    /// entries. Empty seats stay in the list as null.
    /// </summary>
    public Gambler.Controller?[] GetAllSeatingGamblers()
    {
        var all = new Gambler.Controller?[2 * SeatOrders.SeatsPerTeam];
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            all[2 * i] = allSeatsInAllyTeam[i].gambler;
            all[2 * i + 1] = allSeatsInEnemyTeam[i].gambler;
        }
        return all;
    }

    public Gambler.Controller?[] GetSeatingGamblersByTeam(Team team) => Array.ConvertAll(GetSeatsByTeam(team), s => s.gambler);

    /// <summary>
    /// Still names a gambler after Leave, which clears only the current reference.
    /// </summary>
    public Gambler.Controller?[] GetLastSeatedGamblersByTeam(Team team) => Array.ConvertAll(GetSeatsByTeam(team), s => s.lastSeatedGambler);

    /// <summary>
    /// Removes one opposing pair per frame to spread the work. The arrays keep their references to
    /// the destroyed seats, so they need new seats before further use.
    /// </summary>
    public async Task ClearSeats()
    {
        for (var i = 0; i < SeatOrders.SeatsPerTeam; i++)
        {
            allSeatsInAllyTeam[i].gambler = null;
            allSeatsInEnemyTeam[i].gambler = null;
            allSeatsInAllyTeam[i].GameObject.Destroy();
            allSeatsInEnemyTeam[i].GameObject.Destroy();
            await Delay.NextFrame();
        }
    }
}
