namespace Quorvex.BlackJack.Flow.Level;

/// <summary>The kind of level preparation.</summary>
public enum LevelType
{
    Current = 0,
    Previous = 1,
    Restart = 2,
    Next = 3,
}
