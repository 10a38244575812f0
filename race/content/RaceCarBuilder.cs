using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE.Content;

/// <summary>
/// Builds a race car template on the vehicle package's car: painted body and roof, a roof siren with blue and red
/// lights, an indicator mark over the car, the driver's seat and hand and foot goals, its engine sound and, on agent
/// cars, the computer driver.
/// </summary>
public static class RaceCarBuilder
{
    public const string SirenName = "Siren";
    public const string IndicatorName = "Indicator";

    private static readonly Material SirenBase = new("SirenBase") { Color = new Color(0.12f, 0.12f, 0.14f) };
    private static readonly Material IndicatorMark = new("IndicatorMark") { Color = new Color(1f, 0.85f, 0.1f) };

    public static void Build(GameObject root, RaceCarEntry entry, CarContainerType kind)
    {
        RaceLayers.Install();
        CarBuilder.Build(root, entry.Spec);
        // The race layer's engine sound service gives the car its voices.
        root.Transform.Find("Engine Sound")?.GameObject.Destroy();
        var body = root.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!;
        var roof = root.Transform.Find("Roof")!;
        var roofTop = roof.LocalPosition.Y + 0.03f;
        var addons = Siren(root, roofTop, roof.LocalPosition.Z);
        var indicator = Indicator(root, roofTop);
        var goals = DriverGoals(root, entry.Spec, roofTop);
        var library = RaceCarLibrary.Current;
        var data = library.DataOf(IndexOf(entry));
        if (kind == CarContainerType.Agent)
        {
            root.AddComponent<VKD_AICarController>();
        }
        root.AddComponent<CarObjectContainer>(c =>
        {
            c.carContainerType = kind;
            c.carData = data;
            c.assetContainer = EngineSoundContent.CarAssets(entry);
            c.paintMat = body.SharedMaterial;
            c.vkd = root.GetComponent<VKD_CarControllerV4>()!;
            c.indicatorModule = indicator;
            c.addonContainer = addons;
            c.paintRenderers = [new PaintRenderer(body, 0), new PaintRenderer(roof.GameObject.GetComponent<MeshRenderer>()!, 0)];
            c.driverIKGoals = goals;
            c.vkdAI = root.GetComponent<VKD_AICarController>();
        });
    }

    private static int IndexOf(RaceCarEntry entry)
    {
        for (var i = 0; i < CarLadder.All.Count; i++)
        {
            if (ReferenceEquals(CarLadder.All[i], entry))
            {
                return i;
            }
        }
        throw new ArgumentException($"{entry.Address} is not on the car ladder.");
    }

    private static CarAddonObjectContainer Siren(GameObject root, float roofTop, float roofZ)
    {
        var siren = new GameObject(SirenName, root.Transform, new Vector3(0f, roofTop, roofZ));
        var bar = Primitives.CreatePrimitive(PrimitiveType.Cube, "Siren Base", siren.Transform, SirenBase);
        bar.Transform.LocalPosition = new Vector3(0f, 0.04f, 0f);
        bar.Transform.LocalScale = new Vector3(1.1f, 0.08f, 0.28f);
        var blue = Light(siren, "Siren Blue", -0.3f);
        var red = Light(siren, "Siren Red", 0.3f);
        siren.AddComponent<CarSirenModule>(s =>
        {
            s.blueLightRenderer = blue;
            s.redLightRenderer = red;
        });
        siren.SetActive(false);
        // The bar is painted with the body so it belongs to the car it sits on.
        var paintedBar = bar.GetComponent<MeshRenderer>()!;
        return root.AddComponent<CarAddonObjectContainer>(a => a.addonCollections =
            [new AddonCollection(AddonCategory.Siren, [siren], [new PaintRenderer(paintedBar, 0)])]);
    }

    private static MeshRenderer Light(GameObject siren, string name, float x)
    {
        var light = Primitives.CreatePrimitive(PrimitiveType.Cube, name, siren.Transform, new Material(name) { Color = new Color(0.05f, 0.05f, 0.08f) });
        light.Transform.LocalPosition = new Vector3(x, 0.13f, 0f);
        light.Transform.LocalScale = new Vector3(0.42f, 0.12f, 0.24f);
        return light.GetComponent<MeshRenderer>()!;
    }

    private static CarIndicatorModule Indicator(GameObject root, float roofTop)
    {
        var mark = Primitives.CreatePrimitive(PrimitiveType.Cylinder, IndicatorName, root.Transform, IndicatorMark);
        mark.Transform.LocalPosition = new Vector3(0f, roofTop + 1.6f, 0f);
        // Read from a minimap a hundred metres up, so it is wider than the car.
        mark.Transform.LocalScale = new Vector3(5f, 0.05f, 5f);
        var module = mark.AddComponent<CarIndicatorModule>();
        mark.SetActive(false);
        return module;
    }

    private static DriverIKGoals DriverGoals(GameObject root, CarTuning spec, float roofTop)
    {
        // The driver's head stays under the roof of the lowest car.
        var seatY = MathF.Min(0.55f, roofTop - 1.02f);
        var seatZ = spec.CabinOffset - 0.2f;
        var seat = new GameObject("Driver Seat", root.Transform, new Vector3(-0.38f, seatY, seatZ)).Transform;
        var wheel = new Vector3(-0.38f, seatY + 0.5f, seatZ + 0.45f);
        var leftHand = HandGoal(root, "Left", wheel + new Vector3(-0.17f, 0f, 0f));
        var rightHand = HandGoal(root, "Right", wheel + new Vector3(0.17f, 0f, 0f));
        var leftFoot = new GameObject("Left Foot Goal", root.Transform, new Vector3(-0.5f, seatY - 0.25f, seatZ + 0.7f)).Transform;
        var rightFoot = new GameObject("Right Foot Goal", root.Transform, new Vector3(-0.26f, seatY - 0.25f, seatZ + 0.7f)).Transform;
        return new DriverIKGoals(leftFoot, rightFoot, leftHand, rightHand, seat);
    }

    /// <summary>
    /// A hand goal on the wheel: a mount where the hand goes, and under it the grip the driver's hand copies, its
    /// thumb and fingers curled round the rim.
    /// </summary>
    private static Transform HandGoal(GameObject root, string side, Vector3 position)
    {
        var mount = new GameObject(side + " Hand Mount", root.Transform, position);
        var grip = new GameObject(side + " Hand Goal", mount.Transform).Transform;
        grip.LocalRotation = Rotation.Euler(-70f, 0f, 0f);
        new GameObject("Thumb", grip).Transform.LocalRotation = Rotation.Euler(0f, 0f, side == "Left" ? -40f : 40f);
        new GameObject("Fingers", grip).Transform.LocalRotation = Rotation.Euler(60f, 0f, 0f);
        return grip;
    }
}
