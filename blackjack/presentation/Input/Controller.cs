/*
 * Binds the input asset's actions to handlers and passes the results on through public delegates.
 * Awake looks up the actions and subscribes them, OnDestroy unsubscribes, and SetEnableActions
 * switches them together. Card keys go through InvokeCardAction, which obeys the on-screen
 * button's state. A coin key goes two ways from HandleCoin: a press picks the token, a hold shows
 * its information. holdedCoinCount links the holds, so that releasing one of several held keys
 * does not start closing the information.
 */
using System.Numerics;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Ability.Token;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Input;

/// <summary>
/// Turns the pointer and keys into the card battler's requests: table clicks, Hit, Stand and Double, and token
/// picks, with a token's information shown while its coin key is held.
/// </summary>
public sealed class Controller : Component
{
    public const float HeldInfoSeconds = 1f;
    public const float ShownInfoSeconds = 2.5f;

    public InputActionAsset? actionAsset;

    /// <summary>
    /// The actions are null until Awake has found them, so GetPointerPos must not be called
    /// earlier.
    /// </summary>
    private InputAction clickIAction = null!;
    private InputAction clickPosIAction = null!;
    private InputAction hitIAction = null!;
    private InputAction standIAction = null!;
    private InputAction doubleIAction = null!;
    private InputAction leftCoinIAction = null!;
    private InputAction middleCoinIAction = null!;
    private InputAction rightCoinIAction = null!;
    /// <summary>
    /// Empty until Awake fills it, so SetEnableActions has no effect before then.
    /// </summary>
    private InputAction[] allActions = [];

    /// <summary>
    /// These stay null when the action controller is missing or offers no ICardButtons; the card
    /// keys then do nothing.
    /// </summary>
    private Button? standButton;
    private Button? hitButton;
    private Button? doubleButton;
    /// <summary>
    /// Indexed like the coin keys: 0 left, 1 middle, 2 right. Empty when no token controller
    /// existed at Awake.
    /// </summary>
    private Transform?[] coinPlacesT = [];

    public Action<Vector2>? OnVisualClick;
    public Action? OnCardHit;
    public Action? OnCardStand;
    public Action? OnCardDouble;
    public Action<AbilityType>? OnClickedCoin;

    /// <summary>Coin keys held down now past their hold time.</summary>
    public int holdedCoinCount { get; private set; }

    private static Ability.Token.Controller? tokens => ScriptManager.abilityTokenController;

    public void SetEnableActions(bool isEnable)
    {
        foreach (var action in allActions)
        {
            if (isEnable)
            {
                action.Enable();
            }
            else
            {
                action.Disable();
            }
        }
    }

    /// <summary>The pointer in screen pixels from the bottom left, as the camera and the canvases count them.</summary>
    public Vector2 GetPointerPos()
    {
        // The raw pointer's Y counts down from the top, so it is flipped: on a screen 1080 pixels
        // high a Y of 200 becomes 880.
        var pointer = clickPosIAction.ReadValue<Vector2>();
        return new Vector2(pointer.X, Screen.Current.Height - pointer.Y);
    }

    public void HandleCursorTexture(InputCallbackContext context)
    {
        if (context.Started)
        {
            ScriptManager.cursorController?.SetCursorTexture(Visual.Cursor.CursorState.Down);
        }
        else if (context.Performed)
        {
            ScriptManager.cursorController?.SetCursorTexture(Visual.Cursor.CursorState.Up);
        }
    }

    public void HandleVisualClick(InputCallbackContext context) => OnVisualClick?.Invoke(GetPointerPos());

    /// <summary>A press on an interface button is not a click on the table, so it cannot undo the button's own pick.</summary>
    public void HandleClickCoin(InputCallbackContext context)
    {
        if (!UiEventSystem.Current.IsPointerOverUi)
        {
            InvokeClickedCoin(context, null);
        }
    }

    public void HandleCardHit(InputCallbackContext context) => InvokeCardAction(hitButton, OnCardHit);

    public void HandleCardStand(InputCallbackContext context) => InvokeCardAction(standButton, OnCardStand);

    public void HandleCardDouble(InputCallbackContext context) => InvokeCardAction(doubleButton, OnCardDouble);

    public void HandleLeftCoin(InputCallbackContext context) => HandleCoin(context, 0);

    public void HandleMiddleCoin(InputCallbackContext context) => HandleCoin(context, 1);

    public void HandleRightCoin(InputCallbackContext context) => HandleCoin(context, 2);

    /// <summary>Shows a token's information for a while, as a hover would.</summary>
    public async Task ShowTokenInfo(int baseTokenOrder)
    {
        if (tokens is not { } t || TokenAt(t, baseTokenOrder) is not { } token)
        {
            return;
        }
        t.SetInfoTimer(ShownInfoSeconds);
        t.SetMaxInfoTime(ShownInfoSeconds);
        // The token is hovered for one frame only; the time on show is left to the timer set
        // above.
        t.hoveredToken.Value = token;
        t.SetPointerInfoEnabled(false);
        t.SetTextPosAtTransform(token.Transform);
        await Wait.NextFrame();
        t.hoveredToken.Value = null;
    }

    protected override void Awake()
    {
        if (ScriptManager.actionController is ICardButtons buttons)
        {
            standButton = buttons.standButton;
            hitButton = buttons.hitButton;
            doubleButton = buttons.doubleButton;
        }
        if (tokens is { } t)
        {
            coinPlacesT = t.tokenPlaces;
        }
        // A missing asset or action throws here, so a wrong setup fails at start rather than
        // leaving a dead key.
        var asset = actionAsset ?? throw new InvalidOperationException("The input controller needs its action asset.");
        clickIAction = asset.FindAction(InputActionNames.Click, throwIfNotFound: true)!;
        clickPosIAction = asset.FindAction(InputActionNames.ClickPosition, throwIfNotFound: true)!;
        hitIAction = asset.FindAction(InputActionNames.Hit, throwIfNotFound: true)!;
        standIAction = asset.FindAction(InputActionNames.Stand, throwIfNotFound: true)!;
        doubleIAction = asset.FindAction(InputActionNames.Double, throwIfNotFound: true)!;
        leftCoinIAction = asset.FindAction(InputActionNames.LeftCoin, throwIfNotFound: true)!;
        middleCoinIAction = asset.FindAction(InputActionNames.MiddleCoin, throwIfNotFound: true)!;
        rightCoinIAction = asset.FindAction(InputActionNames.RightCoin, throwIfNotFound: true)!;
        allActions = [clickIAction, clickPosIAction, hitIAction, standIAction, doubleIAction, leftCoinIAction, middleCoinIAction, rightCoinIAction];
        Bind(true);
    }

    /// <summary>A hold cut short by the tokens hiding never gets its cancel counted, so the count starts over.</summary>
    protected override void Update()
    {
        // A missing token controller makes the comparison null != true, so the count is cleared
        // then too.
        if (holdedCoinCount > 0 && tokens?.IsShowingTokens() != true)
        {
            holdedCoinCount = 0;
        }
    }

    protected override void OnDestroy() => Bind(false);

    private void Bind(bool on)
    {
        // Performed clicks reach the cursor through HandleClick, so only the started phase is
        // bound to HandleCursorTexture here. The position action has no handler, as GetPointerPos
        // reads it on demand.
        Subscribe(clickIAction, on, started: HandleCursorTexture, performed: HandleClick);
        Subscribe(hitIAction, on, performed: HandleCardHit);
        Subscribe(standIAction, on, performed: HandleCardStand);
        Subscribe(doubleIAction, on, performed: HandleCardDouble);
        Subscribe(leftCoinIAction, on, performed: HandleLeftCoin, canceled: HandleLeftCoin);
        Subscribe(middleCoinIAction, on, performed: HandleMiddleCoin, canceled: HandleMiddleCoin);
        Subscribe(rightCoinIAction, on, performed: HandleRightCoin, canceled: HandleRightCoin);
    }

    /// <summary>
    /// Handlers left null change nothing when added or removed. Removal works because delegates
    /// made from the same method and instance compare equal, so Bind must name the same methods
    /// both times.
    /// </summary>
    private static void Subscribe(InputAction action, bool on, Action<InputCallbackContext>? started = null,
        Action<InputCallbackContext>? performed = null, Action<InputCallbackContext>? canceled = null)
    {
        if (on)
        {
            action.Started += started;
            action.Performed += performed;
            action.Canceled += canceled;
        }
        else
        {
            action.Started -= started;
            action.Performed -= performed;
            action.Canceled -= canceled;
        }
    }

    private void HandleClick(InputCallbackContext context)
    {
        HandleCursorTexture(context);
        HandleVisualClick(context);
        HandleClickCoin(context);
    }

    private void HandleCoin(InputCallbackContext context, int order)
    {
        // An async method runs up to its first await at once, so the hold is counted before the
        // pick is handled. Both calls get the same context and filter it by interaction: hold for
        // the first, press for the second.
        InvokeHoldCoin(context, order).Forget();
        InvokeClickedCoin(context, order < coinPlacesT.Length ? coinPlacesT[order] : null);
    }

    /// <summary>A key while its button is not interactable does nothing, not even the click effect.</summary>
    private void InvokeCardAction(Button? button, Action? cardAction)
    {
        if (button is null || !button.IsInteractable())
        {
            return;
        }
        // The click effect appears at the button's centre, as if it had been clicked, or at the
        // screen origin if it has no RectTransform.
        OnVisualClick?.Invoke(button.GameObject.GetComponent<RectTransform>()?.ScreenBounds.Center ?? Vector2.Zero);
        cardAction?.Invoke();
    }

    private void InvokeClickedCoin(InputCallbackContext context, Transform? coinPlace)
    {
        // A context without an action, such as a default one, skips the phase check. One from an
        // action counts only as a performed press, so holds and cancels pick nothing.
        var fromButton = context.Action is null;
        if (!fromButton && !(context.Interaction is PressInteraction && context.Performed))
        {
            return;
        }
        if (tokens is not { } t || !t.IsShowingTokens() || !t.IsClickableTokens())
        {
            return;
        }
        // A coin key aims at its token's place and needs a click effect of its own; a mouse click
        // uses the pointer, and HandleClick has already shown its effect.
        var point = coinPlace is not null ? ScreenPointOf(coinPlace) : GetPointerPos();
        if (coinPlace is not null)
        {
            OnVisualClick?.Invoke(point);
        }
        OnClickedCoin?.Invoke(t.GetClickedTokenAbility(point));
    }

    /// <summary>A cancel always counts, even once the tokens have hidden, so no description is left open.</summary>
    private async Task InvokeHoldCoin(InputCallbackContext context, int baseTokenOrder)
    {
        if (context.Interaction is not HoldInteraction || tokens is not { } t)
        {
            return;
        }
        if (context.Performed && t.IsShowingTokens())
        {
            holdedCoinCount++;
            t.SetPointerInfoEnabled(false);
            if (TokenAt(t, baseTokenOrder) is { } token)
            {
                t.hoveredToken.Value = token;
                t.SetTextPosAtTransform(token.Transform);
            }
            t.SetInfoTimer(HeldInfoSeconds);
            t.SetMaxInfoTime(HeldInfoSeconds);
            return;
        }
        if (!context.Canceled)
        {
            return;
        }
        var showableTime = t.showableTime;
        // With two keys held, the first release takes the count from 2 to 1 and returns; the
        // second finds 1, drops to 0 and closes. After Update has cleared the count, Math.Max
        // keeps it at 0 and the closing still runs.
        var wasHeld = holdedCoinCount;
        holdedCoinCount = Math.Max(0, holdedCoinCount - 1);
        if (wasHeld > 1)
        {
            return;
        }
        t.hoveredToken.Value = null;
        t.SetInfoTimer(showableTime);
        // The pointer's hover is turned back on only after the information has closed, so it can't
        // replace the text in the meantime.
        await t.WaitCloseInfo();
        t.SetPointerInfoEnabled(true);
    }

    /// <summary>
    /// An order outside the array gives null instead of throwing, and the callers then show no
    /// token.
    /// </summary>
    private static Ability.Token.System? TokenAt(Ability.Token.Controller tokens, int order) =>
        order >= 0 && order < tokens.baseAbilityTokens.Length ? tokens.baseAbilityTokens[order] : null;

    private static Vector2 ScreenPointOf(Transform place)
    {
        var camera = ScriptManager.cameraController?.mainCamera ?? Camera.Main;
        if (camera is null)
        {
            return Vector2.Zero;
        }
        var screen = camera.WorldToScreenPoint(place.Position);
        return new Vector2(screen.X, screen.Y);
    }
}
