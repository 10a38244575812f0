/*
 * Keeps a chase user's score and turns it into levels and new cars. Coins, earned points, gifts
 * and round rewards all go through AddPoints, which raises a reactive total owned by the interface
 * service. The subscription to that total compares it with the level's threshold, switches the car
 * when it is reached, and stores the total in the cross-scene data, where the level is kept too.
 * Initialize has to obtain the point properties from the interface service before it subscribes to
 * any source of points.
 */
using System.Globalization;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using R3;

namespace Quorvex.CUSTOM.Chase;

/// <summary>
/// A chase user: collects points from coins, props, flights, gifts and round rewards, climbs a level and gets the
/// next car of its ladder each time the total reaches the level's threshold; in split screen the police half listens.
/// </summary>
public class ChaseUserController : RaceUserController
{
    public const string GiftText = "{0} points\nTo All.";
    public const int CoinHintPoints = 500;

    [Inject] protected ChasePlayerControlService controlService = null!;
    [Inject] protected ChaseUserUIService playerUIService = null!;
    [Inject] protected CarSwitchQ<ChaseCarScopeProvider> switchService = null!;
    [Inject] protected PopupService popupService = null!;
    [Inject] protected RacePlayerManager playerManager = null!;
    [Inject] protected ChaseTutorialService tutorialService = null!;
    [Inject] protected ISubscriber<PlayerRole, OnCollectItem<RaceItem>> subOnCollectItem = null!;
    [Inject] protected ISubscriber<PlayerRole, OnEarnPoint> subOnEarnPoint = null!;
    [Inject] protected ISubscriber<PlayerRole, OnSwapChaseRole> subOnSwapChaseRole = null!;
    [Inject] protected ISubscriber<OnDeclaredWinner> subOnDeclaredWinner = null!;

    private ReactiveProperty<int>? totalPoint;
    private ReactiveProperty<int>? nextCarPoint;
    private bool disposed;

    public override DriverType driverType => DriverType.StreetDriver1;

    public ChasePlayerControlService ControlService => controlService;

    public ChaseUserUIService UIService => playerUIService;

    public CarSwitchQ<ChaseCarScopeProvider> SwitchService => switchService;

    /// <summary>
    /// The cast throws InvalidCastException if the scene was started with another kind of
    /// cross-scene data.
    /// </summary>
    public ChaseCrossSceneData chaseData => (ChaseCrossSceneData)crossSceneData;

    /// <summary>
    /// Null until InitPointProperties has run; an early caller gets an exception instead of losing
    /// points silently.
    /// </summary>
    public ReactiveProperty<int> totalPointRP => totalPoint ?? throw new InvalidOperationException($"The {playerRole} user has no points yet.");

    public ReactiveProperty<int> nextCarPointRP => nextCarPoint ?? throw new InvalidOperationException($"The {playerRole} user has no points yet.");

    /// <summary>
    /// The level is stored in the cross-scene data under the player's role, not in this object.
    /// </summary>
    public int curLevel
    {
        get => chaseData.levelByRole[playerRole];
        set => chaseData.SetLevel(playerRole, value);
    }

    public int beginPointAmount => chaseData.totalPointByRole[playerRole];

    /// <summary>
    /// Computed from curLevel at each read, so it moves as soon as the level does. Level 1 gives
    /// 2000 + 1 * 1500 = 3500, level 2 gives 4000 + 3 * 1500 = 8500. The halving is exact, because
    /// level * level + level is always even.
    /// </summary>
    public int levelThreshold => LevelThreshold(curLevel);

    /// <summary>The point total at which a user of <paramref name="level"/> earns the next car.</summary>
    public static int LevelThreshold(int level) => 2000 * level + (level * level + level) / 2 * 1500;

    public override async Task Initialize(PlayerRole role, CarInfo carInfo)
    {
        await base.Initialize(role, carInfo);
        // The player may have been ended during the await; going on would start services and add
        // subscriptions for a user already gone.
        if (token.IsCancellationRequested)
        {
            return;
        }
        playerUIService.Initialize(role, cameraService);
        switchService.Initialize(role, carContainerService, Car).Forget("Chase next car");
        controlService.Initialize(this);
        // Needs the interface service initialized above and must precede the subscriptions below,
        // whose handlers call AddPoints and would throw without the properties.
        InitPointProperties();
        SubToItems();
        SubToEarnPoint();
        SubToDeclaredWinner();
        SubToAudioListener();
        cameraService.SetCullingMasks(~Layers.GetMask("Minimap", CarIndicatorModule.LayerName));
    }

    /// <summary>
    /// Assigning the property runs OnTotalChanged before this returns, so level, threshold and
    /// stored total are already up to date. Adding 0 leaves the value equal and notifies nobody.
    /// </summary>
    public void AddPoints(int amount) => totalPointRP.Value += amount;

    /// <summary>Both the player manager and the scene's scope end a player; the second time does nothing.</summary>
    public override void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        base.Dispose();
        // The null checks let a controller be disposed whose services were not injected yet.
        controlService?.Dispose();
        switchService?.Dispose();
        playerUIService?.Dispose();
    }

    private void InitPointProperties()
    {
        totalPoint = playerUIService.GetProperty(ChasePlayerKeys.TotalPoint);
        nextCarPoint = playerUIService.GetProperty(ChasePlayerKeys.NextCarPoint);
        // The stored total is set before subscribing, and a ReactiveProperty hands its current
        // value to a new subscriber at once. OnTotalChanged therefore runs here too, and a stored
        // total already at the threshold earns a level immediately.
        totalPoint.Value = beginPointAmount;
        nextCarPoint.Value = levelThreshold;
        disposableBag.Add(totalPoint.Subscribe(this, static (total, self) => self.OnTotalChanged(total)));
    }

    private void OnTotalChanged(int total)
    {
        // At level 1 a jump from 3400 to 9000 passes 3500 and gives level 2. The new threshold is
        // 8500, also below 9000, but the next level waits for the next change.
        if (total >= levelThreshold)
        {
            PassThreshold();
        }
        chaseData.SetTotalPoint(playerRole, total);
    }

    /// <summary>One level per change of the total: a total still above the new threshold climbs again at its next change.</summary>
    private void PassThreshold()
    {
        switchService.SwitchCar().Forget("Chase car switch");
        // The level must rise before nextCarPointRP is set, since levelThreshold is derived from
        // it. The car switch above is not awaited, so points and level do not wait for the new
        // car.
        curLevel += 1;
        nextCarPointRP.Value = levelThreshold;
    }

    private void SubToItems() => disposableBag.Add(subOnCollectItem.Subscribe(playerRole, message =>
    {
        switch (message.type)
        {
            // A coin whose data is not an int matches no case and adds nothing.
            case RaceItem.Coin when message.data is int points:
                AddPoints(points);
                // Checked after each coin, against the total that already includes it; points from
                // other sources do not trigger the request.
                if (totalPointRP.Value >= CoinHintPoints)
                {
                    tutorialService.RequestTutorial(4);
                }
                break;
            case RaceItem.Gift:
                OfferGift();
                break;
        }
    }));

    private void OfferGift()
    {
        // Integer division drops a half point, so 1001 becomes 500. The value is taken once and
        // captured, so the amount shown is the amount paid.
        var reward = chaseData.GetReward() / 2;
        var text = string.Format(CultureInfo.InvariantCulture, GiftText, reward);
        popupService.ShowAdRewardAsync(text, () => GiveAllUsers(reward)).Forget("Chase gift popup");
    }

    private void GiveAllUsers(int reward)
    {
        // Pays each chase user the full amount through its own AddPoints, so a gift can bring any
        // of them a level.
        foreach (var user in playerManager.Users.Values)
        {
            if (user is ChaseUserController chaseUser)
            {
                chaseUser.AddPoints(reward);
            }
        }
    }

    private void SubToEarnPoint() => disposableBag.Add(subOnEarnPoint.Subscribe(playerRole, message => AddPoints(message.pointAmount)));

    private void SubToDeclaredWinner() => disposableBag.Add(subOnDeclaredWinner.Subscribe(message =>
    {
        // Outside split screen the reward is paid whichever side won. In split screen only the
        // user whose current role matches the winning side gets it.
        if (chaseData.playerMode != PlayerMode.LocalMultiplayer || message.winnerRole == controlService.chaseRole)
        {
            AddPoints(message.reward);
        }
    }));

    private void SubToAudioListener()
    {
        if (chaseData.playerMode != PlayerMode.LocalMultiplayer)
        {
            return;
        }
        // Sets the listener from the current role, then follows this player's swaps, so it stays
        // with the police half.
        cameraService.ToggleAudioListener(controlService.chaseRole == ChaseRole.Police);
        disposableBag.Add(subOnSwapChaseRole.Subscribe(playerRole, message => cameraService.ToggleAudioListener(message.role == ChaseRole.Police)));
    }
}
