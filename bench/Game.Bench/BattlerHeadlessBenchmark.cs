/*
 * Boots the battler on a bare host, steps it to its menu, and only then attaches the probe and the
 * allocation counter, so start-up stays out of the figures. Each turn of the loop closes the
 * previous frame with a Tick, lets the scripted player act, and steps the host by a fixed 1/60 s.
 * The coins are counted and the statistics printed once the last frame has been closed.
 */
using System.Diagnostics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine;
using Quorvex.Engine.Bench;

namespace Quorvex.Game.Bench;

/// <summary>
/// The card battler without a window, stepped at 60 Hz from Start through scripted rounds: the game's and the
/// engine's own time per frame, each physics step and the bytes allocated, free of the GL driver's threads.
/// </summary>
public sealed class BattlerHeadlessBenchmark : IBenchmark
{
    private const int PlayFrames = 3600;

    public string Name => "battler-headless";

    public void Run()
    {
        using var host = new GameHost();
        Battler.Prepare(seed: 5);
        var keys = Battler.Boot(host);
        host.RunUntil(() => Battler.MenuReady, 3000, 1f / 60f);
        using var probe = new FrameProbe(host);
        using var phases = new PhaseAllocations(host);
        var started = false;
        for (var frame = 0; frame < PlayFrames; frame++)
        {
            probe.Recording = true;
            // The first Tick only opens a frame, because the probe has no earlier start to measure
            // from.
            probe.Tick();
            probe.Aside(() =>
            {
                started = started || Battler.PressStart();
                Battler.Play(keys, host.Clock.FrameCount);
            });
            host.Step(1f / 60f);
        }
        // Closes the last step: 3600 steps need 3601 ticks to give 3600 recorded frames.
        probe.Tick();
        var lost = 0;
        foreach (var coin in GameObject.FindAllOfType<Engine.Physics.Rigidbody>())
        {
            // Height alone decides: a coin at -0.6 counts as fallen, one at exactly -0.5 does not.
            // Coins already removed from the scene are not seen.
            if (coin.GameObject.Name == "Coin" && coin.Transform.Position.Y < -0.5f)
            {
                lost++;
            }
        }
        var frames = new FrameStats(probe.Frames);
        var steps = new FrameStats(probe.Steps);
        var bytes = new FrameStats(probe.Bytes);
        Console.WriteLine($"{PlayFrames} frames after Start; coins fallen off the table by then: {lost}");
        Console.WriteLine($"{"  frame median / p99 / max",-44} {frames.Median,10:F3} / {frames.Percentile(99):F3} / {frames.Max:F3} ms   over 50 ms: {frames.Over(50)}");
        Console.WriteLine($"{"  physics step median / p99 / max",-44} {steps.Median,10:F3} / {steps.Percentile(99):F3} / {steps.Max:F3} ms   over 2 ms: {steps.Over(2)}");
        Console.WriteLine($"{"  allocated per frame median / mean",-44} {bytes.Median,10:F0} / {bytes.Mean:F0} B, by part (mean):");
        phases.Print();
    }
}
