namespace Quorvex.Engine.Input;

/// <summary>Started on press, performed once held for <see cref="Duration"/>, cancelled on release (before or after).</summary>
public sealed class HoldInteraction : InputInteraction
{
    public float Duration { get; init; } = 0.4f;

    protected override void Process()
    {
        switch (Phase)
        {
            case InputActionPhase.Waiting when Actuated:
                Start();
                if (ReachedTime(Duration))
                {
                    Perform(stayPerformed: true);
                }
                break;
            case InputActionPhase.Started when !Actuated:
            case InputActionPhase.Performed when !Actuated:
                Cancel();
                break;
            case InputActionPhase.Started when ReachedTime(Duration):
                Perform(stayPerformed: true);
                break;
        }
    }
}
