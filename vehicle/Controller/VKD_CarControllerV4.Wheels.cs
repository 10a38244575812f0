/*
 * Steers, drives and brakes the wheels in the physics step, and adds the anti-roll forces.
 * FixedUpdate calls SteerAngleStep first, because Wheels reads the steerAngle it sets, then
 * AntiRollBars and CheckGrounded. Wheels combines the pedals left by Inputs with each wheel's own
 * flags and multipliers. AntiRollBars compares suspension travel from Travel and lets Pair apply
 * the forces to the body.
 */
using System.Numerics;
using Quorvex.Engine;

public partial class VKD_CarControllerV4
{
    private void SteerAngleStep()
    {
        // Simple falls in a straight line with speed: from 40 to 5 degrees at 120, a speed of 60
        // gives 22.5. Beyond 120 it stays at 5.
        steerAngle = steeringType switch
        {
            SteeringType.Curve => steerAngleCurve.Evaluate(speed),
            SteeringType.Simple => orgSteerAngle + (highspeedsteerAngle - orgSteerAngle) * Smoothing.Clamp01(speed / highspeedsteerAngleAtspeed),
            _ => orgSteerAngle,
        };
    }

    private void Wheels()
    {
        var wheels = AllWheelColliders;
        var torque = engineTorqueCurve.Evaluate(engineRPM);
        var gearRatio = CurrentGearRecord.maxRatio;
        for (var i = 0; i < wheels.Length; i++)
        {
            var wheel = wheels[i];
            if (wheel.canPower)
            {
                // Torque is shared among the powered wheels, and Math.Max keeps a count of zero
                // from dividing. Full clutch removes the drive, full boost doubles it. Throttle 1,
                // torque 300, finalRatio 3.23, gear ratio 1, multiplier 1 and two powered wheels
                // give 484.5 each.
                wheel.ApplyMotorTorque(throttleInput * wheel.powerMultiplier * direction * (1f - clutchInput) * (boostInput + 1f)
                    * finalRatio * torque * gearRatio / Math.Max(poweredWheels, 1));
            }
            if (wheel.canSteer)
            {
                wheel.ApplySteering(steerInput * wheel.steeringMultiplier, steerAngle);
            }
            var handbraked = false;
            // The handbrake takes precedence over the pedal. With both released the brake torque
            // is cleared, except while ESPAct is set, when a zero here would wipe out braking
            // applied elsewhere.
            if (handbrakeInput > 0.5f)
            {
                if (wheel.canHandbrake)
                {
                    wheel.ApplyBrakeTorque(brakeTorque * handbrakeInput * wheel.handbrakeMultiplier);
                    handbraked = true;
                }
            }
            else if (brakeInput >= 0.05f)
            {
                if (wheel.canBrake)
                {
                    wheel.ApplyBrakeTorque(brakeInput * brakeTorque * wheel.brakingMultiplier);
                }
            }
            else if (!ESPAct)
            {
                wheel.ApplyBrakeTorque(0f);
            }
            // The drive branch above skips this wheel, so torque from a time when canPower was
            // true would otherwise remain.
            if (!wheel.canPower)
            {
                wheel.WheelCollider.MotorTorque = 0f;
            }
            // A handbrake-only wheel keeps the handbrake torque it was just given.
            if (!wheel.canBrake && !handbraked)
            {
                wheel.WheelCollider.BrakeTorque = 0f;
            }
            if (!wheel.canSteer)
            {
                wheel.ApplySteering(0f, 0f);
            }
        }
    }

    /// <summary>
    /// Gives suspension extension, about 0 when fully compressed and 1 when fully extended or off
    /// the ground. A contact point 0.45 below the wheel with radius 0.35 and suspension distance
    /// 0.2 gives 0.5.
    /// </summary>
    private static float Travel(VKD_WheelCollider wheel)
    {
        if (!wheel.isGrounded)
        {
            return 1f;
        }
        var collider = wheel.WheelCollider;
        var local = wheel.Transform.InverseTransformPoint(wheel.wheelHit.Point);
        return (-local.Y - collider.Radius) / collider.SuspensionDistance;
    }

    private void AntiRollBars()
    {
        var fl = FrontLeftWheelCollider;
        var fr = FrontRightWheelCollider;
        var rl = RearLeftWheelCollider;
        var rr = RearRightWheelCollider;
        var travelFL = Travel(fl);
        var travelFR = Travel(fr);
        var travelRL = Travel(rl);
        var travelRR = Travel(rr);
        if (fl.ActiveAndEnabled && fr.ActiveAndEnabled)
        {
            // The more extended side is pulled down and the more compressed side pushed up: travel
            // 0.8 left and 0.3 right at 1000 gives 500, so -500 acts on the left and +500 on the
            // right.
            Pair(fl, fr, (travelFL - travelFR) * antiRollFrontHorizontal);
        }
        if (rl.ActiveAndEnabled && rr.ActiveAndEnabled)
        {
            Pair(rl, rr, (travelRL - travelRR) * antiRollRearHorizontal);
        }
        if (fl.ActiveAndEnabled && rl.ActiveAndEnabled)
        {
            // Front against rear on the same side, which resists pitch. With antiRollVertical at
            // zero this adds nothing.
            Pair(fl, rl, (travelFL - travelRL) * antiRollVertical);
        }
        if (fr.ActiveAndEnabled && rr.ActiveAndEnabled)
        {
            Pair(fr, rr, (travelFR - travelRR) * antiRollVertical);
        }
    }

    /// <summary>−force up at the first wheel and +force up at the second, each only while it touches the ground.</summary>
    private void Pair(VKD_WheelCollider first, VKD_WheelCollider second, float force)
    {
        var rigid = Rigid;
        if (first.isGrounded)
        {
            rigid.AddForceAtPosition(first.Transform.Up * -force, first.Transform.Position);
        }
        if (second.isGrounded)
        {
            rigid.AddForceAtPosition(second.Transform.Up * force, second.Transform.Position);
        }
    }

    /// <summary>
    /// One touching wheel is enough. RelativeTorque reads the result later in the same physics
    /// step, so this has to run before it.
    /// </summary>
    private void CheckGrounded()
    {
        var wheels = AllWheelColliders;
        var grounded = false;
        for (var i = 0; i < wheels.Length; i++)
        {
            grounded |= wheels[i].WheelCollider.IsGrounded;
        }
        isGrounded = grounded;
    }

    /// <summary>The car's heading, degrees about world up.</summary>
    private float Heading => Transform.EulerAngles.Y;

    private Vector3 LocalVelocity => Transform.InverseTransformDirection(Rigid.Velocity);
}
