/*
 * Builds a paused tween for one car in Initialize and plays it from the start when
 * PlaySpecialEvent is called. Initialize must come first; a car without a special move gets an
 * empty sequence, so the error is logged only when Initialize has not run.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Tweening;
using R3;

namespace Quorvex.RACE;

/// <summary>A car's special move, played on request: the first racing car lifts its special part.</summary>
public class CarSpecialEventQ : IDisposable
{
    public const float LiftHeight = 0.2f;
    public const float LiftSeconds = 0.5f;

    public CompositeDisposable disposableBag = new();
    public Sequence? sequence;

    private bool disposed;

    public void Initialize<T>(CarType carType, int carOrder, T eventObject)
    {
        // Auto-kill is off so that a finished sequence can be restarted for the next request.
        sequence = Tween.Sequence().SetAutoKill(false);
        sequence.Pause();
        if (carType == CarType.Racing && carOrder == 0 && eventObject is Transform part)
        {
            sequence.Join(part.LocalMoveY(LiftHeight, LiftSeconds));
        }
    }

    public void PlaySpecialEvent()
    {
        if (sequence is null)
        {
            Log.Error("No Special Event assigned!");
            return;
        }
        if (!sequence.IsPlaying)
        {
            sequence.Restart();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
