namespace Quorvex.BlackJack.Ability;

/// <summary>The scale of the impact tables; None marks a team the ability has no table for.</summary>
public enum Impact
{
    None = -1,
    Zero = 0,
    Low = 2,
    Medium = 4,
    High = 6,
    VeryHigh = 8,
    Extreme = 10,
}
