/*
 * Switches the table's coin flips to the winning type on Use and back to the default on Reset.
 * Both sides share one table, so a number weighs the same whoever holds it.
 */
using Quorvex.BlackJack.Visual.FlipCoin;

namespace Quorvex.BlackJack.Ability;

/// <summary>Every coin flip of the round lands on the ally's face.</summary>
public sealed class WinningCoin : BaseSystem
{
    private static readonly int[] Table = [6, 6, 6, 8, 8, 4, 4, 4, 2, 0];

    public override AbilityType abilityType => AbilityType.WinningCoin;

    public override int GetImpactOfAllyNumber(int number) => LookUp(Table, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(Table, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override Task Use()
    {
        SetFlipCoinType(FlipCoinType.Winning);
        // The switch takes effect at once, so there is nothing to await.
        return Task.CompletedTask;
    }

    public override void Reset() => SetFlipCoinType(FlipCoinType.Default);

    /// <summary>
    /// Does nothing when there are no table visuals.
    /// </summary>
    public void SetFlipCoinType(FlipCoinType flipCoinType) => ScriptManager.tableVisuals?.SetFlipCoinType(flipCoinType);
}
