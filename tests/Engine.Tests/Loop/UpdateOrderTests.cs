/*
 * Checks the order of Update calls against a simple model while probes are toggled, hidden,
 * destroyed and added at random. The model is a counter that stamps a probe each time it becomes
 * active and enabled. After each frame the journal must list the live probes by execution order
 * first and by stamp second.
 */
using Quorvex.Engine.Tests.Scenes;

namespace Quorvex.Engine.Tests.Loop;

public sealed class UpdateOrderTests : HostTest
{
    [Fact]
    public void UpdatesFollowExecutionOrderThenEnableOrderThroughManyChanges()
    {
        var journal = new List<string>();
        // The fixed seed repeats the same sequence of changes on each run, so a failure can be
        // reproduced.
        var random = new Random(5);
        var probes = new List<Probe>();
        var enabledAt = new Dictionary<Probe, int>();
        // Counts enablings rather than time. Each stamp is used once, so no two probes tie within
        // an execution order.
        var clock = 0;
        for (var i = 0; i < 30; i++)
        {
            var go = new GameObject("p" + i);
            Probe probe = (i % 3) switch
            {
                0 => go.AddComponent<LateProbe>(),
                1 => go.AddComponent<Probe>(),
                _ => go.AddComponent<EarlyProbe>(),
            };
            (probe.Journal, probe.Label) = (journal, go.Name);
            probes.Add(probe);
            enabledAt[probe] = clock++;
        }
        for (var frame = 0; frame < 60; frame++)
        {
            for (var change = 0; change < 4; change++)
            {
                var probe = probes[random.Next(probes.Count)];
                switch (random.Next(3))
                {
                    case 0:
                        probe.Enabled = !probe.Enabled;
                        break;
                    case 1:
                        probe.GameObject.SetActive(!probe.GameObject.ActiveSelf);
                        break;
                    default:
                        probe.GameObject.Destroy();
                        // The destroyed probe leaves the list, so the expected order no longer
                        // includes it.
                        probes.Remove(probe);
                        var go = new GameObject("n" + clock);
                        var added = go.AddComponent<Probe>();
                        (added.Journal, added.Label) = (journal, go.Name);
                        probes.Add(added);
                        enabledAt[added] = clock++;
                        // The new probe already has its stamp, and the old one must not be stamped
                        // again below.
                        continue;
                }
                // A change flips just one of the two switches, so a probe that is active and
                // enabled now was not before it. Enabling a probe on a hidden object gives no
                // stamp until the object is shown.
                if (probe.ActiveAndEnabled)
                {
                    enabledAt[probe] = clock++;
                }
            }
            // Drops the last frame's lines and anything logged during the changes.
            journal.Clear();
            Step();

            var expected = probes
                .Where(p => p.ActiveAndEnabled)
                .OrderBy(p => p.TypeInfo.Order)
                .ThenBy(p => enabledAt[p])
                .Select(p => p.Label + ".Update");
            Assert.Equal(expected, journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
        }
    }
}
