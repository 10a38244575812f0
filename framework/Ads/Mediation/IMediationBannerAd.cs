/*
 * Adds display, refresh and teardown calls to the shared ad events; loading stays separate from
 * showing.
 */
namespace Quorvex;

public interface IMediationBannerAd : IMediationAd
{
    event Action<string>? Collapsed;

    event Action<string>? LeftApplication;

    event Action<string>? Expanded;

    void ShowAd();

    void HideAd();

    void ResumeAutoRefresh();

    void PauseAutoRefresh();

    void DestroyAd();
}
