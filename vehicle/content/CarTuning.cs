using Quorvex.Engine;

namespace Quorvex.Vehicle.Content;

/// <summary>The tuned values and the look of one car template.</summary>
public sealed record CarTuning
{
    public required string Name { get; init; }
    public required Color Paint { get; init; }
    public Color Cabin { get; init; } = new(0.12f, 0.16f, 0.22f);
    public float Mass { get; init; } = 1400f;
    public float Length { get; init; } = 4.3f;
    public float Width { get; init; } = 1.8f;
    public float BodyHeight { get; init; } = 0.6f;
    public float CabinHeight { get; init; } = 0.55f;
    public float CabinLength { get; init; } = 2.1f;
    public float CabinOffset { get; init; } = -0.25f;
    public float WheelBase { get; init; } = 2.6f;
    public float Track { get; init; } = 1.56f;
    public float WheelRadius { get; init; } = 0.34f;
    public float WheelWidth { get; init; } = 0.26f;
    public int Gears { get; init; } = 6;
    public float FinalRatio { get; init; } = 3.9f;
    public float MaxEngineTorque { get; init; } = 300f;
    public float MaxTorqueAtRpm { get; init; } = 5000f;
    public float MinEngineRpm { get; init; } = 800f;
    public float MaxEngineRpm { get; init; } = 7000f;
    public float ShiftUpRpm { get; init; } = 6300f;
    public float ShiftDownRpm { get; init; } = 3200f;
    public float SteerAngle { get; init; } = 38f;
    public float BrakeTorque { get; init; } = 2800f;

    /// <summary>The body's air drag per second: with the tyres' rolling loss it slows a car let go as a game car slows.</summary>
    public float AirDrag { get; init; } = 0.02f;

    /// <summary>The tyres' grip against the usual road tyre: wider, softer tyres hold more.</summary>
    public float TyreGrip { get; init; } = 1f;

    /// <summary>Rolling loss of each tyre as a share of its load.</summary>
    public float RollingResistance { get; init; } = 0.07f;
    public bool AllWheelDrive { get; init; }
    public bool LightBar { get; init; }
    public bool Spoiler { get; init; }

    /// <summary>km/h at the limiter in top gear: what the car computes from its wheels each step.</summary>
    public float TopSpeed
    {
        get
        {
            var ratios = new VKD_CarControllerV4 { totalGears = Gears };
            ratios.InitGears();
            return WheelRadius * 2f * MathF.PI * (MaxEngineRpm / (ratios.gears[^1].maxRatio * FinalRatio) * 60f / 1000f);
        }
    }
}
