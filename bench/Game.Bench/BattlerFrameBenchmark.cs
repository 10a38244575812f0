/*
 * Runs one windowed game through successive stages that share a host, a window, a key script and a
 * probe. The clock starts before the window opens, and the first run lasts until the menu is
 * ready. The probe is then cleared, so the second run, which presses Start and feeds scripted
 * keys, is reported on its own. The same live game then goes on into the comparison with the bare
 * copy and the canvas layout measure, so the stages depend on this order.
 */
using System.Diagnostics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Desktop;

namespace Quorvex.Game.Bench;

/// <summary>
/// The card battler in a 1280x720 window: the time to its menu, then Start and scripted play of a few rounds with
/// every frame timed, then frames of the live game alternating in rounds with a bare Raylib-cs copy of its picture.
/// </summary>
public sealed class BattlerFrameBenchmark : IBenchmark
{
    private const int PlayFrames = 900;

    public string Name => "battler-frame";

    public void Run()
    {
        using var host = new GameHost();
        Battler.Prepare(seed: 5);
        var opening = Stopwatch.StartNew();
        using var session = DesktopSession.TryStart(host, "Card battler benchmark", 1280, 720, out var failure);
        // Without a window there is nothing to time, so the reason is printed and the run ends
        // before the game boots.
        if (session is null)
        {
            Console.WriteLine(failure);
            return;
        }
        var window = session.Window;
        var keys = Battler.Boot(host);
        // Declared after the host and the session, the probe is disposed first, which takes its
        // timing systems off while the host still exists.
        using var probe = new FrameProbe(host);
        window.Run(host, () =>
        {
            Unpaced(host);
            probe.Recording = true;
            probe.Tick();
            // The run stops at the open, still menu or after 60 seconds, whichever comes first, so
            // a menu that never opens cannot hold the benchmark forever.
            return !Battler.MenuReady && opening.Elapsed.TotalSeconds < 60;
        });
        var toMenu = opening.Elapsed.TotalMilliseconds;
        Console.WriteLine($"{"window open to menu ready",-44} {toMenu,10:F0} ms ({probe.Frames.Count} frames, worst {new FrameStats(probe.Frames).Max:F0} ms)");
        probe.Clear();

        // Start, then the scene build, the deal and the duels, every frame recorded.
        var started = false;
        var frames = 0;
        window.Run(host, () =>
        {
            Unpaced(host);
            probe.Tick();
            // Aside keeps the bytes allocated by the scripted player out of the frame's figure;
            // its time still counts, since it runs after the Tick that opened the frame.
            probe.Aside(() =>
            {
                // Once a click is taken, the short circuit stops further presses; until then Start
                // is tried again before each frame.
                started = started || Battler.PressStart();
                Battler.Play(keys, host.Clock.FrameCount);
            });
            return frames++ < PlayFrames;
        });
        Report("after the menu (Start, build, play)", probe);

        var shots = Path.Combine(Path.GetTempPath(), "quorvex-bench");
        Directory.CreateDirectory(shots);
        window.SaveScreenshot(Path.Combine(shots, "battler-engine.png"));
        host.Step(1f / 60f);
        LiveAgainstBare.Run("engine", host, window, probe, () => Battler.Play(keys, host.Clock.FrameCount));
        // The pointer pass and the drawer each lay the canvases out once a frame.
        Measure.Run("one layout of the table's canvases", 2000, () => Engine.UI.CanvasSystem.Current.Update());
        Console.WriteLine($"picture: {Path.Combine(shots, "battler-engine.png")}");
    }

    /// <summary>
    /// Called before each frame, so a pacing value set by the game during one frame does not last
    /// into the next.
    /// </summary>
    private static void Unpaced(GameHost host)
    {
        host.Clock.VSyncCount = 0;
        host.Clock.TargetFrameRate = 0;
    }

    private static void Report(string label, FrameProbe probe)
    {
        var frames = new FrameStats(probe.Frames);
        var update = new FrameStats(probe.Update);
        var draw = new FrameStats(probe.Draw);
        var present = new FrameStats(probe.Present);
        var steps = new FrameStats(probe.Steps);
        var bytes = new FrameStats(probe.Bytes);
        // The rate comes from the mean, so slow frames pull it down: a mean of 4 ms prints as
        // 250.0 fps.
        Console.WriteLine($"{label}: {frames.Count} frames, {1000 / frames.Mean:F1} fps");
        Console.WriteLine($"{"  frame median / p99 / max",-44} {frames.Median,10:F2} / {frames.Percentile(99):F2} / {frames.Max:F2} ms   over 50 ms: {frames.Over(50)}");
        Console.WriteLine($"{"  update (all but drawing) median / p99",-44} {update.Median,10:F2} / {update.Percentile(99):F2} ms");
        Console.WriteLine($"{"  drawing / present median",-44} {draw.Median,10:F2} / {present.Median:F2} ms");
        // Steps are gathered per physics step and not per frame, so their count is printed
        // separately from the frame count.
        Console.WriteLine($"{"  physics step median / p99 / max",-44} {steps.Median,10:F3} / {steps.Percentile(99):F3} / {steps.Max:F3} ms ({steps.Count} steps)");
        Console.WriteLine($"{"  allocated per frame median / mean",-44} {bytes.Median,10:F0} / {bytes.Mean:F0} B");
    }
}
