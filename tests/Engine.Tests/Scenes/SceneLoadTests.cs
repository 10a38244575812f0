/*
 * Checks how a scene load changes the set of loaded scenes and in which order callbacks and events
 * run. The constructor registers scenes A and B and subscribes to the scene events; probes and
 * handlers write to one shared journal. Each test starts a load, steps the host so that it can
 * finish, and compares the journal or the scene list with what is expected.
 */
namespace Quorvex.Engine.Tests.Scenes;

public sealed class SceneLoadTests : HostTest
{
    /// <summary>
    /// Probes and scene handlers hold this same list, so tests empty it with Clear and the order
    /// between both kinds of entry stays visible.
    /// </summary>
    private readonly List<string> journal = [];

    public SceneLoadTests()
    {
        foreach (var name in new[] { "A", "B" })
        {
            Host.Scenes.Table.Add(name, _ =>
            {
                // The probe needs its journal and label before Awake runs, or "A1.Awake" could not
                // be recorded.
                new GameObject(name + "1").AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, name + "1"));
                new GameObject(name + "2");
            });
        }
        Host.Scenes.SceneLoaded += (scene, mode) => journal.Add($"loaded {scene.Name} {mode}");
        Host.Scenes.SceneUnloaded += scene => journal.Add($"unloaded {scene.Name}");
    }

    [Fact]
    public void ASingleLoadReplacesTheScenesButKeepsPersistentObjects()
    {
        var a = Load("A");
        var kept = GameObject.Find("A2")!;
        Host.Scenes.MarkPersistent(kept);
        var lost = GameObject.Find("A1")!;
        journal.Clear();

        var b = Load("B");

        // The unload event comes before the old objects are disabled and destroyed, and all of
        // that before the new scene wakes. A2 has no probe and leaves no entry.
        Assert.Equal(["unloaded A", "A1.OnDisable", "A1.OnDestroy", "B1.Awake", "B1.OnEnable", "loaded B Single"], Events);
        Assert.False(lost.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.False(a.IsLoaded);
        Assert.Same(b, Host.Scenes.ActiveScene);
        Assert.Equal([b], Host.Scenes.Loaded);
        Assert.Same(kept, GameObject.Find("A2"));
        Assert.Null(GameObject.Find("A1"));
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheLoadedScenes()
    {
        var a = Load("A");
        var b = Load("B", LoadSceneMode.Additive);

        // The host starts with a scene named "Untitled", which the single load of A unloads; the
        // additive load of B unloads nothing.
        Assert.Equal(["unloaded Untitled", "A1.Awake", "A1.OnEnable", "loaded A Single", "B1.Awake", "B1.OnEnable", "loaded B Additive"], Events);
        Assert.Same(a, Host.Scenes.ActiveScene);
        Assert.Equal([a, b], Host.Scenes.Loaded);
        Assert.Equal(2, GameObject.FindAllOfType<Probe>().Length);
        Assert.Same(b, GameObject.Find("B1")!.Scene);
    }

    [Fact]
    public void AThrowingSceneHandlerIsLoggedAndTheOthersStillHearTheEvent()
    {
        // Subscribed before the late listener, so the late entry shows that the event went on past
        // the exception.
        Host.Scenes.SceneLoaded += (_, _) => throw new InvalidOperationException("broken listener");
        Host.Scenes.SceneLoaded += (scene, _) => journal.Add($"late listener {scene.Name}");

        Load("A");

        Assert.Contains("late listener A", journal);
        Assert.Contains(Logs.Errors, e => e.Contains("broken listener", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadCompletesOnTheNextFrameAndUnknownScenesAreRefused()
    {
        var load = Host.Scenes.LoadAsync("A");
        Assert.False(load.IsCompleted);
        Step();
        var scene = Finished(load);
        Assert.Equal("A", scene.Name);
        // A was added to the scene table first, hence index 0.
        Assert.Equal(0, scene.BuildIndex);
        // The refusal is thrown by the call itself, not delivered through the returned load.
        Assert.Throws<ArgumentException>(() => { _ = Host.Scenes.LoadAsync("missing"); });
    }

    /// <summary>The journal without the per-frame callbacks.</summary>
    private string[] Events => [.. journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal) && !e.EndsWith("Start", StringComparison.Ordinal))];

    /// <summary>
    /// One step is enough for the load to complete, so callers get a scene that is ready to use.
    /// </summary>
    private Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var load = Host.Scenes.LoadAsync(name, mode);
        Step();
        return Finished(load);
    }
}
