namespace Quorvex.BlackJack.Flow.Level;

/// <summary>The outcome of the level so far.</summary>
public enum LevelResult
{
    Undecided = 0,
    Lose = 1,
    Win = 2,
}
