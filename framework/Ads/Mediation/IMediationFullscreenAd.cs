namespace Quorvex;

/// <summary>A rewarded or interstitial ad of the SDK; only rewarded ads raise <see cref="Rewarded"/>.</summary>
public interface IMediationFullscreenAd : IMediationAd
{
    event Action<string>? Closed;

    /// <summary>Ad info, then the reward (none when the SDK passes none); may come before or after <see cref="Closed"/>.</summary>
    event Action<string, MediationReward?>? Rewarded;

    bool IsAdReady();

    void ShowAd(string? placementName);
}
