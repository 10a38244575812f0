namespace Quorvex.Engine.Input;

public sealed class PressInteraction : InputInteraction
{
    public PressBehavior Behavior { get; init; } = PressBehavior.PressOnly;

    protected override void Process()
    {
        if (Phase == InputActionPhase.Waiting)
        {
            if (!Actuated)
            {
                return;
            }
            Start();
            if (Behavior != PressBehavior.ReleaseOnly)
            {
                Perform(stayPerformed: true);
            }
            return;
        }
        if (Actuated)
        {
            return;
        }
        switch (Behavior)
        {
            case PressBehavior.PressOnly:
                Cancel();
                break;
            default:
                Perform(stayPerformed: false);
                break;
        }
    }
}
