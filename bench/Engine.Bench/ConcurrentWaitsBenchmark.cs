/*
 * Measures what it costs to resume many waiting flows, first with next-frame waits and then with
 * timed ones. Both kinds of flow loop until the shared stop flag is set, and host.Step moves them
 * on. The first group must end before the second starts, or its waits would be counted in the
 * second figure.
 */
namespace Quorvex.Engine.Bench;

/// <summary>1,000 flows each awaiting the next frame in a loop: the frame that resumes them all, and bytes per resumed wait.</summary>
public sealed class ConcurrentWaitsBenchmark : IBenchmark
{
    private const int Flows = 1_000;
    private const int Frames = 500;

    public string Name => "concurrent-waits";

    public void Run()
    {
        using var host = new GameHost();
        var stop = false;
        async Task Flow()
        {
            while (!stop)
            {
                await Wait.NextFrame();
            }
        }
        for (var i = 0; i < Flows; i++)
        {
            host.Start(Flow);
        }
        var (ns, bytes) = Measure.Run($"frame resuming {Flows:N0} next-frame waits", Frames, () => host.Step(GameClock.DefaultFixedDeltaTime));
        Console.WriteLine($"{"  per wait",-60} {ns / Flows,14:N1} ns/wait {bytes / Flows,12:N1} B/wait");

        var timed = 0;
        async Task TimedFlow()
        {
            while (!stop)
            {
                await Wait.Seconds(0.05f);
                timed++;
            }
        }
        // The step lets the first flows wake, see the flag and end; it is then cleared, or the
        // timed flows would finish at once.
        stop = true;
        host.Step(GameClock.DefaultFixedDeltaTime);
        stop = false;
        for (var i = 0; i < Flows; i++)
        {
            host.Start(TimedFlow);
        }
        host.Run(Frames / 10);
        // Clears the resumes of the 50 unmeasured frames above, so the count matches the measured
        // ones; no further warm-up is asked for.
        timed = 0;
        var (_, tbytes) = Measure.Run($"frame with {Flows:N0} timed waits (0.05 s)", Frames * 2, () => host.Step(GameClock.DefaultFixedDeltaTime), warmupCalls: 0);
        // Bytes per frame times 1,000 frames gives the total, shared among the waits that resumed;
        // zero resumes give 0 instead of a division by zero.
        var perWait = timed > 0 ? tbytes * Frames * 2 / timed : 0;
        Console.WriteLine($"{"  per resumed timed wait",-60} {perWait,27:N1} B/wait");
        stop = true;
        host.Step(GameClock.DefaultFixedDeltaTime);
    }
}
