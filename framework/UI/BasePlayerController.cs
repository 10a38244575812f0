using Quorvex.Engine.Injection;
using R3;

namespace Quorvex;

/// <summary>Base of a player's controller: a token for its flows and a bag for its subscriptions.</summary>
public class BasePlayerController : IDisposable
{
    [Inject] protected IObjectResolver scopeContainer = null!;

    protected readonly CancellationTokenSource tokenSource = new();
    protected readonly CompositeDisposable disposableBag = new();

    private bool tokenEnded;

    public CancellationToken token => tokenSource.Token;

    /// <summary>Both its owner and its scope may end a player; the second time leaves the token alone.</summary>
    public virtual void Dispose()
    {
        if (tokenEnded)
        {
            disposableBag.Dispose();
            return;
        }
        tokenEnded = true;
        tokenSource.Cancel();
        tokenSource.Dispose();
        disposableBag.Dispose();
        GC.SuppressFinalize(this);
    }
}
