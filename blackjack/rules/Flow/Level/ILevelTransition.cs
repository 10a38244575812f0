namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Covers the table between levels: prepares the next one, then starts it; returns when that level's round cycle ends.</summary>
public interface ILevelTransition
{
    Task StartTransition(Func<Task> createAction, Func<Task> startAction, LevelResult result);
}
