/*
 * Takes coins from a team's pocket to a bet zone, and from a zone off the table to the pool. Both
 * methods launch one coin per frame without waiting for it to land, so the flights overlap. The
 * zone's stack changes at launch, not at landing, and so shows the final state before the coins
 * have visibly arrived or left.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Betting.Coin.Deployer;

/// <summary>Moves coins from a bowl onto a bet zone and flies a zone's coins off the table, one coin a frame.</summary>
public sealed class Controller : Component
{
    public const int SettleDelayMs = 800;
    public const int TakeCoinSoundDelayMs = 100;

    public BetZone[] allyBetZones = [];
    public BetZone[] enemyBetZones = [];

    /// <summary>
    /// An explicit team or order wins over the seat's, and without either the team is Ally.
    /// </summary>
    public BetZone? GetBetZone(Team? team = null, Order? order = null, Seating.Seat? seat = null) =>
        OrderLookup.Find(allyBetZones, enemyBetZones, team ?? seat?.team ?? Team.Ally, order ?? seat?.order, static zone => zone.Name, "BetZone not found!");

    public async Task PutCoinsToZone(Team team, Order order, CoinCounts counts)
    {
        var zone = GetBetZone(team, order);
        var seat = ScriptManager.seatingController?.GetSeat(team, order);
        var ui = seat is null ? null : ScriptManager.inGameUIController?.GetGamblerUISystem(seat);
        var coins = ScriptManager.pocketController!.PopCoinsFromPocket(team, counts);
        if (coins is null || zone is null)
        {
            Log.Error("DesiredCoins not found.");
            return;
        }
        var pool = ScriptManager.coinPoolSystem!;
        // The popped coins are used up one at a time, so the loop ends when the stack is empty.
        while (coins.TryPop(out var coin))
        {
            pool.UseCoin(coin);
            // The position argument is evaluated before the call and the push happens inside it,
            // so each coin gets the height for the stack below it: 0, then 0.05, then 0.10.
            coin.PlayPlacementAnim(() => zone.AddCoinToZone(coin), zone.GetNextCoinPosition());
            await Delay.NextFrame();
        }
        // Counted from the last launch, so the strength text and sound come once for the whole
        // bet.
        await Delay.Milliseconds(SettleDelayMs);
        ui?.UpdateStrengthText(false);
        ScriptManager.soundController?.Play(SFX.PutCoin);
    }

    public async Task DiscardCoinsFromZone(Team? team = null, Order? order = null, BetZone? betZone = null)
    {
        // A zone passed in directly takes precedence over team and order.
        var zone = betZone ?? GetBetZone(team, order);
        if (zone is null)
        {
            return;
        }
        var pool = ScriptManager.coinPoolSystem!;
        while (zone.coins.TryPop(out var coin))
        {
            var at = coin.position;
            // Centres the coin over the zone but keeps its height, so the stack leaves in a
            // straight line.
            coin.position = new System.Numerics.Vector3(zone.position.X, at.Y, zone.position.Z);
            // The coin goes back to the pool when its flight ends, not when it is popped, so it
            // cannot be reused in mid-air.
            coin.PlayDiscardAnim(() => pool.ReturnCoin(coin), zone.GetDiscardPosition());
            await Delay.NextFrame();
        }
        ScriptManager.soundController?.Play(SFX.TakeCoin, TakeCoinSoundDelayMs, 0);
    }
}
