using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>
/// Builds a car from its spec: body and cabin boxes that collide, four wheel wrappers over ray-cast wheels, wheel
/// models with tyres, rims and a spoke, head, brake, reverse and indicator lights, and the controller tuned.
/// </summary>
public static class CarBuilder
{
    private const float SuspensionDistance = 0.25f;
    private const float MountHeight = 0.5f;

    private static readonly Material Tyre = Paint("Tyre", new Color(0.07f, 0.07f, 0.08f));
    private static readonly Material Rim = Paint("Rim", new Color(0.75f, 0.76f, 0.8f));
    private static readonly Material HeadLamp = Glow("HeadLamp", new Color(0.95f, 0.95f, 0.85f));
    private static readonly Material BrakeLamp = Glow("BrakeLamp", new Color(0.55f, 0.04f, 0.04f));
    private static readonly Material ReverseLamp = Glow("ReverseLamp", new Color(0.8f, 0.8f, 0.8f));
    private static readonly Material IndicatorLamp = Glow("IndicatorLamp", new Color(0.8f, 0.45f, 0.05f));
    private static readonly Material Trim = Paint("Trim", new Color(0.1f, 0.1f, 0.11f));
    private static readonly Material Bumper = Paint("Bumper", new Color(0.32f, 0.33f, 0.35f));
    private static readonly Material BarRed = Glow("BarRed", new Color(0.9f, 0.05f, 0.05f), 0.8f);
    private static readonly Material BarBlue = Glow("BarBlue", new Color(0.05f, 0.2f, 0.95f), 0.8f);

    public static void Build(GameObject root, CarSpec spec)
    {
        VehicleContent.Install();
        root.Layer = VehicleContent.VehicleLayer;
        var paint = Paint(spec.Name + "Paint", spec.Paint);
        var cabin = Paint(spec.Name + "Cabin", spec.Cabin);
        var halfLength = spec.Length / 2f;
        var bodyBottom = MountHeight - 0.04f;
        // The tyres stand a little proud of the body so they show from behind and from the side.
        var bodyWidth = spec.Track + spec.WheelWidth - 0.36f;
        var bodyCenter = bodyBottom + spec.BodyHeight / 2f;
        var cabinCenter = bodyBottom + spec.BodyHeight + spec.CabinHeight / 2f;

        Part(root, "Body", new Vector3(bodyWidth, spec.BodyHeight, spec.Length), new Vector3(0f, bodyCenter, 0f), paint, collide: true);
        Part(root, "Cabin", new Vector3(bodyWidth * 0.86f, spec.CabinHeight, spec.CabinLength), new Vector3(0f, cabinCenter, spec.CabinOffset), cabin, collide: true);
        Part(root, "Roof", new Vector3(bodyWidth * 0.8f, 0.06f, spec.CabinLength * 0.8f), new Vector3(0f, cabinCenter + spec.CabinHeight / 2f + 0.03f, spec.CabinOffset), paint, collide: false);
        Part(root, "Front Bumper", new Vector3(bodyWidth * 0.9f, 0.16f, 0.12f), new Vector3(0f, bodyBottom + 0.1f, halfLength + 0.04f), Bumper, collide: false);
        Part(root, "Rear Bumper", new Vector3(bodyWidth * 0.9f, 0.16f, 0.12f), new Vector3(0f, bodyBottom + 0.1f, -halfLength - 0.04f), Bumper, collide: false);
        if (spec.Spoiler)
        {
            Part(root, "Spoiler", new Vector3(bodyWidth * 0.9f, 0.05f, 0.3f), new Vector3(0f, bodyBottom + spec.BodyHeight + 0.22f, -halfLength + 0.2f), Trim, collide: false);
        }
        if (spec.LightBar)
        {
            var top = cabinCenter + spec.CabinHeight / 2f + 0.1f;
            Part(root, "Light Bar Red", new Vector3(0.5f, 0.1f, 0.22f), new Vector3(-0.3f, top, spec.CabinOffset), BarRed, collide: false);
            Part(root, "Light Bar Blue", new Vector3(0.5f, 0.1f, 0.22f), new Vector3(0.3f, top, spec.CabinOffset), BarBlue, collide: false);
        }

        var lightY = bodyBottom + spec.BodyHeight * 0.65f;
        var lampX = bodyWidth / 2f - 0.25f;
        Lamp(root, "HeadLight L", new Vector3(-lampX, lightY, halfLength), HeadLamp, VKD_Light.LightType.HeadLight, withSource: true);
        Lamp(root, "HeadLight R", new Vector3(lampX, lightY, halfLength), HeadLamp, VKD_Light.LightType.HeadLight, withSource: false);
        Lamp(root, "BrakeLight L", new Vector3(-lampX, lightY, -halfLength), BrakeLamp, VKD_Light.LightType.BrakeLight, withSource: false);
        Lamp(root, "BrakeLight R", new Vector3(lampX, lightY, -halfLength), BrakeLamp, VKD_Light.LightType.BrakeLight, withSource: false);
        Lamp(root, "ReverseLight", new Vector3(-lampX + 0.28f, lightY, -halfLength), ReverseLamp, VKD_Light.LightType.ReverseLight, withSource: false, size: 0.12f);
        var cornerX = bodyWidth / 2f - 0.06f;
        Lamp(root, "Indicator FL", new Vector3(-cornerX, lightY, halfLength - 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorLeft, withSource: false, size: 0.1f);
        Lamp(root, "Indicator FR", new Vector3(cornerX, lightY, halfLength - 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorRight, withSource: false, size: 0.1f);
        Lamp(root, "Indicator RL", new Vector3(-cornerX, lightY, -halfLength + 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorLeft, withSource: false, size: 0.1f);
        Lamp(root, "Indicator RR", new Vector3(cornerX, lightY, -halfLength + 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorRight, withSource: false, size: 0.1f);

        var com = new GameObject("COM", root.Transform, new Vector3(0f, bodyBottom + 0.1f, 0.1f)).Transform;
        var colliders = new GameObject("Wheel Colliders", root.Transform);
        colliders.Layer = VehicleContent.WheelColliderLayer;
        var models = new GameObject("Wheel Models", root.Transform);
        var halfBase = spec.WheelBase / 2f;
        var halfTrack = spec.Track / 2f;
        var fl = Wheel(colliders, models, "FrontLeft", new Vector3(-halfTrack, MountHeight, halfBase), spec, front: true);
        var fr = Wheel(colliders, models, "FrontRight", new Vector3(halfTrack, MountHeight, halfBase), spec, front: true);
        var rl = Wheel(colliders, models, "RearLeft", new Vector3(-halfTrack, MountHeight, -halfBase), spec, front: false);
        var rr = Wheel(colliders, models, "RearRight", new Vector3(halfTrack, MountHeight, -halfBase), spec, front: false);

        root.AddComponent<Rigidbody>(body =>
        {
            body.Mass = spec.Mass;
            body.Drag = 0.01f;
            body.AngularDrag = 0.5f;
            body.Interpolation = RigidbodyInterpolation.Interpolate;
            // At top speed a car covers more than a metre a step: sweep it so walls hold.
            body.CollisionDetectionMode = CollisionDetectionMode.Continuous;
        });
        root.AddComponent<VKD_CarControllerV4>(car =>
        {
            car.COM = com;
            car.FrontLeftWheelCollider = fl.Wrapper;
            car.FrontRightWheelCollider = fr.Wrapper;
            car.RearLeftWheelCollider = rl.Wrapper;
            car.RearRightWheelCollider = rr.Wrapper;
            car.FrontLeftWheelTransform = fl.Model;
            car.FrontRightWheelTransform = fr.Model;
            car.RearLeftWheelTransform = rl.Model;
            car.RearRightWheelTransform = rr.Model;
            car.wheelTypeChoise = spec.AllWheelDrive ? VKD_CarControllerV4.WheelType.AWD : VKD_CarControllerV4.WheelType.RWD;
            car.totalGears = spec.Gears;
            car.finalRatio = spec.FinalRatio;
            car.maxspeed = spec.TopSpeed;
            car.InitGears();
            car.maxEngineTorque = spec.MaxEngineTorque;
            car.maxEngineTorqueAtRPM = spec.MaxTorqueAtRpm;
            car.minEngineRPM = spec.MinEngineRpm;
            car.maxEngineRPM = spec.MaxEngineRpm;
            car.gearShiftUpRPM = spec.ShiftUpRpm;
            car.gearShiftDownRPM = spec.ShiftDownRpm;
            car.gearShiftingDelay = 0.25f;
            car.steerAngle = spec.SteerAngle;
            car.brakeTorque = spec.BrakeTorque;
            car.engineStartClip = VehicleSounds.EngineStart;
            car.useNOS = true;
            car.useTurbo = spec.Spoiler;
            car.steerAngleCurve = new AnimationCurve(new Keyframe(0f, spec.SteerAngle, 0f, -0.3f), new Keyframe(120f, 10f, -0.115f, -0.1f), new Keyframe(200f, 7f));
            car.engineTorqueCurve = TorqueCurve(spec);
        });
        var voice = new GameObject("Engine Sound", root.Transform, new Vector3(0f, bodyCenter, halfLength - 0.8f));
        voice.AddComponent<EngineSoundVoice>(v =>
        {
            v.Clip = VehicleSounds.Engine;
            v.IdleRpm = spec.MinEngineRpm;
            v.MaxRpm = spec.MaxEngineRpm;
        });
        voice.AddComponent<EngineVoiceLink>();
    }

    /// <summary>Half the peak torque at idle, the peak at its rpm, two thirds of it at the limiter.</summary>
    public static AnimationCurve TorqueCurve(CarSpec spec)
    {
        var curve = new AnimationCurve();
        curve.AddKey(spec.MinEngineRpm, spec.MaxEngineTorque * 0.5f);
        curve.AddKey(spec.MaxTorqueAtRpm, spec.MaxEngineTorque);
        curve.AddKey(spec.MaxEngineRpm, spec.MaxEngineTorque / 1.5f);
        return curve;
    }

    /// <summary>
    /// The steer reference at which the two front wheels' steering factors average one: the wrapper's formula
    /// scales the set angle by wheel base × atan(wheel base ÷ (reference ± half track)) in degrees per radian.
    /// </summary>
    public static float AckermanReference(float wheelBase, float track)
    {
        var low = 0.5f;
        var high = 50f;
        for (var i = 0; i < 40; i++)
        {
            var mid = 0.5f * (low + high);
            var mean = 0.5f * (Factor(wheelBase, mid + track / 2f) + Factor(wheelBase, mid - track / 2f));
            if (mean > 1f)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return 0.5f * (low + high);
    }

    private static float Factor(float wheelBase, float reference) =>
        Rotation.Deg2Rad * wheelBase * MathF.Atan(wheelBase / reference) * Rotation.Rad2Deg;

    private static (VKD_WheelCollider Wrapper, Transform Model) Wheel(GameObject colliders, GameObject models, string name, Vector3 mount, CarSpec spec, bool front)
    {
        var initial = VKD_InitialSettings.Instance!;
        var go = new GameObject(name, colliders.Transform, mount) { Layer = VehicleContent.WheelColliderLayer };
        go.AddComponent<WheelCollider>(w =>
        {
            w.Radius = spec.WheelRadius;
            w.Mass = 20f;
            w.SuspensionDistance = SuspensionDistance;
            w.SuspensionSpring = new SuspensionSpring(spec.Mass * 42f, spec.Mass * 2.6f, 0.5f);
            w.ForceAppPointDistance = initial.forceAppPoint;
            w.ForwardFriction = new WheelFrictionCurve(initial.forwardExtremumSlip, initial.forwardExtremumValue, initial.forwardAsymptoteSlip, initial.forwardAsymptoteValue, initial.forwardStiffness);
            w.SidewaysFriction = new WheelFrictionCurve(initial.sidewaysExtremumSlip, initial.sidewaysExtremumValue, initial.sidewaysAsymptoteSlip, initial.sidewaysAsymptoteValue, initial.sidewaysStiffness);
        });
        var wrapper = go.AddComponent<VKD_WheelCollider>(w =>
        {
            w.canPower = !front || spec.AllWheelDrive;
            w.powerMultiplier = spec.AllWheelDrive && front ? 0.6f : 1f;
            w.canSteer = front;
            w.canBrake = true;
            w.brakingMultiplier = front ? 1f : 0.85f;
            w.canHandbrake = !front;
            w.ackermanWheelBase = spec.WheelBase;
            w.ackermanTrackWidth = spec.Track;
            w.ackermanSteerReference = AckermanReference(spec.WheelBase, spec.Track);
        });

        var model = new GameObject(name + " Wheel", models.Transform, mount - Vector3.UnitY * SuspensionDistance * 0.5f).Transform;
        var side = mount.X < 0f ? -1f : 1f;
        var tyre = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Tyre", model, Tyre);
        tyre.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        tyre.Transform.LocalScale = new Vector3(spec.WheelRadius * 2f, spec.WheelWidth / 2f, spec.WheelRadius * 2f);
        var rim = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Rim", model, Rim);
        rim.Transform.LocalPosition = new Vector3(side * 0.02f, 0f, 0f);
        rim.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        rim.Transform.LocalScale = new Vector3(spec.WheelRadius * 1.3f, spec.WheelWidth / 2f, spec.WheelRadius * 1.3f);
        // Two crossed spokes make the spin visible.
        for (var i = 0; i < 2; i++)
        {
            var spoke = Primitives.CreatePrimitive(PrimitiveType.Cube, "Spoke", model, Trim);
            spoke.Transform.LocalPosition = new Vector3(side * (spec.WheelWidth / 2f + 0.005f), 0f, 0f);
            spoke.Transform.LocalRotation = Rotation.Euler(i * 90f, 0f, 0f);
            spoke.Transform.LocalScale = new Vector3(0.02f, spec.WheelRadius * 1.2f, 0.07f);
        }
        return (wrapper, model);
    }

    private static void Part(GameObject root, string name, Vector3 size, Vector3 center, Material material, bool collide)
    {
        var part = Primitives.CreatePrimitive(PrimitiveType.Cube, name, root.Transform, material);
        part.Layer = VehicleContent.VehicleLayer;
        part.Transform.LocalPosition = center;
        part.Transform.LocalScale = size;
        if (collide)
        {
            part.AddComponent<BoxCollider>();
        }
    }

    private static void Lamp(GameObject root, string name, Vector3 position, Material material, VKD_Light.LightType type, bool withSource, float size = 0.22f)
    {
        var lamp = Primitives.CreatePrimitive(PrimitiveType.Cube, name, root.Transform, material);
        lamp.Transform.LocalPosition = position;
        lamp.Transform.LocalScale = new Vector3(size * 1.6f, size * 0.6f, 0.06f);
        if (withSource)
        {
            var source = lamp.AddComponent<Light>(l =>
            {
                l.Type = Quorvex.Engine.Rendering.LightType.Point;
                l.Color = new Color(1f, 0.95f, 0.8f);
                l.Range = 18f;
            });
            source.Enabled = false;
        }
        lamp.AddComponent<VKD_Light>(l =>
        {
            l.lightType = type;
            l.emissionColor = material.Color * 1.6f;
        });
    }

    private static Material Paint(string name, Color color) => new(name) { Color = color };

    private static Material Glow(string name, Color color, float emission = 0f)
    {
        var material = new Material(name) { Color = color };
        if (emission > 0f)
        {
            material.SetColor(Material.EmissionColorProperty, color * emission);
        }
        return material;
    }
}
