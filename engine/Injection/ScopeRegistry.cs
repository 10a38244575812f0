namespace Quorvex.Engine.Injection;

/// <summary>A host's live root scopes, and the parents set for the scopes built next; the host disposes the roots still alive when it shuts down.</summary>
internal sealed class ScopeRegistry : IDisposable
{
    private readonly List<Scope> roots = [];
    private readonly List<NextParentSetting> nextParents = [];

    public Scope? FirstRoot => roots.Count > 0 ? roots[0] : null;

    /// <summary>The innermost setting's parent while it is alive; a disposed parent gives none rather than a dead scope.</summary>
    public Scope? NextParent => nextParents.Count > 0 && nextParents[^1].Parent is { IsDisposed: false } parent ? parent : null;

    public void Add(Scope scope) => roots.Add(scope);

    public void Remove(Scope scope) => roots.Remove(scope);

    public IDisposable PushNextParent(Scope parent)
    {
        var setting = new NextParentSetting(this, parent);
        nextParents.Add(setting);
        return setting;
    }

    public void Dispose()
    {
        nextParents.Clear();
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].Dispose();
        }
    }

    /// <summary>One live parent setting; ending it out of order removes only itself.</summary>
    private sealed class NextParentSetting(ScopeRegistry registry, Scope parent) : IDisposable
    {
        public Scope Parent { get; } = parent;

        public void Dispose() => registry.nextParents.Remove(this);
    }
}
