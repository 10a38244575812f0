namespace Quorvex.Engine.Injection;

/// <summary>A host's live root scopes; the host disposes those still alive when it shuts down.</summary>
internal sealed class ScopeRegistry : IDisposable
{
    private readonly List<Scope> roots = [];

    public Scope? FirstRoot => roots.Count > 0 ? roots[0] : null;

    public void Add(Scope scope) => roots.Add(scope);

    public void Remove(Scope scope) => roots.Remove(scope);

    public void Dispose()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            roots[i].Dispose();
        }
    }
}
