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
    private GameState currentState;
    private GameState previousState;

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
        disposableBag.Add(subOnAdStarted.Subscribe(_ => SetState(GameState.WatchingAd)));
        disposableBag.Add(subOnAdFinished.Subscribe(_ => SetState(previousState)));
    }

    public void SetState(GameState newState)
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
