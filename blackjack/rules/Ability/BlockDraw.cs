namespace Quorvex.BlackJack.Ability;

/// <summary>No card can be drawn this round: hands only open their closed cards.</summary>
public sealed class BlockDraw : BaseSystem
{
    public override AbilityType abilityType => AbilityType.BlockDraw;

    /// <summary>Twice the orders where the enemy shows less than the ally (the kings count double); an empty seat stands in with its king.</summary>
    public override int GetLotteryTicketCount()
    {
        var values = GetAllHandValues();
        var allyKing = values.allies[KingOrder] ?? throw new InvalidOperationException("The ally king shows no value.");
        var enemyKing = values.enemies[KingOrder] ?? throw new InvalidOperationException("The enemy king shows no value.");
        var count = 0;
        for (var order = 0; order < SeatOrders.SeatsPerTeam; order++)
        {
            if ((values.enemies[order] ?? enemyKing) < (values.allies[order] ?? allyKing))
            {
                count += order == KingOrder ? 2 : 1;
            }
        }
        return ClampTicketCount(2 * count);
    }

    public override Task Use()
    {
        SetCanDrawCards(false);
        return Task.CompletedTask;
    }

    public override void Reset() => SetCanDrawCards(true);

    public static void SetCanDrawCards(bool canDraw) => ScriptManager.selectionController!.SetCanDrawCard(canDraw);
}
