using R3;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>The level results the card generator keeps its streaks from.</summary>
public interface ILevelController
{
    Observable<Unit> OnWinLevel { get; }

    Observable<Unit> OnLoseLevel { get; }
}
