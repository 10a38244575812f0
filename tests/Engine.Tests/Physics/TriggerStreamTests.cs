/*
 * Moves and switches objects and records what the subscribed observables deliver. Values and
 * completion go into the same record, so their order is checked as well as their number. Physics
 * events arrive during Step, while the completions are expected as soon as the object is
 * destroyed.
 */
using System.Numerics;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Reactive;
using R3;

namespace Quorvex.Engine.Tests.Physics;

/// <summary>Trigger entries and exits, and an object's switch-offs, as streams for plain classes.</summary>
public sealed class TriggerStreamTests : PhysicsTest
{
    [Fact]
    public void Entries_and_exits_stream_and_complete_when_the_trigger_object_goes()
    {
        var trigger = Trigger(new Vector3(-5, 0, 0));
        var sphere = trigger.GetComponent<SphereCollider>()!;
        var block = new GameObject("Block");
        block.AddComponent<BoxCollider>();
        var lines = new List<string>();
        sphere.OnTriggerEnterAsObservable().Subscribe(c => lines.Add("in " + c.GameObject.Name), _ => lines.Add("done"));
        sphere.OnTriggerExitAsObservable().Subscribe(c => lines.Add("out " + c.GameObject.Name), _ => lines.Add("done"));
        // Two steps while apart must deliver nothing, as the record has to begin with the entry.
        Step(2);

        trigger.Transform.Position = Vector3.Zero;
        Step(3);
        trigger.Transform.Position = new Vector3(5, 0, 0);
        Step(2);
        // The exit has already come from the move, so destruction adds only one completion for
        // each of the two streams.
        trigger.Destroy();

        Assert.Equal(["in Block", "out Block", "done", "done"], lines);
    }

    [Fact]
    public void A_switch_off_streams_each_time_but_a_destruction_does_not()
    {
        var car = new GameObject("Car");
        var child = new GameObject("Part", car.Transform);
        var offs = 0;
        var completed = false;
        child.AddComponent<BoxCollider>().OnDisableAsObservable().Subscribe(_ => offs++, _ => completed = true);
        Step();

        // The child goes off once through its parent and once by itself, which makes two.
        // Destroying the parent later must complete the stream without a third value.
        car.SetActive(false);
        car.SetActive(true);
        child.SetActive(false);
        child.SetActive(true);
        Step();
        car.Destroy();

        Assert.Equal(2, offs);
        Assert.True(completed);
    }
}
