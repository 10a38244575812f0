namespace Quorvex.BlackJack.Flow.Level;

public enum LevelResult
{
    Undecided = 0,
    Lose = 1,
    Win = 2,
}
