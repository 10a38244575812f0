/*
 * Runs one person's side of a race by tying their car, camera and input services to a single role.
 * Initialize lets the base set up first and only then subscribes to that role's new-car messages.
 * InitServices looks up the role's container and hands its camera and the role to the services.
 * From then on each message replaces the current car and records its CarInfo in the cross-scene
 * data.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex.RACE;

/// <summary>A person's player (the whole screen, or one half of a split screen): a user car with its own camera and controls.</summary>
public class RaceUserController : BaseRacePlayerController
{
    [Inject] protected ISubscriber<PlayerRole, OnPlayNewCar> subOnPlayNewCar = null!;
    [Inject] protected RaceCameraQ cameraService = null!;
    [Inject] protected CarInputService inputService = null!;

    protected RacePlayerContainer? playerContainer;

    /// <summary>
    /// Null while there is no car, and also when the current car is not a BaseUserCarController.
    /// </summary>
    public BaseUserCarController? userCarController => carController as BaseUserCarController;

    public RacePlayerContainer? PlayerContainer => playerContainer;

    public CarInputService InputService => inputService;

    public RaceCameraQ GetCamService() => cameraService;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        await base.Initialize(playerRole, carInfo);
        SubOnPlayNewPCar();
    }

    public override async Task InitCar(CarInfo carInfo) => await BuildCar<BaseUserCarController>(carInfo, CarContainerType.User);

    public override async Task InitServices()
    {
        await base.InitServices();
        playerContainer = scopeContainer.ResolveKeyed<RacePlayerContainer>(playerRole);
        // A container without a camera leaves the camera service uninitialized, while input is
        // still set up.
        if (playerContainer.vkdCamera is { } camera)
        {
            cameraService.Initialize(camera, playerRole);
        }
        inputService.Initialize(playerRole);
    }

    public override void Dispose()
    {
        base.Dispose();
        inputService?.Dispose();
        cameraService?.Dispose();
    }

    private void SubOnPlayNewPCar() => disposableBag.Add(subOnPlayNewCar.Subscribe(playerRole, message =>
    {
        carController = message.newCarController;
        crossSceneData.userCarInfos[playerRole] = message.newCarController.data.carInfo;
        crossSceneData.MarkAsDirty();
    }));
}
