/*
 * Assembles a traffic car from primitive shapes and wires up its traffic components. Template
 * wraps Build in a callback that closes over the caller's colour data, and Colors makes such data.
 * Build works in order of need: the rigidbody and body come first, then the vehicle that holds the
 * rigidbody, then the wheels added to that vehicle, and last the sub-controller, which takes both
 * body and vehicle. The materials are static, so a change to one shows on all cars.
 */
using System.Numerics;
using Quorvex.Cars.Traffic;
using Quorvex.CUSTOM.Chase;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.RACE.Content;

namespace Quorvex.Cars.Content;

/// <summary>
/// The city car the traffic pools: a kinematic body on "TrafficCar" with a painted body, a cabin with glass, four
/// rolling wheels, head and tail lights, its traffic vehicle and its sub-controller with the city's colours.
/// </summary>
public static class CityCars
{
    public const string TemplateName = "City Car";
    /// <summary>
    /// Sizes the body, collider, cabin, bumpers and lamps, and gives the vehicle its half length of
    /// 2.2 m. The axles at z ±1.35 are fixed numbers and don't follow a new length.
    /// </summary>
    public const float Length = 4.4f;
    public const float Width = 1.9f;
    public const float WheelRadius = 0.36f;

    /// <summary>The body colours of the city's cars.</summary>
    public static readonly Color[] BodyColors =
    [
        new(0.82f, 0.12f, 0.12f), new(0.95f, 0.95f, 0.93f), new(0.1f, 0.12f, 0.14f), new(0.16f, 0.36f, 0.78f),
        new(0.62f, 0.64f, 0.67f), new(0.95f, 0.75f, 0.12f), new(0.18f, 0.55f, 0.3f), new(0.45f, 0.22f, 0.55f),
    ];

    // Shared by every copy: the body's colour comes from each renderer's own block.
    private static readonly Material Body = new("City Car Body") { Color = new Color(0.7f, 0.7f, 0.7f) };
    private static readonly Material Glass = new("City Car Glass") { Color = new Color(0.12f, 0.17f, 0.24f) };
    private static readonly Material Tyre = new("City Car Tyre") { Color = new Color(0.07f, 0.07f, 0.08f) };
    private static readonly Material Rim = new("City Car Rim") { Color = new Color(0.75f, 0.76f, 0.78f) };
    private static readonly Material Bumper = new("City Car Bumper") { Color = new Color(0.16f, 0.16f, 0.17f) };
    private static readonly Material HeadLight = Lamp("City Car Head Light", new Color(1f, 0.96f, 0.82f));
    private static readonly Material TailLight = Lamp("City Car Tail Light", new Color(0.9f, 0.08f, 0.06f));

    public static VehicleData Colors() => new() { Name = "CityCarColors", bodyColors = BodyColors };

    public static Template Template(VehicleData colors) => new(TemplateName, root => Build(root, colors));

    private static void Build(GameObject root, VehicleData colors)
    {
        root.Layer = RaceLayers.TrafficCar;
        var rigid = root.AddComponent<Rigidbody>(r =>
        {
            r.Mass = 1200f;
            r.IsKinematic = true;
        });
        root.AddComponent<BoxCollider>(b =>
        {
            // Half the 1.5 m height lifts the box so that it starts at the root's origin, which
            // makes that origin the car's ground level.
            b.Center = new Vector3(0f, 0.75f, 0f);
            b.Size = new Vector3(Width, 1.5f, Length);
        });
        var body = Part(root, PrimitiveType.Cube, "Body", new Vector3(0f, 0.72f, 0f), new Vector3(Width, 0.62f, Length), Body);
        Part(root, PrimitiveType.Cube, "Cabin", new Vector3(0f, 1.3f, -0.25f), new Vector3(Width * 0.86f, 0.56f, Length * 0.5f), Glass);
        Part(root, PrimitiveType.Cube, "Front Bumper", new Vector3(0f, 0.5f, Length / 2f), new Vector3(Width * 1.02f, 0.22f, 0.16f), Bumper);
        Part(root, PrimitiveType.Cube, "Rear Bumper", new Vector3(0f, 0.5f, -Length / 2f), new Vector3(Width * 1.02f, 0.22f, 0.16f), Bumper);
        // The step of 2 visits only -1 and 1, the left and right lamps. Each is centred 0.01 m
        // beyond the body's end face and is 0.06 m deep, so 0.04 m stands out.
        for (var side = -1; side <= 1; side += 2)
        {
            Part(root, PrimitiveType.Cube, "Head Light", new Vector3(side * 0.62f, 0.8f, Length / 2f + 0.01f), new Vector3(0.4f, 0.16f, 0.06f), HeadLight);
            Part(root, PrimitiveType.Cube, "Tail Light", new Vector3(side * 0.66f, 0.82f, -Length / 2f - 0.01f), new Vector3(0.36f, 0.14f, 0.06f), TailLight);
        }
        var vehicle = root.AddComponent<TrafficVehicle>(v =>
        {
            v.rigid = rigid;
            v.halfLength = Length / 2f;
        });
        for (var i = 0; i < 4; i++)
        {
            var hub = new GameObject(i switch { 0 => "Wheel FL", 1 => "Wheel FR", 2 => "Wheel RL", _ => "Wheel RR" }, root.Transform) { Layer = RaceLayers.TrafficCar };
            // Bit 0 of i picks the side and i < 2 the front axle: i = 2 gives x = -0.95 + 0.1 =
            // -0.85 and z = -1.35, the rear left. The height equals the radius, so the tyre just
            // reaches ground level.
            hub.Transform.LocalPosition = new Vector3((i & 1) == 0 ? -Width / 2f + 0.1f : Width / 2f - 0.1f, WheelRadius, i < 2 ? 1.35f : -1.35f);
            // This node keeps no turn of its own here, so the quarter turns that lay the cylinders
            // across the car stay apart from any rotation the wheel later gets.
            var tyre = new GameObject("Tyre", hub.Transform) { Layer = RaceLayers.TrafficCar };
            var rubber = Part(tyre, PrimitiveType.Cylinder, "Rubber", Vector3.Zero, new Vector3(WheelRadius * 2f, 0.13f, WheelRadius * 2f), Tyre);
            rubber.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            var rim = Part(tyre, PrimitiveType.Cylinder, "Rim", new Vector3((i & 1) == 0 ? -0.02f : 0.02f, 0f, 0f), new Vector3(WheelRadius * 1.1f, 0.135f, WheelRadius * 1.1f), Rim);
            rim.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
            vehicle.wheels.Add(new TrafficWheel(hub.Transform, tyre.Transform, WheelRadius));
        }
        root.AddComponent<VehicleSubController>(s =>
        {
            s.bodyRenderer = body.GetComponent<MeshRenderer>();
            s.vehicleData = colors;
            s.vehicleComponent = vehicle;
        });
    }

    /// <summary>
    /// Position and scale are local to the parent. Build leaves its parents unscaled, so the
    /// numbers it passes aren't multiplied by a parent's scale.
    /// </summary>
    private static GameObject Part(GameObject parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Material material)
    {
        var go = Primitives.CreatePrimitive(type, name, parent.Transform, material);
        go.Layer = RaceLayers.TrafficCar;
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        return go;
    }

    private static Material Lamp(string name, Color color)
    {
        var material = new Material(name) { Color = color };
        material.SetColor(Material.EmissionColorProperty, color * 0.8f);
        return material;
    }
}
