using System.Numerics;

namespace Quorvex.Engine.Input;

/// <summary>A tilt sensor; only sources on devices that have one provide it.</summary>
public sealed class Accelerometer
{
    public bool Enabled { get; set; }

    /// <summary>In units of gravity, device axes.</summary>
    public Vector3 Acceleration { get; set; }
}
