/*
 * Holds the values of one preset as plain mutable fields with usable defaults. Nothing here checks
 * them, so whoever fills in a preset must keep each minimum at or below its maximum and the
 * friction slips in order.
 */
using Quorvex.Engine;

public partial class VKD_Settings
{
    /// <summary>One behaviour preset: assist switches, steering kind and curve, clamp ranges and tyre friction.</summary>
    public class BehaviorType
    {
        public string behaviorName = "";
        public bool steeringHelper = true;
        public bool tractionHelper = true;
        public bool angularDragHelper;
        public bool counterSteering = true;
        public bool limitSteering = true;
        public bool steeringSensitivity = true;
        /// <summary>
        /// These three start false, while the steering and traction helpers above start true, so a
        /// preset that wants them must switch them on.
        /// </summary>
        public bool ABS;
        public bool ESP;
        public bool TCS;
        public bool applyExternalWheelFrictions;
        public bool applyRelativeTorque;
        public VKD_CarControllerV4.SteeringType steeringType = VKD_CarControllerV4.SteeringType.Curve;
        /// <summary>
        /// Keys give 40 at 0, 10 at 100 and 7 at 200, a drop of 30 over the first hundred and just
        /// 3 over the second. Each preset constructs its own curve, so replacing or editing one
        /// leaves the others alone.
        /// </summary>
        public AnimationCurve steeringCurve = new(new Keyframe(0f, 40f), new Keyframe(100f, 10f), new Keyframe(200f, 7f));
        public VKD_CarControllerV4.COMAssisterTypes comAssister = VKD_CarControllerV4.COMAssisterTypes.Off;
        public float highSpeedSteerAngleMinimum = 2.5f;
        public float highSpeedSteerAngleMaximum = 40f;
        public float highSpeedSteerAngleAtspeedMinimum = 100f;
        public float highSpeedSteerAngleAtspeedMaximum = 200f;
        public float counterSteeringMinimum = 0.1f;
        public float counterSteeringMaximum = 1f;
        public float steeringSensitivityMinimum = 0.5f;
        public float steeringSensitivityMaximum = 1f;
        public float steerHelperAngularVelStrengthMinimum = 0.1f;
        public float steerHelperAngularVelStrengthMaximum = 1f;
        public float steerHelperLinearVelStrengthMinimum = 0.1f;
        public float steerHelperLinearVelStrengthMaximum = 1f;
        public float tractionHelperStrengthMinimum = 0.1f;
        public float tractionHelperStrengthMaximum = 1f;
        /// <summary>
        /// The two anti-roll values have only a lower bound and the shifting delay below only an
        /// upper one, unlike the paired ranges around them.
        /// </summary>
        public float antiRollFrontHorizontalMinimum = 1000f;
        public float antiRollRearHorizontalMinimum = 1000f;
        public float gearShiftingDelayMaximum = 0.15f;
        public float angularDrag = 0.1f;
        public float angularDragHelperMinimum = 0.1f;
        public float angularDragHelperMaximum = 1f;
        /// <summary>
        /// Forward grip peaks at 1 when slip is 0.4 and falls to 0.5 by slip 0.8. Keep the extremum
        /// slip below the asymptote slip, or the curve loses its falling part.
        /// </summary>
        public float forwardExtremumSlip = 0.4f;
        public float forwardExtremumValue = 1f;
        public float forwardAsymptoteSlip = 0.8f;
        public float forwardAsymptoteValue = 0.5f;
        /// <summary>
        /// Sideways grip peaks sooner, at slip 0.2, and keeps more once sliding: 0.75 from slip 0.5
        /// on.
        /// </summary>
        public float sidewaysExtremumSlip = 0.2f;
        public float sidewaysExtremumValue = 1f;
        public float sidewaysAsymptoteSlip = 0.5f;
        public float sidewaysAsymptoteValue = 0.75f;
    }
}
