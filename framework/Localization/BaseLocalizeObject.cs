using Quorvex.Engine;
using Quorvex.Engine.Injection;

namespace Quorvex;

/// <summary>Base of the labels that follow the language: each injects itself once from the root scope, found once and shared.</summary>
public abstract class BaseLocalizeObject : Component
{
    private static Scope? scopeContainer;

    protected bool isInjected;

    public CancellationToken token => DestroyToken;

    protected override void Awake()
    {
        // A run that built a new root (a new game, or a test's host) must not reach into the old one.
        if (scopeContainer is null || scopeContainer.IsDisposed)
        {
            scopeContainer = ScopeLocator.Root;
        }
        if (scopeContainer is not null)
        {
            InjectToScope(scopeContainer);
        }
    }

    public void InjectToScope(IObjectResolver container)
    {
        if (isInjected)
        {
            return;
        }
        container.Inject(this);
        isInjected = true;
    }

    public static void ResetStaticData() => scopeContainer = null;
}
