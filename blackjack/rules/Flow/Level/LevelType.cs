namespace Quorvex.BlackJack.Flow.Level;

public enum LevelType
{
    Current = 0,
    Previous = 1,
    Restart = 2,
    Next = 3,
}
