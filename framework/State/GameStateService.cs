using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>The application-wide game state: publishes every change and sets time scale and listener volume.</summary>
public class GameStateService : IInitializable, IDisposable
{
    private readonly IPublisher<OnChangeGameState> pubOnChangeGameState;
    private readonly ISubscriber<OnAdStarted> subOnAdStarted;
    private readonly ISubscriber<OnAdFinished> subOnAdFinished;
    private readonly CompositeDisposable disposableBag = new();
    private readonly List<StateHold> holds = [];
    private GameState currentState;
    private GameState previousState;
    private StateHold? adHold;

    public GameStateService(
        IPublisher<OnChangeGameState> pubOnChangeGameState,
        ISubscriber<OnAdStarted> subOnAdStarted,
        ISubscriber<OnAdFinished> subOnAdFinished)
    {
        this.pubOnChangeGameState = pubOnChangeGameState;
        this.subOnAdStarted = subOnAdStarted;
        this.subOnAdFinished = subOnAdFinished;
    }

    public void Initialize()
    {
        disposableBag.Add(subOnAdStarted.Subscribe(_ =>
        {
            if (adHold is not { isReleased: false })
            {
                adHold = Hold(GameState.WatchingAd);
            }
        }));
        disposableBag.Add(subOnAdFinished.Subscribe(_ =>
        {
            if (adHold is { } hold)
            {
                adHold = null;
                Release(hold);
            }
        }));
    }

    /// <summary>Sets <paramref name="state"/> and remembers the state it interrupts, for <see cref="Release"/>.</summary>
    public StateHold Hold(GameState state)
    {
        var hold = new StateHold(state, currentState);
        holds.Add(hold);
        Apply(state);
        return hold;
    }

    /// <summary>
    /// Ends a hold. The latest hold gives back the state it interrupted; an older one, released while a later
    /// hold still stands, hands its interrupted state to that later hold and leaves the current state alone.
    /// A hold that a plain <see cref="SetState"/> has overridden is already void and restores nothing.
    /// </summary>
    public void Release(StateHold hold)
    {
        var index = holds.IndexOf(hold);
        if (hold.isReleased || index < 0)
        {
            return;
        }
        hold.isReleased = true;
        holds.RemoveAt(index);
        if (index < holds.Count)
        {
            holds[index].interruptedState = hold.interruptedState;
            return;
        }
        Apply(hold.interruptedState);
    }

    /// <summary>
    /// A state set from outside the holds overrides them: none of them may later bring back the state it
    /// interrupted, since that state is no longer the one the player left.
    /// </summary>
    public void SetState(GameState newState)
    {
        if (newState == currentState)
        {
            return;
        }
        foreach (var hold in holds)
        {
            hold.isReleased = true;
        }
        holds.Clear();
        Apply(newState);
    }

    private void Apply(GameState newState)
    {
        if (newState == currentState)
        {
            return;
        }
        previousState = currentState;
        currentState = newState;
        pubOnChangeGameState.Publish(new OnChangeGameState(newState));
        var factor = FactorOf(newState);
        GameHost.Current.Clock.TimeScale = factor;
        Engine.Audio.AudioListener.Volume = factor;
        Log.Info(string.Format("<color=green>SetState:</color> {0}", newState));
    }

    public GameState GetCurrentState() => currentState;

    public GameState GetPreviousState() => previousState;

    public void RevertToPreState() => SetState(previousState);

    /// <summary>The time scale and listener volume of a state: game time and sound stop while the player is held.</summary>
    public static float FactorOf(GameState state) =>
        state is GameState.Paused or GameState.WatchingAd or GameState.WarningRule or GameState.Popup or GameState.Tutorial ? 0f : 1f;

    public void Dispose() => disposableBag.Dispose();
}
