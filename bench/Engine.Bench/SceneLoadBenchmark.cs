/*
 * Registers a crowded and an empty scene and loads them in turn, so that loading the empty one
 * destroys the crowd. Load requests the scene and times the host step that follows, adding to one
 * of two stopwatches.
 */
using System.Diagnostics;

namespace Quorvex.Engine.Bench;

/// <summary>Loading and unloading a scene of 10,000 root objects, each with a per-frame component.</summary>
public sealed class SceneLoadBenchmark : IBenchmark
{
    private const int Objects = 10_000;
    private const int Cycles = 10;

    public string Name => "scene-load-unload";

    public void Run()
    {
        using var host = new GameHost();
        host.Scenes.Table.Add("crowd", _ =>
        {
            for (var i = 0; i < Objects; i++)
            {
                new GameObject("c" + i).AddComponent<Ticking>();
            }
        });
        host.Scenes.Table.Add("empty", _ => { });
        var load = new Stopwatch();
        var unload = new Stopwatch();
        // Cycle -1 is a warm-up: it passes no watch, and the averages divide by the ten timed
        // cycles only.
        for (var cycle = -1; cycle < Cycles; cycle++)
        {
            Load(host, "crowd", cycle < 0 ? null : load);
            Load(host, "empty", cycle < 0 ? null : unload);
        }
        Console.WriteLine($"{$"single load building {Objects:N0} updating objects",-60} {load.Elapsed.TotalMilliseconds / Cycles,14:N2} ms/load");
        Console.WriteLine($"{$"single load destroying {Objects:N0} updating objects",-60} {unload.Elapsed.TotalMilliseconds / Cycles,14:N2} ms/load");
    }

    private static void Load(GameHost host, string scene, Stopwatch? watch)
    {
        // The request is made before the watch starts, so only the step is timed.
        host.Scenes.LoadAsync(scene).Forget();
        watch?.Start();
        host.Step(GameClock.DefaultFixedDeltaTime);
        // Stop and Start don't reset, so the watch sums all cycles.
        watch?.Stop();
    }

    private sealed class Ticking : Component
    {
        /// <summary>
        /// Empty on purpose of the measurement: the object takes part in updates, but adds no work
        /// of its own.
        /// </summary>
        protected internal override void Update()
        {
        }
    }
}
