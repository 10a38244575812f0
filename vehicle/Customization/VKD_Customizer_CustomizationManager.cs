/*
 * Applies tuning values to the car's wheels, lights and smoke particles, and keeps a record of
 * them that can be saved with the loadout. Each setter changes the car first, then writes the
 * record, then calls Changed, which refreshes the loadout and may save it. Start-up waits for the
 * end of the frame, captures the car's untouched values as defaults, and only then applies the
 * loadout's record. Restore applies those defaults through the same setters, so it depends on that
 * capture having happened.
 */
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>
/// Suspension, camber, headlight and wheel-smoke tuning. Its record is the loadout's own after start-up; a target
/// value t in the record puts the springs' target position at 1 − t.
/// </summary>
public class VKD_Customizer_CustomizationManager : VKD_CustomizerPart
{
    /// <summary>
    /// The working record that the setters write; start-up and Restore replace it with the
    /// loadout's record when there is one.
    /// </summary>
    public VKD_CustomizationData customizationData = new();
    /// <summary>
    /// The car's values from before the stored record was applied, which Restore puts back. Its
    /// initialized flag makes the capture happen once.
    /// </summary>
    public VKD_CustomizationData customizationDataDefault = new();

    /// <summary>
    /// Returns before the work is done: the defaults and the loadout's record are in place only
    /// after the end of the frame.
    /// </summary>
    public void Initialize() => InitializeAtEndOfFrameAsync().Forget("customization start");

    public void SetHeadlightsColor(Color color)
    {
        foreach (var light in CarController.AllLights)
        {
            // Other light types and headlights without a light source are passed over; the colour
            // is recorded even when no light matched.
            if (light is not null && light.lightType == VKD_Light.LightType.HeadLight && light.LightSource is { } source)
            {
                source.Color = color;
            }
        }
        customizationData.headlightColor = color;
        Changed();
    }

    /// <summary>
    /// Recolours the wheels' smoke and records the colour. A car without wheel colliders leaves
    /// both the record and the save untouched.
    /// </summary>
    public void SetSmokeColor(Color color)
    {
        var car = CarController;
        if (car.AllWheelColliders.Length == 0)
        {
            return;
        }
        // Alpha is forced to 0.2 whatever the caller passes, so opaque white (1, 1, 1, 1) becomes
        // (1, 1, 1, 0.2). Passing a recorded colour in again therefore gives the same result.
        var smoke = new Color(color.R, color.G, color.B, 0.2f);
        var recoloured = false;
        foreach (var wheel in car.AllWheelColliders)
        {
            if (wheel is null)
            {
                continue;
            }
            foreach (var particles in wheel.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                // Only particle systems on the first child of their parent are recoloured; those
                // at other sibling positions keep their colour.
                if (particles.Transform.GetSiblingIndex() == 0)
                {
                    particles.StartColor = smoke;
                    recoloured = true;
                }
            }
        }
        // Records what the particles received, or the caller's colour with its own alpha when none
        // was recoloured.
        customizationData.wheelSmokeColor = recoloured ? smoke : color;
        Changed();
    }

    public void SetFrontCambers(float angle)
    {
        VKD_Customization_API.SetCamber(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, angle);
        customizationData.cambersFront = angle;
        Changed();
    }

    public void SetRearCambers(float angle)
    {
        VKD_Customization_API.SetCamber(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, angle);
        customizationData.cambersRear = angle;
        Changed();
    }

    public void SetFrontSuspensionsTargetPos(float targetPosition)
    {
        // Clamped before use, so the record holds the limited value too: 1.3 is applied and stored
        // as 1, which stands for a spring target position of 0.
        targetPosition = Math.Clamp(targetPosition, 0f, 1f);
        VKD_Customization_API.SetTarget(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, targetPosition);
        customizationData.suspensionTargetFront = targetPosition;
        Changed();
    }

    public void SetRearSuspensionsTargetPos(float targetPosition)
    {
        targetPosition = Math.Clamp(targetPosition, 0f, 1f);
        VKD_Customization_API.SetTarget(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, targetPosition);
        customizationData.suspensionTargetRear = targetPosition;
        Changed();
    }

    /// <summary>
    /// Each axle's setter records for itself, so with autoSave on this saves twice.
    /// </summary>
    public void SetAllSuspensionsTargetPos(float targetPosition)
    {
        SetFrontSuspensionsTargetPos(targetPosition);
        SetRearSuspensionsTargetPos(targetPosition);
    }

    public void SetFrontSuspensionsDistances(float distance)
    {
        // The record takes the value SetDistance returns, not the argument.
        customizationData.suspensionDistanceFront = VKD_Customization_API.SetDistance(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, distance);
        Changed();
    }

    public void SetRearSuspensionsDistances(float distance)
    {
        customizationData.suspensionDistanceRear = VKD_Customization_API.SetDistance(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, distance);
        Changed();
    }

    /// <summary>
    /// Records and saves only when SetSpring reports success; otherwise the earlier force stays in
    /// the record. The damper flag selects which of the two spring values is set.
    /// </summary>
    public void SetFrontSuspensionsSpringForce(float force)
    {
        if (VKD_Customization_API.SetSpring(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, force, damper: false))
        {
            customizationData.suspensionSpringForceFront = force;
            Changed();
        }
    }

    public void SetRearSuspensionsSpringForce(float force)
    {
        if (VKD_Customization_API.SetSpring(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, force, damper: false))
        {
            customizationData.suspensionSpringForceRear = force;
            Changed();
        }
    }

    public void SetFrontSuspensionsSpringDamper(float damper)
    {
        if (VKD_Customization_API.SetSpring(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, damper, damper: true))
        {
            customizationData.suspensionDamperFront = damper;
            Changed();
        }
    }

    public void SetRearSuspensionsSpringDamper(float damper)
    {
        if (VKD_Customization_API.SetSpring(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, damper, damper: true))
        {
            customizationData.suspensionDamperRear = damper;
            Changed();
        }
    }

    public void Repair()
    {
        // Only raises a flag on the car's damage object; nothing is recorded or saved.
        if (CarController.useDamage)
        {
            CarController.damage.repairNow = true;
        }
    }

    public void Restore()
    {
        if (customizationDataDefault is null)
        {
            return;
        }
        // Runs before the loadout's record is fetched, so a capture below reads a car that already
        // has its default values.
        Apply(customizationDataDefault);
        customizationData = ModApplier?.GetLoadout().customizationData ?? customizationData;
        // A record not yet initialized, as after a loadout reset, is filled from the restored car
        // rather than left with its blank values.
        if (!customizationData.initialized)
        {
            Capture(customizationData, averaged: false);
            customizationData.initialized = true;
        }
    }

    private async Task InitializeAtEndOfFrameAsync()
    {
        var token = DestroyToken;
        await Wait.EndOfFrame(token);
        // The object may have been destroyed during the wait, in which case the car must not be
        // touched.
        if (token.IsCancellationRequested || !IsAlive)
        {
            return;
        }
        customizationData ??= new VKD_CustomizationData();
        customizationDataDefault ??= new VKD_CustomizationData();
        // Must come before Apply, or the stored tuning would be taken for the defaults. The flag
        // keeps a second Initialize from capturing an already tuned car.
        if (!customizationDataDefault.initialized)
        {
            Capture(customizationDataDefault, averaged: true);
            customizationDataDefault.initialized = true;
        }
        // Without a customizer or a stored record the car keeps its values; the defaults have
        // still been captured.
        if (ModApplier?.GetLoadout().customizationData is not { } stored)
        {
            return;
        }
        customizationData = stored;
        // A new loadout has no tuning yet, so it takes the car's current values; otherwise Apply
        // would push blank values onto the car.
        if (!customizationData.initialized)
        {
            Capture(customizationData, averaged: true);
            customizationData.initialized = true;
        }
        Apply(customizationData);
    }

    /// <summary>Applies a record through the setters; each records and saves. The values are read first, as each setter writes the record.</summary>
    private void Apply(VKD_CustomizationData data)
    {
        // The record passed in can be the very one the setters write, so they work from this copy.
        var d = new VKD_CustomizationData
        {
            headlightColor = data.headlightColor,
            wheelSmokeColor = data.wheelSmokeColor,
            cambersFront = data.cambersFront,
            cambersRear = data.cambersRear,
            suspensionTargetFront = data.suspensionTargetFront,
            suspensionTargetRear = data.suspensionTargetRear,
            suspensionDistanceFront = data.suspensionDistanceFront,
            suspensionDistanceRear = data.suspensionDistanceRear,
            suspensionSpringForceFront = data.suspensionSpringForceFront,
            suspensionSpringForceRear = data.suspensionSpringForceRear,
            suspensionDamperFront = data.suspensionDamperFront,
            suspensionDamperRear = data.suspensionDamperRear,
        };
        SetHeadlightsColor(d.headlightColor);
        SetSmokeColor(d.wheelSmokeColor);
        SetFrontCambers(d.cambersFront);
        SetRearCambers(d.cambersRear);
        SetFrontSuspensionsTargetPos(d.suspensionTargetFront);
        SetRearSuspensionsTargetPos(d.suspensionTargetRear);
        SetFrontSuspensionsDistances(d.suspensionDistanceFront);
        SetRearSuspensionsDistances(d.suspensionDistanceRear);
        SetFrontSuspensionsSpringForce(d.suspensionSpringForceFront);
        SetRearSuspensionsSpringForce(d.suspensionSpringForceRear);
        SetFrontSuspensionsSpringDamper(d.suspensionDamperFront);
        SetRearSuspensionsSpringDamper(d.suspensionDamperRear);
    }

    /// <summary>
    /// Takes the car's values into a record: the means of each axle's pair. The springs' target position p goes in
    /// as 1 − p, so that applying the record puts p back.
    /// </summary>
    /// <summary>
    /// Takes the record from the car: each axle as the mean of its two wheels when <paramref name="averaged"/>, otherwise
    /// one wheel at a time, left then right, so the right wheel's values remain.
    /// </summary>
    private void Capture(VKD_CustomizationData data, bool averaged)
    {
        var car = CarController;
        // An axle that yields null leaves its five fields in the record as they were.
        if (Axle(car.FrontLeftWheelCollider, car.FrontRightWheelCollider, averaged) is { } front)
        {
            (data.cambersFront, data.suspensionTargetFront, data.suspensionDistanceFront, data.suspensionSpringForceFront, data.suspensionDamperFront) = front;
        }
        if (Axle(car.RearLeftWheelCollider, car.RearRightWheelCollider, averaged) is { } rear)
        {
            (data.cambersRear, data.suspensionTargetRear, data.suspensionDistanceRear, data.suspensionSpringForceRear, data.suspensionDamperRear) = rear;
        }
        foreach (var light in car.AllLights)
        {
            if (light is not null && light.lightType == VKD_Light.LightType.HeadLight && light.LightSource is { } source)
            {
                data.headlightColor = source.Color;
                // The first headlight with a light source decides the colour.
                break;
            }
        }
        foreach (var wheel in car.AllWheelColliders)
        {
            foreach (var particles in wheel.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                // There is no early exit here, so the last particle system visited decides the
                // colour.
                data.wheelSmokeColor = particles.StartColor;
            }
        }
    }

    private static (float Camber, float Target, float Distance, float Spring, float Damper)? Axle(VKD_WheelCollider? left, VKD_WheelCollider? right, bool averaged)
    {
        if (averaged)
        {
            // A mean needs both wheels, so one missing wheel leaves the whole axle out.
            if (left is null || right is null)
            {
                return null;
            }
            var (l, r) = (left.WheelCollider, right.WheelCollider);
            // With target positions 0.3 and 0.5 the mean is 0.4 and the record gets 0.6; applying
            // it sets 1 − 0.6 = 0.4 again.
            return ((left.camber + right.camber) / 2f, 1f - (l.SuspensionSpring.TargetPosition + r.SuspensionSpring.TargetPosition) / 2f,
                (l.SuspensionDistance + r.SuspensionDistance) / 2f, (l.SuspensionSpring.Spring + r.SuspensionSpring.Spring) / 2f,
                (l.SuspensionSpring.Damper + r.SuspensionSpring.Damper) / 2f);
        }
        // The right wheel is read, with the left as fallback; the result is null only when both
        // are missing.
        if ((right ?? left) is not { } wheel)
        {
            return null;
        }
        var w = wheel.WheelCollider;
        return (wheel.camber, 1f - w.SuspensionSpring.TargetPosition, w.SuspensionDistance, w.SuspensionSpring.Spring, w.SuspensionSpring.Damper);
    }
}
