/*
 * Runs rounds one after another until the stop token is cancelled. The token is read once at the
 * start, so one created later for another level has no influence on this loop. Its condition is
 * checked only between rounds, after the pause.
 */
using Quorvex.Engine;

namespace Quorvex.BlackJack.Flow.Level;

/// <summary>The main loop: rounds 500 ms apart until the stop token the cycle started with is cancelled.</summary>
public sealed class RoundCycleState : IState
{
    public const int BetweenRoundsMs = 500;

    public int roundNumber;

    public bool isRunning { get; private set; }

    public void Enter() => roundNumber = 0;

    public async Task Execute()
    {
        var level = ScriptManager.levelController!;
        var round = ScriptManager.roundController!;
        level.levelStatus = LevelStatus.Playing;
        var stop = level.GetStopToken();
        isRunning = true;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                roundNumber++;
                // Cancellation inside a round counts as a normal stop; other exceptions leave the
                // loop, with isRunning still cleared.
                try
                {
                    await round.StartRound();
                }
                catch (OperationCanceledException)
                {
                }
                await Delay.Milliseconds(BetweenRoundsMs);
            }
        }
        finally
        {
            isRunning = false;
        }
    }

    public void Exit() => roundNumber = 0;
}
