using Quorvex.Engine;
using Quorvex.Engine.Rendering;

/// <summary>
/// Suspension, camber, headlight and wheel-smoke tuning. Its record is the loadout's own after start-up; a target
/// value t in the record puts the springs' target position at 1 − t.
/// </summary>
public class VKD_Customizer_CustomizationManager : VKD_CustomizerPart
{
    public VKD_CustomizationData customizationData = new();
    public VKD_CustomizationData customizationDataDefault = new();

    public void Initialize() => InitializeAtEndOfFrameAsync().Forget("customization start");

    public void SetHeadlightsColor(Color color)
    {
        foreach (var light in CarController.AllLights)
        {
            if (light is not null && light.lightType == VKD_Light.LightType.HeadLight && light.LightSource is { } source)
            {
                source.Color = color;
            }
        }
        customizationData.headlightColor = color;
        Changed();
    }

    public void SetSmokeColor(Color color)
    {
        var car = CarController;
        if (car.AllWheelColliders.Length == 0)
        {
            return;
        }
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
                if (particles.Transform.GetSiblingIndex() == 0)
                {
                    particles.StartColor = smoke;
                    recoloured = true;
                }
            }
        }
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

    public void SetAllSuspensionsTargetPos(float targetPosition)
    {
        SetFrontSuspensionsTargetPos(targetPosition);
        SetRearSuspensionsTargetPos(targetPosition);
    }

    public void SetFrontSuspensionsDistances(float distance)
    {
        customizationData.suspensionDistanceFront = VKD_Customization_API.SetDistance(CarController.FrontLeftWheelCollider, CarController.FrontRightWheelCollider, distance);
        Changed();
    }

    public void SetRearSuspensionsDistances(float distance)
    {
        customizationData.suspensionDistanceRear = VKD_Customization_API.SetDistance(CarController.RearLeftWheelCollider, CarController.RearRightWheelCollider, distance);
        Changed();
    }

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
        Apply(customizationDataDefault);
        customizationData = ModApplier?.GetLoadout().customizationData ?? customizationData;
        if (!customizationData.initialized)
        {
            Capture(customizationData);
            customizationData.initialized = true;
        }
    }

    private async Task InitializeAtEndOfFrameAsync()
    {
        var token = DestroyToken;
        await Wait.EndOfFrame(token);
        if (token.IsCancellationRequested || !IsAlive)
        {
            return;
        }
        customizationData ??= new VKD_CustomizationData();
        customizationDataDefault ??= new VKD_CustomizationData();
        if (!customizationDataDefault.initialized)
        {
            Capture(customizationDataDefault);
            customizationDataDefault.initialized = true;
        }
        if (ModApplier?.GetLoadout().customizationData is not { } stored)
        {
            return;
        }
        customizationData = stored;
        if (!customizationData.initialized)
        {
            Capture(customizationData);
            customizationData.initialized = true;
        }
        Apply(customizationData);
    }

    /// <summary>Applies a record through the setters; each records and saves. The values are read first, as each setter writes the record.</summary>
    private void Apply(VKD_CustomizationData data)
    {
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
    private void Capture(VKD_CustomizationData data)
    {
        var car = CarController;
        if (car.FrontLeftWheelCollider is { } fl && car.FrontRightWheelCollider is { } fr)
        {
            data.cambersFront = (fl.camber + fr.camber) / 2f;
            data.suspensionTargetFront = 1f - (fl.WheelCollider.SuspensionSpring.TargetPosition + fr.WheelCollider.SuspensionSpring.TargetPosition) / 2f;
            data.suspensionDistanceFront = (fl.WheelCollider.SuspensionDistance + fr.WheelCollider.SuspensionDistance) / 2f;
            data.suspensionSpringForceFront = (fl.WheelCollider.SuspensionSpring.Spring + fr.WheelCollider.SuspensionSpring.Spring) / 2f;
            data.suspensionDamperFront = (fl.WheelCollider.SuspensionSpring.Damper + fr.WheelCollider.SuspensionSpring.Damper) / 2f;
        }
        if (car.RearLeftWheelCollider is { } rl && car.RearRightWheelCollider is { } rr)
        {
            data.cambersRear = (rl.camber + rr.camber) / 2f;
            data.suspensionTargetRear = 1f - (rl.WheelCollider.SuspensionSpring.TargetPosition + rr.WheelCollider.SuspensionSpring.TargetPosition) / 2f;
            data.suspensionDistanceRear = (rl.WheelCollider.SuspensionDistance + rr.WheelCollider.SuspensionDistance) / 2f;
            data.suspensionSpringForceRear = (rl.WheelCollider.SuspensionSpring.Spring + rr.WheelCollider.SuspensionSpring.Spring) / 2f;
            data.suspensionDamperRear = (rl.WheelCollider.SuspensionSpring.Damper + rr.WheelCollider.SuspensionSpring.Damper) / 2f;
        }
        foreach (var light in car.AllLights)
        {
            if (light is not null && light.lightType == VKD_Light.LightType.HeadLight && light.LightSource is { } source)
            {
                data.headlightColor = source.Color;
                break;
            }
        }
        foreach (var wheel in car.AllWheelColliders)
        {
            foreach (var particles in wheel.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                data.wheelSmokeColor = particles.StartColor;
            }
        }
    }
}
