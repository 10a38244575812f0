namespace Quorvex.BlackJack.Ability;

/// <summary>The visible hand value of every seat by order; empty where no gambler sits.</summary>
public sealed record AllHandValues(int?[] allies, int?[] enemies)
{
    public AllHandValues()
        : this(new int?[SeatOrders.SeatsPerTeam], new int?[SeatOrders.SeatsPerTeam])
    {
    }

    public int?[] Of(Team team) => team == Team.Ally ? allies : enemies;
}
