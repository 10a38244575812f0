/*
 * Turns two input assets on and off in response to messages. Initialize subscribes to state
 * changes, which drive the game asset alone, and to ad events, which drive both. Everything ends
 * in the static SetState, which acts on an input asset and does not touch the game state.
 */
using Quorvex.Engine.Input;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>Switches the default and the game input assets with the game state and the ads.</summary>
public class InputManager : IInitializable, IDisposable
{
    private readonly DefaultAssetContainer defAssetContainer;
    private readonly GameAssetContainer gameAssetContainer;
    private readonly ISubscriber<OnChangeGameState> subOnChangeGameState;
    private readonly ISubscriber<OnAdStarted> subOnAdStarted;
    private readonly ISubscriber<OnAdFinished> subOnAdFinished;
    private readonly GameStateService gameStateService;
    private readonly CompositeDisposable disposableBag = new();

    public InputManager(
        GameStateService gameStateService,
        DefaultAssetContainer defAssetContainer,
        GameAssetContainer gameAssetContainer,
        ISubscriber<OnChangeGameState> subOnChangeGameState,
        ISubscriber<OnAdStarted> subOnAdStarted,
        ISubscriber<OnAdFinished> subOnAdFinished)
    {
        this.gameStateService = gameStateService;
        this.defAssetContainer = defAssetContainer;
        this.gameAssetContainer = gameAssetContainer;
        this.subOnChangeGameState = subOnChangeGameState;
        this.subOnAdStarted = subOnAdStarted;
        this.subOnAdFinished = subOnAdFinished;
    }

    public void Initialize()
    {
        disposableBag.Add(subOnChangeGameState.Subscribe(m => ApplyStateRule(m.newState)));
        disposableBag.Add(subOnAdStarted.Subscribe(_ => ToggleInputs(InputActionType.All, false)));
        // The state service has already given back the state from before the ad.
        disposableBag.Add(subOnAdFinished.Subscribe(_ =>
        {
            // An ad start turned both assets off, but the state rule covers only the game asset,
            // so the default one is turned on here. After an ad that interrupted Playing, both end
            // up on; after one that interrupted MainMenu, the game asset stays off.
            ToggleInputs(InputActionType.Default, true);
            // Reads the state directly because the state service publishes nothing when the state
            // does not change.
            ApplyStateRule(gameStateService.GetCurrentState());
        }));
    }

    /// <summary>The game inputs are on only while playing.</summary>
    private void ApplyStateRule(GameState state) => ToggleInputs(InputActionType.Game, state == GameState.Playing);

    /// <summary>
    /// Enabling the game asset by hand lasts only until the next state change or ad event, which
    /// sets it again by rule.
    /// </summary>
    public void EnableInputs(InputActionType type) => ToggleInputs(type, true);

    public void DisableInputs(InputActionType type) => ToggleInputs(type, false);

    public void ToggleInputs(InputActionType type, bool enable)
    {
        switch (type)
        {
            case InputActionType.All:
                SetState(defAssetContainer.inputActionAsset, enable);
                SetState(gameAssetContainer.inputActionAsset, enable);
                break;
            case InputActionType.Game:
                SetState(gameAssetContainer.inputActionAsset, enable);
                break;
            case InputActionType.Default:
                SetState(defAssetContainer.inputActionAsset, enable);
                break;
        }
    }

    public static void SetState(IInputActionAsset? asset, bool enable)
    {
        // An asset left unset is skipped, so the same switches work for a game without input
        // actions of its own.
        if (asset is null)
        {
            return;
        }
        if (enable)
        {
            asset.Enable();
        }
        else
        {
            asset.Disable();
        }
    }

    /// <summary>
    /// Ends the subscriptions; the assets keep whatever on or off setting they last had.
    /// </summary>
    public void Dispose() => disposableBag.Dispose();
}
