/*
 * Holds the tuning records of three cars and wraps each in a template whose callback passes the
 * record to CarBuilder. Values a record leaves out come from the defaults in CarTuning. Static
 * fields are initialised from top to bottom, so the tunings must stay above the templates that
 * read their names, and the templates above the list that collects them.
 */
using Quorvex.Engine;

namespace Quorvex.Vehicle.Content;

/// <summary>The three car templates: a family road car, a low sports car and a heavy police car.</summary>
public static class CarTemplates
{
    /// <summary>
    /// Width, wheel base and track keep their defaults of 1.8, 2.6 and 1.56. CarTuning.TopSpeed
    /// divides by FinalRatio and multiplies by WheelRadius and MaxEngineRpm, so changing one of
    /// these makes the noted top speed out of date.
    /// </summary>
    public static readonly CarTuning RoadCarTuning = new()
    {
        Name = "RoadCar",
        Paint = new Color(0.2f, 0.45f, 0.85f),
        Mass = 1200f,
        Length = 4.2f,
        BodyHeight = 0.62f,
        CabinHeight = 0.6f,
        Gears = 5,
        WheelRadius = 0.33f,
        MaxEngineRpm = 6500f,
        ShiftUpRpm = 5900f,
        ShiftDownRpm = 3000f,
        MaxEngineTorque = 260f,
        MaxTorqueAtRpm = 4200f,
        BrakeTorque = 2000f,
        TyreGrip = 1.15f,
        // Top speed at the limiter in fifth: about 190 km/h.
        FinalRatio = 4.25f,
    };

    /// <summary>
    /// Spoiler does more than change the look: CarEffectsBuilder also adds the right-hand exhaust
    /// for it.
    /// </summary>
    public static readonly CarTuning SportsCarTuning = new()
    {
        Name = "SportsCar",
        Paint = new Color(0.9f, 0.15f, 0.1f),
        Mass = 1400f,
        Length = 4.4f,
        Width = 1.9f,
        BodyHeight = 0.5f,
        CabinHeight = 0.42f,
        CabinLength = 1.7f,
        CabinOffset = -0.45f,
        WheelBase = 2.65f,
        Track = 1.62f,
        WheelRadius = 0.34f,
        WheelWidth = 0.3f,
        Gears = 6,
        MaxEngineRpm = 7500f,
        ShiftUpRpm = 7000f,
        ShiftDownRpm = 3800f,
        MaxEngineTorque = 420f,
        MaxTorqueAtRpm = 5800f,
        SteerAngle = 36f,
        BrakeTorque = 2300f,
        TyreGrip = 1.25f,
        // About 255 km/h at the limiter in sixth.
        FinalRatio = 4.45f,
        Spoiler = true,
    };

    /// <summary>
    /// TyreGrip is left at its default of 1, the lowest of the three cars, while AirDrag is set
    /// below the default of 0.02.
    /// </summary>
    public static readonly CarTuning PoliceCarTuning = new()
    {
        Name = "PoliceCar",
        Paint = new Color(0.92f, 0.92f, 0.95f),
        Cabin = new Color(0.08f, 0.08f, 0.1f),
        Mass = 1650f,
        Length = 4.8f,
        Width = 1.9f,
        BodyHeight = 0.66f,
        CabinHeight = 0.58f,
        CabinLength = 2.3f,
        WheelBase = 2.85f,
        Track = 1.62f,
        WheelRadius = 0.35f,
        Gears = 6,
        MaxEngineRpm = 6800f,
        ShiftUpRpm = 6000f,
        ShiftDownRpm = 3200f,
        MaxEngineTorque = 450f,
        MaxTorqueAtRpm = 4500f,
        BrakeTorque = 2800f,
        AirDrag = 0.012f,
        // About 230 km/h at the limiter in sixth.
        FinalRatio = 4.6f,
        AllWheelDrive = true,
        LightBar = true,
    };

    public static readonly Template RoadCar = new(RoadCarTuning.Name, root => CarBuilder.Build(root, RoadCarTuning));

    public static readonly Template SportsCar = new(SportsCarTuning.Name, root => CarBuilder.Build(root, SportsCarTuning));

    public static readonly Template PoliceCar = new(PoliceCarTuning.Name, root => CarBuilder.Build(root, PoliceCarTuning));

    /// <summary>
    /// These are the same template objects as the fields above, and code that picks a car by index
    /// depends on their order.
    /// </summary>
    public static IReadOnlyList<Template> All { get; } = [RoadCar, SportsCar, PoliceCar];
}
