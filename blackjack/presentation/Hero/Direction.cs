namespace Quorvex.BlackJack.Hero;

/// <summary>The eight facings of a hero's clips; None keeps the current facing.</summary>
public enum Direction
{
    None = 0,
    Up = 1,
    Right = 2,
    Left = 3,
    Down = 4,
    UpRight = 5,
    UpLeft = 6,
    DownRight = 7,
    DownLeft = 8,
}
