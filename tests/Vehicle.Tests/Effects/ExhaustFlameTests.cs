using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Effects;

/// <summary>Exhaust flames of the shipped cars: a pop on a limiter cut or an upshift, none when the car does not use them, and the garage's preview.</summary>
public sealed class ExhaustFlameTests : VehicleTest
{
    public ExhaustFlameTests() => Road();

    private static VKD_Exhaust[] Exhausts(VKD_CarControllerV4 car) => car.GetComponentsInChildren<VKD_Exhaust>();

    private static bool Burning(VKD_CarControllerV4 car) => Array.Exists(Exhausts(car), e => e.IsBurning && e.flame!.ParticleCount > 0);

    public static TheoryData<string, bool, bool> Drives => new()
    {
        // What the car does, whether it uses exhaust flames, whether a flame is seen.
        { "upshift", true, true },
        { "limiter", true, true },
        { "upshift", false, false },
        { "limiter", false, false },
        { "idle", true, false },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void Flames_pop_on_an_upshift_or_a_limiter_cut_of_a_car_that_uses_them(string drive, bool useFlames, bool seen)
    {
        var (car, inputs) = Driven(CarTemplates.SportsCar);
        car.useExhaustFlame = useFlames;
        Step(60);
        Assert.False(Burning(car));
        // In neutral the engine runs free up to its limiter.
        car.NGear = drive == "limiter";
        inputs.throttleInput = drive == "idle" ? 0f : 1f;
        var firstSeen = -1;
        var cut = false;
        var bang = false;
        for (var frame = 0; frame < 60 * 6 && firstSeen < 0; frame++)
        {
            Step();
            cut |= car.cutGas;
            if (Burning(car))
            {
                firstSeen = frame;
                Assert.True(drive == "limiter" ? cut : car.currentGear >= 1, $"flame at frame {frame} in gear {car.currentGear}");
                bang = Array.Exists(car.GetComponentsInChildren<AudioSource>(), a => a.Name == "Exhaust Pop AudioSource" && a.IsPlaying);
            }
        }
        Assert.Equal(seen, firstSeen >= 0);
        Assert.Equal(seen, bang);
    }

    [Fact]
    public void The_preview_keeps_every_exhaust_burning_until_it_is_switched_off()
    {
        var car = Car(CarTemplates.SportsCar);
        Step(30);
        Assert.Equal(2, Exhausts(car).Length);

        VKD_Customization_API.SetExhaustFlame(car, true);
        Seconds(2f);
        Assert.All(Exhausts(car), e => Assert.True(e.previewFlames && e.IsBurning && e.flame!.ParticleCount > 0));

        VKD_Customization_API.SetExhaustFlame(car, false);
        Seconds(0.5f);
        Assert.All(Exhausts(car), e => Assert.Equal(0, e.flame!.ParticleCount));
    }
}
