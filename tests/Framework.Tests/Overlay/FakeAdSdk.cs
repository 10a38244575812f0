/*
 * Stands in for the mediation SDK so that tests decide when an ad closes, pays or fails.
 * Initialize answers at once through one of its two events, and the Create methods hand out FakeAd
 * objects that are kept in a list. Tests reach those through Rewarded and Interstitial, call the
 * trigger methods and read the counters. Events are raised synchronously, so their handlers have
 * run by the time a trigger returns.
 */
namespace Quorvex.Framework.Tests.Overlay;

/// <summary>An SDK whose ads are always ready and do what the test tells them, on the main thread.</summary>
public sealed class FakeAdSdk : IAdMediationSdk
{
    /// <summary>
    /// Stays null until Initialize is called, which lets a test tell an SDK that failed from one
    /// that was not started.
    /// </summary>
    public string? initializedWith;

    /// <summary>When set, initialising fails with this message.</summary>
    public string? failure;
    public readonly List<FakeAd> created = [];
    public readonly HashSet<string> cappedPlacements = [];

    public event Action<string>? InitializationSucceeded;

    public event Action<string>? InitializationFailed;

    public static GameSettingsData Settings() => new()
    {
        adUnitIDs = new AdUnitIdentifiers
        {
            androidRewarded = "and-rew", androidInterstitial = "and-int", androidBanner = "and-ban",
            iosRewarded = "ios-rew", iosInterstitial = "ios-int", iosBanner = "ios-ban",
        },
        appIDs = new AppIdentifiers { androidMediation = "and-app", iosMediation = "ios-app" },
    };

    /// <summary>
    /// Found by the ending of the unit id, so it works for and-rew and ios-rew alike. It relies on
    /// the ids in Settings and on the controller having created the ad already.
    /// </summary>
    public FakeAd Rewarded => created.Find(a => a.unit.EndsWith("rew", StringComparison.Ordinal))!;

    public FakeAd Interstitial => created.Find(a => a.unit.EndsWith("int", StringComparison.Ordinal))!;

    public void Initialize(string appKey, string? userId)
    {
        // Recorded before the outcome is chosen, so a failed start leaves the key here too.
        initializedWith = appKey;
        if (failure is null)
        {
            // Raised inside the call, so a listener has to subscribe before it calls Initialize.
            InitializationSucceeded?.Invoke("fake-config");
        }
        else
        {
            InitializationFailed?.Invoke(failure);
        }
    }

    public IMediationFullscreenAd CreateRewardedAd(string adUnitId) => Add(adUnitId);

    public IMediationFullscreenAd CreateInterstitialAd(string adUnitId) => Add(adUnitId);

    public IMediationBannerAd CreateBannerAd(string adUnitId, MediationBannerConfig config) => Add(adUnitId);

    public bool IsPlacementCapped(string placementName) => cappedPlacements.Contains(placementName);

    private FakeAd Add(string unit)
    {
        var ad = new FakeAd(unit);
        created.Add(ad);
        return ad;
    }

    /// <summary>
    /// One class plays both fullscreen and banner ads, so a single list can hold all that were
    /// created.
    /// </summary>
    public sealed class FakeAd(string unit) : IMediationFullscreenAd, IMediationBannerAd
    {
        public readonly string unit = unit;
        /// <summary>
        /// Set by tests alone; loading and showing leave it as it is, so an ad stays ready after it
        /// was shown.
        /// </summary>
        public bool ready = true;
        public int shows;
        public int loads;

        public event Action<string>? Loaded;
        public event Action<string>? LoadFailed;
        public event Action<string>? Displayed;
        public event Action<string, string>? DisplayFailed;
        public event Action<string>? Clicked;
        public event Action<string>? InfoChanged;
        public event Action<string>? Closed;
        public event Action<string, MediationReward?>? Rewarded;
        public event Action<string>? Collapsed;
        public event Action<string>? LeftApplication;
        public event Action<string>? Expanded;

        public void Load()
        {
            // Counted before the event, so a handler of Loaded already sees the new number.
            loads++;
            Loaded?.Invoke(unit);
        }

        public bool IsAdReady() => ready;

        public void ShowAd(string? placementName)
        {
            shows++;
            Displayed?.Invoke(unit);
        }

        public void Close() => Closed?.Invoke(unit);

        /// <summary>
        /// Raises the event on every call, before or after Close, so paying just once is left to
        /// the controller.
        /// </summary>
        public void Reward() => Rewarded?.Invoke(unit, new MediationReward("coins", 5));

        public void FailDisplay() => DisplayFailed?.Invoke(unit, "no fill");

        /// <summary>
        /// The overload without a placement neither counts in shows nor raises Displayed.
        /// </summary>
        public void ShowAd()
        {
        }

        public void HideAd()
        {
        }

        public void ResumeAutoRefresh()
        {
        }

        public void PauseAutoRefresh()
        {
        }

        public void DestroyAd()
        {
        }

        /// <summary>Raises the events no test needs, so the compiler sees them used.</summary>
        public void RaiseRest()
        {
            LoadFailed?.Invoke(unit);
            Clicked?.Invoke(unit);
            InfoChanged?.Invoke(unit);
            Collapsed?.Invoke(unit);
            LeftApplication?.Invoke(unit);
            Expanded?.Invoke(unit);
        }
    }
}
