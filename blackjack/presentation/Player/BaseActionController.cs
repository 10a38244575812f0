/*
 * Keeps the player's pending card action and picked ability as two values that wait to be polled.
 * Button clicks and the input controller's callbacks write them through SetAction and SetAbility,
 * and the last write wins. A reader asks HasPlayerAction or HasSelectedAbility, then clears the
 * value with ResetAction or ClearSelectedAbility, or the old choice would be read again. Showing
 * and closing do nothing here and are left to derived classes.
 */
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Input;
using Quorvex.Engine;
using Quorvex.Engine.UI;

namespace Quorvex.BlackJack.Player;

/// <summary>The player's three card buttons and pending choices: the card action and the picked ability token.</summary>
public abstract class BaseActionController : Component, IActionController, ICardButtons
{
    public enum ActionState
    {
        Double = 0,
        Common = 1,
        Hidden = 2,
    }

    public enum ButtonState
    {
        Show = 0,
        Hide = 1,
    }

    public enum ButtonHierarchy
    {
        Parent = 0,
        Child = 1,
    }

    public Button? standButton { get; set; }

    public Button? hitButton { get; set; }

    public Button? doubleButton { get; set; }

    private RectTransform? _standRect;
    private RectTransform? _hitRect;
    private RectTransform? _doubleRect;

    /// <summary>
    /// Looked up at the first read and then kept. While standButton is null nothing is kept, so a
    /// button assigned later is still found; once kept, the rect does not follow a replaced button.
    /// </summary>
    public RectTransform? standRect => _standRect ??= standButton?.GameObject.GetComponent<RectTransform>();

    public RectTransform? hitRect => _hitRect ??= hitButton?.GameObject.GetComponent<RectTransform>();

    public RectTransform? doubleRect => _doubleRect ??= doubleButton?.GameObject.GetComponent<RectTransform>();

    public PlayerAction currentAction { get; private set; }

    public AbilityType selectedAbility { get; private set; }

    public PlayerAction playerAction => currentAction;

    public virtual void ShowButtons(bool canPlayingDouble)
    {
    }

    public virtual void CloseButtons()
    {
    }

    public void SetButtonsInteractable(bool isStandEnabled, bool isHitEnabled, bool isDoubleEnabled)
    {
        standButton?.Interactable = isStandEnabled;
        hitButton?.Interactable = isHitEnabled;
        doubleButton?.Interactable = isDoubleEnabled;
    }

    public bool HasPlayerAction() => currentAction != PlayerAction.None;

    public PlayerAction GetAction() => currentAction;

    public void SetAction(PlayerAction action) => currentAction = action;

    public void ResetAction() => currentAction = PlayerAction.None;

    public bool HasSelectedAbility() => selectedAbility != AbilityType.None;

    public AbilityType GetAbility() => selectedAbility;

    public void SetAbility(AbilityType ability) => selectedAbility = ability;

    public void ClearSelectedAbility() => selectedAbility = AbilityType.None;

    /// <summary>
    /// Assigns the callbacks, so a repeated call replaces them and the last controller to call
    /// receives the keys. Without a registered input controller the keys stay unwired until another
    /// call.
    /// </summary>
    public void InitKeyboardActions()
    {
        if (ScriptManager.inputController is not { } input)
        {
            return;
        }
        input.OnCardHit = () => SetAction(PlayerAction.Hit);
        input.OnCardStand = () => SetAction(PlayerAction.Stand);
        input.OnCardDouble = () => SetAction(PlayerAction.Double);
        input.OnClickedCoin = SetAbility;
    }

    /// <summary>
    /// Adds listeners, so a second call would make one click run SetAction twice. A button must be
    /// assigned beforehand, as a null one is skipped.
    /// </summary>
    public void InitButtonEvents()
    {
        standButton?.OnClick.AddListener(() => SetAction(PlayerAction.Stand));
        hitButton?.OnClick.AddListener(() => SetAction(PlayerAction.Hit));
        doubleButton?.OnClick.AddListener(() => SetAction(PlayerAction.Double));
    }

    public void InitBaseMethods()
    {
        InitKeyboardActions();
        InitButtonEvents();
    }
}
