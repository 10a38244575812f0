using R3;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>What the table rules need of the level flow: its stop token, its result events and the level's recreation.</summary>
public interface ILevelController
{
    Observable<Unit> OnWinLevel { get; }

    Observable<Unit> OnLoseLevel { get; }

    CancellationToken GetStopToken();

    void CancelStopToken();

    /// <summary>Handles the end of a level; runs on by itself.</summary>
    void RecreateLevel();
}
