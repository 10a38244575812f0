namespace Quorvex.BlackJack.Flow;

/// <summary>Holds the current step: leaving it runs its exit, entering the next its entry.</summary>
public sealed class StateContext
{
    public IState? currentState { get; private set; }

    /// <summary>Raised after each entry, for whoever follows the flow (a debug view, a test).</summary>
    public event Action<IState>? Entered;

    public void SetState(IState? newState)
    {
        currentState?.Exit();
        currentState = newState;
        if (newState is not null)
        {
            newState.Enter();
            Entered?.Invoke(newState);
        }
    }

    public Task ExecuteState() => currentState?.Execute() ?? Task.CompletedTask;

    /// <summary>The common form of every step: switch to the state, then run it.</summary>
    public Task Run(IState state)
    {
        SetState(state);
        return ExecuteState();
    }
}
