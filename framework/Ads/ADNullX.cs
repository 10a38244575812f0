namespace Quorvex;

/// <summary>The registered ad controller: shows no ad and pays no reward; its awaitable ads end at the next frame.</summary>
public class ADNullX : BaseADController
{
    public override void ShowInterstitial()
    {
    }

    public override void ShowRewarded(Action? rewardEvent, string? placementName = null)
    {
    }
}
