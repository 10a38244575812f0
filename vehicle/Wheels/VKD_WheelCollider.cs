using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

/// <summary>
/// A car's wheel over the engine's ray-cast wheel: drive, brake and steering entry points with traction control,
/// anti-lock braking and the over-torque cut, ground grip from the ground table, slips, the wheel model's pose, and
/// the smoke and skid marks of a slipping tyre.
/// </summary>
public class VKD_WheelCollider : VKD_Core
{
    /// <summary>Slip, forward or sideways, from which a tyre smokes and marks the road.</summary>
    public const float SmokeSlip = 0.3f;

    /// <summary>Slip above <see cref="SmokeSlip"/> at which smoke and marks are at their thickest.</summary>
    public const float FullSmokeSlip = 0.9f;

    public const float MinSmokeRate = 12f;
    public const float MaxSmokeRate = 60f;

    /// <summary>Distance a wheel rolls between two marks: under the mark's width, so they join into a strip.</summary>
    public const float SkidmarkSpacing = 0.1f;

    public const int MaxMarksPerFrame = 12;

    private Vector3 lastMark;
    private bool marking;

    private WheelCollider? wheelCollider;
    private WheelFrictionCurve forwardFrictionCurve;
    private WheelFrictionCurve sidewaysFrictionCurve;
    private bool frictionsTaken;

    public Transform? wheelModel;
    public bool canPower;
    public float powerMultiplier = 1f;
    public bool canSteer;
    public float steeringMultiplier = 1f;
    public bool canBrake = true;
    public float brakingMultiplier = 1f;
    public bool canHandbrake;
    public float handbrakeMultiplier = 2.5f;
    public WheelHit wheelHit;
    public bool isGrounded;
    public int groundIndex;
    public float wheelSlipAmountForward;
    public float wheelSlipAmountSideways;
    public float wheelRPM2Speed;
    public float camber;
    public float toe;
    public float ackermanWheelBase = 2.55f;
    public float ackermanSteerReference = 6f;
    public float ackermanTrackWidth = 1.5f;
    public float tractionHelpedSidewaysStiffness = 1f;
    public List<ParticleSystem> allWheelParticles = [];
    public float skidmarkWidth = 0.25f;

    /// <summary>How hard the tyre slips now, 0 below <see cref="SmokeSlip"/> to 1 at <see cref="FullSmokeSlip"/>.</summary>
    public float SlipStrength { get; private set; }

    public WheelCollider WheelCollider => wheelCollider ??= GetComponent<WheelCollider>()!;

    private bool IsLeft => CarController.Transform.InverseTransformPoint(Transform.Position).X < 0f;

    public void ApplyMotorTorque(float torque)
    {
        var car = CarController;
        var collider = WheelCollider;
        var rpm = collider.Rpm;
        if (car.TCS)
        {
            var slip = MathF.Abs(wheelSlipAmountForward);
            if (MathF.Abs(rpm) >= 1f && slip > GroundMaterials.For(groundIndex).slip)
            {
                car.TCSAct = true;
                var reduced = torque - slip * torque * car.TCSStrength;
                torque = rpm > 1f
                    ? MathF.Max(reduced - MathF.Max(reduced * slip * car.TCSStrength, 0f), 0f)
                    : MathF.Min(reduced + MathF.Max(-reduced * slip * car.TCSStrength, 0f), 0f);
            }
            else
            {
                car.TCSAct = false;
            }
        }
        var gear = car.CurrentGearRecord;
        if (!car.engineRunning
            || (car.limitMaxSpeed && car.speed >= car.limitMaxSpeedAt)
            || car.speed >= car.maxspeed
            || MathF.Abs(wheelRPM2Speed) >= gear.maxSpeed
            || (car.currentGear == 0 && car.direction == -1 && MathF.Abs(wheelRPM2Speed) >= 0.65f * gear.maxSpeed))
        {
            torque = 0f;
        }
        if (MathF.Abs(torque) <= 1f)
        {
            torque = 0f;
        }
        collider.MotorTorque = torque;
    }

    public void ApplyBrakeTorque(float torque)
    {
        var car = CarController;
        if (car.ABS && car.handbrakeInput <= 0.1f)
        {
            if (MathF.Abs(wheelHit.ForwardSlip) * Smoothing.Clamp01(torque) >= car.ABSThreshold)
            {
                car.ABSAct = true;
                torque = 0f;
            }
            else
            {
                car.ABSAct = false;
            }
        }
        if (MathF.Abs(torque) <= 1f)
        {
            torque = 0f;
        }
        WheelCollider.BrakeTorque = torque;
    }

    public void ApplySteering(float input, float angle)
    {
        float steer;
        if (MathF.Abs(input) <= float.Epsilon)
        {
            steer = 0f;
        }
        else
        {
            var half = ackermanTrackWidth * 0.5f * (IsLeft ? 1f : -1f);
            steer = angle * Rotation.Deg2Rad * ackermanWheelBase
                * (MathF.Atan(ackermanWheelBase / (ackermanSteerReference + half)) * Rotation.Rad2Deg) * input;
        }
        var collider = WheelCollider;
        collider.SteerAngle = steer;
        collider.SteerAngle += IsLeft ? toe : -toe;
    }

    /// <summary>Takes the last step's ground contact and sets this step's grip; the car calls it first in its step.</summary>
    internal void Measure()
    {
        var collider = WheelCollider;
        isGrounded = collider.GetGroundHit(out var hit);
        wheelHit = hit;
        if (isGrounded)
        {
            wheelSlipAmountForward = hit.ForwardSlip;
            wheelSlipAmountSideways = hit.SidewaysSlip;
            groundIndex = hit.Collider?.GroundMaterialIndex ?? 0;
        }
        else
        {
            wheelSlipAmountForward = 0f;
            wheelSlipAmountSideways = 0f;
        }
        wheelRPM2Speed = collider.Rpm * collider.Radius * 2f * MathF.PI * 60f / 1000f;
        ApplyFrictions();
        EspBraking();
    }

    protected override void LateUpdate()
    {
        if (wheelModel is not null)
        {
            WheelCollider.GetWorldPose(out var position, out var rotation);
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (IsLeft ? camber : -camber) * Rotation.Deg2Rad);
            wheelModel.SetPositionAndRotation(position, rotation * lean);
        }
        SlipEffects();
    }

    /// <summary>Smoke from a slipping tyre on a ground that marks, and marks laid behind it; the garage's smoke preview spins the driven wheels.</summary>
    private void SlipEffects()
    {
        var car = CarController;
        var marksGround = isGrounded && GroundMaterials.For(groundIndex).skidmark;
        var slip = MathF.Max(MathF.Abs(wheelSlipAmountForward), MathF.Abs(wheelSlipAmountSideways));
        SlipStrength = marksGround ? Smoothing.Clamp01((slip - SmokeSlip) / (FullSmokeSlip - SmokeSlip)) : 0f;
        var slipping = marksGround && slip >= SmokeSlip;
        var smoking = (slipping || (car.permanentGas && canPower)) && !Settings.dontUseAnyParticleEffects;
        var strength = car.permanentGas && canPower ? 1f : SlipStrength;
        for (var i = 0; i < allWheelParticles.Count; i++)
        {
            var smoke = allWheelParticles[i];
            if (smoke is null)
            {
                continue;
            }
            if (smoking)
            {
                smoke.Transform.Position = isGrounded ? wheelHit.Point + Vector3.UnitY * 0.15f : Transform.Position;
                smoke.RateOverTime = MinSmokeRate + (MaxSmokeRate - MinSmokeRate) * strength;
                smoke.Play();
            }
            else if (smoke.IsEmitting)
            {
                smoke.Stop();
            }
        }
        if (!slipping || Settings.dontUseSkidmarks)
        {
            marking = false;
            return;
        }
        var point = wheelHit.Point;
        var marks = VKD_Skidmarks.Instance;
        // A car put somewhere else starts a new strip rather than drawing one across the jump.
        if (!marking || Vector3.DistanceSquared(point, lastMark) > SkidmarkSpacing * SkidmarkSpacing * MaxMarksPerFrame * MaxMarksPerFrame)
        {
            marks.Lay(point, wheelHit.Normal, wheelHit.ForwardDir, skidmarkWidth, SlipStrength);
            (lastMark, marking) = (point, true);
            return;
        }
        // A fast wheel passes several spacings a frame: fill them so the strip has no gaps.
        var distance = Vector3.Distance(point, lastMark);
        if (distance < SkidmarkSpacing)
        {
            return;
        }
        var steps = Math.Min((int)(distance / SkidmarkSpacing), MaxMarksPerFrame);
        for (var i = 1; i <= steps; i++)
        {
            marks.Lay(Vector3.Lerp(lastMark, point, (float)i / steps), wheelHit.Normal, wheelHit.ForwardDir, skidmarkWidth, SlipStrength);
        }
        lastMark = point;
    }

    /// <summary>The tuned curves scaled by the ground's stiffness and the traction helper, or the preset's own curves.</summary>
    private void ApplyFrictions()
    {
        var collider = WheelCollider;
        if (!frictionsTaken)
        {
            forwardFrictionCurve = collider.ForwardFriction;
            sidewaysFrictionCurve = collider.SidewaysFriction;
            frictionsTaken = true;
        }
        var forward = forwardFrictionCurve;
        var sideways = sidewaysFrictionCurve;
        var car = CarController;
        if (!car.overrideBehavior && Settings.selectedBehaviorType is { applyExternalWheelFrictions: true } preset)
        {
            forward = new WheelFrictionCurve(preset.forwardExtremumSlip, preset.forwardExtremumValue, preset.forwardAsymptoteSlip, preset.forwardAsymptoteValue, forward.Stiffness);
            sideways = new WheelFrictionCurve(preset.sidewaysExtremumSlip, preset.sidewaysExtremumValue, preset.sidewaysAsymptoteSlip, preset.sidewaysAsymptoteValue, sideways.Stiffness);
        }
        var ground = GroundMaterials.For(groundIndex);
        forward.Stiffness *= ground.forwardStiffness;
        sideways.Stiffness *= ground.sidewaysStiffness * tractionHelpedSidewaysStiffness;
        collider.ForwardFriction = forward;
        collider.SidewaysFriction = sideways;
    }

    /// <summary>While ESP acts: an understeering car brakes its inner rear wheel, an oversteering one its outer front wheel.</summary>
    private void EspBraking()
    {
        var car = CarController;
        if (!car.ESPAct || car.handbrakeInput > 0.5f || car.brakeInput >= 0.05f)
        {
            return;
        }
        var front = car.Transform.InverseTransformPoint(Transform.Position).Z > 0f;
        var turningRight = car.steerInput > 0f;
        var inner = IsLeft != turningRight;
        var brake = 0f;
        if (car.underSteering && !front && inner)
        {
            brake = car.brakeTorque * car.ESPStrength * Smoothing.Clamp01(MathF.Abs(car.frontSlip));
        }
        else if (car.overSteering && front && !inner)
        {
            brake = car.brakeTorque * car.ESPStrength * Smoothing.Clamp01(MathF.Abs(car.rearSlip));
        }
        WheelCollider.BrakeTorque = brake;
    }
}
