using System.Diagnostics;
using System.Numerics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Game.Bench;

/// <summary>
/// 24 of the table's coins dropped as the game drops them (one every 150 ms from 5 m over a random point of the
/// middle of the bowl) onto the felt and into a bowl, stepped at 60 Hz for 7.5 s: the cost of each step while
/// they fall and settle, and how many end inside the bowl. The bowl of the shipped table beside the bowl as one
/// triangle mesh collider.
/// </summary>
public sealed class CoinDropBenchmark : IBenchmark
{
    private const int Coins = 24;
    private const int StepsBetweenDrops = 9;
    private const int Steps = 450;
    private const float Step = 1f / 60f;

    public string Name => "coin-drop";

    public void Run()
    {
        // A first drop warms up the code paths, so that neither figure holds the compiler's work.
        Drop(null, BettingTable.AddBowlCollider);
        Drop("triangle mesh bowl", bowl => bowl.AddComponent<MeshCollider>(c => c.SetMesh(BowlMesh())));
        Drop("shipped bowl", BettingTable.AddBowlCollider);
    }

    private static Mesh BowlMesh() => BettingTable.BowlMesh(BettingTable.BowlRadius, BettingTable.BowlDepth, 24);

    private static void Drop(string? label, Action<GameObject> collide)
    {
        using var host = new GameHost();
        GameRandom.Use(new RandomSource(11));
        new GameObject("Table").AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 0.01f, 20f));
        var centre = BettingTable.AllyBowlPosition;
        collide(new GameObject("Bowl", null, centre));
        var template = BettingTable.CoinTemplate();
        var coins = new List<GameObject>();
        var steps = new List<double>();
        var watch = new Stopwatch();
        for (var step = 0; step < Steps; step++)
        {
            if (step % StepsBetweenDrops == 0 && coins.Count < Coins)
            {
                var offset = GameRandom.Source.InsideUnitCircle * 0.65f;
                coins.Add(template.Instantiate(null, centre + new Vector3(offset.X, 5f, offset.Y), null));
            }
            watch.Restart();
            host.Step(Step);
            steps.Add(watch.Elapsed.TotalMilliseconds);
        }
        var inside = coins.Count(c =>
        {
            var p = c.Transform.Position - centre;
            return new Vector2(p.X, p.Z).Length() < BettingTable.BowlRadius && p.Y > -0.05f && p.Y < BettingTable.BowlDepth;
        });
        if (label is null)
        {
            return;
        }
        var stats = new FrameStats(steps);
        var settling = new FrameStats(steps.Skip(StepsBetweenDrops * Coins).ToList());
        Console.WriteLine($"{label,-22} step median {stats.Median,7:F3}  p99 {stats.Percentile(99),7:F3}  max {stats.Max,7:F3} ms   settling (after the last drop) mean {settling.Mean,7:F3} ms   in the bowl {inside}/{coins.Count}");
    }
}
