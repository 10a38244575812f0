namespace Quorvex;

/// <summary>
/// One service holding the game in a state (an ad, a play-rule warning, a popup) and the state it interrupted,
/// which comes back when the hold is released.
/// </summary>
public sealed class StateHold
{
    internal StateHold(GameState heldState, GameState interruptedState)
    {
        this.heldState = heldState;
        this.interruptedState = interruptedState;
    }

    public GameState heldState { get; }

    /// <summary>Taken over from a hold released beneath this one, so the oldest interrupted state survives.</summary>
    public GameState interruptedState { get; internal set; }

    public bool isReleased { get; internal set; }
}
