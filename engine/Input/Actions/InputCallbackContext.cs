namespace Quorvex.Engine.Input;

/// <summary>
/// What a phase callback receives. The default value is the empty context, carrying no action, which
/// on-screen buttons pass when they call a handler directly.
/// </summary>
public readonly struct InputCallbackContext(InputAction action, InputActionPhase phase, InputInteraction? interaction, double time, double startTime)
{
    public InputAction? Action { get; } = action;

    public InputActionPhase Phase { get; } = phase;

    /// <summary>The interaction that changed phase; null for an action without interactions.</summary>
    public InputInteraction? Interaction { get; } = interaction;

    /// <summary>Unscaled host seconds at the change.</summary>
    public double Time { get; } = time;

    public double StartTime { get; } = startTime;

    public double Duration => Time - StartTime;

    public bool Started => Phase == InputActionPhase.Started;

    public bool Performed => Phase == InputActionPhase.Performed;

    public bool Canceled => Phase == InputActionPhase.Canceled;

    public T ReadValue<T>() where T : struct => Action is null ? default : Action.ReadValue<T>();
}
