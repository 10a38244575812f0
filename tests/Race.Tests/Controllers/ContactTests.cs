using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.RACE;
using Quorvex.RACE.Content;

namespace Quorvex.Race.Tests.Controllers;

public sealed class ContactTests : SandboxTest
{
    private GameObject TrafficAhead(BaseCarController car, float metres)
    {
        var box = new GameObject("Traffic") { Layer = RaceLayers.TrafficCar };
        box.Transform.Position = car.transform.Position + car.transform.Forward * metres + new Vector3(0f, 0.9f, 0f);
        box.AddComponent<BoxCollider>(b => b.Size = new Vector3(1.8f, 1.4f, 1f));
        box.AddComponent<Rigidbody>(r => r.Mass = 300f);
        return box;
    }

    [Fact]
    public void Knocks_into_traffic_play_the_impact_sound_at_most_once_in_three_seconds()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        car.vkd.OverrideInputs(new VKD_Inputs { throttleInput = 1f });
        Seconds(2f);

        var first = TrafficAhead(car, 6f);
        Assert.True(Host.RunUntil(() => RaceSounds.IsPlaying(RACE.Sounds.CarImpact, car.transform), 90, Frame));
        Seconds(1f);
        // A knocked box can ride on the car's nose: one long touch, and the next box would be hit by it, not by the car.
        first.Destroy();
        var second = TrafficAhead(car, 6f);
        var replayed = Host.RunUntil(() => RaceSounds.IsPlaying(RACE.Sounds.CarImpact, car.transform), 60, Frame);
        Assert.False(replayed);
        // Gone as soon as it has been heard not to replay: bouncing on the nose, it would be met again later.
        second.Destroy();
        Seconds(2.5f);
        TrafficAhead(car, 6f);
        Assert.True(Host.RunUntil(() => RaceSounds.IsPlaying(RACE.Sounds.CarImpact, car.transform), 90, Frame));
    }

    [Fact]
    public void Driving_through_a_destructible_prop_breaks_it()
    {
        Boot(s => Only(s, PlayerRole.UserSingle));
        var car = Flow.User;
        var prop = new GameObject("Cone") { Tag = RaceLayers.DestructibleTag };
        prop.Transform.Position = car.transform.Position;
        var broken = prop.AddComponent<CountingProp>();
        var sensor = new GameObject("Sensor", prop.Transform);
        sensor.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        sensor.AddComponent<BoxCollider>(b => b.IsTrigger = true);

        Step(3);

        // Each of the car's colliders enters the trigger; a prop breaks once however often it is told.
        Assert.True(broken.destructed >= 1);
    }

    /// <summary>A prop that counts its breaks.</summary>
    private sealed class CountingProp : Component, IDestructibleProp
    {
        public int destructed;

        public Task Destruct()
        {
            destructed++;
            return Task.CompletedTask;
        }

        public Task Restore(int delaySec) => Task.CompletedTask;
    }
}
