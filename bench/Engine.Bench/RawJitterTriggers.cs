/*
 * Keeps rings of balls moving past a fixed head and counts how often a ball begins to overlap it.
 * Step advances the ring positions, writes them into the bodies through Place, tells HeadFilter
 * that a new step begins and then steps the world, which calls the filter for candidate pairs. The
 * filter compares this step's overlaps with those of the step before to find the new ones. Built
 * without bodies, the same class only does the position arithmetic, which gives the cost of the
 * movement alone.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvex.Engine.Bench;

/// <summary>
/// The moving-triggers pool written straight on Jitter2, as a game without our adapter would: every ball a static
/// body moved by its position each step, the head a kinematic body, and a broad-phase filter that tests the head's
/// pairs for overlap, counts them and keeps them out of the solver.
/// </summary>
internal sealed class RawJitterTriggers : IDisposable
{
    private readonly World world = new();
    private readonly RigidBody[] balls;
    private readonly JVector[] offsets;
    private readonly float[] rings;
    private readonly HeadFilter filter;
    private readonly int ballsPerRing;
    private readonly float length;

    public RawJitterTriggers(int rings, int ballsPerRing, float spacing, Func<int, System.Numerics.Vector3> ballOffset, float ballRadius, float headRadius, System.Numerics.Vector3 headAt, bool withBodies)
    {
        this.ballsPerRing = ballsPerRing;
        // Length of the whole train of rings; adding it to a ring's z puts the ring behind the
        // last one with the spacing unchanged.
        length = rings * spacing;
        this.rings = new float[rings];
        for (var r = 0; r < rings; r++)
        {
            this.rings[r] = r * spacing;
        }
        offsets = new JVector[ballsPerRing];
        for (var b = 0; b < ballsPerRing; b++)
        {
            var o = ballOffset(b);
            offsets[b] = new JVector(o.X, o.Y, o.Z);
        }
        world.Gravity = JVector.Zero;
        var head = world.CreateRigidBody();
        head.AddShape(new SphereShape(headRadius));
        head.Position = new JVector(headAt.X, headAt.Y, headAt.Z);
        head.MotionType = MotionType.Kinematic;
        filter = new HeadFilter(head);
        world.BroadPhaseFilter = filter;
        // An empty array is also the switch that makes Step take the path without physics.
        balls = withBodies ? new RigidBody[rings * ballsPerRing] : [];
        for (var i = 0; i < balls.Length; i++)
        {
            var ball = world.CreateRigidBody();
            ball.AddShape(new SphereShape(ballRadius));
            ball.MotionType = MotionType.Static;
            ball.Position = Place(i);
            balls[i] = ball;
        }
    }

    public int Enters => filter.Enters;

    /// <summary>Moves every ring along −Z, recycles the passed ones, puts the balls there and steps the world.</summary>
    public void Step(float speed, float dt)
    {
        for (var r = 0; r < rings.Length; r++)
        {
            var z = rings[r] - speed * dt;
            // With 10 rings 5 apart the length is 50, so a ring reaching -15.2 comes back at 34.8.
            // One length is added at most per step, so a step must move less than that.
            rings[r] = z < -15f ? z + length : z;
        }
        if (balls.Length == 0)
        {
            var sum = 0f;
            for (var i = 0; i < rings.Length * ballsPerRing; i++)
            {
                sum += Place(i).Z;
            }
            // Storing the sum gives the computed positions a use, so the loop can't be dropped as
            // dead work.
            filter.Sink = sum;
            return;
        }
        for (var i = 0; i < balls.Length; i++)
        {
            balls[i].Position = Place(i);
        }
        // Has to come before world.Step: the filter fills the current set during the step, and the
        // old contents must have been moved over by then.
        filter.BeginStep();
        // The filter's sets and counter have no locking, so the step must stay single-threaded.
        world.Step(dt, false);
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Balls are numbered ring by ring: with 8 per ring, ball 19 is offset 3 of ring 2.
    /// </summary>
    private JVector Place(int i) => offsets[i % ballsPerRing] + new JVector(0f, 0f, rings[i / ballsPerRing]);

    private sealed class HeadFilter(RigidBody head) : IBroadPhaseFilter
    {
        private readonly HashSet<RigidBody> touching = [];
        private readonly HashSet<RigidBody> touchingNow = [];

        public int Enters { get; private set; }

        public float Sink { get; set; }

        public void BeginStep()
        {
            // Last step's overlaps become the reference and the current set starts empty. Both
            // sets are reused, so no new set is made per step.
            touching.Clear();
            touching.UnionWith(touchingNow);
            touchingNow.Clear();
        }

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            {
                return false;
            }
            // The head can arrive as either proxy, so the ball is whichever side is not the head;
            // pairs without the head are rejected untested.
            var other = a.RigidBody == head ? b : b.RigidBody == head ? a : null;
            if (other is null)
            {
                return false;
            }
            var self = other == a ? b : a;
            var bodyA = self.RigidBody;
            var bodyB = other.RigidBody;
            var orientationA = bodyA.Orientation;
            var orientationB = bodyB.Orientation;
            var positionA = bodyA.Position;
            var positionB = bodyB.Position;
            // The order of the tests matters: a ball is recorded only if it overlaps, and counts
            // only if it was not yet recorded this step and was absent in the last. A ball inside
            // the head for five steps counts once; one that leaves for a step and returns counts
            // again.
            if (NarrowPhase.Overlap(in self, in other, in orientationA, in orientationB, in positionA, in positionB) && touchingNow.Add(bodyB) && !touching.Contains(bodyB))
            {
                Enters++;
            }
            // Overlapping or not, the pair is refused, so the solver never gets a contact from it.
            return false;
        }
    }
}
