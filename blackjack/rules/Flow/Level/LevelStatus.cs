namespace Quorvex.BlackJack.Flow.Level;

public enum LevelStatus
{
    NotReady = 0,
    ReadyForPlay = 1,
    Playing = 2,
}
