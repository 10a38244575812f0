/*
 * Connects the touch buttons to the table in both directions. Initialize finds the buttons,
 * attaches their click listeners and subscribes to the table's messages; on a device that is not
 * mobile it only switches the canvas off. A press goes to the input controller in ScriptManager,
 * while messages about card buttons and ability tokens come back and switch the matching buttons
 * on or off through SetUsable. The button properties are the shared state, and a button that was
 * not found stays null and is skipped everywhere.
 */
using Quorvex.BlackJack;
using Quorvex.BlackJack.Ability;
using Quorvex.BlackJack.Player;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;

namespace Quorvex.CUSTOM.Blackjack;

/// <summary>
/// The on-screen Stand, Hit and Double and the three ability buttons of touch devices: they forward to the
/// player input and follow the card buttons and tokens as those appear and hide. Hidden on other devices.
/// </summary>
public class MobileUserUIService : BaseUserUIService, IInitializable
{
    /// <summary>
    /// These must equal the names of the scene objects, since the lookups go by name.
    /// </summary>
    public const string CanvasName = "MobileCanvas";
    public const string LeftAbilityName = "LeftAbility";
    public const string MiddleAbilityName = "MiddleAbility";
    public const string RightAbilityName = "RightAbility";

    [Inject] protected SceneUIObjectContainer sceneUIContainer = null!;
    /// <summary>
    /// Needs the concrete container type, which BlackjackSceneScope registers through GetType.
    /// </summary>
    [Inject] protected BlackjackSceneAssetContainer sceneAssetContainer = null!;
    [Inject] protected ISubscriber<OnShownAbilityToken> subOnShownAbilityToken = null!;
    [Inject] protected ISubscriber<OnHideAbilityTokens> subOnHideAbilityTokens = null!;
    [Inject] protected ISubscriber<OnShownCardButtons> subOnShownCardButtons = null!;
    [Inject] protected ISubscriber<OnCloseCardButtons> subOnCloseCardButtons = null!;

    /// <summary>
    /// All nine stay null on devices that are not mobile, because Initialize returns before the
    /// lookup.
    /// </summary>
    public Button? standButton { get; private set; }
    public Button? hitButton { get; private set; }
    public Button? doubleButton { get; private set; }
    public Button? leftAbilityButton { get; private set; }
    public Button? middleAbilityButton { get; private set; }
    public Button? rightAbilityButton { get; private set; }
    public Button? leftTokenInfoButton { get; private set; }
    public Button? middleTokenInfoButton { get; private set; }
    public Button? rightTokenInfoButton { get; private set; }

    /// <summary>Looked up on each press: the input controller may join the scene after this service starts.</summary>
    private static BlackJack.Input.Controller? inputController => ScriptManager.inputController;

    public void Initialize()
    {
        if (!systemInfo.IsMobile())
        {
            sceneUIContainer.Find<GameObject>(CanvasName)?.SetActive(false);
            return;
        }
        // The lookup has to come first: the listeners are attached with "?.", so on buttons still
        // null they would be dropped without any error.
        AssignVariables();
        AssignListeners();
        SubscribeToEvents();
        HideDesktopCardButtons();
    }

    /// <summary>The table's own card buttons keep working for the on-screen ones but are not drawn beside them.</summary>
    private static void HideDesktopCardButtons()
    {
        // Matches only when the action controller exists, offers card buttons and its Stand button
        // has a parent, which is taken as the panel of them all. Otherwise nothing happens, and
        // the next card button message tries again.
        if (ScriptManager.actionController is BlackJack.Input.ICardButtons { standButton.Transform.Parent: { } panel })
        {
            // Reuses a group that is already there, so repeated calls do not stack components.
            var group = panel.GameObject.GetComponent<CanvasGroup>() ?? panel.GameObject.AddComponent<CanvasGroup>();
            // Alpha 0 hides the panel while its objects stay active, and without raycast blocking
            // it does not catch touches meant for what lies behind it.
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
    }

    /// <summary>
    /// The enum member's name doubles as the object name, so ButtonType.Hit looks for an object
    /// called "Hit".
    /// </summary>
    public Button? GetMobileButton(ButtonType buttonType) => GetMobileButton(buttonType.ToString());

    public Button? GetMobileButton(string buttonName) => sceneUIContainer.Find<Button>(buttonName);

    /// <summary>
    /// Called for each shown token with its place from 0 to 2; any other place throws in ButtonsAt.
    /// </summary>
    public void ShowAbilityButton(AbilityType type, int order)
    {
        var (ability, info) = ButtonsAt(order);
        if (ability?.GameObject.GetComponent<Image>() is { } picture)
        {
            if (sceneAssetContainer.abilitySprites.TryGetValue(type, out var sprite))
            {
                picture.Sprite = sprite;
            }
            else
            {
                // The button is still switched on below, with whatever picture it had before.
                Log.Error("No picture for the ability " + type + "!");
            }
        }
        SetUsable(ability, true);
        SetUsable(info, true);
    }

    public void HideAllAbilityButtons()
    {
        // The bound of 3 matches the places ButtonsAt knows; a fourth pass would throw.
        for (var order = 0; order < 3; order++)
        {
            var (ability, info) = ButtonsAt(order);
            SetUsable(ability, false);
            SetUsable(info, false);
        }
    }

    /// <summary>
    /// The one mapping from place to buttons, shared by showing and hiding: place 1 gives the
    /// middle ability button and its info button.
    /// </summary>
    private (Button? ability, Button? info) ButtonsAt(int order) => order switch
    {
        0 => (leftAbilityButton, leftTokenInfoButton),
        1 => (middleAbilityButton, middleTokenInfoButton),
        2 => (rightAbilityButton, rightTokenInfoButton),
        _ => throw new ArgumentOutOfRangeException(nameof(order), order, "A token place is 0, 1 or 2."),
    };

    private void AssignVariables()
    {
        standButton = GetMobileButton(ButtonType.Stand);
        hitButton = GetMobileButton(ButtonType.Hit);
        doubleButton = GetMobileButton(ButtonType.Double);
        leftAbilityButton = GetMobileButton(LeftAbilityName);
        middleAbilityButton = GetMobileButton(MiddleAbilityName);
        rightAbilityButton = GetMobileButton(RightAbilityName);
        // Must follow the three ability lookups, as each info button is found below its ability
        // button.
        leftTokenInfoButton = InfoButtonOf(leftAbilityButton);
        middleTokenInfoButton = InfoButtonOf(middleAbilityButton);
        rightTokenInfoButton = InfoButtonOf(rightAbilityButton);
    }

    /// <summary>
    /// Takes the first child only, so the order of the children matters. It gives null when the
    /// ability button is missing, has no children, or its first child has no Button.
    /// </summary>
    private static Button? InfoButtonOf(Button? abilityButton) =>
        abilityButton is { Transform.Children: { Count: > 0 } children } ? children[0].GameObject.GetComponent<Button>() : null;

    private void AssignListeners()
    {
        // The lambdas capture nothing and read inputController at the moment of the press. A press
        // while it is null does nothing. The handlers get a default argument, as no input event
        // stands behind a touch button.
        standButton?.OnClick.AddListener(static () => inputController?.HandleCardStand(default));
        hitButton?.OnClick.AddListener(static () => inputController?.HandleCardHit(default));
        doubleButton?.OnClick.AddListener(static () => inputController?.HandleCardDouble(default));
        leftAbilityButton?.OnClick.AddListener(static () => inputController?.HandleLeftCoin(default));
        middleAbilityButton?.OnClick.AddListener(static () => inputController?.HandleMiddleCoin(default));
        rightAbilityButton?.OnClick.AddListener(static () => inputController?.HandleRightCoin(default));
        leftTokenInfoButton?.OnClick.AddListener(static () => ShowTokenInfo(0));
        middleTokenInfoButton?.OnClick.AddListener(static () => ShowTokenInfo(1));
        rightTokenInfoButton?.OnClick.AddListener(static () => ShowTokenInfo(2));
    }

    /// <summary>
    /// Nothing waits for the display to finish. With no input controller, "?." skips the Forget
    /// call too.
    /// </summary>
    private static void ShowTokenInfo(int order) => inputController?.ShowTokenInfo(order).Forget();

    private void SubscribeToEvents()
    {
        // The bag holds the subscriptions so that they can be released together.
        disposableBag.Add(subOnShownAbilityToken.Subscribe(m => ShowAbilityButton(m.type, m.order)));
        disposableBag.Add(subOnHideAbilityTokens.Subscribe(_ => HideAllAbilityButtons()));
        disposableBag.Add(subOnShownCardButtons.Subscribe(m =>
        {
            // Again here: the action controller may have joined the scene after this service started.
            HideDesktopCardButtons();
            SetUsable(standButton, true);
            SetUsable(hitButton, true);
            // Double stays a raycast target even when it may not be played, so a touch on the
            // greyed button ends there and does not reach something behind it. Stand and Hit are
            // both usable whenever this message arrives.
            SetUsable(doubleButton, m.canPlayingDouble, raycast: true);
        }));
        disposableBag.Add(subOnCloseCardButtons.Subscribe(_ =>
        {
            // Here raycasts go off as well, for Double too, so touches pass through all three
            // buttons.
            SetUsable(standButton, false);
            SetUsable(hitButton, false);
            SetUsable(doubleButton, false);
        }));
    }

    private static void SetUsable(Button? button, bool interactable) => SetUsable(button, interactable, interactable);

    /// <summary>
    /// Interactable and raycast are separate so that a button can refuse a press and still catch
    /// the touch. The raycast part applies only when the button's own object carries an Image.
    /// </summary>
    private static void SetUsable(Button? button, bool interactable, bool raycast)
    {
        if (button is null)
        {
            return;
        }
        button.Interactable = interactable;
        if (button.GameObject.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = raycast;
        }
    }
}
