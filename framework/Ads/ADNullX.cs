using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex;

/// <summary>The registered ad controller: shows no ad and pays no reward; its awaitable ads end at the next frame.</summary>
public class ADNullX : BaseADController, IStartable
{
    public override bool isAdPlaying => false;

    public void Start()
    {
    }

    public override void ShowInterstitial()
    {
    }

    public override void ShowRewarded(Action? rewardEvent, string placementName)
    {
    }

    public override Task ShowInterstitialAsync(CancellationToken token = default) => Wait.NextFrame(token);
}
