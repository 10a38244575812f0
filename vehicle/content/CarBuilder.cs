/*
 * Assembles a complete car under a root object from one CarTuning. Build derives the body's width
 * and heights first, then adds panels, lamps, wheels, the rigid body, the controller and the
 * engine voice, and finally passes the same measurements to the effects and customizer builders.
 * The order counts: Detachable looks the bumpers up by name, and the controller is handed the
 * wrappers and models that Wheel returns. Positions are local to the root, with negative X on the
 * left and positive Z at the front. The static materials are shared between cars, while body and
 * cabin paint are created anew for each car.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Content;

/// <summary>
/// Builds a car from its tuned values: body and cabin boxes that collide, four wheel wrappers over ray-cast wheels, wheel
/// models with tyres, rims and a spoke, head, brake, reverse and indicator lights, and the controller tuned.
/// </summary>
public static class CarBuilder
{
    /// <summary>
    /// Serves twice: as the travel of the ray-cast wheel and, halved, as the drop of the wheel
    /// model below its mount.
    /// </summary>
    private const float SuspensionDistance = 0.25f;
    /// <summary>
    /// Height of the wheel mounts above the root's origin. The body hangs on it too, its underside
    /// 0.04 lower at 0.46, so raising this lifts wheels and body together.
    /// </summary>
    private const float MountHeight = 0.5f;
    /// <summary>
    /// Subdivision of each panel's box mesh. Fewer cells make dents coarser; more cells cost
    /// vertices on every panel of every car.
    /// </summary>
    private const int PanelCells = 16;

    // Lamp glass is brittle: a frontal blow at town speed breaks the lamps of that end.
    private const float LampStrength = 50f;
    private const float LampDamageRadius = 1f;

    private static readonly Material Tyre = Paint("Tyre", new Color(0.07f, 0.07f, 0.08f));
    private static readonly Material Rim = Paint("Rim", new Color(0.75f, 0.76f, 0.8f));
    private static readonly Material HeadLamp = Glow("HeadLamp", new Color(0.95f, 0.95f, 0.85f));
    private static readonly Material BrakeLamp = Glow("BrakeLamp", new Color(0.55f, 0.04f, 0.04f));
    private static readonly Material ReverseLamp = Glow("ReverseLamp", new Color(0.8f, 0.8f, 0.8f));
    private static readonly Material IndicatorLamp = Glow("IndicatorLamp", new Color(0.8f, 0.45f, 0.05f));
    private static readonly Material Trim = Paint("Trim", new Color(0.1f, 0.1f, 0.11f));
    private static readonly Material Bumper = Paint("Bumper", new Color(0.32f, 0.33f, 0.35f));
    /// <summary>
    /// Unlike the lamp materials above, the two bar materials carry emission of their own, so they
    /// glow without a VKD_Light to drive them.
    /// </summary>
    private static readonly Material BarRed = Glow("BarRed", new Color(0.9f, 0.05f, 0.05f), 0.8f);
    private static readonly Material BarBlue = Glow("BarBlue", new Color(0.05f, 0.2f, 0.95f), 0.8f);

    /// <summary>
    /// Meant to run once per root: it adds parts and components without looking for existing ones,
    /// so a second call would duplicate them.
    /// </summary>
    public static void Build(GameObject root, CarTuning tuning)
    {
        // Goes first, before the layers, sounds and initial settings used further down are read.
        VehicleContent.Install();
        root.Layer = VehicleContent.VehicleLayer;
        // One instance is shared by the body, the roof and the customizer's paint slot, so a
        // colour set on it shows on both panels at once.
        var paint = Paint(tuning.Name + "Paint", tuning.Paint);
        var cabin = Paint(tuning.Name + "Cabin", tuning.Cabin);
        var halfLength = tuning.Length / 2f;
        var bodyBottom = MountHeight - 0.04f;
        // The tyres stand a little proud of the body so they show from behind and from the side.
        var bodyWidth = tuning.Track + tuning.WheelWidth - 0.36f;
        // Boxes are placed by their centres, so each height includes half of the box itself. A
        // body 0.6 high and a cabin 0.5 high give 0.46 + 0.3 = 0.76 here and 0.46 + 0.6 + 0.25 =
        // 1.31 for the cabin.
        var bodyCenter = bodyBottom + tuning.BodyHeight / 2f;
        var cabinCenter = bodyBottom + tuning.BodyHeight + tuning.CabinHeight / 2f;

        // Of the panels, only the body and the cabin collide; the roof, bumpers, spoiler and light
        // bar are there for looks.
        Part(root, "Body", new Vector3(bodyWidth, tuning.BodyHeight, tuning.Length), new Vector3(0f, bodyCenter, 0f), paint, collide: true);
        Part(root, "Cabin", new Vector3(bodyWidth * 0.86f, tuning.CabinHeight, tuning.CabinLength), new Vector3(0f, cabinCenter, tuning.CabinOffset), cabin, collide: true);
        // The extra 0.03 is half the roof's thickness, which rests its underside on top of the
        // cabin.
        Part(root, "Roof", new Vector3(bodyWidth * 0.8f, 0.06f, tuning.CabinLength * 0.8f), new Vector3(0f, cabinCenter + tuning.CabinHeight / 2f + 0.03f, tuning.CabinOffset), paint, collide: false);
        // Centred 0.04 past the nose and 0.12 deep, the bumper overlaps the body by 0.02 and
        // sticks out by 0.10, so no gap shows between them.
        Part(root, "Front Bumper", new Vector3(bodyWidth * 0.9f, 0.16f, 0.12f), new Vector3(0f, bodyBottom + 0.1f, halfLength + 0.04f), Bumper, collide: false);
        Part(root, "Rear Bumper", new Vector3(bodyWidth * 0.9f, 0.16f, 0.12f), new Vector3(0f, bodyBottom + 0.1f, -halfLength - 0.04f), Bumper, collide: false);
        Detachable(root, "Front Bumper", "Rear Bumper");
        if (tuning.Spoiler)
        {
            Part(root, "Spoiler", new Vector3(bodyWidth * 0.9f, 0.05f, 0.3f), new Vector3(0f, bodyBottom + tuning.BodyHeight + 0.22f, -halfLength + 0.2f), Trim, collide: false);
        }
        if (tuning.LightBar)
        {
            // The bar is 0.1 high, so its underside lies 0.05 above the cabin, just inside the
            // 0.06 thick roof panel, and it does not float.
            var top = cabinCenter + tuning.CabinHeight / 2f + 0.1f;
            Part(root, "Light Bar Red", new Vector3(0.5f, 0.1f, 0.22f), new Vector3(-0.3f, top, tuning.CabinOffset), BarRed, collide: false);
            Part(root, "Light Bar Blue", new Vector3(0.5f, 0.1f, 0.22f), new Vector3(0.3f, top, tuning.CabinOffset), BarBlue, collide: false);
        }

        var lightY = bodyBottom + tuning.BodyHeight * 0.65f;
        var lampX = bodyWidth / 2f - 0.25f;
        // The left head lamp alone carries a light source, so a single point light stands for both
        // lamps.
        Lamp(root, "HeadLight L", new Vector3(-lampX, lightY, halfLength), HeadLamp, VKD_Light.LightType.HeadLight, withSource: true);
        Lamp(root, "HeadLight R", new Vector3(lampX, lightY, halfLength), HeadLamp, VKD_Light.LightType.HeadLight, withSource: false);
        Lamp(root, "BrakeLight L", new Vector3(-lampX, lightY, -halfLength), BrakeLamp, VKD_Light.LightType.BrakeLight, withSource: false);
        Lamp(root, "BrakeLight R", new Vector3(lampX, lightY, -halfLength), BrakeLamp, VKD_Light.LightType.BrakeLight, withSource: false);
        // The only reverse lamp sits inboard of the left brake lamp. Their half widths are 0.096
        // and 0.176, so the shift of 0.28 keeps them 0.008 apart.
        Lamp(root, "ReverseLight", new Vector3(-lampX + 0.28f, lightY, -halfLength), ReverseLamp, VKD_Light.LightType.ReverseLight, withSource: false, size: 0.12f);
        // An indicator is 0.16 wide, so a centre 0.06 in from the body's side lets it stick out by
        // 0.02 and be seen from the side.
        var cornerX = bodyWidth / 2f - 0.06f;
        Lamp(root, "Indicator FL", new Vector3(-cornerX, lightY, halfLength - 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorLeft, withSource: false, size: 0.1f);
        Lamp(root, "Indicator FR", new Vector3(cornerX, lightY, halfLength - 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorRight, withSource: false, size: 0.1f);
        Lamp(root, "Indicator RL", new Vector3(-cornerX, lightY, -halfLength + 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorLeft, withSource: false, size: 0.1f);
        Lamp(root, "Indicator RR", new Vector3(cornerX, lightY, -halfLength + 0.02f), IndicatorLamp, VKD_Light.LightType.IndicatorRight, withSource: false, size: 0.1f);

        var com = new GameObject("COM", root.Transform, new Vector3(0f, bodyBottom + 0.1f, 0.1f)).Transform;
        var colliders = new GameObject("Wheel Colliders", root.Transform);
        colliders.Layer = VehicleContent.WheelColliderLayer;
        var models = new GameObject("Wheel Models", root.Transform);
        var halfBase = tuning.WheelBase / 2f;
        var halfTrack = tuning.Track / 2f;
        // The signs of these mounts matter more than the names: the wrapper takes a negative X for
        // a left wheel when it steers and cambers, and a positive Z for a front wheel when ESP
        // brakes.
        var fl = Wheel(colliders, models, "FrontLeft", new Vector3(-halfTrack, MountHeight, halfBase), tuning, front: true);
        var fr = Wheel(colliders, models, "FrontRight", new Vector3(halfTrack, MountHeight, halfBase), tuning, front: true);
        var rl = Wheel(colliders, models, "RearLeft", new Vector3(-halfTrack, MountHeight, -halfBase), tuning, front: false);
        var rr = Wheel(colliders, models, "RearRight", new Vector3(halfTrack, MountHeight, -halfBase), tuning, front: false);

        root.AddComponent<Rigidbody>(body =>
        {
            body.Mass = tuning.Mass;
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
            // Has to agree with canPower in Wheel, which reads the same flag: without all-wheel
            // drive just the rear pair is powered.
            car.wheelTypeChoise = tuning.AllWheelDrive ? VKD_CarControllerV4.WheelType.AWD : VKD_CarControllerV4.WheelType.RWD;
            car.totalGears = tuning.Gears;
            car.finalRatio = tuning.FinalRatio;
            car.maxspeed = tuning.TopSpeed;
            // Called once the gear count, final ratio and top speed are set, so whatever it
            // derives from them rests on the tuned values.
            car.InitGears();
            car.maxEngineTorque = tuning.MaxEngineTorque;
            car.maxEngineTorqueAtRPM = tuning.MaxTorqueAtRpm;
            car.minEngineRPM = tuning.MinEngineRpm;
            car.maxEngineRPM = tuning.MaxEngineRpm;
            car.gearShiftUpRPM = tuning.ShiftUpRpm;
            car.gearShiftDownRPM = tuning.ShiftDownRpm;
            car.gearShiftingDelay = 0.25f;
            car.steerAngle = tuning.SteerAngle;
            car.brakeTorque = tuning.BrakeTorque;
            car.engineStartClip = VehicleSounds.EngineStart;
            car.useNOS = true;
            // The spoiler flag doubles as the turbo flag: a car tuned with a spoiler also gets the
            // turbo.
            car.useTurbo = tuning.Spoiler;
            // The angle narrows from the tuned one at 0 to 10 at 120 and 7 at 200. The last two
            // keys are fixed, so a tuned angle under 10 would be lower at 0 than at 120.
            car.steerAngleCurve = new AnimationCurve(new Keyframe(0f, tuning.SteerAngle, 0f, -0.3f), new Keyframe(120f, 10f, -0.115f, -0.1f), new Keyframe(200f, 7f));
            car.engineTorqueCurve = TorqueCurve(tuning);
            car.damage.lightDamageRadius = LampDamageRadius;
        });
        var voice = new GameObject("Engine Sound", root.Transform, new Vector3(0f, bodyCenter, halfLength - 0.8f));
        voice.AddComponent<EngineSoundVoice>(v =>
        {
            v.Clip = VehicleSounds.Engine;
            v.IdleRpm = tuning.MinEngineRpm;
            v.MaxRpm = tuning.MaxEngineRpm;
        });
        voice.AddComponent<EngineVoiceLink>();
        CarEffectsBuilder.Build(root, tuning, bodyWidth, bodyBottom, [fl.Wrapper, fr.Wrapper, rl.Wrapper, rr.Wrapper]);
        CarCustomizerBuilder.Build(root, tuning, paint, bodyWidth, bodyBottom);
    }

    /// <summary>Half the peak torque at idle, the peak at its rpm, two thirds of it at the limiter.</summary>
    public static AnimationCurve TorqueCurve(CarTuning tuning)
    {
        // With a peak of 400 the three keys hold 200, 400 and about 267. The tuning is expected to
        // give them in rising order: idle, peak, limiter.
        var curve = new AnimationCurve();
        curve.AddKey(tuning.MinEngineRpm, tuning.MaxEngineTorque * 0.5f);
        curve.AddKey(tuning.MaxTorqueAtRpm, tuning.MaxEngineTorque);
        curve.AddKey(tuning.MaxEngineRpm, tuning.MaxEngineTorque / 1.5f);
        return curve;
    }

    /// <summary>
    /// The steer reference at which the two front wheels' steering factors average one: the wrapper's formula
    /// scales the set angle by wheel base × atan(wheel base ÷ (reference ± half track)) in degrees per radian.
    /// </summary>
    public static float AckermanReference(float wheelBase, float track)
    {
        // Bisection needs the answer between these bounds. Forty halvings shrink the 49.5 wide
        // range far below float precision, so no tolerance test is needed.
        var low = 0.5f;
        var high = 50f;
        for (var i = 0; i < 40; i++)
        {
            var mid = 0.5f * (low + high);
            var mean = 0.5f * (Factor(wheelBase, mid + track / 2f) + Factor(wheelBase, mid - track / 2f));
            // The factor falls as the reference grows, as long as that exceeds half the track, so
            // a mean above one means the reference is too small. For a wheel base of 2.55 and a
            // track of 1.5, the first middle of 25.25 gives about 0.26 and lowers the upper bound;
            // the search ends near 6.24, with factors of about 0.89 and 1.11.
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

    /// <summary>
    /// The two conversions cancel, leaving wheel base × atan(wheel base ÷ reference) in radians. It
    /// mirrors ApplySteering in the wrapper, so a change to either formula has to be made in both.
    /// </summary>
    private static float Factor(float wheelBase, float reference) =>
        Rotation.Deg2Rad * wheelBase * MathF.Atan(wheelBase / reference) * Rotation.Rad2Deg;

    private static (VKD_WheelCollider Wrapper, Transform Model) Wheel(GameObject colliders, GameObject models, string name, Vector3 mount, CarTuning tuning, bool front)
    {
        // The settings instance must exist by now; without it the wheel setup below would throw on
        // its first read.
        var initial = VKD_InitialSettings.Instance!;
        var go = new GameObject(name, colliders.Transform, mount) { Layer = VehicleContent.WheelColliderLayer };
        // Sits on the same object as the wrapper, which finds it there with GetComponent on first
        // use.
        go.AddComponent<WheelCollider>(w =>
        {
            w.Radius = tuning.WheelRadius;
            w.Mass = 20f;
            w.SuspensionDistance = SuspensionDistance;
            // Spring and damper grow with the mass, so light and heavy cars settle alike: 1400 kg
            // gives 58,800 and 3,640.
            w.SuspensionSpring = new SuspensionSpring(tuning.Mass * 42f, tuning.Mass * 2.6f, 0.5f);
            w.ForceAppPointDistance = initial.forceAppPoint;
            // These curves become the wrapper's base: it copies them on its first Measure and from
            // then on writes scaled versions back, so a later change made on the collider itself
            // would be overwritten.
            w.ForwardFriction = new WheelFrictionCurve(initial.forwardExtremumSlip, initial.forwardExtremumValue, initial.forwardAsymptoteSlip, initial.forwardAsymptoteValue, initial.forwardStiffness);
            w.SidewaysFriction = new WheelFrictionCurve(initial.sidewaysExtremumSlip, initial.sidewaysExtremumValue, initial.sidewaysAsymptoteSlip, initial.sidewaysAsymptoteValue, initial.sidewaysStiffness);
        });
        var wrapper = go.AddComponent<VKD_WheelCollider>(w =>
        {
            w.canPower = !front || tuning.AllWheelDrive;
            // With all-wheel drive the front wheels take 0.6 of the torque factor of the rear
            // ones, which keeps the drive biased to the rear.
            w.powerMultiplier = tuning.AllWheelDrive && front ? 0.6f : 1f;
            w.canSteer = front;
            w.canBrake = true;
            w.brakingMultiplier = front ? 1f : 0.85f;
            w.canHandbrake = !front;
            w.ackermanWheelBase = tuning.WheelBase;
            w.ackermanTrackWidth = tuning.Track;
            // Solved from this car's own wheel base and track, so that the left and right wheels
            // together average the angle the controller asks for.
            w.ackermanSteerReference = AckermanReference(tuning.WheelBase, tuning.Track);
        });

        // Starts halfway down the suspension travel, at 0.5 - 0.125 = 0.375, matching the 0.5
        // target given to the spring.
        var model = new GameObject(name + " Wheel", models.Transform, mount - Vector3.UnitY * SuspensionDistance * 0.5f).Transform;
        var side = mount.X < 0f ? -1f : 1f;
        var tyre = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Tyre", model, Tyre);
        // A cylinder stands along Y; a quarter turn about Z lays it along the axle. Its local Y
        // scale therefore sets the tyre's width, and X and Z its diameter.
        tyre.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        tyre.Transform.LocalScale = new Vector3(tuning.WheelRadius * 2f, tuning.WheelWidth / 2f, tuning.WheelRadius * 2f);
        var rim = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Rim", model, Rim);
        // The rim is as wide as the tyre, so without this outward shift their end faces would
        // coincide and flicker.
        rim.Transform.LocalPosition = new Vector3(side * 0.02f, 0f, 0f);
        rim.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        rim.Transform.LocalScale = new Vector3(tuning.WheelRadius * 1.3f, tuning.WheelWidth / 2f, tuning.WheelRadius * 1.3f);
        // Two crossed spokes make the spin visible.
        for (var i = 0; i < 2; i++)
        {
            var spoke = Primitives.CreatePrimitive(PrimitiveType.Cube, "Spoke", model, Trim);
            spoke.Transform.LocalPosition = new Vector3(side * (tuning.WheelWidth / 2f + 0.005f), 0f, 0f);
            spoke.Transform.LocalRotation = Rotation.Euler(i * 90f, 0f, 0f);
            spoke.Transform.LocalScale = new Vector3(0.02f, tuning.WheelRadius * 1.2f, 0.07f);
        }
        return (wrapper, model);
    }

    /// <summary>The named parts come loose and fall off under hard blows.</summary>
    private static void Detachable(GameObject root, params string[] names)
    {
        foreach (var name in names)
        {
            // Find has to succeed: the names must match those given to Part, and the parts must
            // already exist, or this throws.
            root.Transform.Find(name)!.GameObject.AddComponent<VKD_DetachablePart>();
        }
    }

    private static GameObject Part(GameObject root, string name, Vector3 size, Vector3 center, Material material, bool collide)
    {
        // Real-size panels with subdivided faces: a dent is measured in metres and bends the panel where it lands.
        var part = new GameObject(name, root.Transform, center) { Layer = VehicleContent.VehicleLayer };
        part.AddComponent<MeshFilter>().Mesh = Primitives.Box(size, PanelCells);
        part.AddComponent<MeshRenderer>().SharedMaterial = material;
        if (collide)
        {
            part.AddComponent<BoxCollider>().Size = size;
        }
        return part;
    }

    private static void Lamp(GameObject root, string name, Vector3 position, Material material, VKD_Light.LightType type, bool withSource, float size = 0.22f)
    {
        var lamp = Primitives.CreatePrimitive(PrimitiveType.Cube, name, root.Transform, material);
        lamp.Transform.LocalPosition = position;
        // The size is a base for both sides: the default 0.22 gives a lamp 0.352 wide and 0.132
        // high.
        lamp.Transform.LocalScale = new Vector3(size * 1.6f, size * 0.6f, 0.06f);
        if (withSource)
        {
            var source = lamp.AddComponent<Light>(l =>
            {
                l.Type = Quorvex.Engine.Rendering.LightType.Point;
                l.Color = new Color(1f, 0.95f, 0.8f);
                l.Range = 18f;
            });
            // The source starts switched off, so a new car stands with its head lamps dark.
            source.Enabled = false;
        }
        lamp.AddComponent<VKD_Light>(l =>
        {
            l.lightType = type;
            l.strength = LampStrength;
            l.orgStrength = LampStrength;
            l.emissionColor = material.Color * 1.6f;
        });
    }

    private static Material Paint(string name, Color color) => new(name) { Color = color };

    private static Material Glow(string name, Color color, float emission = 0f)
    {
        var material = new Material(name) { Color = color };
        // Without emission the property is left untouched, which is how the car's lamps start
        // unlit.
        if (emission > 0f)
        {
            material.SetColor(Material.EmissionColorProperty, color * emission);
        }
        return material;
    }
}
