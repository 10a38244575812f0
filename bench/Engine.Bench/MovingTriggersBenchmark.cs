using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Bench;

/// <summary>
/// The snake's food pool in miniature: 150 rings of four trigger balls moved along −Z by their transforms every
/// fixed step past one trigger head with a handler, recycled to the far end; against the same objects moved with
/// no colliders (so no contact checks), and the same pool written straight on Jitter2 with and without its bodies,
/// in one run. The contact cost of each is its frame with colliders less its frame without; figures per frame of
/// one fixed step.
/// </summary>
public sealed class MovingTriggersBenchmark : IBenchmark
{
    private const int Rings = 150;
    private const int BallsPerRing = 4;
    private const float Spacing = 3.75f;
    private const float Speed = 20.5f;
    private const int Frames = 1200;
    private const float Step = 1f / 60f;

    public string Name => "moving-triggers";

    public void Run()
    {
        var (withContacts, bytes) = RunPool(withColliders: true);
        var (moveOnly, _) = RunPool(withColliders: false);
        var (raw, _) = RunRaw(withBodies: true);
        var (rawMoveOnly, _) = RunRaw(withBodies: false);
        var adapterCost = withContacts - moveOnly;
        var rawCost = raw - rawMoveOnly;
        Console.WriteLine($"{"contacts cost per frame (ns)",-60} {adapterCost,14:N0}");
        Console.WriteLine($"{"ratio with contacts / moved only",-60} {withContacts / moveOnly,14:F2}");
        Console.WriteLine($"{"bytes per frame with contacts",-60} {bytes,14:N1}");
        Console.WriteLine($"{"raw Jitter2 contacts cost per frame (ns)",-60} {rawCost,14:N0}");
        Console.WriteLine($"{"adapter contacts / raw Jitter2 contacts",-60} {adapterCost / rawCost,14:F2}x");
    }

    private static (double Ns, double Bytes) RunPool(bool withColliders)
    {
        using var host = new GameHost();
        var pool = new GameObject("Pool");
        pool.AddComponent<RingMover>();
        for (var r = 0; r < Rings; r++)
        {
            var ring = new GameObject("Ring", pool.Transform);
            ring.Transform.Position = new Vector3(0f, 0f, r * Spacing);
            for (var b = 0; b < BallsPerRing; b++)
            {
                var ball = new GameObject("Ball", ring.Transform);
                ball.Transform.LocalPosition = BallOffset(b);
                ball.Transform.LocalScale = new Vector3(0.7f);
                if (withColliders)
                {
                    ball.AddComponent<SphereCollider>().IsTrigger = true;
                }
            }
        }
        var head = new GameObject("Head");
        head.Transform.Position = new Vector3(0f, 5.43f, 0f);
        head.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = new GameObject("Small", head.Transform);
        if (withColliders)
        {
            sensor.AddComponent<SphereCollider>(c =>
            {
                c.IsTrigger = true;
                c.Radius = 0.35f;
            });
        }
        var counter = head.AddComponent<ContactCounter>();
        host.Run(120, Step);
        var label = withColliders ? $"{Rings * BallsPerRing} moving triggers and a head, one frame" : $"{Rings * BallsPerRing} moved objects, no colliders, one frame";
        var result = Measure.Run(label, Frames, () => host.Step(Step));
        if (withColliders && counter.Enters == 0)
        {
            throw new InvalidOperationException("The head met no ball: the benchmark does not exercise contacts.");
        }
        return result;
    }

    private static (double Ns, double Bytes) RunRaw(bool withBodies)
    {
        using var raw = new RawJitterTriggers(Rings, BallsPerRing, Spacing, BallOffset, 0.35f, 0.35f, new Vector3(0f, 5.43f, 0f), withBodies);
        for (var i = 0; i < 120; i++)
        {
            raw.Step(Speed, Step);
        }
        var label = withBodies ? $"raw Jitter2: {Rings * BallsPerRing} moving static bodies and a head" : $"raw Jitter2: {Rings * BallsPerRing} positions, no bodies";
        var result = Measure.Run(label, Frames, () => raw.Step(Speed, Step));
        if (withBodies && raw.Enters == 0)
        {
            throw new InvalidOperationException("The raw head met no ball: the benchmark does not exercise contacts.");
        }
        return result;
    }

    /// <summary>Where ball <paramref name="b"/> of a ring sits: on a 5.43 m circle, 12 degrees apart.</summary>
    private static Vector3 BallOffset(int b) => Vector3.Transform(new Vector3(0f, 5.43f, 0f), Rotation.Euler(0f, 0f, -12f + 12f * b));

    /// <summary>Moves every ring along −Z each fixed step and puts a ring that has passed at the far end.</summary>
    private sealed class RingMover : Component
    {
        protected internal override void FixedUpdate()
        {
            var step = new Vector3(0f, 0f, -Speed * GameTime.DeltaTime);
            for (var i = 0; i < Transform.ChildCount; i++)
            {
                var ring = Transform.GetChild(i);
                var p = ring.LocalPosition + step;
                if (p.Z < -15f)
                {
                    p.Z += Rings * Spacing;
                }
                ring.LocalPosition = p;
            }
        }
    }

    private sealed class ContactCounter : Component, ITriggerHandler
    {
        public int Enters;

        public void OnTriggerEnter(Collider other) => Enters++;

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
