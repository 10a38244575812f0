/*
 * Plain data holder whose field initialisers supply the tuning of a car that has nothing stored
 * yet.
 */
using Quorvex.Engine;

/// <summary>A car's suspension, camber and colour tuning, nested in its loadout; the bool switches are kept, not applied.</summary>
public class VKD_CustomizationData
{
    public bool initialized;
    public float suspensionDistanceFront = 0.2f;
    public float suspensionDistanceRear = 0.2f;
    public float suspensionSpringForceFront = 55000f;
    public float suspensionSpringForceRear = 55000f;
    public float suspensionDamperFront = 3500f;
    public float suspensionDamperRear = 3500f;
    /// <summary>
    /// On the 0 to 1 scale of VKD_Customization_API.SetTarget, which turns 0.5 into 1 − 0.5 = 0.5.
    /// </summary>
    public float suspensionTargetFront = 0.5f;
    public float suspensionTargetRear = 0.5f;
    /// <summary>
    /// No initialiser, so both cambers start at 0.
    /// </summary>
    public float cambersFront;
    public float cambersRear;
    public float gearShiftingThreshold = 0.8f;
    public float clutchThreshold = 0.1f;
    public bool counterSteering = true;
    public bool steeringLimiter = true;
    /// <summary>
    /// This switch and those below start false, unlike the two above.
    /// </summary>
    public bool ABS;
    public bool ESP;
    public bool TCS;
    public bool SH;
    public bool NOS;
    public bool revLimiter;
    public bool automaticTransmission;
    public Color headlightColor = Color.White;
    public Color wheelSmokeColor = Color.White;
}
