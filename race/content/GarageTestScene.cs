/*
 * Sets up light, floor, a circular camera path and a camera pivot, then places one stand and one
 * car for each stop value on the path. Across turns a stop into a point and a level view
 * direction, and the car goes six units along that direction, so it stands where a camera at the
 * stop would look. DisplayCar assembles each car from primitives through Part. The scene container
 * is given the path object and the pivot before the test control and the scope are added.
 */
using System.Numerics;
using Quorvex.CUSTOM.Pelmarsh;
using Quorvex.Engine;
using Quorvex.Engine.Rendering;

namespace Quorvex.RACE.Content;

/// <summary>
/// The garage test scene: eight display cars set round a closed camera path, the camera on "CamPivot" looking across
/// the path at them, and the developer control that glides it from car to car.
/// </summary>
public static class GarageTestScene
{
    public const string Name = "GarageTestScene";

    private static readonly Color[] Paints =
    [
        new(0.85f, 0.12f, 0.12f), new(0.12f, 0.4f, 0.9f), new(0.95f, 0.75f, 0.1f), new(0.15f, 0.7f, 0.35f),
        new(0.9f, 0.9f, 0.92f), new(0.55f, 0.2f, 0.75f), new(0.95f, 0.45f, 0.1f), new(0.15f, 0.15f, 0.18f),
    ];

    /// <summary>
    /// Glass, tyre and lamp materials serve all the display cars, so a change here shows on each of
    /// them; only the body paint is created per car.
    /// </summary>
    private static readonly Material Glass = new("Garage Glass") { Color = new Color(0.12f, 0.16f, 0.22f) };
    private static readonly Material Tyre = new("Garage Tyre") { Color = new Color(0.08f, 0.08f, 0.08f) };
    private static readonly Material Lamp = Glow("Garage Lamp", new Color(1f, 0.95f, 0.75f));
    private static readonly Material Floor = new("Garage Floor") { Color = new Color(0.32f, 0.33f, 0.36f) };
    private static readonly Material Stand = new("Garage Stand") { Color = new Color(0.75f, 0.76f, 0.8f) };

    private static Material Glow(string name, Color color)
    {
        var material = new Material(name) { Color = color };
        // Emission equals the base colour, so the lamps show their colour without needing light to
        // fall on them.
        material.SetColor(Material.EmissionColorProperty, color);
        return material;
    }

    public static void Build(Scene scene)
    {
        var render = RenderSettings.Current;
        render.SkyTopColor = new Color(0.12f, 0.13f, 0.16f);
        render.SkyHorizonColor = new Color(0.3f, 0.31f, 0.34f);
        render.AmbientLight = new Color(0.45f, 0.45f, 0.5f);
        var sun = new GameObject("Light");
        sun.Transform.Rotation = Rotation.Euler(60f, 30f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        var floor = Primitives.CreatePrimitive(PrimitiveType.Plane, "Floor", null, Floor);
        floor.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        var pathObject = new GameObject("CamSpline");
        var path = pathObject.AddComponent<SplineContainer>();
        path.Spline = Spline.Circle(Vector3.Zero, 9f, 16);

        // The pivot carries position and heading, while the lens below it keeps a fixed height of
        // 1.7 and a ten degree pitch. Its name is also the key of the reference added to the scene
        // container, so both use the one constant.
        var pivot = new GameObject(BaseCameraGarX.CAM_PIVOT);
        var lens = new GameObject("Main Camera", pivot.Transform) { Tag = Camera.MainCameraTag };
        lens.Transform.LocalPosition = new Vector3(0f, 1.7f, 0f);
        lens.Transform.LocalRotation = Rotation.Euler(10f, 0f, 0f);
        lens.AddComponent<Camera>(c => c.FieldOfView = 55f);

        var cars = new GameObject("Display Cars").Transform;
        // The stops are read from a CameraGarX made only for this, so the cars follow its values;
        // changing that array changes how many cars are built and where.
        var stops = new CameraGarX(new GarageContainer()).carPathValues;
        for (var i = 0; i < stops.Length; i++)
        {
            var (at, facing) = Across(path, stops[i]);
            var stand = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Stand " + i, cars, Stand);
            // Stand and car share one ground point. The car's origin is at the bottom of its
            // wheels, so it is set at 0.1, above the stand's centre at 0.05.
            stand.Transform.Position = at + facing * 6f + new Vector3(0f, 0.05f, 0f);
            stand.Transform.LocalScale = new Vector3(5.5f, 0.05f, 5.5f);
            var car = DisplayCar(cars, i);
            // Atan2(X, Z) is the yaw that turns +Z onto the view direction: facing (1, 0, 0) gives
            // 90, and the car gets 240. Adding 180 would point the nose straight back at the
            // camera; 150 leaves it thirty degrees off, showing a flank too.
            car.Transform.SetPositionAndRotation(at + facing * 6f + new Vector3(0f, 0.1f, 0f),
                Rotation.Euler(0f, MathF.Atan2(facing.X, facing.Z) * Rotation.Rad2Deg + 150f, 0f));
        }

        // Path object and pivot are both in the container before TestX and SceneScope exist, so
        // neither can meet a half-filled container.
        var container = new GameObject("SceneContainer").AddComponent<SceneContainer>(c => c.camSplineContainer = pathObject);
        container.references.Add(new ObjectReference(BaseCameraGarX.CAM_PIVOT, pivot.Transform));
        new GameObject("TestX").AddComponent<TestX>();
        new GameObject("SceneScope").AddComponent<SceneScope>();
    }

    /// <summary>Where the camera pivot stands for a path value, and the flat direction it looks in.</summary>
    private static (Vector3 at, Vector3 facing) Across(SplineContainer path, float t)
    {
        var at = path.EvaluatePosition(t);
        var tangent = path.EvaluateTangent(t);
        // Dropping the slope keeps the view level. The path must have some horizontal direction at
        // each stop, since a vertical tangent would become zero and normalise to NaN.
        tangent.Y = 0f;
        // The quarter turn is applied in the tangent's own frame, so the result is square to the
        // path: a tangent of (0, 0, 1) gives a view along (1, 0, 0).
        var look = Rotation.LookRotation(Vector3.Normalize(tangent), Vector3.UnitY) * Rotation.Euler(0f, 90f, 0f);
        return (at, look.Rotate(Vector3.UnitZ));
    }

    /// <summary>A car to look at: body, cabin, glass, lamps and four wheels, in one of eight paints and three shapes.</summary>
    private static GameObject DisplayCar(Transform parent, int index)
    {
        // Paints wrap after eight and shapes after three, so index 8 reuses the first paint but
        // has the third shape.
        var paint = new Material("Display Paint " + index) { Color = Paints[index % Paints.Length] };
        var car = new GameObject("Display Car " + index, parent);
        var (length, width, height, cabin) = (index % 3) switch
        {
            0 => (3.8f, 1.7f, 0.6f, 0.55f),
            1 => (4.4f, 1.85f, 0.5f, 0.42f),
            _ => (4.8f, 1.9f, 0.75f, 0.7f),
        };
        // The body's underside sits at wheel-centre height, 0.35, and the cabin starts where the
        // body ends: shape 0 has its body from 0.35 to 0.95 and its cabin from there to 1.5.
        Part(car.Transform, PrimitiveType.Cube, new Vector3(0f, 0.35f + height * 0.5f, 0f), new Vector3(width, height, length), paint);
        Part(car.Transform, PrimitiveType.Cube, new Vector3(0f, 0.35f + height + cabin * 0.5f, -0.2f), new Vector3(width * 0.85f, cabin, length * 0.5f), paint);
        // Glass shares the cabin's centre but is slightly wider, lower and shorter, so it shows
        // only as side windows. At width 1.7 it is 1.479 against 1.445, standing out 0.017 on each
        // side.
        Part(car.Transform, PrimitiveType.Cube, new Vector3(0f, 0.35f + height + cabin * 0.5f, -0.2f), new Vector3(width * 0.87f, cabin * 0.7f, length * 0.46f), Glass);
        Part(car.Transform, PrimitiveType.Cube, new Vector3(-width * 0.32f, 0.35f + height * 0.6f, length * 0.5f), new Vector3(0.35f, 0.15f, 0.05f), Lamp);
        Part(car.Transform, PrimitiveType.Cube, new Vector3(width * 0.32f, 0.35f + height * 0.6f, length * 0.5f), new Vector3(0.35f, 0.15f, 0.05f), Lamp);
        foreach (var (x, z) in new[] { (-1f, 1f), (1f, 1f), (-1f, -1f), (1f, -1f) })
        {
            var wheel = Part(car.Transform, PrimitiveType.Cylinder, new Vector3(x * width * 0.5f, 0.35f, z * length * 0.32f), new Vector3(0.7f, 0.12f, 0.7f), Tyre);
            // A cylinder's axis points up, so a quarter roll lays it across the car as an axle.
            wheel.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        }
        return car;
    }

    private static Transform Part(Transform parent, PrimitiveType type, Vector3 at, Vector3 scale, Material material)
    {
        var part = Primitives.CreatePrimitive(type, type.ToString(), parent, material);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        return part.Transform;
    }
}
