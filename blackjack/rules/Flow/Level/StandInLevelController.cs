/*
 * Holds one cancellation source at a time and turns a defeated king into a win or lose event.
 * After CancelStopToken, callers keep getting a cancelled token until ResetStopToken puts a new
 * source in place.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using R3;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>Keeps the level's stop token and announces the result; the full level flow replaces it.</summary>
public sealed class StandInLevelController : Component, ILevelController
{
    private readonly Subject<Unit> onWinLevel = new();
    private readonly Subject<Unit> onLoseLevel = new();
    private CancellationTokenSource stopTokenSource = new();

    public int RecreateCount { get; private set; }

    public Observable<Unit> OnWinLevel => onWinLevel;

    public Observable<Unit> OnLoseLevel => onLoseLevel;

    public CancellationToken GetStopToken() => stopTokenSource.Token;

    public void CancelStopToken() => stopTokenSource.Cancel();

    /// <summary>
    /// Tokens handed out earlier stay tied to the old source, so work started with them is not
    /// reached by cancelling the new one.
    /// </summary>
    public void ResetStopToken()
    {
        stopTokenSource.Dispose();
        stopTokenSource = new CancellationTokenSource();
    }

    public void RecreateLevel()
    {
        RecreateCount++;
        // Without a combat controller the fallback counts as a loss; only (Enemy, true) gives a
        // win.
        var (team, defeated) = ScriptManager.combatController?.defeatedKing ?? (Team.Ally, false);
        var won = defeated && team == Team.Enemy;
        Log.Info(won ? "<color=green>Level won</color>" : "<color=red>Level lost</color>");
        (won ? onWinLevel : onLoseLevel).OnNext(Unit.Default);
    }

    protected override void OnDestroy()
    {
        stopTokenSource.Dispose();
        onWinLevel.Dispose();
        onLoseLevel.Dispose();
    }
}
