using Quorvex.BlackJack.Hero;

namespace Quorvex.BlackJack.Gambler;

/// <summary>One line-up entry of a stage: which seat, and the gambler who sits there.</summary>
public sealed class Data
{
    public bool isActive;
    public int health;
    public int strength;
    public HeroType heroType;
    public Team team;
    public Order order;

    public Seating.Seat? seat => ScriptManager.seatingController?.GetSeat(team, order);
}
