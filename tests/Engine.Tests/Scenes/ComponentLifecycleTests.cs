/*
 * Checks the order and timing of component callbacks through creation, activation, stepping and
 * destruction. Probes write each callback to the shared journal, and tests compare it as a whole,
 * so a missing, extra or misplaced call fails. Clearing the journal between phases limits a
 * comparison to what happened since.
 */
namespace Quorvex.Engine.Tests.Scenes;

public sealed class ComponentLifecycleTests : HostTest
{
    private readonly List<string> journal = [];

    [Fact]
    public void CallbacksComeInLifecycleOrder()
    {
        var go = new GameObject("probe");
        go.AddComponent<Probe>(p => p.Journal = journal);
        // Awake and OnEnable run inside AddComponent. The journal is assigned in the configure
        // callback, which runs before them, or they would be recorded elsewhere.
        Assert.Equal(["Awake", "OnEnable"], journal);

        Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], journal);

        journal.Clear();
        // Going inactive skips the update callbacks of that step. Reactivation brings OnEnable
        // alone, since Awake and Start have already run.
        go.SetActive(false);
        Step();
        go.SetActive(true);
        go.Destroy();
        Step();
        Assert.Equal(["OnDisable", "OnEnable", "OnDisable", "OnDestroy"], journal);
        Assert.False(go.IsAlive);
        Assert.True(go.DestroyToken.IsCancellationRequested);
    }

    [Fact]
    public void ComponentsOfAnInactiveObjectWakeOnlyWhenItIsActivated()
    {
        var parent = new GameObject("parent");
        // The child is active itself but has an inactive parent, which is enough to hold back even
        // Awake.
        parent.SetActive(false);
        var child = new GameObject("child", parent.Transform);
        child.AddComponent<Probe>(p => p.Journal = journal);
        Step();
        Assert.Empty(journal);

        parent.SetActive(true);
        Step();
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], journal);
    }

    [Fact]
    public void ExecutionOrderDecidesCreationAndUpdateOrderInsideABuild()
    {
        Host.Scenes.CreateScene("built", _ =>
        {
            new GameObject("late").AddComponent<LateProbe>(p => (p.Journal, p.Label) = (journal, "late"));
            new GameObject("plain").AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, "plain"));
            new GameObject("early").AddComponent<EarlyProbe>(p => (p.Journal, p.Label) = (journal, "early"));
            // Inside a build the wake-up calls wait until the callback returns; this allows them
            // to be sorted by execution order rather than by creation.
            Assert.Empty(journal);
        });
        // Order runs from -100 through the plain probe to 50. Each component gets Awake and
        // OnEnable as a pair before the next one wakes.
        Assert.Equal(["early.Awake", "early.OnEnable", "plain.Awake", "plain.OnEnable", "late.Awake", "late.OnEnable"], journal);

        journal.Clear();
        Step();
        // While stepping, each phase finishes for all components before the next begins, so every
        // Start comes before any FixedUpdate.
        Assert.Equal(
            ["early.Start", "plain.Start", "late.Start",
             "early.FixedUpdate", "plain.FixedUpdate", "late.FixedUpdate",
             "early.Update", "plain.Update", "late.Update",
             "early.LateUpdate", "plain.LateUpdate", "late.LateUpdate"],
            journal);
    }

    [Fact]
    public void DestroyingAndAddingDuringUpdateNeverDisturbsThePass()
    {
        var probes = new Probe[4];
        for (var i = 0; i < probes.Length; i++)
        {
            // The label is declared inside the loop so that each callback captures its own value.
            var label = "p" + i;
            probes[i] = new GameObject(label).AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, label));
        }
        Step();
        // The callback destroys a probe already updated, one still waiting and the one running,
        // and adds a new one, so the list changes before, after and at the current position.
        probes[1].OnUpdate = self =>
        {
            probes[0].GameObject.Destroy();
            probes[2].GameObject.Destroy();
            self.GameObject.Destroy();
            new GameObject("added").AddComponent<Probe>(p => (p.Journal, p.Label) = (journal, "added"));
        };
        journal.Clear();
        Step();
        // p2 is destroyed before its turn and gets no Update, and none of the destroyed probes
        // reach LateUpdate. The new probe wakes now but joins the phases in the next step,
        // starting with Start.
        Assert.Equal(
            ["p0.FixedUpdate", "p1.FixedUpdate", "p2.FixedUpdate", "p3.FixedUpdate",
             "p0.Update", "p1.Update",
             "p0.OnDisable", "p0.OnDestroy", "p2.OnDisable", "p2.OnDestroy", "p1.OnDisable", "p1.OnDestroy",
             "added.Awake", "added.OnEnable",
             "p3.Update", "p3.LateUpdate"],
            journal);

        journal.Clear();
        Step();
        Assert.Equal(["added.Start", "p3.FixedUpdate", "added.FixedUpdate", "p3.Update", "added.Update", "p3.LateUpdate", "added.LateUpdate"], journal);
    }

    [Fact]
    public void DelayedDestroyFollowsGameTimeAndADestroyedObjectIsHarmless()
    {
        var go = new GameObject("timed");
        var probe = go.AddComponent<Probe>(p => p.Journal = journal);
        // The token is taken while the object lives, to show that a token handed out earlier is
        // cancelled too.
        var token = go.DestroyToken;
        go.Destroy(0.5f);
        Host.Clock.TimeScale = 0f;
        // The delay counts game time, so 60 frames at zero scale use up none of it. At full scale
        // 0.5 s is 30 frames: alive after 29, gone after one more.
        Step(60);
        Assert.True(go.IsAlive);

        Host.Clock.TimeScale = 1f;
        Step(29);
        Assert.True(go.IsAlive);
        Step();
        Assert.False(go.IsAlive);
        Assert.False(probe.IsAlive);
        Assert.True(token.IsCancellationRequested);

        // Activating, destroying or enabling again must have no effect, so OnDestroy appears in
        // the journal exactly once. Only adding a component throws.
        go.SetActive(true);
        go.Destroy();
        probe.Enabled = true;
        Assert.Null(go.GetComponent<Probe>());
        Assert.Single(journal, "OnDestroy");
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Probe>());
    }
}
