/*
 * Plays one coin duel after another over the matched pairs, each with a guide line that opens
 * before the flip and closes after it. The face is drawn before the animation starts, so the coin
 * only shows a result already decided, and the bet is multiplied once the flip time has passed.
 */
using Quorvex.BlackJack.Visual.FlipCoin;
using Quorvex.Engine;

namespace Quorvex.BlackJack.Ability;

/// <summary>A coin flip for every seat-matched pair; the winner's bet doubles.</summary>
public sealed class FlipToDouble : BaseSystem
{
    public const int FlipMs = 1000;
    public const int AfterDoubleMs = 500;

    private static readonly int[] AllyTable = [2, 2, 2, 0, 0, 4, 4, 6, 6, 8];
    private static readonly int[] EnemyTable = [6, 6, 6, 8, 8, 4, 4, 2, 2, 0];

    public override AbilityType abilityType => AbilityType.FlipToDouble;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByMatchedGamblers(3, 2, null);

    public override Task Use() => StartAllFlipDuels();

    public async Task StartAllFlipDuels()
    {
        var guides = ScriptManager.duelGuides;
        foreach (var (ally, enemy) in GetMatchedGamblers())
        {
            guides?.ShowLine(Team.Ally, ally, Team.Enemy, enemy);
            // Awaited inside the loop, so duels never overlap: three pairs take at least 3 × 1500
            // ms.
            await FlipToDoubleCoins(ally, enemy);
            guides?.CloseLine();
        }
    }

    public async Task FlipToDoubleCoins(Gambler.Controller allyGambler, Gambler.Controller enemyGambler)
    {
        var visuals = ScriptManager.tableVisuals;
        // Star makes the ally win, any other face the enemy. Without table visuals the face falls
        // back to Star, so the ally wins.
        var face = visuals?.DrawFlipResult() ?? FlipResult.Star;
        var winner = face == FlipResult.Star ? allyGambler : enemyGambler;
        visuals?.PlayFlipCoin(allyGambler, enemyGambler, face);
        await Delay.Milliseconds(FlipMs);
        TakeDoubleCoins(winner);
        await Delay.Milliseconds(AfterDoubleMs);
    }

    public static void TakeDoubleCoins(Gambler.Controller winnerGambler) => winnerGambler.betSystem.MultiplyCoins(2);
}
