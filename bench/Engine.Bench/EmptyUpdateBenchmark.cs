/*
 * Fills a host with components that have an empty Update and times its step, so the figure is the
 * cost of the engine's own loop and calls.
 */
namespace Quorvex.Engine.Bench;

/// <summary>Frame cost of 10,000 components whose Update does nothing; steady state should allocate nothing.</summary>
public sealed class EmptyUpdateBenchmark : IBenchmark
{
    private const int Components = 10_000;

    public string Name => "empty-update";

    public void Run()
    {
        using var host = new GameHost();
        for (var i = 0; i < Components; i++)
        {
            new GameObject("c" + i).AddComponent<EmptyUpdate>();
        }
        // Takes the first frame, with any start-up work of the new components, out of the
        // measurement.
        host.Step(GameClock.DefaultFixedDeltaTime);
        Measure.Run($"frame with {Components:N0} empty Update components", 2_000, () => host.Step(GameClock.DefaultFixedDeltaTime));
    }

    private sealed class EmptyUpdate : Component
    {
        protected internal override void Update()
        {
        }
    }
}
