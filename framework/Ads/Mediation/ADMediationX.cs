/*
 * Runs rewarded, interstitial and banner ads through an injected mediation SDK. Initialize picks
 * the platform's keys and starts the SDK; its success event then creates the ad objects and loads
 * them, and until then the show methods do nothing. Showing a fullscreen ad marks it as playing
 * through the base class, and the close or display-failure event clears that mark and loads the
 * next ad. The reward travels separately in adRewardedEvent, from ShowRewarded to OnRewarded.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Logging;

namespace Quorvex;

/// <summary>
/// Ads through a mediation SDK with the keys of the running platform. A reward is paid once per shown ad,
/// whether the SDK reports it before or after the close.
/// </summary>
public class ADMediationX : BaseADController
{
    [Inject] protected IAdMediationSdk sdk = null!;
    [Inject] protected SystemInfo systemInfo = null!;

    /// <summary>
    /// The three ads stay null until the SDK has initialized, which is why their uses are
    /// null-checked.
    /// </summary>
    private IMediationFullscreenAd? rewardedAd;
    private IMediationFullscreenAd? interstitialAd;
    private IMediationBannerAd? bannerAd;
    /// <summary>
    /// Stays null on a platform without keys; CreateBanner checks it before asking the SDK for an
    /// ad.
    /// </summary>
    private AdKeys? keys;

    /// <summary>The reward of the last rewarded ad shown, until it is paid or the ad fails to display.</summary>
    private PendingReward? adRewardedEvent;

    /// <summary>
    /// Wrapping the callback keeps two cases apart: a null adRewardedEvent means nothing is owed,
    /// while a null rewardEvent inside means an ad was shown without a callback.
    /// </summary>
    private sealed class PendingReward(Action? rewardEvent, string? placementName)
    {
        public Action? rewardEvent { get; } = rewardEvent;

        public string? placementName { get; } = placementName;
    }

    /// <summary>Replaces the base's: no gameplay tracking.</summary>
    public override void Initialize()
    {
        // Attached before sdk.Initialize, so a result reported during that call is not missed.
        sdk.InitializationSucceeded += OnInitializationSucceeded;
        sdk.InitializationFailed += OnInitializationFailed;
        keys = AdKeys.For(systemInfo.platform, gameAssetContainer.settings);
        if (keys is null)
        {
            Log.Warning("[AD] No ad keys for the platform " + systemInfo.platform + "; ads stay off.");
            return;
        }
        sdk.Initialize(keys.appKey, null);
    }

    private void OnInitializationSucceeded(string configuration)
    {
        Log.Info(string.Format("SDK Initialization Completed: {0}", configuration));
        // The SDK is initialized here only once keys has been found non-null, hence the
        // null-forgiving operator.
        rewardedAd = CreateRewardedAd(keys!.rewarded);
        rewardedAd.Load();
        interstitialAd = CreateInterstitialAd(keys.interstitial);
        interstitialAd.Load();
        // Sets bannerAd as a side effect. The method is virtual and an override may leave the
        // field null, so the load below is conditional.
        CreateBanner(BannerPosition.BottomCenter);
        bannerAd?.Load();
    }

    private void OnInitializationFailed(string error) => Log.Error("SDK Initialization Failed: " + error);

    private IMediationFullscreenAd CreateRewardedAd(string adUnitId)
    {
        // The handlers are attached before the ad is returned, and the caller loads it only
        // afterwards, so the first load result is already observed.
        var ad = sdk.CreateRewardedAd(adUnitId);
        ad.Loaded += info => Log.Info(string.Format("Rewarded ad loaded with ad info {0}", info));
        ad.LoadFailed += error => Log.Warning(string.Format("Rewarded ad failed to load with ad error {0}", error));
        ad.Displayed += info => Log.Info(string.Format("Rewarded ad displayed with ad info {0}", info));
        ad.DisplayFailed += OnRewardedDisplayFailed;
        ad.Clicked += info => Log.Info(string.Format("Rewarded ad clicked with ad info {0}", info));
        ad.Closed += OnRewardedClosed;
        ad.InfoChanged += info => Log.Info(string.Format("Rewarded ad info changed with ad info {0}", info));
        ad.Rewarded += OnRewarded;
        return ad;
    }

    private IMediationFullscreenAd CreateInterstitialAd(string adUnitId)
    {
        var ad = sdk.CreateInterstitialAd(adUnitId);
        // Close and display failure both end the showing: each clears the playing mark, so
        // ShowInterstitialAsync can finish, and requests the next ad.
        ad.Closed += _ =>
        {
            NotifyAdFinished();
            ad.Load();
        };
        ad.DisplayFailed += (info, error) =>
        {
            Log.Warning(string.Format("Interstitial ad failed to display with ad info and error {0} + {1}", info, error));
            NotifyAdFinished();
            ad.Load();
        };
        return ad;
    }

    public override void ShowRewarded(Action? rewardEvent, string? placementName = null)
    {
        // Returning here leaves isAdPlaying alone and never runs rewardEvent, so with no other ad
        // playing ShowRewardedAsync ends at the next frame without a payout.
        if (rewardedAd is null || !rewardedAd.IsAdReady() || IsPlacementCapped(placementName))
        {
            return;
        }
        // Stored before ShowAd, so a reward or failure reported during that call finds it.
        adRewardedEvent = new PendingReward(rewardEvent, placementName);
        rewardedAd.ShowAd(placementName);
        NotifyAdStarted();
    }

    private void OnRewarded(string info, MediationReward? reward)
    {
        // Nothing is owed once the reward has been paid or the display has failed, so a repeated
        // report ends here.
        if (adRewardedEvent is not { } pending)
        {
            return;
        }
        // Cleared before the callback runs: a second report then pays nothing, and if the callback
        // shows another ad, that ad's pending reward is not wiped.
        adRewardedEvent = null;
        pending.rewardEvent?.Invoke();
        // Missing values are logged as empty text, and the invariant culture writes the amount
        // alike on machines with different regional settings.
        Log.Info(string.Format("Reward received: {0}, Reward: {1} - {2}", pending.placementName ?? "", reward?.name ?? "",
            reward?.amount.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? ""));
    }

    /// <summary>The pending reward stays: the SDK may report it after the close.</summary>
    private void OnRewardedClosed(string info)
    {
        // Awaiting callers are released by the close, not by the reward, so code after
        // ShowRewardedAsync may run before rewardEvent does.
        NotifyAdFinished();
        rewardedAd?.Load();
        Log.Info(string.Format("Rewarded ad closed with ad info {0}", info));
    }

    private void OnRewardedDisplayFailed(string info, string error)
    {
        Log.Warning(string.Format("Rewarded ad failed to display with ad info and error {0} + {1}", info, error));
        NotifyAdFinished();
        // No ad was displayed, so the reward is dropped and a later report finds nothing to pay.
        adRewardedEvent = null;
        rewardedAd?.Load();
    }

    public override void ShowInterstitial()
    {
        if (interstitialAd is null || !interstitialAd.IsAdReady())
        {
            return;
        }
        // Marked before ShowAd, so that a close or failure reported during the call comes after
        // the start and leaves isAdPlaying false.
        NotifyAdStarted();
        interstitialAd.ShowAd(null);
    }

    public override void CreateBanner(BannerPosition bannerPosition, string? placementName = null)
    {
        if (keys is null)
        {
            return;
        }
        // Values outside the enum, such as a cast 7, become BottomCenter before they reach the
        // SDK.
        var position = bannerPosition == BannerPosition.TopCenter ? BannerPosition.TopCenter : BannerPosition.BottomCenter;
        // Only creates the banner and attaches its handlers; loading is left to the caller, as
        // OnInitializationSucceeded does or through LoadBannerAd.
        bannerAd = sdk.CreateBannerAd(keys.banner, new MediationBannerConfig(position, placementName));
        bannerAd.Loaded += info => Log.Info(string.Format("Ad loaded with ad info {0}", info));
        bannerAd.LoadFailed += error => Log.Warning(string.Format("Ad load failed with error {0}", error));
        bannerAd.Clicked += info => Log.Info(string.Format("Ad clicked with ad info {0}", info));
        bannerAd.Displayed += info => Log.Info(string.Format("Ad displayed with ad info {0}", info));
        bannerAd.DisplayFailed += (_, error) => Log.Warning(string.Format("Ad display failed with error {0}", error));
        bannerAd.Collapsed += info => Log.Info(string.Format("Ad collapsed with ad info {0}", info));
        bannerAd.LeftApplication += info => Log.Info(string.Format("Ad left application with ad info {0}", info));
        bannerAd.Expanded += info => Log.Info(string.Format("Ad expanded with ad info {0}", info));
    }

    /// <summary>
    /// Refreshing is resumed here and paused in HideBanner, so a hidden banner does not go on
    /// fetching ads.
    /// </summary>
    public override void ShowBanner()
    {
        bannerAd?.ShowAd();
        bannerAd?.ResumeAutoRefresh();
    }

    public override void HideBanner()
    {
        bannerAd?.HideAd();
        bannerAd?.PauseAutoRefresh();
    }

    public void LoadRewardedAd() => rewardedAd?.Load();

    public void LoadInterstitialAd() => interstitialAd?.Load();

    public void LoadBannerAd() => bannerAd?.Load();

    public void DestroyBanner() => bannerAd?.DestroyAd();

    /// <summary>
    /// False also while the ad has not been created, so callers need not know whether the SDK has
    /// initialized.
    /// </summary>
    public bool IsRewardedAdReady() => rewardedAd?.IsAdReady() ?? false;

    /// <summary>
    /// A null or empty placement counts as not capped, and the SDK is not asked about it.
    /// </summary>
    public bool IsPlacementCapped(string? placementName) =>
        !string.IsNullOrEmpty(placementName) && sdk.IsPlacementCapped(placementName);

    /// <summary>Replaces the base's: only the SDK handlers are detached.</summary>
    public override void Dispose()
    {
        // The SDK's events hold a reference to this controller until both handlers are removed.
        sdk.InitializationSucceeded -= OnInitializationSucceeded;
        sdk.InitializationFailed -= OnInitializationFailed;
        GC.SuppressFinalize(this);
    }
}
