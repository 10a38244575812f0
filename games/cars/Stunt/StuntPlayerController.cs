/*
 * Ties one user's star count to saving, the interface and the car switch. Initialize loads the
 * count, readies the interface and the next car, and then subscribes. From there each star lowers
 * the reactive count, whose own handler either saves it or, at zero, switches the car, refills the
 * count and announces the five stars. The rewarded ad takes a shorter way: it switches the car and
 * leaves the count as it is.
 */
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using Quorvex.Engine.Storage;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>
/// A stunt user: counts down the stars still needed for the next car, saved per role, moves to the next car of the
/// ladder after five stars or a paid new-car ad, and culls the arena's decoration far from its camera.
/// </summary>
public class StuntPlayerController : RaceUserController
{
    public const int MAX_STAR_COUNT = 5;
    public const int DecorationLayer = 13;
    public const float DecorationCullDistance = 125f;
    public const string NewCarRewardID = "NewCar";

    [Inject] protected StuntUserUIService uiService = null!;
    [Inject] protected CarSwitchQ<StuntCarScopeProvider> switchService = null!;
    [Inject] protected ISubscriber<PlayerRole, OnCollectItem> subOnCollectItem = null!;
    [Inject] protected ISubscriber<PlayerRole, OnCompleteRewardedAD> subOnCompleteRewardedAD = null!;
    [Inject] protected IPublisher<PlayerRole, OnCollectFiveStars> pubOnCollectFiveStars = null!;

    public int beginStarCount;
    /// <summary>
    /// Null until InitReactiveProps, then the very property the interface service hands out, so a
    /// write here changes the interface's value too.
    /// </summary>
    public ReactiveProperty<int>? needStarForNextCar;

    /// <summary>
    /// Part of the save format: a changed suffix or role name would lose sight of stored counts.
    /// </summary>
    public string saveKey => playerRole + "PController";

    public override DriverType driverType => DriverType.DummyHuman;

    public StuntUserUIService UIService => uiService;

    public CarSwitchQ<StuntCarScopeProvider> SwitchService => switchService;

    public override async Task Initialize(PlayerRole playerRole, CarInfo carInfo)
    {
        await base.Initialize(playerRole, carInfo);
        if (token.IsCancellationRequested)
        {
            return;
        }
        // Has to precede InitReactiveProps, which copies the loaded count into the property.
        Load();
        uiService.Initialize(playerRole, cameraService);
        // Not awaited, so the user can play while the next car is being prepared.
        switchService.Initialize(playerRole, carContainerService, Car).Forget("Stunt next car");
        InitReactiveProps();
        InitSubscribers();
        HandleTheServices();
    }

    private bool disposed;

    /// <summary>Both the player manager and the scene's scope end a player; the second time does nothing.</summary>
    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        base.Dispose();
        switchService?.Dispose();
        uiService?.Dispose();
    }

    /// <summary>Play stores 5 down to 1 (0 turns into the next car at once), so a count outside is held to that.</summary>
    public void Load()
    {
        var store = UserData.SaveFile;
        // The full count is set first and stays when nothing is stored or the stored text cannot
        // be read as a number.
        beginStarCount = MAX_STAR_COUNT;
        if (store.TryLoad<int>(saveKey, out var stored))
        {
            beginStarCount = StoredRange.Held(saveKey, stored, 1, MAX_STAR_COUNT);
        }
        else if (store.RawText(saveKey) is { } unreadable)
        {
            StoredRange.TellUnreadable(saveKey, unreadable, "int", MAX_STAR_COUNT);
        }
    }

    public void Save()
    {
        // Before the property exists there is nothing to save, and the call does nothing.
        if (needStarForNextCar is { } count && !UserData.SaveFile.Save(saveKey, count.Value))
        {
            Log.Warning($"[Stunt] The star count of {playerRole} was not saved.");
        }
    }

    private void InitReactiveProps()
    {
        var count = uiService.GetProperty(StuntPlayerKeys.StarCount, 0);
        needStarForNextCar = count;
        // Must be set before subscribing: a reactive property hands its current value to a new
        // subscriber, and the initial 0 would count as five collected stars and switch the car at
        // once.
        count.Value = beginStarCount;
        disposableBag.Add(count.Subscribe(this, static (value, self) =>
        {
            if (value <= 0)
            {
                self.OnCompleteStarsForNextCar();
            }
            else
            {
                self.Save();
            }
        }));
    }

    private void InitSubscribers()
    {
        disposableBag.Add(subOnCollectItem.Subscribe(playerRole, message =>
        {
            if (message.type == ItemType.Star && needStarForNextCar is { } count)
            {
                // From 5, four stars lead to 4, 3, 2 and 1, each saved; the fifth gives 0 and
                // triggers the switch.
                count.Value--;
            }
        }));
        disposableBag.Add(subOnCompleteRewardedAD.Subscribe(playerRole, message =>
        {
            if (message.ID == NewCarRewardID)
            {
                switchService.SwitchCar().Forget("Stunt car switch");
            }
        }));
    }

    private void HandleTheServices() => cameraService.SetCullDistances([(DecorationLayer, DecorationCullDistance)]);

    private void OnCompleteStarsForNextCar()
    {
        switchService.SwitchCar().Forget("Stunt car switch");
        // This re-enters the count's handler with 5, which saves it, before the message below goes
        // out. The 0 itself is not saved by that handler.
        needStarForNextCar!.Value = MAX_STAR_COUNT;
        pubOnCollectFiveStars.Publish(playerRole, default);
    }
}
