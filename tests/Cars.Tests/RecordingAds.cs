using Quorvex;

namespace Quorvex.Cars.Tests;

/// <summary>An ad controller that counts the ads asked for and pays rewarded ones out when told to.</summary>
public sealed class RecordingAds : BaseADController
{
    public static bool PaysOut { get; set; }

    public int Interstitials { get; private set; }

    public int Rewarded { get; private set; }

    public override void ShowInterstitial() => Interstitials++;

    public override void ShowRewarded(Action? rewardEvent, string? placementName = null)
    {
        Rewarded++;
        if (PaysOut)
        {
            rewardEvent?.Invoke();
        }
    }
}
