/*
 * Keeps the list of loaded scenes, the active one and a persistent scene that stays outside that
 * list. Loading by name or position resolves a table entry, waits a frame, unloads the old scenes
 * for a single load, then builds the new one between BeginBuild and EndBuild on the host's
 * lifecycle. While a scene's builder runs, the building field makes SceneForNewObjects return the
 * scene under construction instead of the active one. Unloading goes through Unload, and the
 * searches walk the loaded scenes first and the persistent one last.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine;

/// <summary>Loads and unloads scenes from the scene table and answers queries over the loaded scenes.</summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "Persistent";

    private readonly GameHost host;
    private readonly List<Scene> loaded = [];
    private Scene? building;

    internal SceneManager(GameHost host)
    {
        this.host = host;
        Persistent = new Scene(PersistentSceneName, -1) { IsLoaded = true };
        // Listed as loaded like other scenes, so there is an active scene before the first load,
        // and the first single load unloads it.
        ActiveScene = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(ActiveScene);
    }

    public SceneTable Table { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds objects kept across single loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Loaded scenes in load order, without the persistent one.</summary>
    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>After a scene has been built and its objects woken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>After a scene has been taken out of the loaded list, before its objects are destroyed.</summary>
    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    internal Scene SceneForNewObjects => building ?? ActiveScene;

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }
        return null;
    }

    public void SetActiveScene(Scene scene)
    {
        // A scene that has been unloaded cannot become active, and choosing the active one again
        // raises no event.
        if (!scene.IsLoaded || scene == ActiveScene)
        {
            return;
        }
        var old = ActiveScene;
        ActiveScene = scene;
        Raise(ActiveSceneChanged, h => h(old, scene), "ActiveSceneChanged");
    }

    /// <summary>Keeps an object (a root) across single loads.</summary>
    public void MarkPersistent(GameObject go)
    {
        // A child may be passed too: its whole tree moves, because scenes hold roots.
        var root = go.Transform.Root.GameObject;
        if (root.Scene != Persistent)
        {
            root.MoveRootToScene(Persistent);
        }
    }

    /// <summary>
    /// The lookup runs before any await, so an unknown name throws at the call itself and not
    /// through the returned task.
    /// </summary>
    public Task<Scene> LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Table.Find(name) ?? throw new ArgumentException($"Scene '{name}' is not in the scene table.", nameof(name)), mode);

    public Task<Scene> LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        LoadAsync(Table.Find(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene at that build position."), mode);

    /// <summary>Loads at the next frame: a single load first unloads every loaded scene.</summary>
    public async Task<Scene> LoadAsync(SceneEntry entry, LoadSceneMode mode)
    {
        await host.Waits.Frames(1, CancellationToken.None, CancelMode.Silent);
        if (mode == LoadSceneMode.Single)
        {
            // Walks a copy, since Unload removes from the list.
            foreach (var old in loaded.ToArray())
            {
                Unload(old);
            }
        }
        var scene = new Scene(entry.Name, entry.BuildIndex);
        loaded.Add(scene);
        // Must come before SetActiveScene, which ignores a scene that is not loaded.
        scene.IsLoaded = true;
        var previous = building;
        building = scene;
        host.Lifecycle.BeginBuild();
        try
        {
            entry.Build(scene);
        }
        catch (Exception e)
        {
            // A builder that throws does not fail the load: the scene stays listed with what was
            // built so far, and SceneLoaded is still raised.
            Log.Exception(e, $"Building scene '{entry.Name}'");
        }
        finally
        {
            building = previous;
            host.Lifecycle.EndBuild();
        }
        // An additive load takes over as active only when the active scene has been unloaded.
        if (mode == LoadSceneMode.Single || ActiveScene is not { IsLoaded: true })
        {
            SetActiveScene(scene);
        }
        Raise(SceneLoaded, h => h(scene, mode), "SceneLoaded");
        return scene;
    }

    public async Task UnloadAsync(Scene scene)
    {
        await host.Waits.Frames(1, CancellationToken.None, CancelMode.Silent);
        Unload(scene);
    }

    /// <summary>Builds objects into a new loaded scene now, for tests and tools.</summary>
    public Scene CreateScene(string name, Action<Scene>? build = null)
    {
        // Neither changes ActiveScene nor raises SceneLoaded, and an exception from the builder
        // reaches the caller after the finally block has restored the state.
        var scene = new Scene(name, -1) { IsLoaded = true };
        loaded.Add(scene);
        if (build is not null)
        {
            var previous = building;
            building = scene;
            host.Lifecycle.BeginBuild();
            try
            {
                build(scene);
            }
            finally
            {
                // Puts back the outer value and not null, so a builder that calls CreateScene
                // itself returns to its own scene.
                building = previous;
                host.Lifecycle.EndBuild();
            }
        }
        return scene;
    }

    /// <summary>Runs a builder with deferred wake-up, so execution order holds inside the built tree.</summary>
    public T Build<T>(Func<T> build)
    {
        // Leaves the building field alone, so SceneForNewObjects keeps the answer it had before
        // the call.
        host.Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            host.Lifecycle.EndBuild();
        }
    }

    public GameObject? FindObject(string name)
    {
        foreach (var scene in ScenesForQuery())
        {
            foreach (var root in scene.Roots)
            {
                if (root.ActiveInHierarchy && FindActive(root, name) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in ScenesForQuery())
        {
            foreach (var root in scene.Roots)
            {
                if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                {
                    return found;
                }
            }
        }
        return null;
    }

    public T[] FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in ScenesForQuery())
        {
            foreach (var root in scene.Roots.ToArray())
            {
                root.CollectInChildren(list, includeInactive);
            }
        }
        return [.. list];
    }

    internal void UnloadAll()
    {
        foreach (var scene in loaded.ToArray())
        {
            Unload(scene);
        }
        // Comes last, so persistent objects outlive those of the other scenes.
        Persistent.DestroyRoots();
    }

    private IEnumerable<Scene> ScenesForQuery()
    {
        foreach (var s in loaded)
        {
            yield return s;
        }
        yield return Persistent;
    }

    /// <summary>
    /// The caller has checked that go itself is active. An inactive child hides its whole subtree,
    /// and a parent is matched before its children.
    /// </summary>
    private static GameObject? FindActive(GameObject go, string name)
    {
        if (go.Name == name)
        {
            return go;
        }
        foreach (var child in go.Transform.Children)
        {
            if (child.GameObject.ActiveInHierarchy && FindActive(child.GameObject, name) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private void Unload(Scene scene)
    {
        // Stops a second unload of the same scene, so its event and destruction happen once. The
        // persistent scene is never in the list and is turned away here too.
        if (!loaded.Remove(scene))
        {
            return;
        }
        scene.IsLoaded = false;
        Raise(SceneUnloaded, h => h(scene), "SceneUnloaded");
        scene.DestroyRoots();
        if (ActiveScene == scene)
        {
            // With no scene left the unloaded one stays in place, so ActiveScene is never null;
            // LoadAsync sees that its IsLoaded is false and replaces it.
            ActiveScene = loaded.Count > 0 ? loaded[^1] : scene;
        }
    }

    /// <summary>Calls each handler on its own, so one that throws is logged and the rest still hear the event.</summary>
    private static void Raise<T>(T? handlers, Action<T> call, string what) where T : Delegate
    {
        if (handlers is null)
        {
            return;
        }
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                // The call delegate carries the event's arguments, so one helper serves events
                // with different signatures.
                call((T)handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, what);
            }
        }
    }
}
