/*
 * Gives a scene's ad service its injected ad controller, button subscriber and payout publisher,
 * the last two keyed by PlayerRole. Subclasses do the wiring in Initialize and StartAsync, and
 * Dispose releases what they put in the shared bag.
 */
using Quorvex.Engine.Injection;
using Quorvex.Engine.Messaging;
using Quorvex.RACE;
using R3;

namespace Quorvex;

/// <summary>Base of a scene's ad service: turns a player's ad buttons into rewarded ads and announces the payouts.</summary>
public abstract class BaseADSceneService : IInitializable, IAsyncStartable, IDisposable
{
    protected readonly CompositeDisposable disposableBag = new();
    protected readonly CancellationTokenSource tokenSource = new();

    [Inject] protected BaseADController adController = null!;
    [Inject] protected IPublisher<PlayerRole, OnCompleteRewardedAD> pubOnCompleteRewardedAD = null!;
    [Inject] protected ISubscriber<PlayerRole, OnClickedButton> subOnClickedButton = null!;

    public abstract void Initialize();

    public abstract Task StartAsync(CancellationToken cancellation);

    public virtual void Dispose()
    {
        // Cancel throws on a disposed source, so it comes first; work holding the token is told to
        // stop before the subscriptions go.
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
