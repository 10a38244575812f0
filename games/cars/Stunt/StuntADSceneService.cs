/*
 * Connects stunt events to ads in two stages. The mode choice is subscribed in Initialize, while
 * the subscriptions per role wait until the base start has finished and are skipped if it was
 * cancelled. All of them go into the shared disposable bag.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt scene's ads: an interstitial at the mode choice and after every five stars, a rewarded ad for a new car.</summary>
public class StuntADSceneService : RaceADSceneService
{
    [Inject] protected ISubscriber<PlayerRole, OnCollectFiveStars> subOnCollectFiveStars = null!;
    [Inject] protected ISubscriber<OnSelectPlayerMode> subOnSelectPlayerMode = null!;

    public override void Initialize()
    {
        base.Initialize();
        InitSceneSubscriptions();
    }

    public override async Task StartAsync(CancellationToken cancellation)
    {
        await base.StartAsync(cancellation);
        if (tokenSource.IsCancellationRequested)
        {
            return;
        }
        InitPlayerSubscriptions();
    }

    private void InitSceneSubscriptions() => disposableBag.Add(subOnSelectPlayerMode.Subscribe(_ => adController.ShowInterstitial()));

    private void InitPlayerSubscriptions()
    {
        // Each role gets its own pair of subscriptions, and the lambdas capture that role, so a
        // reward reaches the user who asked for it.
        foreach (var role in activeUserRoles)
        {
            disposableBag.Add(subOnCollectFiveStars.Subscribe(role, _ => adController.ShowInterstitial()));
            disposableBag.Add(subOnClickedButton.Subscribe(role, message =>
            {
                if (message.ID == StuntUserUIService.YES_AD)
                {
                    // The reward is published from the callback, not on the click; the player
                    // controller matches its ID before switching cars.
                    adController.ShowRewarded(() => pubOnCompleteRewardedAD.Publish(role, new OnCompleteRewardedAD(StuntPlayerController.NewCarRewardID)));
                }
            }));
        }
    }
}
