using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Effects;

/// <summary>Smoke and skid marks of the shipped cars, driven through their input record at fixed steps.</summary>
public sealed class SlipEffectsTests : VehicleTest
{
    private static readonly Color Red = new(0.9f, 0.1f, 0.1f, 1f);

    private static int Smoke(VKD_CarControllerV4 car, bool rear)
    {
        var a = rear ? car.RearLeftWheelCollider : car.FrontLeftWheelCollider;
        var b = rear ? car.RearRightWheelCollider : car.FrontRightWheelCollider;
        return a.allWheelParticles[0].ParticleCount + b.allWheelParticles[0].ParticleCount;
    }

    private static int Marks => GameObject.FindFirstOfType<VKD_Skidmarks>()?.Marks.ParticleCount ?? 0;

    /// <summary>Up to 80 km/h straight, cruising, then full lock with the handbrake pulled for a second: what cruising left (new marks, live smoke) and the most slip of the turn.</summary>
    private (VKD_CarControllerV4 Car, int SmokeCruising, int MarksCruising, float MostSlip) HandbrakeTurn(int ground, Color smoke)
    {
        Road(ground: ground);
        var (car, inputs) = Driven(CarTemplates.SportsCar);
        Step(30);
        VKD_Customization_API.SetSmokeColor(car, 0, smoke);
        inputs.throttleInput = 1f;
        Assert.True(Host.RunUntil(() => car.speed >= 80f, 60 * 20, Frame), $"speed {car.speed}");
        // Settled cruising: the launch's own wheelspin is behind.
        inputs.throttleInput = 0.3f;
        Seconds(2.5f);
        var marksBefore = Marks;
        Seconds(1f);
        var smokeCruising = Smoke(car, rear: true) + Smoke(car, rear: false);
        var marksCruising = Marks - marksBefore;
        inputs.throttleInput = 0f;
        inputs.steerInput = 1f;
        inputs.handbrakeInput = 1f;
        var mostSlip = 0f;
        for (var i = 0; i < 60; i++)
        {
            Step();
            mostSlip = MathF.Max(mostSlip, MathF.Abs(car.RearLeftWheelCollider.wheelSlipAmountSideways));
        }
        return (car, smokeCruising, marksCruising, mostSlip);
    }

    [Fact]
    public void A_handbrake_turn_on_asphalt_smokes_in_the_stored_colour_and_leaves_marks_that_fade()
    {
        var (car, smokeCruising, marksCruising, _) = HandbrakeTurn(GroundTable.Asphalt, Red);

        Assert.Equal((0, 0), (smokeCruising, marksCruising));
        var rear = Smoke(car, rear: true);
        Assert.True(rear > 20, $"rear smoke {rear}");
        Assert.True(Marks > 40, $"marks {Marks}");
        // The customizer put its smoke alpha, 0.2, on the car as it was built; the colour set keeps it.
        var smoke = car.RearLeftWheelCollider.allWheelParticles[0];
        Assert.All(smoke.Particles.ToArray(), p => Assert.Equal((Red.R, Red.G, Red.B, 0.2f), (p.StartColor.R, p.StartColor.G, p.StartColor.B, p.StartColor.A)));
        // Laid on the road where the car has been, flat and just above it.
        var marks = GameObject.FindFirstOfType<VKD_Skidmarks>()!.Marks;
        Assert.Equal(ParticleRenderMode.Flat, marks.GetComponent<ParticleSystemRenderer>()!.RenderMode);
        Assert.All(marks.Particles.ToArray(), p => Assert.Equal(VKD_Skidmarks.Lift, p.Position.Y, 0.05f));

        // The car taken away, the marks stay on the road and fade.
        car.GameObject.SetActive(false);
        Seconds(VKD_Skidmarks.MarkLifetime / 2f);
        var halfway = marks.Particles.ToArray().Max(p => marks.ColorAt(p).A);
        Seconds(VKD_Skidmarks.MarkLifetime / 2f + 1f);
        Assert.InRange(halfway, 0.05f, 0.6f);
        Assert.Equal(0, marks.ParticleCount);
    }

    [Fact]
    public void On_grass_a_sliding_car_leaves_no_marks_and_no_smoke()
    {
        var (car, _, _, mostSlip) = HandbrakeTurn(GroundTable.Grass, Red);

        Assert.True(mostSlip > VKD_WheelCollider.SmokeSlip, $"slip {mostSlip}");
        Assert.Equal(0, Marks);
        Assert.Equal(0, Smoke(car, rear: true));
    }
}
