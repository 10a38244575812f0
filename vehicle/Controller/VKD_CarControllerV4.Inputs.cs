/*
 * Turns the player's input into clamped pedals and steering once per frame, and does the frame's
 * work on the tipped-car reset and the steering-wheel model. Update calls Inputs, then CheckReset,
 * then SteeringWheelModel, so the model follows the steering just computed. The results stay in
 * shared fields that the physics step reads later. SteeringAssistance runs inside Inputs after the
 * steer target is formed, so the counterSteerInput it writes takes effect on the next frame.
 */
using System.Numerics;
using Quorvex.Engine;

public partial class VKD_CarControllerV4
{
    private const float ResetRollMinimum = 60f;
    private const float ResetRollMaximum = 300f;
    private const float ResetDelay = 3f;

    /// <summary>Turns the input record into the car's processed inputs for this frame.</summary>
    public void Inputs()
    {
        var dt = FrameTime;
        // With nobody in control the car is held on the handbrake. When externalController is true
        // neither branch runs: the pedal fields keep what outside code wrote, but the fuel, gas
        // and boost cuts and the clamps below still apply.
        if (!canControl && !externalController)
        {
            steerInput = 0f;
            handbrakeInput = 1f;
            boostInput = 0f;
            throttleInput = 0f;
            brakeInput = 0f;
        }
        else if (canControl && !externalController)
        {
            if (!overrideInputs)
            {
                inputs = VKD_InputManager.GetInputs();
            }
            if (automaticGear && !semiAutomaticGear)
            {
                // In automatic the pedals swap roles in reverse. With direction -1, a brake pedal
                // at 0.8 becomes throttleInput 0.8, and Wheels turns it into backward torque by
                // multiplying by direction.
                throttleInput = changingGear || cutGas ? 0f : Math.Clamp(direction == 1 ? inputs.throttleInput : inputs.brakeInput, 0f, 1f);
                brakeInput = cutGas ? 0f : Math.Clamp(direction == 1 ? inputs.brakeInput : inputs.throttleInput, 0f, 1f);
            }
            else
            {
                throttleInput = changingGear || cutGas ? 0f : inputs.throttleInput;
                brakeInput = Math.Clamp(inputs.brakeInput, 0f, 1f);
            }
            var steerTarget = inputs.steerInput + counterSteerInput;
            if (useSteeringSensitivity)
            {
                // At factor 1 the rate runs from 10 units per second down to 5 as steerAngle nears
                // orgSteerAngle: 10 of 40 degrees gives 10 - 5 * 0.25 = 8.75. A zero orgSteerAngle
                // counts as ratio 1, which avoids the division.
                var rate = dt * steeringSensitivityFactor * (10f - 5f * Smoothing.Clamp01(orgSteerAngle != 0f ? steerAngle / orgSteerAngle : 1f));
                steerInput = Smoothing.MoveTowards(steerInput, steerTarget, rate);
            }
            else
            {
                steerInput = steerTarget;
            }
            SteeringAssistance();
            handbrakeInput = inputs.handbrakeInput;
            boostInput = inputs.boostInput;
            if (!automaticClutch)
            {
                clutchInput = NGear ? 1f : inputs.clutchInput;
            }
        }
        if (fuelInput <= 0f)
        {
            throttleInput = 0f;
            engineRunning = false;
        }
        if (changingGear || cutGas)
        {
            throttleInput = 0f;
        }
        // Comes after the cuts above, so a gear change or an empty fuel feed also stops the boost.
        if (!useNOS || NoS < 5f || throttleInput < 0.75f)
        {
            boostInput = 0f;
        }
        throttleInput = Math.Clamp(throttleInput, 0f, 1f);
        brakeInput = Math.Clamp(brakeInput, 0f, 1f);
        boostInput = Math.Clamp(boostInput, 0f, 1f);
        handbrakeInput = Math.Clamp(handbrakeInput, 0f, 1f);
        steerInput = Math.Clamp(steerInput, -1f, 1f);
        var forwardSpeed = Transform.InverseTransformDirection(Rigid.Velocity).Z;
        // Without autoReverse the car must slow below 5 with the brake eased under 0.5 before
        // reverse is allowed; braking while still rolling forward withdraws the permission.
        if (autoReverse || (brakeInput < 0.5f && speed < 5f))
        {
            canGoReverseNow = true;
        }
        else if (brakeInput > 0f && forwardSpeed > 1f)
        {
            canGoReverseNow = false;
        }
        if (automaticGear && !semiAutomaticGear && !changingGear)
        {
            // The pedals are already swapped here: in reverse, a low throttleInput means the brake
            // pedal was let go, which brings back gear 0.
            if (brakeInput > 0.9f && forwardSpeed < 1f && canGoReverseNow && direction != -1)
            {
                ChangeGear(-1);
            }
            else if (throttleInput < 0.1f && forwardSpeed > -1f && direction == -1)
            {
                ChangeGear(0);
            }
        }
    }

    private void SteeringAssistance()
    {
        var wheels = AllWheelColliders;
        var sum = 0f;
        for (var i = 0; i < wheels.Length; i++)
        {
            sum += wheels[i].wheelSlipAmountSideways;
        }
        var average = wheels.Length > 0 ? sum / wheels.Length : 0f;
        if (useSteeringLimiter)
        {
            // A mean sideways slip of 0.3 leaves steering within -0.7 to 0.7. From a slip of 1 no
            // free range is left and the steering is set outright: 1.4 gives limit -0.4 and
            // steerInput 0.4.
            var limit = Math.Clamp(1f - MathF.Abs(average), -1f, 1f);
            if (limit > 0f)
            {
                steerInput = Math.Clamp(steerInput, -limit, limit);
            }
            else
            {
                steerInput = average >= 0f ? -limit : limit;
            }
        }
        if (useCounterSteering)
        {
            counterSteerInput = counterSteeringFactor * driftAngle;
        }
    }

    /// <summary>Rights a car that has lain on its side or roof at rest for a few seconds.</summary>
    private void CheckReset()
    {
        if (!Settings.autoReset)
        {
            return;
        }
        var roll = Transform.EulerAngles.Z;
        // Roll beyond 300 is a lean of under 60 degrees to the other side, so only the band
        // between the two limits counts as tipped.
        if (roll <= ResetRollMinimum || roll >= ResetRollMaximum)
        {
            // Righted by other means: the next tip counts from zero.
            resetTime = 0f;
            return;
        }
        if (speed >= 5f || Rigid.IsKinematic)
        {
            return;
        }
        resetTime += FrameTime;
        if (resetTime > ResetDelay)
        {
            var heading = Transform.EulerAngles.Y;
            // Only the heading is kept; pitch and roll become zero, and the lift of 3 gives the
            // body room to turn over above the ground.
            Transform.SetPositionAndRotation(Transform.Position + Vector3.UnitY * 3f, Rotation.Euler(0f, heading, 0f));
            resetTime = 0f;
        }
    }

    private void SteeringWheelModel()
    {
        if (SteeringWheel is null)
        {
            return;
        }
        if (Rotation.ToEuler(orgSteeringWheelRot).LengthSquared() < 1e-10f)
        {
            orgSteeringWheelRot = SteeringWheel.LocalRotation;
        }
        var axis = steeringWheelRotateAround switch
        {
            SteeringWheelRotateAround.XAxis => Vector3.UnitX,
            SteeringWheelRotateAround.YAxis => Vector3.UnitY,
            _ => Vector3.UnitZ,
        };
        var target = orgSteeringWheelRot * Quaternion.CreateFromAxisAngle(axis, -(steeringWheelAngleMultiplier * steerInput * steerAngle) * Rotation.Deg2Rad);
        // The model covers FrameTime * 25 of the remaining turn: half of it in a 0.02 s frame, all
        // of it from 0.04 s.
        SteeringWheel.LocalRotation = Quaternion.Lerp(SteeringWheel.LocalRotation, target, Smoothing.Clamp01(FrameTime * 25f));
    }
}
