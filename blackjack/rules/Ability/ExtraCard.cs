/*
 * Deals through the dealing controller in a single call and leaves nothing of its own to undo; the
 * two impact tables feed the ticket count.
 */
namespace Quorvex.BlackJack.Ability;

/// <summary>One more closed card to every seated gambler of both teams.</summary>
public sealed class ExtraCard : BaseSystem
{
    private static readonly int[] AllyTable = [8, 8, 6, 6, 4, 2, 2, 0, 0, 8];
    private static readonly int[] EnemyTable = [0, 0, 2, 2, 4, 4, 4, 6, 6, 10];

    public override AbilityType abilityType => AbilityType.ExtraCard;

    public override int GetImpactOfAllyNumber(int number) => LookUp(AllyTable, number);

    public override int GetImpactOfEnemyNumber(int number) => LookUp(EnemyTable, number);

    public override int GetLotteryTicketCount() => ComputeTicketByNumbers();

    public override Task Use() => DealOneCardToAll();

    /// <summary>
    /// Returns the dealing task itself, so awaiting Use waits for the whole deal. RaiseBJLimit
    /// deals its third card with the same arguments.
    /// </summary>
    public Task DealOneCardToAll() => dealingController.DealOneCardToAllPlayers(false, false);
}
