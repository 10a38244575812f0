namespace Quorvex.Engine.Injection;

/// <summary>Finds scopes for objects that inject themselves instead of being made by a scope.</summary>
public static class ScopeLocator
{
    /// <summary>The running host's first live root scope, or none.</summary>
    public static Scope? Root => GameHost.IsRunning ? GameHost.Current.GetService<ScopeRegistry>()?.FirstRoot : null;

    /// <summary>The parent set by the innermost live <see cref="NextScopesUnder"/>, or none.</summary>
    public static Scope? NextParent => GameHost.IsRunning ? GameHost.Current.GetService<ScopeRegistry>()?.NextParent : null;

    /// <summary>
    /// Scene scopes built until the returned setting is disposed take <paramref name="parent"/> as their parent
    /// (a scene loaded additively under the scene that was open first); settings nest.
    /// </summary>
    public static IDisposable NextScopesUnder(Scope parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var registry = GameHost.Current.GetOrAddService(static () => new ScopeRegistry());
        return registry.PushNextParent(parent);
    }

    /// <summary>The same for a scope component: it is built first if it has not woken yet.</summary>
    public static IDisposable NextScopesUnder(LifetimeScopeComponent parent) => NextScopesUnder(parent.Build());
}
