namespace Quorvex.BlackJack;

/// <summary>The orders in which a round visits the seats.</summary>
public static class SeatOrders
{
    public const int SeatsPerTeam = 5;

    /// <summary>Kings last.</summary>
    public static readonly Order[] Duels = [Order.Right2, Order.Right1, Order.Left1, Order.Left2, Order.Middle];

    public static readonly Order[] Bets = [Order.Left2, Order.Left1, Order.Middle, Order.Right1, Order.Right2];
}
