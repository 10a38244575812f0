/*
 * Checks that a car's lamps follow its switches, pedals and indicator timer, and that detaching a
 * trailer clears the links on both sides. The lamp tests pick a lamp by type, change the car or
 * its inputs and read the lamp's glow, with frames stepped in between where pedals are involved.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Tests.Core;

public sealed class LightAndTrailerTests : VehicleTest
{
    /// <summary>
    /// Takes the first lamp of the type and throws if the car has none, so a missing lamp fails the
    /// test at once.
    /// </summary>
    private static VKD_Light Lamp(VKD_CarControllerV4 car, VKD_Light.LightType type) =>
        car.AllLights.First(l => l.lightType == type);

    [Fact]
    public void LightsFollowTheCarsSwitchesAndPedals()
    {
        Road();
        var (car, inputs) = Driven();
        Step(2);
        Assert.Equal(9, car.AllLights.Length);
        var head = Lamp(car, VKD_Light.LightType.HeadLight);
        var brake = Lamp(car, VKD_Light.LightType.BrakeLight);
        Assert.Equal(0f, head.Glow);
        car.lowBeamHeadLightsOn = true;
        inputs.brakeInput = 1f;
        Step(2);
        Assert.Equal(0.6f, head.Glow);
        Assert.Equal(1f, brake.Glow);
        Assert.Contains(car.AllLights, l => l.LightSource is { Enabled: true });
        var lens = brake.GetComponent<Renderer>()!;
        Assert.True(lens.ResolveEmission().R > 0.5f);
    }

    [Fact]
    public void IndicatorsBlinkOnTheirSide()
    {
        var car = Car();
        car.indicatorsOn = VKD_CarControllerV4.IndicatorsOn.Left;
        var left = Lamp(car, VKD_Light.LightType.IndicatorLeft);
        var right = Lamp(car, VKD_Light.LightType.IndicatorRight);
        // No frame is stepped between setting the timer and reading the glow, so the times are
        // exact: 0.1 is lit, 0.6 dark and 1.1 lit again.
        car.indicatorTimer = 0.1f;
        Assert.Equal(1f, left.Glow);
        Assert.Equal(0f, right.Glow);
        car.indicatorTimer = 0.6f;
        Assert.Equal(0f, left.Glow);
        car.indicatorsOn = VKD_CarControllerV4.IndicatorsOn.All;
        car.indicatorTimer = 1.1f;
        Assert.Equal(1f, right.Glow);
    }

    [Fact]
    public void DetachingATrailerUnlinksItAndLowersItsLegs()
    {
        var car = Car();
        var trailerObject = new GameObject("Trailer");
        var legs = new GameObject("Legs", trailerObject.Transform);
        // The legs start hidden so that finding them active later proves the detaching lowered
        // them.
        legs.SetActive(false);
        var trailer = trailerObject.AddComponent<VKD_TruckTrailer>();
        var lamp = Lamp(car, VKD_Light.LightType.BrakeLight);
        trailer.carController = car;
        trailer.trailerLights.Add(lamp);
        trailer.legs = legs;
        car.attachedTrailer = trailer;
        Step();
        VKD_InputManager.TrailerDetach();
        Assert.Null(car.attachedTrailer);
        Assert.Null(trailer.carController);
        Assert.Empty(trailer.trailerLights);
        Assert.Equal(1f, trailer.timer);
        Assert.True(legs.ActiveSelf);
        // With no trailer attached any more, a second detach must pass without an exception.
        car.DetachTrailer();
    }
}
