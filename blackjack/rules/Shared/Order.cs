namespace Quorvex.BlackJack;

/// <summary>Seat order within a team; Middle is the king.</summary>
public enum Order
{
    Right2 = 0,
    Right1 = 1,
    Middle = 2,
    Left1 = 3,
    Left2 = 4,
}
