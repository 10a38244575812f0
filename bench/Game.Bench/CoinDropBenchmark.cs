using System.Diagnostics;
using System.Numerics;
using Quorvex.BlackJack.Content;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Game.Bench;

/// <summary>
/// 24 of the table's coins dropped into a bowl as a team's bet drops them (its five seats each one every 150 ms,
/// so about one coin every other step, from 5 m over a random point of the middle of the bowl), stepped at 60 Hz, five times over with other drop points; each coin is frozen (made kinematic)
/// 7.5 s after its drop, as the table does. The cost of each step while they fall and settle and once they are
/// frozen, and how many end inside the bowl; the bowl of the shipped table beside the bowl as one triangle mesh
/// collider.
/// </summary>
public sealed class CoinDropBenchmark : IBenchmark
{
    private const int Coins = 24;
    private const int StepsBetweenDrops = 2;
    private const int FreezeSteps = 450;
    private const int Steps = StepsBetweenDrops * Coins + FreezeSteps + 120;
    private const float Step = 1f / 60f;
    private static readonly int[] Seeds = [11, 12, 13, 14, 15];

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
        var settling = new List<double>();
        var frozen = new List<double>();
        var inside = 0;
        foreach (var seed in Seeds)
        {
            inside += Drop(collide, seed, settling, frozen);
        }
        if (label is null)
        {
            return;
        }
        var falling = new FrameStats(settling);
        var still = new FrameStats(frozen);
        Console.WriteLine($"{label,-20} falling and settling: median {falling.Median,6:F3} p99 {falling.Percentile(99),6:F3} max {falling.Max,6:F3} ms;   all frozen: median {still.Median,6:F3} max {still.Max,6:F3} ms;   in the bowl {inside}/{Coins * Seeds.Length}");
    }

    /// <summary>One drop; gives how many coins end inside the bowl.</summary>
    private static int Drop(Action<GameObject> collide, int seed, List<double> settling, List<double> frozen)
    {
        using var host = new GameHost();
        GameRandom.Use(new RandomSource(seed));
        new GameObject("Table").AddComponent<BoxCollider>(c => c.Size = new Vector3(20f, 0.01f, 20f));
        var centre = BettingTable.AllyBowlPosition;
        collide(new GameObject("Bowl", null, centre));
        var template = BettingTable.CoinTemplate();
        var coins = new List<GameObject>();
        var watch = new Stopwatch();
        for (var step = 0; step < Steps; step++)
        {
            if (step >= FreezeSteps && (step - FreezeSteps) % StepsBetweenDrops == 0 && (step - FreezeSteps) / StepsBetweenDrops < coins.Count)
            {
                coins[(step - FreezeSteps) / StepsBetweenDrops].GetComponent<Rigidbody>()!.IsKinematic = true;
            }
            if (step % StepsBetweenDrops == 0 && coins.Count < Coins)
            {
                var offset = GameRandom.Source.InsideUnitCircle * 0.65f;
                coins.Add(template.Instantiate(null, centre + new Vector3(offset.X, 5f, offset.Y), null));
            }
            watch.Restart();
            host.Step(Step);
            var ms = watch.Elapsed.TotalMilliseconds;
            if (step < FreezeSteps)
            {
                settling.Add(ms);
            }
            else if (step >= Steps - 120)
            {
                frozen.Add(ms);
            }
        }
        return coins.Count(c =>
        {
            var p = c.Transform.Position - centre;
            return new Vector2(p.X, p.Z).Length() < BettingTable.BowlRadius && p.Y > -0.05f && p.Y < BettingTable.BowlDepth;
        });
    }
}
