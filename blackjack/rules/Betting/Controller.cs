/*
 * Decides for each gambler whether the old bet is collected and whether coins for the next one are
 * dropped. The three public methods cover a duel's pair, a pending gambler and the two middle
 * seats, and all end in HandleClaimCoins. That method starts the work on the coin pool and does
 * not wait for it.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Betting;

/// <summary>The claim rules: whose coins are collected and who gets the next bet's coins, after duels and at a round's end.</summary>
public sealed class Controller : Component
{
    public void ClaimCoinsOfGamblers(Gambler.Controller? allyGambler, Gambler.Controller? enemyGambler)
    {
        if (allyGambler is null || enemyGambler is null)
        {
            return;
        }
        foreach (var gambler in (ReadOnlySpan<Gambler.Controller>)[allyGambler, enemyGambler])
        {
            // A king's coins are left alone here in both respects; ClaimCoinsOfKings handles them
            // separately.
            var king = IsKing(gambler);
            HandleClaimCoins(gambler, skipCollect: king, skipCreate: king || WillHeroDie(gambler));
        }
    }

    public void ClaimCoinsOfPendingGambler(Gambler.Controller pendingGambler) =>
        HandleClaimCoins(pendingGambler, false, WillHeroDie(pendingGambler));

    public void ClaimCoinsOfKings()
    {
        var seating = ScriptManager.seatingController!;
        foreach (var team in (ReadOnlySpan<Team>)[Team.Ally, Team.Enemy])
        {
            if (seating.GetSeat(team, Order.Middle)?.gambler is { } king)
            {
                HandleClaimCoins(king, false, WillHeroDie(king));
            }
        }
    }

    internal static void HandleClaimCoins(Gambler.Controller gambler, bool skipCollect, bool skipCreate)
    {
        // Going through Run registers both flows, so WaitForCoinFlows also waits for them.
        // Collecting starts first, but dropping does not wait for it to end.
        var pool = ScriptManager.coinPoolSystem!;
        if (!skipCollect)
        {
            pool.Run(gambler.betSystem.CollectCoins(), "Collecting a bet");
        }
        if (!skipCreate)
        {
            pool.Run(gambler.betSystem.CreateCoinsForBet(true), "Dropping the next bet");
        }
    }

    internal static bool IsKing(Gambler.Controller gambler) => gambler.seat.order == Order.Middle;

    internal static bool WillHeroDie(Gambler.Controller gambler) => gambler.combatSystem.willHeroDie;
}
