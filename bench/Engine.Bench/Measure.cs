/*
 * Runs the action untimed, clears old garbage, then times one loop over all calls and divides by
 * their number. The loop and delegate call are included in the result.
 */
using System.Diagnostics;

namespace Quorvex.Engine.Bench;

/// <summary>Times an action over many calls after a warm-up and prints time and bytes allocated per call.</summary>
public static class Measure
{
    public static (double NanosecondsPerCall, double BytesPerCall) Run(string label, int calls, Action action, int warmupCalls = -1)
    {
        // A negative value means a tenth of the calls but at least one, so 20,000 gives 2,000 and
        // 5 gives 1; an explicit 0 skips the warm-up.
        var warm = warmupCalls < 0 ? Math.Max(1, calls / 10) : warmupCalls;
        for (var i = 0; i < warm; i++)
        {
            action();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Counts this thread only; allocations on other threads do not show.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < calls; i++)
        {
            action();
        }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var ns = watch.Elapsed.TotalMilliseconds * 1e6 / calls;
        var perCall = (double)bytes / calls;
        Console.WriteLine($"{label,-60} {ns,14:N0} ns/call {perCall,12:N1} B/call");
        return (ns, perCall);
    }
}
