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
        var onTrigger = trigger.AddComponent<EventLog>();
        var onBlock = wall.AddComponent<EventLog>();
        Step(2);
        Assert.Empty(onTrigger.Lines);
        trigger.Transform.Position = Vector3.Zero;
        Step(3);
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
        var gone = TouchAndDestroy();
        // The pair of the ended contact waits in the pool for the next contact.
        Step(2);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive);
        Assert.True(trigger.IsAlive);
    }

    /// <summary>A block that overlaps the trigger for two steps and is then destroyed; only a weak reference to it is kept.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference TouchAndDestroy()
    {
        var block = new GameObject("Block");
        block.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        var log = block.AddComponent<EventLog>();
        Step(2);
        Assert.Equal(1, log.Count("TriggerEnter:Trigger"));
        block.Transform.Position = new Vector3(5, 0, 0);
        Step();
        Assert.Equal("TriggerExit:Trigger", log.Lines[^1]);
        block.Destroy();
        return new WeakReference(block);
    }

    [Fact]
    public void TriggerDoesNotPushAndFollowsTheLayerMatrix()
    {
        Trigger(Vector3.Zero, radius: 3f);
        var (go, body) = Box(new Vector3(0, 1, 0), layer: 3);
        var log = go.AddComponent<EventLog>();
        World.Gravity = Vector3.Zero;
        Step(3);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(1, log.Count("TriggerEnter:Trigger"));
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
        Assert.Equal(0, log.Count("TriggerExit:Food"));
        Assert.Equal("TriggerStay:Food", log.Lines[^1]);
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
        Assert.Equal(2, log.Count("TriggerEnter:Food"));
    }

    [Fact]
    public void TagReadAtEventTime()
    {
        var trigger = Trigger(Vector3.Zero);
        var probe = trigger.AddComponent<TagProbe>();
        var block = new GameObject("Block") { Tag = "Barrier" };
        block.AddComponent<Quorvex.Engine.Physics.BoxCollider>();
        Step();
        block.Tag = "Untagged";
        Step();
        Assert.Equal(["Barrier", "Untagged"], probe.Tags);
    }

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
