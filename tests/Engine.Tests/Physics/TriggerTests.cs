/*
 * Checks when trigger events come, in what order and on which side. An EventLog on an object
 * records each event as its kind and the other object's name. Tests change transforms or switches
 * between steps and the events are delivered during Step: the first overlapping step gives an
 * enter, each later one a stay, and the first step apart an exit. Eater and TagProbe take the
 * log's place where a handler has to act on the other object or read its state in the middle of a
 * step.
 */
using System.Numerics;

namespace Quorvex.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    [Fact]
    public void TriggerMovedByItsTransformEntersStaysAndExitsOnBothSides()
    {
        var trigger = Trigger(new Vector3(-5, 0, 0));
        var wall = new GameObject("Block");
        wall.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        // Both sides get a log, since each must be told of the other. Neither object has a body,
        // so the pair has to be found between two static colliders.
        var onTrigger = trigger.AddComponent<EventLog>();
        var onBlock = wall.AddComponent<EventLog>();
        Step(2);
        Assert.Empty(onTrigger.Lines);
        trigger.Transform.Position = Vector3.Zero;
        Step(3);
        // Three steps give one enter and two stays: the entering step does not also report a stay.
        Assert.Equal(["TriggerEnter:Block", "TriggerStay:Block", "TriggerStay:Block"], onTrigger.Lines);
        Assert.Equal(1, onBlock.Count("TriggerEnter:Trigger"));
        trigger.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal("TriggerExit:Block", onTrigger.Lines[^1]);
        Assert.Equal("TriggerExit:Trigger", onBlock.Lines[^1]);
    }

    [Fact]
    public void AnEndedContactKeepsNeitherObjectAliveOnceDestroyed()
    {
        var trigger = Trigger(Vector3.Zero);
        // The block is made and destroyed in a method of its own, so that no local here keeps it
        // reachable.
        var gone = TouchAndDestroy();
        // The pair of the ended contact waits in the pool for the next contact.
        Step(2);
        // The first collection may only queue objects for finalization. Waiting for the finalizers
        // and collecting again frees those as well, so a live reference afterwards means something
        // still holds the block.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
        // Using the trigger here keeps it reachable through the collections, so the test covers a
        // pair with one side gone and the other still in use.
        Assert.True(trigger.IsAlive);
    }

    /// <summary>A block that overlaps the trigger for two steps and is then destroyed; only a weak reference to it is kept.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference TouchAndDestroy()
    {
        // These locals live only in this frame. Inlined into the test, they could keep the block
        // reachable during the collections and make the result depend on the build.
        var block = new GameObject("Block");
        block.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        var log = block.AddComponent<EventLog>();
        Step(2);
        Assert.Equal(1, log.Count("TriggerEnter:Trigger"));
        // The contact has to end by a move, with its exit reported, before the block is destroyed;
        // that is the state the test is about.
        block.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal("TriggerExit:Trigger", log.Lines[^1]);
        block.Destroy();
        return new WeakReference(block);
    }

    [Fact]
    public void TriggerDoesNotPushAndFollowsTheLayerMatrix()
    {
        // A radius of 3 encloses the whole box, so a solid sphere would have pushed it out.
        // Gravity is off before the first step, so the velocity must stay exactly zero.
        Trigger(Vector3.Zero, radius: 3f);
        var (go, body) = Box(new Vector3(0, 1, 0), layer: 3);
        var log = go.AddComponent<EventLog>();
        World.Gravity = Vector3.Zero;
        Step(3);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(1, log.Count("TriggerEnter:Trigger"));
        // The pair is still overlapping when the layers are parted. The next step must report an
        // exit, unlike switching a collider off, which ends the overlap without one.
        World.IgnoreLayerCollision(0, 3);
        Step();
        Assert.Equal("TriggerExit:Trigger", log.Lines[^1]);
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void SwitchingOffEndsOverlapSilentlyAndSwitchingOnEntersAgain(string how)
    {
        var trigger = Trigger(Vector3.Zero);
        var log = trigger.AddComponent<EventLog>();
        var food = new GameObject("Food");
        var collider = food.AddComponent<Quorvex.Engine.Physics.SphereCollider>();
        // Two steps bring one enter and one stay, so the log ends with a stay before anything is
        // switched off.
        Step(2);
        switch (how)
        {
            case "collider off":
                collider.Enabled = false;
                break;
            case "hide":
                food.SetActive(false);
                break;
            default:
                food.Destroy();
                break;
        }
        Step(3);
        // No exit is logged, and the last line is still the stay from before the switch: the
        // overlap ends without a word, and the stays end too.
        Assert.Equal(0, log.Count("TriggerExit:Food"));
        Assert.Equal("TriggerStay:Food", log.Lines[^1]);
        // A destroyed object cannot be switched on again, so this case ends here.
        if (how == "destroy")
        {
            return;
        }
        if (how == "hide")
        {
            food.SetActive(true);
        }
        else
        {
            collider.Enabled = true;
        }
        Step();
        // The overlap was forgotten while the object was off, so switching it on counts as a new
        // entry, the second in the log.
        Assert.Equal(2, log.Count("TriggerEnter:Food"));
    }

    /// <summary>
    /// Pairs where nothing moves: both sides static or asleep, for longer than the physics library takes to drop
    /// such pairs from its broad phase. The trigger must go on hearing a stay every step, with no exit.
    /// </summary>
    [Theory]
    [InlineData("static trigger, static block")]
    [InlineData("static trigger, sleeping body")]
    [InlineData("sleeping body's trigger, static block")]
    [InlineData("static trigger, static trigger")]
    public void RestingOverlapsStayWithoutEnd(string how)
    {
        // Without gravity a body that happened to wake would still not fall out of the overlap.
        World.Gravity = Vector3.Zero;
        var trigger = Trigger(Vector3.Zero);
        var log = trigger.AddComponent<EventLog>();
        var other = new GameObject("Block");
        other.Transform.Position = new Vector3(0.5f, 0, 0);
        var box = other.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        // The static trigger with a static block is the scene as already built, so it has no case
        // here.
        switch (how)
        {
            case "static trigger, sleeping body":
                other.AddComponent<Quorvex.Engine.Physics.Rigidbody>().Sleep();
                break;
            case "sleeping body's trigger, static block":
                trigger.AddComponent<Quorvex.Engine.Physics.Rigidbody>().Sleep();
                break;
            case "static trigger, static trigger":
                box.IsTrigger = true;
                break;
        }
        const int steps = 600;
        Step(steps);
        Assert.Equal(1, log.Count("TriggerEnter:Block"));
        Assert.Equal(0, log.Count("TriggerExit:Block"));
        // The first of the 600 steps gives the enter and each of the other 599 a stay. One step
        // missed, or one pair dropped and found again, would change a count.
        Assert.Equal(steps - 1, log.Count("TriggerStay:Block"));
        // After ten seconds at rest the pair must still notice a move and end with an exit.
        other.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal("TriggerExit:Block", log.Lines[^1]);
    }

    /// <summary>
    /// A row of static trigger balls moved by their transforms past a small trigger on a kinematic body, as the
    /// snake's food passes its head: each ball enters once, stays while it overlaps and leaves once, in row order.
    /// </summary>
    [Fact]
    public void MovingStaticTriggersPassAHeadOneByOne()
    {
        World.Gravity = Vector3.Zero;
        var head = new GameObject("Head");
        head.AddComponent<Quorvex.Engine.Physics.Rigidbody>().IsKinematic = true;
        head.AddComponent<Quorvex.Engine.Physics.SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.25f;
        });
        var log = head.AddComponent<EventLog>();
        var row = new GameObject("Row");
        // Ball i starts at z = 3 + 2i, so the first is well clear of the head and the last is at
        // 11.
        row.Transform.Position = new Vector3(0, 0, 3);
        for (var i = 0; i < 5; i++)
        {
            var ball = new GameObject("Ball" + i, row.Transform);
            ball.Transform.LocalPosition = new Vector3(0, 0, 2f * i);
            // The scale of 0.5 halves the default radius of 0.5, which gives the 0.25 used below.
            ball.Transform.LocalScale = new Vector3(0.5f);
            ball.AddComponent<Quorvex.Engine.Physics.SphereCollider>().IsTrigger = true;
        }
        // 0.1 m a step: a ball of radius 0.25 overlaps the head's 0.25 for the steps its centre is within 0.5 m.
        for (var step = 0; step < 160; step++)
        {
            // Moving the parent carries all five balls. 160 steps cover 16 m, so the last ball
            // goes from 11 to -5 and has left the head too.
            row.Transform.Position += new Vector3(0, 0, -0.1f);
            Step();
        }
        // Stays are counted separately below. The balls are 2 m apart but overlap for only 1 m of
        // travel, so one must exit before the next enters.
        var entersAndExits = log.Lines.Where(l => !l.StartsWith("TriggerStay", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["TriggerEnter:Ball0", "TriggerExit:Ball0", "TriggerEnter:Ball1", "TriggerExit:Ball1", "TriggerEnter:Ball2", "TriggerExit:Ball2",
             "TriggerEnter:Ball3", "TriggerExit:Ball3", "TriggerEnter:Ball4", "TriggerExit:Ball4"],
            entersAndExits);
        for (var i = 0; i < 5; i++)
        {
            // Nine positions lie strictly within 0.5 m and two more just touch. One of them is the
            // enter, so between 8 and 10 stays remain, depending on how the touching ends are
            // rounded.
            Assert.InRange(log.Count("TriggerStay:Ball" + i), 8, 10);
        }
    }

    /// <summary>A handler that ends what it met, as a pickup is eaten: the eaten object hears nothing of it, the others go on.</summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("collider off")]
    [InlineData("hide")]
    public void AnObjectEndedByAHandlerInTheStepHearsNoMore(string how)
    {
        var trigger = Trigger(new Vector3(-5, 0, 0));
        var eater = trigger.AddComponent<Eater>();
        eater.How = how;
        var logs = new List<EventLog>();
        foreach (var name in new[] { "Food", "Block" })
        {
            var go = new GameObject(name);
            // Food and Block sit on either side of the centre, so both meet the trigger in the
            // same step and either may be handled first.
            go.Transform.Position = new Vector3(name == "Food" ? 0.3f : -0.3f, 0, 0);
            go.AddComponent<Quorvex.Engine.Physics.SphereCollider>().Radius = 0.3f;
            logs.Add(go.AddComponent<EventLog>());
        }
        Step();
        trigger.Transform.Position = Vector3.Zero;
        Step(3);
        // Each is met once, and the names are sorted because the order within the step is not part
        // of the test.
        Assert.Equal(["Block", "Food"], eater.Met.Order());
        // Food must hear nothing, not even the enter of the step in which it was ended, whichever
        // pair came first.
        Assert.Empty(logs[0].Lines);
        // Block went through the same step untouched, and its events must go on as usual.
        Assert.Equal(["TriggerEnter:Trigger", "TriggerStay:Trigger", "TriggerStay:Trigger"], logs[1].Lines);
    }

    /// <summary>
    /// Ends the object named Food from inside its enter event, while the step is still handing out
    /// events; other objects are only noted.
    /// </summary>
    private sealed class Eater : Component, Quorvex.Engine.Physics.ITriggerHandler
    {
        /// <summary>
        /// Must be set before the step in which the trigger meets anything. The two names in the
        /// switch are matched and any other value, such as "hide", deactivates the object.
        /// </summary>
        public string How { get; set; } = "destroy";

        /// <summary>
        /// Filled before the name is checked, so it holds the objects left alone as well.
        /// </summary>
        public List<string> Met { get; } = [];

        public void OnTriggerEnter(Quorvex.Engine.Physics.Collider other)
        {
            Met.Add(other.GameObject.Name);
            if (other.GameObject.Name != "Food")
            {
                return;
            }
            switch (How)
            {
                case "destroy":
                    other.GameObject.Destroy();
                    break;
                case "collider off":
                    other.Enabled = false;
                    break;
                default:
                    other.GameObject.SetActive(false);
                    break;
            }
        }

        public void OnTriggerStay(Quorvex.Engine.Physics.Collider other)
        {
        }

        public void OnTriggerExit(Quorvex.Engine.Physics.Collider other)
        {
        }
    }

    [Fact]
    public void TagReadAtEventTime()
    {
        var trigger = Trigger(Vector3.Zero);
        var probe = trigger.AddComponent<TagProbe>();
        var block = new GameObject("Block") { Tag = "Barrier" };
        block.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        Step();
        // The overlap goes on while the tag changes. The second step must read the new tag from
        // the object; one remembered from the enter would give "Barrier" twice.
        block.Tag = "Untagged";
        Step();
        Assert.Equal(["Barrier", "Untagged"], probe.Tags);
    }

    /// <summary>
    /// Enter and stay write to the same list, so it gains one tag for each step of overlap.
    /// </summary>
    private sealed class TagProbe : Component, Quorvex.Engine.Physics.ITriggerHandler
    {
        public List<string> Tags { get; } = [];

        public void OnTriggerEnter(Quorvex.Engine.Physics.Collider other) => Tags.Add(other.GameObject.Tag);

        public void OnTriggerStay(Quorvex.Engine.Physics.Collider other) => Tags.Add(other.GameObject.Tag);

        public void OnTriggerExit(Quorvex.Engine.Physics.Collider other)
        {
        }
    }
}
