namespace Quorvex.BlackJack;

/// <summary>The theme music tracks.</summary>
public enum Track
{
    Medieval = 0,
    Forest = 1,
    Vampire = 2,
    Desert = 3,
    Village = 4,
    Goldmine = 5,
}
