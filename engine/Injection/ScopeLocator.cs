namespace Quorvex.Engine.Injection;

/// <summary>Finds scopes for objects that inject themselves instead of being made by a scope.</summary>
public static class ScopeLocator
{
    /// <summary>The running host's first live root scope, or none.</summary>
    public static Scope? Root => GameHost.IsRunning ? GameHost.Current.GetService<ScopeRegistry>()?.FirstRoot : null;
}
