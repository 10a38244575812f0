namespace Quorvex.Engine.Physics;

/// <summary>How a force or torque changes a rigid body's motion.</summary>
public enum ForceMode
{
    /// <summary>Continuous force over the step, divided by mass.</summary>
    Force,

    /// <summary>Continuous acceleration over the step, mass ignored.</summary>
    Acceleration,

    /// <summary>Instant impulse, divided by mass.</summary>
    Impulse,

    /// <summary>Instant change of velocity, mass ignored.</summary>
    VelocityChange,
}
