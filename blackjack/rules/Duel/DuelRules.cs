using Quorvex.BlackJack.Gambler;
using Quorvex.BlackJack.Visual.FlipCoin;

namespace Quorvex.BlackJack.Duel;

/// <summary>The result of one side of a duel, and of a drawn duel after the coin flip.</summary>
public static class DuelRules
{
    public static DuelResult Compare(bool hasBlackJack, bool rivalHasBlackJack, int total, int rivalTotal, int blackjackValue)
    {
        if (hasBlackJack)
        {
            return rivalHasBlackJack ? DuelResult.Draw : DuelResult.BlackJack;
        }
        if (rivalHasBlackJack)
        {
            return DuelResult.Lose;
        }
        var bust = total > blackjackValue;
        var rivalBust = rivalTotal > blackjackValue;
        if (bust || rivalBust)
        {
            return bust && rivalBust ? DuelResult.Draw : bust ? DuelResult.Lose : DuelResult.Win;
        }
        return total > rivalTotal ? DuelResult.Win : total == rivalTotal ? DuelResult.Draw : DuelResult.Lose;
    }

    /// <summary>Skull favours the enemy, Star the ally; the winner keeps a blackjack.</summary>
    public static DuelResult ByFlipCoin(Team team, FlipResult flip, bool hasBlackJack)
    {
        var winner = (team, flip) switch
        {
            (Team.Enemy, FlipResult.Skull) or (Team.Ally, FlipResult.Star) => true,
            (Team.Enemy, FlipResult.Star) or (Team.Ally, FlipResult.Skull) => false,
            _ => throw new InvalidOperationException($"Unmatched coin flip {flip} for team {team}."),
        };
        return !winner ? DuelResult.Lose : hasBlackJack ? DuelResult.BlackJack : DuelResult.Win;
    }
}
