namespace Quorvex.Engine;

public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>A loaded scene: its root objects in order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the scene table, or -1 for scenes made at run time.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; }

    public int RootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => [.. roots];

    public override string ToString() => Name;

    // Callers take the object out of its old place first, so no membership check is needed here.
    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }

    internal IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Destroys every root, including any made while destroying. The list is emptied first so each removal is cheap.</summary>
    internal void DestroyRoots()
    {
        while (roots.Count > 0)
        {
            var batch = roots.ToArray();
            roots.Clear();
            foreach (var root in batch)
            {
                root.Destroy();
            }
        }
    }
}
