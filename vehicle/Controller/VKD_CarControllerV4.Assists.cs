/*
 * Holds the driving aids and the engine's side systems, each a step that reads the car's current
 * state and adjusts it. The steering, traction and drag helpers act on the rigidbody or the front
 * wheels' grip, while ESPCheck only sets slip flags. Turbo, NOS, Fuel and EngineHeat integrate
 * their own quantities over StepTime. Turbo and NOS share blowSound, which NOS creates, so Turbo
 * has no blow-off sound before NOS has run.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;

public partial class VKD_CarControllerV4
{
    /// <summary>
    /// Turns the body towards where the front wheels point, then swings its velocity along with the
    /// heading. The first grounded call only creates the two markers; their local rotations then
    /// hold the steering angle and the smoothed turning angle.
    /// </summary>
    private void SteerHelper()
    {
        if (!isGrounded)
        {
            return;
        }
        if (steeringDirection is null || velocityDirection is null)
        {
            steeringDirection = Marker("Steering Direction", new Vector3(1f, 2f, 0f));
            velocityDirection = Marker("Velocity Direction", new Vector3(-1f, 2f, 0f));
            return;
        }
        var wheels = AllWheelColliders;
        for (var i = 0; i < wheels.Length; i++)
        {
            // A contact point at the origin counts as no contact, so one such wheel skips the
            // whole step.
            if (wheels[i].wheelHit.Point.LengthSquared() < 1e-10f)
            {
                return;
            }
        }
        var rigid = Rigid;
        var forwardSpeed = LocalVelocity.Z;
        // Yaw rate in degrees per second, fading to 0 at standstill and changing sign in reverse.
        // At 1 rad/s and a forward speed above 1 it is 57.3, and a third of that, 19.1 degrees,
        // becomes the marker's target.
        velocityAngle = rigid.AngularVelocity.Y * Math.Clamp(forwardSpeed, -1f, 1f) * 57.29578f;
        var velocityTarget = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Math.Clamp(velocityAngle / 3f, -45f, 45f) * Rotation.Deg2Rad);
        velocityDirection.LocalRotation = Quaternion.Lerp(velocityDirection.LocalRotation, velocityTarget, Smoothing.Clamp01(StepTime * 20f));
        steeringDirection.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, FrontLeftWheelCollider.WheelCollider.SteerAngle * Rotation.Deg2Rad);
        var steering = steeringDirection.LocalRotation;
        var velocity = velocityDirection.LocalRotation;
        // A quaternion and its negative are the same rotation, hence the absolute value; the
        // bounds on the next line keep rounding from giving Acos an argument above 1.
        var dot = MathF.Abs(Quaternion.Dot(steering, velocity));
        var between = dot > 0.999999f ? 0f : 2f * MathF.Acos(MathF.Min(dot, 1f)) * Rotation.Rad2Deg;
        // Both rotations are about Y alone and well under half a turn, so comparing their Y parts
        // tells which side the steering lies on.
        var signed = steering.Y > velocity.Y ? between : -between;
        rigid.AddRelativeTorque(Vector3.UnitY * (signed * Math.Clamp(forwardSpeed, -10f, 10f) / 1000f * steerHelperAngularVelStrength), ForceMode.VelocityChange);
        var heading = Heading;
        // A larger jump is skipped: the heading has wrapped, as from 359 to 1, or oldRotation went
        // stale while the early returns above were taken. Otherwise a 2 degree turn at strength
        // 0.5 rotates the velocity by 0.5 degrees.
        if (MathF.Abs(oldRotation - heading) < 10f)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, (heading - oldRotation) * steerHelperLinearVelStrength * 0.5f * Rotation.Deg2Rad);
            rigid.Velocity = Vector3.Transform(rigid.Velocity, turn);
        }
        oldRotation = heading;
    }

    private Transform Marker(string markerName, Vector3 localPosition)
    {
        var marker = new GameObject(markerName, Transform).Transform;
        marker.LocalPosition = localPosition;
        marker.LocalRotation = Quaternion.Identity;
        marker.LocalScale = new Vector3(0.1f, 0.1f, 3f);
        return marker;
    }

    private void TractionHelper()
    {
        if (!isGrounded)
        {
            return;
        }
        var rigid = Rigid;
        var up = Transform.Up;
        var v = rigid.Velocity;
        v -= up * Vector3.Dot(v, up);
        v = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        // Signed angle in radians between the nose and the travel direction within the car's own
        // plane; it is negative when the car moves to the right of its nose.
        angle = -MathF.Asin(Math.Clamp(Vector3.Dot(Vector3.Cross(Transform.Forward, v), up), -1f, 1f));
        angularVelo = rigid.AngularVelocity.Y;
        Stiffness(FrontLeftWheelCollider);
        Stiffness(FrontRightWheelCollider);
    }

    /// <summary>
    /// The product is negative when the wheel is steered to the side the car is sliding towards.
    /// Sideways grip then drops with the yaw rate: strength 0.1 at 2 rad/s gives 0.8. Otherwise it
    /// returns to 1, so no reduction lingers.
    /// </summary>
    private void Stiffness(VKD_WheelCollider wheel) =>
        wheel.tractionHelpedSidewaysStiffness = angle * wheel.WheelCollider.SteerAngle < 0f
            ? 1f - Smoothing.Clamp01(tractionHelperStrength * MathF.Abs(angularVelo))
            : 1f;

    private void AngularDragHelper() => Rigid.AngularDrag = 10f * Smoothing.Clamp01(speed * angularDragHelperStrength / 1000f);

    private void ESPCheck()
    {
        if (ESPBroken)
        {
            ESPAct = underSteering = overSteering = false;
            frontSlip = rearSlip = 0f;
            return;
        }
        // Left and right are added with their signs, so opposite slips cancel, and ESPThreshold is
        // compared with the sum for the axle, not with a mean.
        frontSlip = FrontLeftWheelCollider.wheelSlipAmountSideways + FrontRightWheelCollider.wheelSlipAmountSideways;
        rearSlip = RearLeftWheelCollider.wheelSlipAmountSideways + RearRightWheelCollider.wheelSlipAmountSideways;
        underSteering = MathF.Abs(frontSlip) >= ESPThreshold;
        overSteering = MathF.Abs(rearSlip) >= ESPThreshold;
        ESPAct = underSteering || overSteering;
    }

    private void Turbo()
    {
        var settingsAsset = Settings;
        if (turboSound is null)
        {
            turboSound = NewAudioSource(settingsAsset.audioMixer, GameObject, turboSoundPosition, "Turbo Sound AudioSource", 0.1f, 0.5f, 0f,
                settingsAsset.turboClip, true, true, false);
            NewHighPassFilter(turboSound, 10000f, 10);
        }
        // The tenth power keeps boost low until throttle or revs are near full: 0.8 throttle adds
        // only about 3.2 of the 30.
        var target = Math.Clamp(MathF.Pow(throttleInput, 10f) * 30f + MathF.Pow(engineRPM / maxEngineRPM, 10f) * 30f, 0f, 30f);
        turboBoost = Smoothing.Lerp(turboBoost, target, StepTime * 10f);
        if (turboSound is null)
        {
            return;
        }
        // Volume trails turboBoost, so a boost below Volume * 30 means it is falling: 26 against a
        // volume of 0.9 (27) blows off. The test has to come before the volume is updated below.
        if (turboBoost >= 25f && turboBoost < turboSound.Volume * 30f && blowSound is { IsPlaying: false } && settingsAsset.blowoutClip.Length > 0)
        {
            blowSound.Clip = settingsAsset.blowoutClip[GameRandom.Source.Range(0, settingsAsset.blowoutClip.Length)];
            blowSound.Play();
        }
        var rate = Smoothing.Clamp01(StepTime * 5f);
        turboSound.Volume = Smoothing.Lerp(turboSound.Volume, turboBoost / 30f, rate);
        turboSound.Pitch = Smoothing.Lerp(Math.Clamp(turboSound.Pitch, 2f, 3f), turboBoost / 30f * 2f, rate);
    }

    private void NOS()
    {
        var settingsAsset = Settings;
        if (NOSSound is null)
        {
            NOSSound = NewAudioSource(settingsAsset.audioMixer, GameObject, exhaustSoundPosition, "NOS Sound AudioSource", 5f, 10f, 0.5f,
                settingsAsset.NOSClip, true, false, false);
        }
        if (blowSound is null)
        {
            blowSound = NewAudioSource(settingsAsset.audioMixer, GameObject, exhaustSoundPosition, "NOS Blow", 1f, 10f, 0.5f, null, false, false, false);
        }
        var step = StepTime;
        if (boostInput >= 0.8f && throttleInput >= 0.8f && NoS > 5f)
        {
            NoS -= NoSConsumption * step;
            NoSRegenerateTime = 0f;
            if (NOSSound is { IsPlaying: false })
            {
                NOSSound.Play();
            }
            return;
        }
        // Refilling waits until 3 seconds have passed since the last use, then runs at two thirds
        // of the consumption rate.
        if (NoS < 100f && NoSRegenerateTime >= 3f)
        {
            NoS += NoSConsumption / 1.5f * step;
        }
        NoSRegenerateTime += step;
        // The still playing sound marks the first step after a burst, so the blow-off plays once
        // per burst.
        if (NOSSound is { IsPlaying: true })
        {
            NOSSound.Stop();
            if (blowSound is not null && settingsAsset.blowoutClip.Length > 0)
            {
                blowSound.Clip = settingsAsset.blowoutClip[GameRandom.Source.Range(0, settingsAsset.blowoutClip.Length)];
                blowSound.Play();
            }
        }
    }

    private void Fuel()
    {
        fuelTank -= engineRPM / 10000f * fuelConsumptionRate * StepTime;
        fuelTank = Math.Clamp(fuelTank, 0f, fuelTankCapacity);
        // Repeated on each step with an empty tank, so a restart that sets fuelInput to 1 is
        // undone here and the target in Engine falls to 0.
        if (fuelTank <= 0f)
        {
            fuelInput = 0f;
        }
    }

    private void EngineHeat()
    {
        var step = StepTime;
        engineHeat += engineRPM / 10000f * engineHeatRate * step;
        // Full cooling joins in only above the threshold, so the heat can settle around it: at
        // 5000 rpm with both rates 1, it gains 0.4 per second below and loses 0.6 above.
        if (engineHeat > engineCoolingWaterThreshold)
        {
            engineHeat -= engineCoolRate * step;
        }
        engineHeat -= engineCoolRate / 10f * step;
        engineHeat = Math.Clamp(engineHeat, 15f, 120f);
    }
}
