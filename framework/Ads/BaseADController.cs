using Quorvex.Engine.Injection;
using Quorvex.Engine.Input;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Messaging;
using R3;

namespace Quorvex;

/// <summary>
/// The ad controller: rewarded and interstitial ads as awaitable operations that last while an ad plays, a
/// banner, and tracking of active play (a Playing phase counts once the player touches something in it).
/// </summary>
public abstract class BaseADController : IInitializable, IStartable, IDisposable
{
    public const string GameplayStartedMessage = "[GAMEPLAY] <color=green>Started</color>";
    public const string GameplayStoppedMessage = "[GAMEPLAY] <color=red>Stopped</color>";

    protected readonly CancellationTokenSource tokenSource = new();
    protected readonly CompositeDisposable disposableBag = new();
    protected CompositeDisposable pendingStartBag = new();

    [Inject] protected GameAssetContainer gameAssetContainer = null!;
    [Inject] protected IPublisher<OnAdStarted> pubOnAdStarted = null!;
    [Inject] protected IPublisher<OnAdFinished> pubOnAdFinished = null!;
    [Inject] protected ISubscriber<OnChangeGameState> subOnChangeGameState = null!;

    public bool isAdPlaying { get; private set; }

    public GameplayStatus gameplayStatus { get; private set; }

    public CancellationToken token => tokenSource.Token;

    public virtual void Initialize() =>
        disposableBag.Add(subOnChangeGameState.Subscribe(m =>
        {
            if (m.newState == GameState.Playing)
            {
                StartGamePlay();
            }
            else
            {
                StopGamePlay();
            }
        }));

    public virtual void Start()
    {
    }

    /// <summary>Shows a rewarded ad; <paramref name="rewardEvent"/> runs if and when it pays out.</summary>
    public abstract void ShowRewarded(Action? rewardEvent, string? placementName = null);

    public abstract void ShowInterstitial();

    /// <summary>Completes in the frame after the ad has ended, or at the next frame when none started; counts frames, not time.</summary>
    public async Task ShowRewardedAsync(Action? rewardEvent, string? placementName = null)
    {
        ShowRewarded(rewardEvent, placementName);
        await token.WaitWhile(() => isAdPlaying);
    }

    public async Task ShowInterstitialAsync()
    {
        ShowInterstitial();
        await token.WaitWhile(() => isAdPlaying);
    }

    protected void NotifyAdStarted()
    {
        isAdPlaying = true;
        pubOnAdStarted.Publish(new OnAdStarted());
    }

    protected void NotifyAdFinished()
    {
        isAdPlaying = false;
        pubOnAdFinished.Publish(new OnAdFinished());
    }

    public virtual void CreateBanner(BannerPosition bannerPosition, string? placementName = null)
    {
    }

    public virtual void ShowBanner()
    {
    }

    public virtual void HideBanner()
    {
    }

    public void StartGamePlay()
    {
        if (gameplayStatus == GameplayStatus.Started)
        {
            return;
        }
        DropPendingStart();
        pendingStartBag.Add(InputSystem.Current.AnyInput.Take(1).Subscribe(_ => OnStartGamePlay()));
    }

    public void StopGamePlay()
    {
        DropPendingStart();
        if (gameplayStatus == GameplayStatus.Started)
        {
            OnStopGamePlay();
        }
    }

    protected virtual void OnStartGamePlay()
    {
        gameplayStatus = GameplayStatus.Started;
        Log.Info(GameplayStartedMessage);
    }

    protected virtual void OnStopGamePlay()
    {
        gameplayStatus = GameplayStatus.Stopped;
        Log.Info(GameplayStoppedMessage);
    }

    private void DropPendingStart()
    {
        pendingStartBag.Dispose();
        pendingStartBag = new CompositeDisposable();
    }

    /// <summary>Only the bags: the controller lives as long as the application.</summary>
    public virtual void Dispose()
    {
        pendingStartBag.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
