using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class PropTests : VehicleTest
{
    /// <summary>Sees the impulses a prop receives.</summary>
    private sealed class ImpulseProbe : Component, ICollisionHandler
    {
        public float Largest;

        public void OnCollisionEnter(Collision collision) => Largest = MathF.Max(Largest, collision.Impulse.Length());

        public void OnCollisionStay(Collision collision)
        {
        }

        public void OnCollisionExit(Collision collision)
        {
        }
    }

    private (VKD_Prop Prop, ImpulseProbe Probe) Prop()
    {
        var go = new GameObject("Cone");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().Mass = 10f;
        var probe = go.AddComponent<ImpulseProbe>();
        return (go.AddComponent<VKD_Prop>(), probe);
    }

    /// <summary>A 20 kg block dropped on the prop from a height that gives about <paramref name="speed"/> m/s.</summary>
    private static void Drop(float speed)
    {
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(0f, 1.6f, 0f);
        block.AddComponent<BoxCollider>();
        var body = block.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.Velocity = new Vector3(0f, -speed, 0f);
    }

    [Fact]
    public void APropSleepsOnItsLayerUntilTouched()
    {
        var (prop, _) = Prop();
        Step(30);
        Assert.Equal(VehicleContent.PropLayer, prop.GameObject.Layer);
        // Asleep, it hangs where it was put.
        Assert.Equal(0.5f, prop.Transform.Position.Y, 3);
        prop.IgnoreLayers();
        Assert.True((prop.GetComponent<Collider>()!.ExcludeLayers & (1 << VehicleContent.WheelColliderLayer)) != 0);
    }

    [Theory]
    // drop speed (m/s) → the prop breaks
    [InlineData(1f, false)]
    [InlineData(12f, true)]
    public void APropBreaksAtItsImpulseAndNotBelowIt(float speed, bool breaks)
    {
        Road();
        var (prop, probe) = Prop();
        Step();
        Drop(speed);
        Seconds(1f);
        Assert.Equal(breaks, probe.Largest >= 100f);
        Assert.True(prop.IsAlive);
        Seconds(2.5f);
        Assert.Equal(!breaks, prop.IsAlive);
    }

    [Fact]
    public void APropKeptForeverIgnoresHardHits()
    {
        Road();
        var (prop, probe) = Prop();
        prop.destroyAfterCollision = 0f;
        Step();
        Drop(12f);
        Seconds(5f);
        Assert.True(probe.Largest >= 100f);
        Assert.True(prop.IsAlive);
    }
}
