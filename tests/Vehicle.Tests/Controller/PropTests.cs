using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class PropTests : VehicleTest
{
    private (VKD_Prop Prop, ContactProbe Probe) Prop()
    {
        var go = new GameObject("Cone");
        go.Transform.Position = new Vector3(0f, 0.5f, 0f);
        go.AddComponent<BoxCollider>();
        go.AddComponent<Rigidbody>().Mass = 10f;
        var probe = go.AddComponent<ContactProbe>();
        return (go.AddComponent<VKD_Prop>(), probe);
    }

    /// <summary>A 20 kg block dropped on the prop from a height that gives about <paramref name="speed"/> m/s.</summary>
    private static void Drop(float speed, bool gravity = true)
    {
        var block = new GameObject("Block");
        block.Transform.Position = new Vector3(0f, 1.6f, 0f);
        block.AddComponent<BoxCollider>();
        var body = block.AddComponent<Rigidbody>();
        body.Mass = 20f;
        body.UseGravity = gravity;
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

    [Theory]
    // impulse the prop takes (N s) → it breaks
    [InlineData(99.9f, false)]
    [InlineData(100.01f, true)] // at the threshold: the solver lands a few ten-thousandths short of an aimed round 100
    public void APropHitJustBelowItsImpulseStaysAndOneHitAtItGoesThreeSecondsLater(float impulse, bool breaks)
    {
        var (prop, probe) = Prop();
        prop.GetComponent<Rigidbody>()!.UseGravity = false;
        Step();
        // With nothing else pushing, a 20 kg block meeting the 10 kg prop leaves them moving together:
        // the impulse is the reduced mass 20 × 10 / 30 times the closing speed.
        Drop(impulse * 30f / 200f, gravity: false);
        for (var i = 0; i < 60 && probe.Largest == 0f; i++)
        {
            Step();
        }
        Assert.Equal(impulse, probe.Largest, 0.005f);
        Seconds(2.9f);
        Assert.True(prop.IsAlive);
        Seconds(0.2f);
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
