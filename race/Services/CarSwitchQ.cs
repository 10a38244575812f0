/*
 * Holds two slots, active and passive, and turns the passive car into the active one when
 * SwitchCar is called. Initialize fills the active slot from the given controller and builds the
 * first passive car, so it must run before a switch. A switch waits for a build in progress,
 * copies the old car's state into a CarSnapshot, resolves a controller from the next car's scope,
 * refills both slots, publishes OnPlayNewCar, pastes the state, destroys the old car and builds
 * the following one. The switching flag turns away overlapping requests, and Dispose cancels the
 * token that the wait uses.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex.RACE;

/// <summary>
/// Moves a user up its car ladder: keeps the next car built and hidden, and on a switch hands the whole driving
/// state of the active car to it in place, then prepares the one after.
/// </summary>
public class CarSwitchQ<TProvider> : IDisposable where TProvider : BaseCarScopeProvider
{
    public CompositeDisposable disposableBag = new();
    public CancellationTokenSource tokenSource = new();
    public CarContainerService carContainerService = null!;
    public readonly TProvider carScopeProvider;
    public readonly RaceCrossSceneData crossSceneData;
    public readonly IObjectResolver scopeContainer;
    public readonly IPublisher<PlayerRole, OnPlayNewCar> pubOnPlayNewCar;
    public PlayerRole playerRole;
    public (BaseCarController? active, BaseCarController? passive) controllers;
    public (CarObjectContainer? active, CarObjectContainer? passive) containers;

    /// <summary>
    /// Kept as a copy because CancellationTokenSource.Token throws once the source is disposed,
    /// while a token taken earlier can still be read.
    /// </summary>
    private readonly CancellationToken token;
    private bool preparing;
    private bool switching;
    private bool disposed;

    public CarSwitchQ(TProvider carScopeProvider, RaceCrossSceneData crossSceneData, IObjectResolver scopeContainer,
        IPublisher<PlayerRole, OnPlayNewCar> pubOnPlayNewCar)
    {
        this.carScopeProvider = carScopeProvider;
        this.crossSceneData = crossSceneData;
        this.scopeContainer = scopeContainer;
        this.pubOnPlayNewCar = pubOnPlayNewCar;
        token = tokenSource.Token;
    }

    public CancellationToken Token => token;

    /// <summary>
    /// Throws before Initialize, since containers.active is still null then.
    /// </summary>
    public CarInfo activeCarInfo => containers.active!.carData.carInfo;

    /// <summary>
    /// Follows the active slot: with order 0 in use this is order 1, and after the switch it is
    /// order 2.
    /// </summary>
    public CarInfo passiveCarInfo => new(activeCarInfo.type, activeCarInfo.order + 1);

    /// <summary>True while a switch runs, from the request until the car after it is prepared.</summary>
    public bool IsSwitching => switching;

    public async Task Initialize(PlayerRole role, CarContainerService carContainerService, BaseCarController carController)
    {
        playerRole = role;
        this.carContainerService = carContainerService;
        controllers = (carController, null);
        containers = (carController.carContainer, null);
        await PreparePassive();
    }

    public async Task SwitchCar()
    {
        if (switching || disposed)
        {
            Log.Warning($"[CarSwitchQ] A car switch for {playerRole} is under way; this request is ignored.");
            return;
        }
        // Set before the first await, so a second call made while this one waits is turned away;
        // the finally block clears it even if the switch throws.
        switching = true;
        try
        {
            await Switch();
        }
        finally
        {
            switching = false;
        }
    }

    private async Task Switch()
    {
        // The user keeps driving the active car until the next one exists.
        await token.WaitWhile(() => preparing && containers.passive is null);
        // Checked after the wait, because the car may have gone, the build may have failed or
        // Dispose may have run meanwhile.
        if (disposed || controllers.active is not { IsGone: false } oldController || containers.passive is not { IsAlive: true } next)
        {
            if (!disposed)
            {
                Log.Warning($"[CarSwitchQ] No next car is ready for {playerRole}; the car is not switched.");
            }
            return;
        }
        // Read now, since containers.active is replaced below and the old car must still be
        // destroyed and released by its address.
        var oldAddress = containers.active!.carData.bundleAddress;
        var snapshot = TakeSnapshot(oldController);
        oldController.gameObject.SetActive(false);

        var carScope = carScopeProvider.Provide(next).Container
            ?? throw new InvalidOperationException("The next car's scope was not built.");
        var newController = carScope.Resolve<BaseUserCarController>();
        newController.Initialize(playerRole, next);
        // Both slots change before the message is published, so a subscriber that looks here finds
        // the new car as active and no passive one.
        controllers = (newController, null);
        containers = (next, null);
        crossSceneData.MarkAsDirty();
        pubOnPlayNewCar.Publish(playerRole, new OnPlayNewCar(newController));
        Paste(newController, snapshot);
        RaceSounds.Play(Sounds.Upgrade, newController.transform);
        carContainerService.Destroy(oldAddress);
        carContainerService.Release(oldAddress);
        // Awaited inside the switch, so switching stays true until the build ends and requests
        // made meanwhile are ignored, not queued.
        await PreparePassive();
    }

    /// <summary>Builds the next car of the ladder, unless the ladder's next car is the one in use.</summary>
    private async Task PreparePassive()
    {
        var next = passiveCarInfo;
        var data = containers.active!.carData;
        var nextData = carContainerService.sceneAssetContainer.GetCarDatas(next.type).GetDataAsType<CarDataContainer>(next.order);
        // The end of the ladder shows as no data or as the address already in use; passive then
        // stays null and a later switch request stops with a warning.
        if (nextData is null || nextData.bundleAddress == data.bundleAddress)
        {
            Log.Warning($"[CarSwitchQ] The ladder of {playerRole} has no car after {data.bundleAddress}; nothing is prepared.");
            return;
        }
        preparing = true;
        try
        {
            var built = await carContainerService.Create(next, CarContainerType.User, false);
            if (!disposed && built is not null)
            {
                containers.passive = built;
            }
        }
        catch (Exception e)
        {
            // A failed build is logged and not rethrown: the user keeps the active car, and
            // passive stays null.
            Log.Warning($"[CarSwitchQ] The next car of {playerRole} could not be prepared: {e.Message}");
        }
        finally
        {
            preparing = false;
        }
    }

    private CarSnapshot TakeSnapshot(BaseCarController controller)
    {
        var data = controller.carContainer.carData;
        var rigid = controller.rigid;
        return new CarSnapshot(
            controller.checkpointPosRot,
            controller.validResetPosRot,
            (controller.transform.Position, controller.transform.Rotation),
            (rigid.Velocity, rigid.AngularVelocity),
            data.paintProps.values.TryGetValue(playerRole, out var paint) ? paint : null,
            data.addonDatas.Get(playerRole));
    }

    private static void Paste(BaseCarController controller, CarSnapshot snapshot)
    {
        // Placed 0.1 above the old position, so a car at height 2 goes to 2.1. The teleport is not
        // awaited, so the lines below do not wait for it to finish.
        controller.Teleport(snapshot.transform.position + new Vector3(0f, 0.1f, 0f), snapshot.transform.rotation).Forget("Switched car placement");
        controller.gameObject.SetActive(true);
        controller.validResetPosRot = snapshot.validResetPosRot;
        controller.checkpointPosRot = snapshot.checkpointPosRot;
        controller.rigid.IsKinematic = false;
        controller.rigid.Velocity = snapshot.velocity.linear;
        controller.rigid.AngularVelocity = snapshot.velocity.angular;
        // A role that never chose a paint keeps the new car's own colour rather than an empty one.
        if (snapshot.paintProps is { } paint)
        {
            controller.FastPaint(paint.color, paint.metallic, paint.smoothness);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
    }
}
