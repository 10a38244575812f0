namespace Quorvex;

/// <summary>
/// The operations of an ad-mediation SDK that <see cref="ADMediationX"/> uses. Its events must be raised on
/// the main thread, since they change the game state and publish broker messages.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Carries the SDK's configuration.</summary>
    event Action<string>? InitializationSucceeded;

    /// <summary>Carries the error message.</summary>
    event Action<string>? InitializationFailed;

    void Initialize(string appKey, string? userId);

    IMediationFullscreenAd CreateRewardedAd(string adUnitId);

    IMediationFullscreenAd CreateInterstitialAd(string adUnitId);

    IMediationBannerAd CreateBannerAd(string adUnitId, MediationBannerConfig config);

    bool IsPlacementCapped(string placementName);
}
