/*
 * Runs the octopus game through a million frames in ten equal blocks and prints a line of memory
 * figures after each. All blocks share one host, so whatever the game keeps alive carries over and
 * shows as a rise above the first block's resident memory. The last block also prints its
 * allocations split by frame phase.
 */
using System.Diagnostics;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.RACE.Content;

namespace Quorvex.Game.Bench;

/// <summary>
/// The octopus scene headless for a million frames of 1/60 s; after each tenth, with the garbage collected, the
/// process's resident memory and managed heap, and the objects of the loaded scenes.
/// </summary>
public sealed class OctopusMemoryBenchmark : IBenchmark
{
    private const int Frames = 1_000_000;
    private const int Tenths = 10;

    public string Name => "octopus-memory";

    public void Run()
    {
        using var host = new GameHost();
        Battler.Prepare(seed: 1);
        OctopusGame.Boot(host);
        var first = 0.0;
        for (var tenth = 1; tenth <= Tenths; tenth++)
        {
            // The phase counters join for the last tenth alone; in the others the variable is
            // null, and both the using and Print skip it.
            using var phases = tenth == Tenths ? new PhaseAllocations(host) : null;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            host.Run(Frames / Tenths);
            // Read before the collections and the printing, so the difference covers this thread's
            // allocations during the frames.
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // The second collection reclaims objects that were kept until their finalizers had
            // run.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            var resident = process.WorkingSet64 / 1048576.0;
            var managed = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
            if (tenth == 1)
            {
                first = resident;
            }
            Console.WriteLine($"{$"after {tenth * Frames / Tenths:N0} frames",-44} {resident,10:F1} MB resident   {managed,8:F1} MB managed   {resident - first,8:+0.0;-0.0;0.0} MB since the first tenth   {Objects(host),6} objects   {allocated / (double)(Frames / Tenths),8:F0} B allocated per frame   scene {host.Scenes.ActiveScene.Name}");
            phases?.Print();
        }
    }

    private static int Objects(GameHost host)
    {
        var count = 0;
        foreach (var scene in host.Scenes.Loaded)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                count += Count(root.Transform);
            }
        }
        return count;
    }

    /// <summary>
    /// Counts t itself and, by recursion, its descendants: a root with two childless children gives
    /// 3.
    /// </summary>
    private static int Count(Transform t)
    {
        var n = 1;
        foreach (var child in t.Children)
        {
            n += Count(child);
        }
        return n;
    }
}
