/*
 * Holds one set of starting numbers for a car's tyre friction curves, suspension and rigid body.
 * The code only stores them and applies nothing itself; callers reach the shared asset through
 * Instance.
 */
using Quorvex;
using Quorvex.Engine.Physics;

/// <summary>Default physics values for a newly set-up car.</summary>
public class VKD_InitialSettings : SettingsAsset
{
    public const string ResourcePath = "VKD Assets/VKD_InitialSettings";

    private static VKD_InitialSettings? instance;

    /// <summary>
    /// Each tyre curve is a peak and a tail: forward grip is 1 at slip 0.375 and down to 0.5 at
    /// slip 0.8. Keep the asymptote slip above the extremum slip, as both curves do here.
    /// </summary>
    public float forwardExtremumSlip = 0.375f;
    public float forwardExtremumValue = 1f;
    public float forwardAsymptoteSlip = 0.8f;
    public float forwardAsymptoteValue = 0.5f;
    public float forwardStiffness = 1.25f;
    public float sidewaysExtremumSlip = 0.275f;
    public float sidewaysExtremumValue = 1f;
    public float sidewaysAsymptoteSlip = 0.5f;
    public float sidewaysAsymptoteValue = 0.75f;
    public float sidewaysStiffness = 1.25f;
    public float suspensionSpring = 45000f;
    public float suspensionDamping = 2500f;
    public float suspensionDistance = 0.2f;
    public float forceAppPoint = 0.1f;
    public float mass = 1500f;
    public float drag = 0.01f;
    public float angularDrag = 0.5f;
    public RigidbodyInterpolation interpolation = RigidbodyInterpolation.Interpolate;
    public CollisionDetectionMode collisionDetectionMode = CollisionDetectionMode.Discrete;

    /// <summary>
    /// A load that finds nothing leaves the field null, so the next read tries again.
    /// </summary>
    public static VKD_InitialSettings? Instance => instance ??= BuiltInResources.Load<VKD_InitialSettings>(ResourcePath);
}
