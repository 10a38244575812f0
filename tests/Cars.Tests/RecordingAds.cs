using Quorvex;

namespace Quorvex.Cars.Tests;

/// <summary>
/// An ad controller that counts the ads asked for and pays rewarded ones out when told to; when told to hold them,
/// an interstitial plays until the test ends it.
/// </summary>
public sealed class RecordingAds : BaseADController
{
    public static bool PaysOut { get; set; }

    public static bool HoldsInterstitials { get; set; }

    public int Interstitials { get; private set; }

    public int Rewarded { get; private set; }

    public override void ShowInterstitial()
    {
        Interstitials++;
        if (HoldsInterstitials)
        {
            NotifyAdStarted();
        }
    }

    public override void ShowRewarded(Action? rewardEvent, string? placementName = null)
    {
        Rewarded++;
        if (PaysOut)
        {
            rewardEvent?.Invoke();
        }
    }

    public void EndAd() => NotifyAdFinished();
}
