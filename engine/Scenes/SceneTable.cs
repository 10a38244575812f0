namespace Quorvex.Engine;

/// <summary>The scenes the program can load: name, build position and the code that builds the scene's objects.</summary>
public sealed class SceneTable
{
    private readonly List<SceneEntry> entries = [];

    public IReadOnlyList<SceneEntry> Entries => entries;

    /// <summary>Adds a scene at the next build position.</summary>
    public SceneTable Add(string name, Action<Scene> build)
    {
        if (Find(name) is not null)
        {
            throw new InvalidOperationException($"Scene '{name}' is already in the table.");
        }
        entries.Add(new SceneEntry(name, entries.Count, build));
        return this;
    }

    public SceneEntry? Find(string name)
    {
        foreach (var e in entries)
        {
            if (e.Name == name)
            {
                return e;
            }
        }
        return null;
    }

    public SceneEntry? Find(int buildIndex) => buildIndex >= 0 && buildIndex < entries.Count ? entries[buildIndex] : null;
}

public sealed record SceneEntry(string Name, int BuildIndex, Action<Scene> Build);
