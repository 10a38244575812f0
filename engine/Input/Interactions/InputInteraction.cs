namespace Quorvex.Engine.Input;

/// <summary>
/// A pattern of press and release that drives an action's phases. Each interaction of an action runs on its
/// own and reports its changes with itself in the context, so one key can serve a press and a hold.
/// An instance belongs to one action.
/// </summary>
public abstract class InputInteraction
{
    private const double TimeTolerance = 1e-6;

    private InputAction? action;
    private bool awaitingRelease;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Waiting;

    /// <summary>Unscaled host seconds when the current run started.</summary>
    public double StartTime { get; protected set; }

    /// <summary>Actuation that counts as pressed; the action's press point when not set.</summary>
    public float? PressPoint { get; init; }

    protected double Now { get; private set; }

    protected bool Actuated { get; private set; }

    protected float Magnitude { get; private set; }

    protected bool ValueChanged { get; private set; }

    protected double Elapsed => Now - StartTime;

    /// <summary>Whether a run that ends while still pressed needs a release before the next one.</summary>
    protected virtual bool WaitsForRelease => true;

    internal void Process(InputAction owner, float magnitude, bool changed, double now)
    {
        action = owner;
        Now = now;
        Magnitude = magnitude;
        ValueChanged = changed;
        Actuated = magnitude >= (PressPoint ?? owner.PressPoint);
        // A run that ended while the control is still held does not start again until it is let go.
        if (awaitingRelease)
        {
            if (Actuated)
            {
                return;
            }
            awaitingRelease = false;
        }
        Process();
        if (Phase == InputActionPhase.Waiting && Actuated && WaitsForRelease)
        {
            awaitingRelease = true;
        }
    }

    /// <summary>Cancels a run in progress, as when its action is switched off.</summary>
    internal void Abort(InputAction owner, double now)
    {
        action = owner;
        Now = now;
        if (Phase is InputActionPhase.Started or InputActionPhase.Performed)
        {
            Cancel();
        }
        Phase = InputActionPhase.Waiting;
        awaitingRelease = false;
    }

    /// <summary>Reads <see cref="Actuated"/>, <see cref="Magnitude"/> and the time, and changes phase.</summary>
    protected abstract void Process();

    protected bool ReachedTime(double seconds) => Elapsed >= seconds - TimeTolerance;

    protected void Start()
    {
        StartTime = Now;
        Change(InputActionPhase.Started);
    }

    /// <summary>Performs; unless <paramref name="stayPerformed"/>, the interaction then waits for a new run.</summary>
    protected void Perform(bool stayPerformed)
    {
        Change(InputActionPhase.Performed);
        if (!stayPerformed)
        {
            Phase = InputActionPhase.Waiting;
        }
    }

    protected void Cancel()
    {
        Change(InputActionPhase.Canceled);
        Phase = InputActionPhase.Waiting;
    }

    private void Change(InputActionPhase phase)
    {
        // A callback may switch the action off part-way through a run; nothing but the cancel follows.
        if (!action!.Enabled && phase != InputActionPhase.Canceled)
        {
            Phase = InputActionPhase.Waiting;
            return;
        }
        Phase = phase;
        action!.Raise(this, phase, Now, StartTime);
    }
}
