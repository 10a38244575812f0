using Quorvex.Engine.Injection;
using R3;

namespace Quorvex;

/// <summary>Base of a player's controller: a token for its flows and a bag for its subscriptions.</summary>
public class BasePlayerController : IDisposable
{
    [Inject] protected IObjectResolver scopeContainer = null!;

    protected readonly CancellationTokenSource tokenSource = new();
    protected readonly CompositeDisposable disposableBag = new();

    public CancellationToken token => tokenSource.Token;

    public virtual void Dispose()
    {
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
