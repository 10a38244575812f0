using System.Diagnostics;
using Quorvex.Engine;
using Quorvex.Engine.Desktop;

namespace Quorvex.Game.Bench;

/// <summary>
/// Rounds of frames of the live game alternating with rounds of a bare Raylib-cs copy of its picture at that
/// moment, in one window; prints the median frame of each and the bare frame over the live one.
/// </summary>
public static class LiveAgainstBare
{
    private const int Rounds = 6;
    private const int FramesPerRound = 40;

    /// <param name="label">What the live frame is called in the printed line.</param>
    /// <param name="play">The benchmark's own input between two live frames, left out of their bytes.</param>
    public static void Run(string label, GameHost host, DesktopWindow window, FrameProbe probe, Action play)
    {
        using var bare = new BareScene(window);
        var liveRounds = new List<double>();
        var bareRounds = new List<double>();
        var update = new List<double>();
        var draw = new List<double>();
        var bytes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            probe.Clear();
            var left = FramesPerRound;
            var watch = Stopwatch.StartNew();
            window.Run(host, () =>
            {
                host.Clock.VSyncCount = 0;
                host.Clock.TargetFrameRate = 0;
                probe.Tick();
                probe.Aside(play);
                return left-- > 0;
            });
            liveRounds.Add(watch.Elapsed.TotalMilliseconds / FramesPerRound);
            update.AddRange(probe.Update);
            draw.AddRange(probe.Draw);
            bytes.AddRange(probe.Bytes);
            watch.Restart();
            for (var i = 0; i < FramesPerRound; i++)
            {
                bare.DrawFrame();
            }
            bareRounds.Add(watch.Elapsed.TotalMilliseconds / FramesPerRound);
        }
        var liveMs = new FrameStats(liveRounds).Median;
        var bareMs = new FrameStats(bareRounds).Median;
        Console.WriteLine($"bare copy: {bare.Contents}");
        Console.WriteLine($"{label + " frame / bare frame (median of rounds)",-44} {liveMs,10:F2} ms / {bareMs:F2} ms   fps {1000 / liveMs:F1} / {1000 / bareMs:F1}   ratio {bareMs / liveMs:F2}x");
        Console.WriteLine($"{"  " + label + " update / drawing (median)",-44} {new FrameStats(update).Median,10:F2} / {new FrameStats(draw).Median:F2} ms");
        Console.WriteLine($"{"  allocated per frame median / mean",-44} {new FrameStats(bytes).Median,10:F0} / {new FrameStats(bytes).Mean:F0} B");
    }
}
