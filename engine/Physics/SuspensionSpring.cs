namespace Quorvex.Engine.Physics;

/// <summary>
/// A wheel's suspension: spring (N/m), damper (N·s/m) and the rest point along the travel, 0 fully compressed
/// to 1 fully extended.
/// </summary>
public struct SuspensionSpring
{
    public SuspensionSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }

    public float Spring { get; set; }

    public float Damper { get; set; }

    public float TargetPosition { get; set; }
}
