namespace Quorvex.Engine.Input;

/// <summary>Started on press, performed on a release within <see cref="Duration"/>, cancelled once held longer.</summary>
public sealed class TapInteraction : InputInteraction
{
    public float Duration { get; init; } = 0.2f;

    protected override void Process()
    {
        switch (Phase)
        {
            case InputActionPhase.Waiting when Actuated:
                Start();
                break;
            case InputActionPhase.Started when !Actuated:
                Perform(stayPerformed: false);
                break;
            case InputActionPhase.Started when ReachedTime(Duration):
                Cancel();
                break;
        }
    }
}
