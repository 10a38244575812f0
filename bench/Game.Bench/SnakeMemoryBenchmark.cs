using Quorvex.CUSTOM.Spirel;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Storage;
using Quorvex.Snake.Content;

namespace Quorvex.Game.Bench;

/// <summary>
/// The snake game headless for 100,000 frames on the start screen, then 100,000 frames of runs (Space, boost,
/// game over, the reload, Space again): the managed heap after a full collection and the process's working set,
/// sampled a hundred times on the start screen and at the same moment of every attempt in the runs. The figure is
/// the growth after the first tenth of the samples, which should stay within 2 MB.
/// </summary>
public sealed class SnakeMemoryBenchmark : Engine.Bench.IBenchmark
{
    private static readonly int Frames = int.TryParse(Environment.GetEnvironmentVariable("SNAKE_BENCH_FRAMES"), out var f) ? f : 100_000;
    private static readonly int Sample = Math.Max(1, Frames / 100);

    public string Name => "snake-memory";

    public void Run()
    {
        var data = Directory.CreateTempSubdirectory("quorvex-snake-bench-").FullName;
        DataFolder.Path = data;
        try
        {
            using var host = new GameHost();
            var keys = new ScriptedInputSource();
            InputSystem.Install(host, keys);
            GameRandom.Use(new RandomSource(11));
            SnakeGame.Boot(host);
            host.RunUntil(() => host.Scenes.ActiveScene.Name == SpirelSceneBuilder.Name, 600, 1f / 60f);
            Measure(host, "start screen, every 1 % of the frames", () => { }, frame => frame % Sample == 0);
            keys.Press(Key.W);
            Menu? seen = null;
            var opened = 0;
            Measure(host, "runs, at each fresh start screen", () =>
            {
                // On every start screen the player presses Space again.
                if (!SnakeMovement.isStartedLevel && host.Clock.FrameCount % 30 == 0)
                {
                    keys.Press(Key.Space);
                }
                else
                {
                    keys.Release(Key.Space);
                }
            }, frame =>
            {
                // The same moment of every attempt: two seconds after its scene has opened.
                if (!ReferenceEquals(GameManager.menu, seen))
                {
                    seen = GameManager.menu;
                    opened = frame;
                }
                return frame - opened == 120;
            });
        }
        finally
        {
            DataFolder.Path = null;
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Measure(GameHost host, string phase, Action play, Func<int, bool> sampleAt)
    {
        var heap = new List<long>();
        var working = new List<long>();
        using var phases = new PhaseAllocations(host);
        for (var frame = 1; frame <= Frames; frame++)
        {
            play();
            host.Step(1f / 60f);
            if (sampleAt(frame))
            {
                heap.Add(GC.GetTotalMemory(forceFullCollection: true));
                working.Add(Environment.WorkingSet);
            }
        }
        Console.WriteLine($"  {phase}, {Frames} frames, {heap.Count} samples:");
        Report("managed heap", heap);
        Report("working set", working);
        Console.WriteLine("    allocated by part of the frame (mean):");
        phases.Print();
    }

    private static void Report(string what, List<long> samples)
    {
        if (samples.Count < 10)
        {
            Console.WriteLine($"    {what}: too few samples");
            return;
        }
        var tenth = samples.Count / 10;
        var baseline = samples[tenth - 1];
        var max = long.MinValue;
        var min = long.MaxValue;
        for (var i = tenth; i < samples.Count; i++)
        {
            max = Math.Max(max, samples[i]);
            min = Math.Min(min, samples[i]);
        }
        const double mb = 1024d * 1024d;
        var growth = (max - baseline) / mb;
        Console.WriteLine($"    {what,-13} at 10 % {baseline / mb,8:F1} MB, after it {min / mb,6:F1} to {max / mb,6:F1} MB, end {samples[^1] / mb,6:F1} MB;"
            + $" growth after 10 % {growth:F2} MB {(growth <= 2d ? "(flat within 2 MB)" : "(OVER 2 MB)")}");
    }
}
