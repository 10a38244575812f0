/*
 * Checks how the static registry of controllers is filled when a scene is created and emptied when
 * it is cleared. Each test builds a small scene on its own host without booting the game, then
 * reads the static entries. Because these outlive a test, they are cleared both before and after
 * each one.
 */
using Quorvex.Engine;
using Quorvex.Engine.Logging;

namespace Quorvex.BlackJack.Tests.Table;

public sealed class RegistryTests : IDisposable
{
    private readonly LogCapture logs;
    private readonly GameHost host;

    public RegistryTests()
    {
        ConsoleLogSink.Enabled = false;
        logs = Log.Capture();
        host = new GameHost();
        ScriptManager.OnBeforeSceneLoad();
    }

    [Fact]
    public void A_set_reference_wins_over_the_search_and_missing_entries_stay_empty()
    {
        // The second of two matching components is chosen, so a search that stopped at the first
        // would give a different object and fail the check.
        Combat.Controller? chosen = null;
        host.Scenes.CreateScene("Registry", _ =>
        {
            new GameObject("First").AddComponent<Combat.Controller>();
            chosen = new GameObject("Second").AddComponent<Combat.Controller>();
            new GameObject("Duel").AddComponent<Duel.Controller>();
            new GameObject("Registry").AddComponent<ScriptManager>(m => m._combatController = chosen);
        });

        Assert.Same(chosen, ScriptManager.combatController);
        Assert.Same(GameObject.FindFirstOfType<Duel.Controller>(), ScriptManager.duelController);
        Assert.Null(ScriptManager.seatingController);
        // A component absent from the scene leaves its entry null without logging anything.
        Assert.Empty(logs.Entries);
    }

    [Fact]
    public void The_registry_fills_before_the_components_created_with_it_wake()
    {
        // The reader is created before both the duel controller and the registry, so creation
        // order alone could not have filled the entry by the time it wakes.
        Duel.Controller? seen = null;
        host.Scenes.CreateScene("Registry", _ =>
        {
            new GameObject("Reader").AddComponent<Reader>(r => r.onAwake = () => seen = ScriptManager.duelController);
            new GameObject("Duel").AddComponent<Duel.Controller>();
            new GameObject("Registry").AddComponent<ScriptManager>();
        });

        Assert.NotNull(seen);
    }

    [Fact]
    public void Clearing_empties_every_entry()
    {
        host.Scenes.CreateScene("Registry", _ =>
        {
            new GameObject("Duel").AddComponent<Duel.Controller>();
            new GameObject("Registry").AddComponent<ScriptManager>();
        });

        // The scene and its duel controller still exist here, so the null below comes from the
        // clearing and not from a destroyed object.
        ScriptManager.OnBeforeSceneLoad();

        Assert.Null(ScriptManager.duelController);
    }

    public void Dispose()
    {
        // The host goes first, so that messages logged while it shuts down still land in the
        // capture.
        host.Dispose();
        logs.Dispose();
        ScriptManager.OnBeforeSceneLoad();
    }

    private sealed class Reader : Component
    {
        public Action? onAwake;

        protected override void Awake() => onAwake?.Invoke();
    }
}
