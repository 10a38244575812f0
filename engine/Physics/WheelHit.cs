using System.Numerics;

namespace Quorvex.Engine.Physics;

/// <summary>A wheel's contact with the ground in the last physics step.</summary>
public struct WheelHit
{
    public Vector3 Point { get; set; }

    public Vector3 Normal { get; set; }

    public Vector3 ForwardDir { get; set; }

    public Vector3 SidewaysDir { get; set; }

    /// <summary>Suspension force pressing the wheel onto the ground, in newtons.</summary>
    public float Force { get; set; }

    /// <summary>(ωr − v_long) / max(|v_long|, 1 m/s): positive when spinning faster than the ground passes.</summary>
    public float ForwardSlip { get; set; }

    /// <summary>v_lat / max(|v_long|, 1 m/s): positive when sliding to the right.</summary>
    public float SidewaysSlip { get; set; }

    public Collider? Collider { get; set; }
}
