using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.UI;

namespace Quorvex.RACE;

/// <summary>
/// One user's interface in a race scene, in that user's player container: in split screen the marker of the half
/// whose camera carries the audio listener; on a phone the NOS button while the car has NOS and the reset button
/// while a reset is available.
/// </summary>
public class RaceUserUIService : BaseUserUIService
{
    public const string LISTENER = "Listener";
    public const string VKD_BUTTONS = "VKDButtons";
    public const string RESET = "Reset";

    [Inject] protected ISubscriber<PlayerRole, OnUpdateListener> subOnUpdateListener = null!;
    [Inject] protected ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar = null!;
    [Inject] protected ISubscriber<PlayerRole, OnChangedResetAvailable> subOnChangedResetAvailable = null!;

    protected RacePlayerContainer? playerContainer;
    protected RaceCameraQ? camService;

    public void Initialize(PlayerRole playerRole, RaceCameraQ camService)
    {
        this.playerRole = playerRole;
        this.camService = camService;
        playerContainer = scopeContainer.TryResolveKeyed(typeof(RacePlayerContainer), playerRole, out var found)
            ? found as RacePlayerContainer
            : null;
        BindUIElements();
    }

    public RacePlayerContainer? GetContainer() => playerContainer;

    public override void BindUIElements()
    {
        base.BindUIElements();
        InitMultiPlayerElems();
        InitMobileElems();
    }

    public override void Dispose()
    {
        base.Dispose();
        camService?.Dispose();
    }

    private void InitMultiPlayerElems()
    {
        if (playerRole == PlayerRole.UserSingle || playerContainer?.Find<GameObject>(LISTENER) is not { } marker)
        {
            return;
        }
        disposableBag.Add(subOnUpdateListener.Subscribe(playerRole, message => marker.SetActive(message.isEnabled)));
    }

    private void InitMobileElems()
    {
        if (!systemInfo.IsMobile() || playerContainer is not { } container)
        {
            return;
        }
        if (container.Find<VKD_MobileButtons>(VKD_BUTTONS) is { } buttons)
        {
            // This service alone decides the NOS button; the on-screen layout would hide it again every frame.
            buttons.nosVisibilityOwned = true;
            buttons.NOSButton?.GameObject.SetActive(false);
            disposableBag.Add(subOnPlayNewCar.Subscribe(playerRole, message => buttons.NOSButton?.GameObject.SetActive(message.newCarController.vkd.useNOS)));
        }
        if (container.Find<Button>(RESET) is { } reset)
        {
            reset.GameObject.SetActive(true);
            disposableBag.Add(subOnChangedResetAvailable.Subscribe(playerRole, message => reset.GameObject.SetActive(message.active)));
            // A switched-away car takes its closed reset gate with it; the button follows the new car's own.
            disposableBag.Add(subOnPlayNewCar.Subscribe(playerRole, message =>
                reset.GameObject.SetActive(message.newCarController is not BaseUserCarController car || car.resetAvailable)));
        }
    }
}
