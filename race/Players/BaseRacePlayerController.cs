/*
 * Base for the users and agents of a race: it gets a car built, starts the services around it and
 * applies pickups to it. Initialize runs the car, the services and the item subscription in that
 * order, with InitCar left to subclasses, which can use BuildCar. Activate and Deactivate then put
 * the finished car into and out of play. The handlers check that the car still exists, because it
 * can be gone before its player is.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;

namespace Quorvex.RACE;

/// <summary>One driver of one car in a race scene: builds its car from the car data, owns its services and places the car at a spawn point.</summary>
public abstract class BaseRacePlayerController : BasePlayerController
{
    [Inject] protected BaseCarScopeProvider carScopeProvider = null!;
    [Inject] protected RaceCrossSceneData crossSceneData = null!;
    [Inject] protected CarDriverQ driverService = null!;
    [Inject] protected CarContainerService carContainerService = null!;
    [Inject] protected ISubscriber<PlayerRole, OnCollectItem<RaceItem>> subOnCollectRaceItem = null!;

    public PlayerRole playerRole { get; protected set; }

    public BaseCarController? carController { get; protected set; }

    public bool isActivePlayer { get; protected set; }

    public virtual DriverType driverType => DriverType.StreetDriver1;

    public virtual bool useDriver => true;

    /// <summary>
    /// The order matters: the services start once the car exists, and pickups are heard last, when
    /// there is a car to apply them to.
    /// </summary>
    public virtual async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        this.playerRole = playerRole;
        await InitCar(carInfo);
        await InitServices();
        SubscribeToItems();
    }

    public abstract Task InitCar(CarInfo carInfo);

    public virtual async Task InitServices()
    {
        if (useDriver)
        {
            await driverService.Initialize(playerRole, driverType);
        }
    }

    /// <summary>
    /// The subscription is keyed by playerRole, so the role must be set first; Initialize does
    /// that.
    /// </summary>
    public virtual void SubscribeToItems() => disposableBag.Add(subOnCollectRaceItem.Subscribe(playerRole, SubToRaceItems));

    /// <summary>
    /// Needs a car from Initialize, otherwise Car throws.
    /// </summary>
    public async Task Activate(Transform spawnT)
    {
        var car = Car;
        // Read before the await, so the check after it tests the token this call began with.
        var token = this.token;
        await car.Teleport(spawnT.Position, spawnT.EulerAngles);
        // The car or the player may end during the teleport; the player then stays inactive.
        if (car.IsGone || token.IsCancellationRequested)
        {
            return;
        }
        // The spawn pose becomes the reset pose before the car goes into play, so a reset has a
        // place to return to.
        car.SetValidResetPos(spawnT.Position, spawnT.Rotation);
        car.Activate();
        isActivePlayer = true;
    }

    public void Deactivate()
    {
        if (carController is { IsGone: false } car)
        {
            car.Deactivate();
        }
        isActivePlayer = false;
    }

    public override void Dispose()
    {
        base.Dispose();
        // The service is null when the player is disposed without having been injected.
        driverService?.Dispose();
    }

    /// <summary>What a pickup does to this player's car; coins and gifts are the car games' own.</summary>
    protected virtual void SubToRaceItems(OnCollectItem<RaceItem> item)
    {
        if (carController is not { IsGone: false } car)
        {
            return;
        }
        // Both kind and payload type must match: a Boost carrying a float of 1 calls Boost(1),
        // while one carrying no data matches nothing and is ignored.
        switch (item.type, item.data)
        {
            case (RaceItem.Paint, Color colour):
                car.SlowPaint(colour, 0.75f, 0.65f, 1f);
                break;
            case (RaceItem.Repair, _):
                car.vkd.Repair();
                break;
            case (RaceItem.Checkpoint, (Vector3 position, Quaternion rotation)):
                car.SetCheckpoint((position, rotation));
                break;
            case (RaceItem.Boost, float amount):
                car.Boost(amount);
                break;
            case (RaceItem.Teleport, (Vector3 position, Quaternion rotation)):
                // The car arrives one unit above the target, so a target height of 2 gives 3. The
                // handler does not wait for the teleport to end.
                car.Teleport(position + Vector3.UnitY, rotation).Forget("Teleport item");
                break;
        }
    }

    protected BaseCarController Car => carController ?? throw new InvalidOperationException($"The {playerRole} player has no car yet.");

    /// <summary>Builds the car hidden and kinematic, gives it its car scope and initialises the controller of type T from it.</summary>
    protected async Task<T> BuildCar<T>(CarInfo carInfo, CarContainerType containerType) where T : BaseCarController
    {
        // The false here asks for a car that is not yet active; Activate brings it into play
        // later.
        var container = await carContainerService.Create(carInfo, containerType, false)
            ?? throw new InvalidOperationException($"No car was built for {playerRole} from {carInfo}.");
        var scope = carScopeProvider.Provide(container).Container
            ?? throw new InvalidOperationException($"The car scope of {playerRole} was not built.");
        var controller = scope.Resolve<T>();
        // Stored before Initialize, so code running during it can already reach the car through
        // this player.
        carController = controller;
        controller.Initialize(playerRole, container);
        return controller;
    }
}
