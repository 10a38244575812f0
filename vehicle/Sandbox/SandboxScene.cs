/*
 * Builds the whole sandbox in one pass: content and lighting, then the ground and obstacles, then
 * the car, its camera and the screen. The order matters at the end, because the recorder, camera,
 * driver and screen are wired to the car that was just instantiated. Surface makes flat ground
 * with a ground material index, and Block makes boxes that may be scenery without a collider. The
 * scene-taking overload serves as the scene table's builder, while the other returns the car and
 * camera to its caller.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Sandbox;

/// <summary>
/// The vehicle sandbox: a large flat road with a grass field, a ramp and a thick wall, one car carrying the recorder,
/// its follow camera and the screen with the key table.
/// </summary>
public static class SandboxScene
{
    public const string Name = "VehicleSandbox";
    public const float WallZ = 140f;

    /// <summary>Builds the sandbox into the scene being loaded.</summary>
    public static void Build(Scene scene) => Build();

    /// <summary>
    /// A null template means the sports car. Another template must carry a VKD_CarControllerV4
    /// where GetComponent finds it, because the result is used at once without a null check.
    /// </summary>
    public static (VKD_CarControllerV4 Car, VKD_Camera Camera) Build(Template? template = null)
    {
        VehicleContent.Install();
        RenderSettings.Current.SkyTopColor = new Color(0.3f, 0.5f, 0.85f);
        RenderSettings.Current.AmbientLight = new Color(0.35f, 0.37f, 0.42f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);

        Surface("Road", new Vector3(0f, 0f, 0f), new Vector2(400f, 400f), new Color(0.28f, 0.29f, 0.31f), GroundTable.Asphalt);
        // Lies 0.02 above the road, so the two planes do not coincide and something coming down
        // from above meets the grass first.
        Surface("Grass", new Vector3(-60f, 0.02f, 40f), new Vector2(60f, 120f), new Color(0.25f, 0.55f, 0.2f), GroundTable.Grass);
        // Marks are centred at z 10, 20 and so on to 120, each 4 long with a gap of 6, so the last
        // ends at 122, short of the wall.
        for (var i = 0; i < 12; i++)
        {
            Block($"Lane Mark {i}", new Vector3(0f, 0.03f, 10f + i * 10f), new Vector3(0.2f, 0.02f, 4f), new Color(0.95f, 0.95f, 0.9f), collide: false);
        }
        // Tilting the 10 long slab by 8 degrees about its centre at 0.6 puts the top of its low
        // end near 0.1 and that of its high end near 1.5. The underside of the low end sinks below
        // the road.
        var ramp = Block("Ramp", new Vector3(14f, 0.6f, 60f), new Vector3(6f, 0.4f, 10f), new Color(0.8f, 0.55f, 0.2f), collide: true);
        ramp.Transform.Rotation = Rotation.Euler(-8f, 0f, 0f);
        ramp.Layer = VehicleContent.RoadLayer;
        Block("Wall", new Vector3(0f, 1.5f, WallZ), new Vector3(30f, 3f, 1f), new Color(0.75f, 0.3f, 0.25f), collide: true);

        var car = (template ?? CarTemplates.SportsCar).Instantiate(null, new Vector3(0f, 0.2f, 0f), Quaternion.Identity).GetComponent<VKD_CarControllerV4>()!;
        car.lowBeamHeadLightsOn = true;
        var recorder = car.GameObject.AddComponent<VKD_Recorder>();

        var rig = new GameObject("VKD_Camera");
        var lens = new GameObject("Main Camera", rig.Transform) { Tag = Camera.MainCameraTag };
        var view = lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.FarClipPlane = 600f;
        });
        var camera = rig.AddComponent<VKD_Camera>(c => c.actualCamera = view);
        // Aims the camera directly, because RegisterPlayer skips its own SetTarget while
        // activePlayerCamera is null. Once the next line has set it, later player changes retarget
        // this camera.
        camera.SetTarget(car, true);
        VKD_Core.VKDSceneManager.activePlayerCamera = camera;
        car.GameObject.AddComponent<SandboxDriver>(d => (d.car, d.camera) = (car, camera));
        new GameObject("Sandbox Screen").AddComponent<SandboxHud>(h => (h.car, h.recorder) = (car, recorder));
        return (car, camera);
    }

    private static void Surface(string name, Vector3 position, Vector2 size, Color color, int ground)
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Plane, name, null, new Material(name) { Color = color });
        go.Layer = VehicleContent.RoadLayer;
        go.Transform.Position = position;
        // The plane is 10 across at scale 1, so a size of 400 needs scale 40, and the collider's
        // corners at 5 land at 200.
        go.Transform.LocalScale = new Vector3(size.X / 10f, 1f, size.Y / 10f);
        var collider = go.AddComponent<MeshCollider>();
        collider.GroundMaterialIndex = ground;
        // The plane's own 10 m square, scaled with it.
        collider.SetMesh([new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
    }

    /// <summary>
    /// The cube is one unit wide, so its scale is its size. With collide false no collider is added
    /// here, as for the lane marks.
    /// </summary>
    private static GameObject Block(string name, Vector3 position, Vector3 size, Color color, bool collide)
    {
        var go = Primitives.CreatePrimitive(PrimitiveType.Cube, name, null, new Material(name) { Color = color });
        go.Transform.Position = position;
        go.Transform.LocalScale = size;
        if (collide)
        {
            go.AddComponent<BoxCollider>();
        }
        return go;
    }
}
