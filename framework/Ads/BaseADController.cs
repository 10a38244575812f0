using Quorvex.Engine;

namespace Quorvex;

/// <summary>The ad controller: rewarded and interstitial ads as awaitable operations that last while an ad plays.</summary>
public abstract class BaseADController : IDisposable
{
    public abstract bool isAdPlaying { get; }

    public abstract void ShowInterstitial();

    public abstract void ShowRewarded(Action? rewardEvent, string placementName);

    public virtual async Task ShowInterstitialAsync(CancellationToken token = default)
    {
        ShowInterstitial();
        await Wait.NextFrame(token);
        await Wait.While(() => isAdPlaying, token);
    }

    public virtual void Dispose()
    {
    }
}
