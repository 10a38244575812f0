namespace Quorvex.BlackJack.Flow.Level;

/// <summary>The level flow's readiness, read by the menu.</summary>
public enum LevelStatus
{
    NotReady = 0,
    ReadyForPlay = 1,
    Playing = 2,
}
