/*
 * Checks collision callbacks and their figures by stepping a physics world and reading what probe
 * components recorded. EventLog keeps the names and order of the callbacks, while ImpactProbe
 * keeps speed and impulse. The tests cover resting and striking bodies, child colliders, ignored
 * layers, and contacts that end by switching off or by moving apart. Each sets up its bodies
 * first, attaches the probes before stepping, and judges only the state after the steps.
 */
using System.Numerics;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class ContactTests : PhysicsTest
{
    [Fact]
    public void RestingBoxReportsEnterThenStayWithUpwardNormalAndItsWeightAsImpulse()
    {
        Ground();
        var (go, _) = Box(new Vector3(0, 0.6f, 0), mass: 3f);
        var log = go.AddComponent<EventLog>();
        Step(90);
        Assert.Equal(1, log.Count("Enter:Ground"));
        Assert.Equal("Stay:Ground", log.Lines[^1]);
        Assert.Equal(0, log.Count("Exit:Ground"));
        // A box lying flat touches at several points; fewer than three would mean it rests on an
        // edge or a corner.
        Assert.True(log.LastContactCount >= 3);
        Assert.Equal(Vector3.UnitY, log.LastNormal, new Vector3Comparer(1e-3f));
        // Resting: the ground carries the weight, m·g·dt per step.
        Assert.Equal(3f * 9.81f / 60f, log.LastImpulse.Y, 1);
    }

    [Fact]
    public void ImpactImpulseAndRelativeVelocityAreThoseOfTheHit()
    {
        // Without gravity the impulse comes from the hit alone.
        World.Gravity = Vector3.Zero;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 3);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 1);
        var (go, body) = Box(Vector3.Zero, mass: 10f);
        // The probe sums impulses over the whole contact, so the bounds hold even if the solver
        // spreads the blow over several steps. A full rebound at 10 m/s would take 200 N·s, just
        // under the upper bound.
        var handler = go.AddComponent<ImpactProbe>();
        body.Velocity = new Vector3(0, 0, 10);
        Step(30);
        Assert.Equal(1, handler.Enters);
        Assert.InRange(handler.RelativeSpeed, 9.5f, 10.5f);
        // The wall stopped a 10 kg box moving at 10 m/s: at least 100 N·s, against its motion.
        Assert.InRange(-handler.Impulse.Z, 95f, 210f);
    }

    /// <summary>
    /// At 20 m/s the body covers 0.33 m a step, so offsets of 0.11 and 0.23 shift the moment of
    /// impact by parts of one step.
    /// </summary>
    [Theory]
    [InlineData(CollisionDetectionMode.Discrete, 0f)]
    [InlineData(CollisionDetectionMode.Continuous, 0f)]
    [InlineData(CollisionDetectionMode.Continuous, 0.11f)]
    [InlineData(CollisionDetectionMode.Continuous, 0.23f)]
    public void TheEnterOfASweptBodyCarriesTheWholeBlow(CollisionDetectionMode mode, float startOffset)
    {
        // A swept body is first stopped short of the wall by a step early; the offsets move where that step falls.
        World.Gravity = Vector3.Zero;
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 6);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10, 10, 1);
        var (go, body) = Box(new Vector3(0, 0, startOffset), mass: 10f);
        body.CollisionDetectionMode = mode;
        var handler = go.AddComponent<ImpactProbe>();
        body.Velocity = new Vector3(0, 0, 20);
        Step(30);
        Assert.Equal(1, handler.Enters);
        Assert.InRange(handler.RelativeSpeed, 19f, 21f);
        // Stopping 10 kg at 20 m/s takes 200 N·s and a full rebound 400. Only the impulse of the
        // enter callback is read, so a blow that is reported late, in a stay, fails here.
        Assert.InRange(-handler.EnterImpulse.Z, 180f, 420f);
    }

    [Fact]
    public void CompoundChildReportsToTheBodyAndTheChild()
    {
        Ground();
        var root = new GameObject("Car");
        root.Transform.Position = new Vector3(0, 2, 0);
        var child = new GameObject("Bumper", root.Transform, new Vector3(0, -0.5f, 0));
        child.AddComponent<BoxCollider>();
        // The body sits on the root, which has no collider of its own. It is added after the
        // child's collider and must still take that collider as its own.
        var body = root.AddComponent<Rigidbody>();
        var onRoot = root.AddComponent<EventLog>();
        var onChild = child.AddComponent<EventLog>();
        Step(90);
        Assert.Same(body, child.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Equal(1, onRoot.Count("Enter:Ground"));
        Assert.Equal(1, onChild.Count("Enter:Ground"));
    }

    [Theory]
    [InlineData("matrix")]
    [InlineData("excluded")]
    public void IgnoredLayersFallThrough(string how)
    {
        var ground = Ground(layer: 8);
        var (go, _) = Box(new Vector3(0, 1, 0), layer: 9);
        if (how == "matrix")
        {
            // The matrix switches the pair of layers off for the whole world, whereas the mask in
            // the other branch belongs to this one collider.
            World.IgnoreLayerCollision(8, 9);
        }
        else
        {
            // The mask has one bit per layer, so bit 8 stands for the ground's layer.
            go.GetComponent<BoxCollider>()!.ExcludeLayers = 1 << 8;
        }
        Step(60);
        // The box started above the ground at height 0, so a height below -1 means it fell
        // through.
        Assert.True(go.Transform.Position.Y < -1f);
        // Excluding a layer on a collider must leave the world's matrix untouched.
        Assert.True(World.GetIgnoreLayerCollision(8, 9) == (how == "matrix"));
        Assert.NotNull(ground);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void SwitchingOffEndsContactSilentlyAndSwitchingOnEntersAgain(string how)
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        // The slab is 1 m thick, so its top lies at height 0, where the box touches it from the
        // start.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var (go, _) = Box(new Vector3(0, 0.5f, 0));
        var log = ground.AddComponent<EventLog>();
        var boxLog = go.AddComponent<EventLog>();
        Step(5);
        Assert.Equal(1, log.Count("Enter:Box"));
        switch (how)
        {
            case "collider off":
                go.GetComponent<BoxCollider>()!.Enabled = false;
                break;
            case "hide":
                go.SetActive(false);
                break;
            default:
                go.Destroy();
                break;
        }
        Step(5);
        // Neither side hears an exit when the contact ends by switching off, hiding or destroying.
        // Code that counts enters against exits cannot rely on one here.
        Assert.Equal(0, log.Count("Exit:Box"));
        Assert.Equal(0, boxLog.Count("Exit:Ground"));
        // A destroyed box cannot be switched on again, so this case ends here.
        if (how == "destroy")
        {
            return;
        }
        var stays = log.Count("Stay:Box");
        Step(5);
        // No stay may arrive while the box is off.
        Assert.Equal(stays, log.Count("Stay:Box"));
        if (how == "hide")
        {
            go.SetActive(true);
        }
        else
        {
            go.GetComponent<BoxCollider>()!.Enabled = true;
        }
        Step(2);
        // The count covers the whole test: one enter at the start and one after switching on
        // again.
        Assert.Equal(2, log.Count("Enter:Box"));
    }

    [Fact]
    public void MovingApartRaisesExit()
    {
        World.Gravity = Vector3.Zero;
        var (a, _) = Box(Vector3.Zero, name: "A");
        // At 0.95 m apart the two boxes overlap slightly, so they touch without having to move.
        var (b, bodyB) = Box(new Vector3(0.95f, 0, 0), name: "B");
        var log = a.AddComponent<EventLog>();
        Step(2);
        Assert.Equal(1, log.Count("Enter:B"));
        // Made kinematic, B stays where it is put instead of being driven by the solver.
        bodyB.IsKinematic = true;
        b.Transform.Position = new Vector3(5, 0, 0);
        Step(2);
        // Here both colliders stay on and the contact ends by distance, which does raise an exit.
        Assert.Equal(1, log.Count("Exit:B"));
    }

    /// <summary>
    /// Keeps two impulse figures: the one reported on enter, and the running sum of enter and
    /// stays. Comparing a figure with the expected blow shows whether it came at once or in parts.
    /// </summary>
    private sealed class ImpactProbe : Component, ICollisionHandler
    {
        public int Enters { get; private set; }

        public float RelativeSpeed { get; private set; }

        public Vector3 Impulse { get; private set; }

        public Vector3 EnterImpulse { get; private set; }

        public void OnCollisionEnter(Collision collision)
        {
            Enters++;
            EnterImpulse = collision.Impulse;
            RelativeSpeed = collision.RelativeVelocity.Length();
            Impulse += collision.Impulse;
        }

        public void OnCollisionStay(Collision collision) => Impulse += collision.Impulse;

        public void OnCollisionExit(Collision collision)
        {
        }
    }
}
