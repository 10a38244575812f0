/*
 * Carries one role's controls into a single input record and hands that record to the role's
 * current car on each fixed step. Initialize picks the reader delegates, from an action map or
 * from on-screen buttons, and then subscribes to new-car messages and to the physics loop. After
 * that PhysicsStep only calls the delegates and does not know which device is behind them. The
 * messages swap the car reference, which is null until a user car arrives, while reset runs beside
 * the loop on its own event. Dispose ends both subscriptions and clears the car.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Reactive;
using Quorvex.Engine.UI;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// One user's controls into the vehicle input record of the role's current car, every physics step: the role's
/// action map of the game's input asset on a desktop, the on-screen car buttons of its player container on a phone;
/// its reset control resets the car after a delay.
/// </summary>
public class CarInputService : IDisposable
{
    public const string RESET = "Reset";
    public const string VKD_BUTTONS = "VKDButtons";

    protected readonly CompositeDisposable disposableBag = new();
    protected readonly GameAssetContainer gameAssetContainer;
    protected readonly VKD_Inputs inputData;
    protected readonly ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar;
    protected readonly IObjectResolver scopeContainer;
    protected readonly SystemInfo systemInfo;
    protected InputActionAsset? inputActionAsset;
    protected BaseUserCarController? carController;
    /// <summary>
    /// The five readers start as Zero, so a call made before a device is chosen yields 0 instead of
    /// meeting a null delegate.
    /// </summary>
    protected Func<float> throttleFunc = Zero;
    protected Func<float> brakeFunc = Zero;
    protected Func<float> steerFunc = Zero;
    protected Func<float> handbrakeFunc = Zero;
    protected Func<float> nosFunc = Zero;
    private InputActionMap? actionMap;
    private InputAction? resetAction;
    private Button? resetButton;
    private bool disposed;

    public CarInputService(
        GameAssetContainer gameAssetContainer,
        VKD_Inputs inputData,
        ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar,
        IObjectResolver scopeContainer,
        SystemInfo systemInfo)
    {
        this.gameAssetContainer = gameAssetContainer;
        this.inputData = inputData;
        this.subOnPlayNewCar = subOnPlayNewCar;
        this.scopeContainer = scopeContainer;
        this.systemInfo = systemInfo;
    }

    /// <summary>The car the inputs go to, or none before the first one of the role is announced.</summary>
    public BaseUserCarController? CarController => carController;

    /// <summary>The record written every physics step.</summary>
    public VKD_Inputs Inputs => inputData;

    /// <summary>
    /// Run this before expecting any input, and once per instance, because each call adds another
    /// pair of subscriptions. The readers are set up before the physics subscription, so the first
    /// step already reads the chosen device.
    /// </summary>
    public void Initialize(PlayerRole role)
    {
        VKD_InputManager.Instance.GameObject.SetActive(false);
        inputActionAsset = gameAssetContainer.inputActionAsset as InputActionAsset;
        if (systemInfo.IsMobile())
        {
            InitMobileReaders(role);
        }
        else
        {
            InitDesktopReaders(role);
        }
        // The subscription is keyed by role, so another role's new car is ignored. A car that is
        // not a BaseUserCarController makes the cast null, and input then reaches no car until the
        // next announcement.
        disposableBag.Add(subOnPlayNewCar.Subscribe(role, message => carController = message.newCarController as BaseUserCarController));
        disposableBag.Add(Observable.EveryUpdate(ReactiveLoop.Current.FixedStep).Subscribe(this, static (_, service) => service.PhysicsStep()));
    }

    public void OnResetPerformed(InputCallbackContext context) => OnResetClicked();

    /// <summary>Ends the subscriptions, detaches the reset key and switches the map off, so nothing reaches a car afterwards.</summary>
    public virtual void Dispose()
    {
        // A second call returns here, so the handlers and the bag are released once.
        if (disposed)
        {
            return;
        }
        disposed = true;
        if (resetAction is not null)
        {
            resetAction.Performed -= OnResetPerformed;
        }
        actionMap?.Disable();
        resetButton?.OnClick.RemoveListener(OnResetClicked);
        carController = null;
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Throws for a role without a map, for a missing asset and for a missing map or action, so a
    /// wrong set-up shows at start-up and not as dead controls.
    /// </summary>
    protected virtual void InitDesktopReaders(PlayerRole role)
    {
        var mapName = role switch
        {
            PlayerRole.UserSingle => "PlayerSingle",
            PlayerRole.UserOne => "PlayerOne",
            PlayerRole.UserTwo => "PlayerTwo",
            _ => throw new ArgumentOutOfRangeException(nameof(role), role, "Only a user role has an action map."),
        };
        var asset = inputActionAsset ?? throw new InvalidOperationException("The game asset container holds no input action asset.");
        var map = asset.FindActionMap(mapName, throwIfNotFound: true)!;
        map.Enable();
        // Kept so that Dispose can disable the same map that was enabled here.
        actionMap = map;
        throttleFunc = Reader(map.FindAction("Throttle", throwIfNotFound: true)!);
        brakeFunc = Reader(map.FindAction("Brake", throwIfNotFound: true)!);
        steerFunc = Reader(map.FindAction("Steering", throwIfNotFound: true)!);
        handbrakeFunc = Reader(map.FindAction("Handbrake", throwIfNotFound: true)!);
        nosFunc = Reader(map.FindAction("NOS", throwIfNotFound: true)!);
        resetAction = map.FindAction("Reset", throwIfNotFound: true)!;
        resetAction.Performed += OnResetPerformed;
        VKD_Core.Settings.mobileControllerEnabled = false;
    }

    protected virtual void InitMobileReaders(PlayerRole role)
    {
        var container = scopeContainer.ResolveKeyed<RacePlayerContainer>(role);
        var buttons = container.Find<VKD_MobileButtons>(VKD_BUTTONS)
            ?? throw new InvalidOperationException($"The player container of {role} has no on-screen car buttons.");
        // The lambdas look at the buttons on each call, so one destroyed later reads as 0 through
        // Level.
        throttleFunc = () => Level(buttons.gasButton);
        brakeFunc = () => Level(buttons.brakeButton);
        // Right minus left gives a signed value: right 1 and left 0 give 1, right 0.25 and left 1
        // give -0.75, and equal presses cancel to 0.
        steerFunc = () => Level(buttons.rightButton) - Level(buttons.leftButton);
        handbrakeFunc = () => Level(buttons.handbrakeButton);
        nosFunc = () => Level(buttons.NOSButton);
        // The reset button is optional, unlike the car buttons above; without it the player has no
        // on-screen reset.
        resetButton = container.Find<Button>(RESET);
        resetButton?.OnClick.AddListener(OnResetClicked);
        VKD_Core.Settings.mobileControllerEnabled = true;
        // The buttons may have looked at the switch already, while it was off.
        buttons.CheckMobileButtons();
    }

    private static float Level(VKD_UI_Controller? button) => button is { IsAlive: true } ? button.input : 0f;

    private void OnResetClicked()
    {
        // A click can arrive before the first car, after the car is gone or after disposal; it is
        // then dropped.
        if (!disposed && carController is { IsGone: false } car)
        {
            car.DelayedReset();
        }
    }

    private void PhysicsStep()
    {
        // The record is filled even while there is no car, so Inputs shows the live controls and a
        // newly announced car gets current values on its next step.
        inputData.throttleInput = throttleFunc();
        inputData.brakeInput = brakeFunc();
        inputData.steerInput = steerFunc();
        inputData.handbrakeInput = handbrakeFunc();
        inputData.boostInput = nosFunc();
        if (carController is { IsGone: false } car)
        {
            car.vkd.OverrideInputs(inputData);
        }
    }

    /// <summary>
    /// The delegate is bound to the action, not to a value, so each call reads the control anew.
    /// </summary>
    private static Func<float> Reader(InputAction action) => action.ReadValue<float>;

    private static float Zero() => 0f;
}
