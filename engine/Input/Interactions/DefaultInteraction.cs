namespace Quorvex.Engine.Input;

/// <summary>The phases of an action that has no interactions, by its type; reported with no interaction.</summary>
internal sealed class DefaultInteraction(InputActionType type) : InputInteraction
{
    protected override bool WaitsForRelease => type != InputActionType.PassThrough;

    protected override void Process()
    {
        switch (type)
        {
            case InputActionType.Button:
                if (Phase == InputActionPhase.Waiting && Actuated)
                {
                    Start();
                    Perform(stayPerformed: true);
                }
                else if (Phase != InputActionPhase.Waiting && !Actuated)
                {
                    Cancel();
                }
                break;
            case InputActionType.Value:
                if (Phase == InputActionPhase.Waiting && Magnitude > 0f)
                {
                    Start();
                    Perform(stayPerformed: true);
                }
                else if (Phase != InputActionPhase.Waiting && Magnitude <= 0f)
                {
                    Cancel();
                }
                else if (Phase == InputActionPhase.Performed && ValueChanged)
                {
                    Perform(stayPerformed: true);
                }
                break;
            default:
                if (ValueChanged)
                {
                    StartTime = Now;
                    Perform(stayPerformed: false);
                }
                break;
        }
    }
}
