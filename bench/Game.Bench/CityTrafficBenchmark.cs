/*
 * Compares the city with and without traffic by running complete passes, each with its own host,
 * window and city, so no state of one scene carries into the next. A longer pass is run first and
 * its result dropped; then the two kinds alternate for three rounds. Each pass settles, records
 * its frames through a probe and returns the statistics, from which Run prints every round and
 * then the medians across rounds.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Game.Bench;

/// <summary>
/// The city in a 1280x720 window, split between two cameras riding behind two of four race cars that drive its
/// streets: rounds with the traffic (15 city cars driving) alternating with rounds of the same scene without it.
/// </summary>
public sealed class CityTrafficBenchmark : IBenchmark
{
    private const int WarmFrames = 240;
    private const int Rounds = 3;
    private const int FramesPerRound = 300;

    public string Name => "city-traffic";

    public void Run()
    {
        var traffic = new List<(FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars)>();
        var bare = new List<(FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars)>();
        // The result is discarded, so that first-run costs such as compiling the code do not fall
        // on the first measured round.
        Pass(withTraffic: true, frames: WarmFrames, shot: null);
        for (var round = 0; round < Rounds; round++)
        {
            // Alternating the two kinds spreads a slow drift of the machine over both. Only round
            // 0 saves pictures, as later rounds would write to the same file names.
            traffic.Add(Pass(withTraffic: true, FramesPerRound, round == 0 ? "city-traffic.png" : null));
            bare.Add(Pass(withTraffic: false, FramesPerRound, round == 0 ? "city-no-traffic.png" : null));
        }
        Print("with traffic", traffic);
        Print("without traffic", bare);
        // A median of the rounds' medians: rounds of 5, 9 and 6 ms give 6, so one disturbed round
        // does not move the result much.
        var on = Median(traffic, static r => r.Frames.Median);
        var off = Median(bare, static r => r.Frames.Median);
        Console.WriteLine($"{"frame with / without traffic (median)",-44} {on,10:F2} / {off:F2} ms   fps {1000 / on:F1} / {1000 / off:F1}");
        var stepOn = Median(traffic, static r => r.Steps.Median);
        var stepOff = Median(bare, static r => r.Steps.Median);
        Console.WriteLine($"{"physics step with / without traffic (median)",-44} {stepOn,10:F3} / {stepOff:F3} ms   ratio {stepOn / stepOff:F2}x");
    }

    private static (FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars) Pass(bool withTraffic, int frames, string? shot)
    {
        using var host = new GameHost();
        using var session = DesktopSession.TryStart(host, "City benchmark", 1280, 720, out var failure);
        if (session is null)
        {
            Console.WriteLine(failure);
            // Empty statistics and zero cars stand for a pass that had no window.
            return (new FrameStats([]), new FrameStats([]), new FrameStats([]), 0);
        }
        using var streets = new CityStreets(host);
        var city = streets.Traffic;
        // This call is the only difference between the two kinds of pass; scene, race cars and
        // cameras are the same.
        if (withTraffic)
        {
            streets.StartTraffic();
        }
        var window = session.Window;
        // Let the traffic fill up before timing.
        var settle = 120;
        // Both kinds settle for 120 frames, so timing starts at the same point of the drive with
        // or without traffic.
        window.Run(host, () =>
        {
            Unpaced(host);
            return settle-- > 0;
        });
        // Created after settling, so the probe holds no earlier frame start and none of the
        // settling frames.
        using var probe = new FrameProbe(host) { Recording = true };
        var left = frames;
        window.Run(host, () =>
        {
            Unpaced(host);
            probe.Tick();
            // With 300 frames asked for, the check runs 301 times; the first Tick only opens a
            // frame, which leaves exactly 300 recorded.
            return left-- > 0;
        });
        // The picture is taken after the timed run, which keeps its cost out of the samples.
        if (shot is not null)
        {
            var folder = Path.Combine(Path.GetTempPath(), "quorvex-bench");
            Directory.CreateDirectory(folder);
            window.SaveScreenshot(Path.Combine(folder, shot));
            host.Step(1f / 60f);
        }
        // The car count is read here, before the using declarations tear down the city and its
        // host on return.
        return (new FrameStats(probe.Frames), new FrameStats(probe.Steps), new FrameStats([.. probe.Draw]), city.ActiveVehicles.Count);
    }

    private static void Unpaced(GameHost host)
    {
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 0;
    }

    /// <summary>
    /// Reduces each round to one number with the given selector, then takes the median of those, so
    /// each round weighs the same.
    /// </summary>
    private static double Median(List<(FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars)> rounds, Func<(FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars), double> pick)
    {
        var values = rounds.ConvertAll(r => pick(r));
        return new FrameStats(values).Median;
    }

    private static void Print(string label, List<(FrameStats Frames, FrameStats Steps, FrameStats Draw, int Cars)> rounds)
    {
        foreach (var (frames, steps, draw, cars) in rounds)
        {
            Console.WriteLine($"{label,-20} {frames.Count} frames {1000 / frames.Mean,7:F1} fps   frame median / p99 {frames.Median:F2} / {frames.Percentile(99):F2} ms   drawing median {draw.Median:F2} ms   physics step median {steps.Median:F3} ms ({steps.Count} steps)   city cars driving {cars}");
        }
    }
}
