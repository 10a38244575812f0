using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Engine.Storage;
using Quorvex.Engine.Tweening;
using Quorvex.Engine.UI;
using Quorvex.RACE;
using Quorvex.Vehicle.Content;
using Quorvex.Vehicle.Garage;

namespace Quorvex.CUSTOM.Pelmarsh;

/// <summary>
/// The garage scene: eight customizable cars set round a closed camera path, the garage camera on "CamPivot" looking
/// across the path at them, the showroom's orbit and the customization menu over the car in front of the camera.
/// </summary>
public static class GarageSceneBuilder
{
    public const string Name = "GarageScene";

    private static readonly Material Floor = new("Garage Floor") { Color = new Color(0.32f, 0.33f, 0.36f) };
    private static readonly Material Stand = new("Garage Stand") { Color = new Color(0.55f, 0.56f, 0.6f) };

    /// <summary>The models of the display cars in car order; the first is the sports car under its own name.</summary>
    private static readonly CarTuning[] Models = [CarTemplates.SportsCarTuning, CarTemplates.RoadCarTuning, CarTemplates.PoliceCarTuning];

    public static void Build(Scene scene)
    {
        VehicleContent.Install();
        var render = RenderSettings.Current;
        render.SkyTopColor = new Color(0.08f, 0.09f, 0.12f);
        render.SkyHorizonColor = new Color(0.2f, 0.21f, 0.25f);
        render.SkyBottomColor = new Color(0.1f, 0.1f, 0.12f);
        render.AmbientLight = new Color(0.42f, 0.43f, 0.48f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);
        var floor = Primitives.CreatePrimitive(PrimitiveType.Plane, "Floor", null, Floor);
        floor.Layer = VehicleContent.RoadLayer;
        floor.Transform.LocalScale = new Vector3(6f, 1f, 6f);
        floor.AddComponent<MeshCollider>().SetMesh([new(-30f, 0f, -30f), new(30f, 0f, -30f), new(30f, 0f, 30f), new(-30f, 0f, 30f)], [0, 2, 1, 0, 3, 2]);

        var pathObject = new GameObject("CamSpline");
        var path = pathObject.AddComponent<SplineContainer>();
        path.Spline = Spline.Circle(Vector3.Zero, 9f, 16);

        var pivot = new GameObject(BaseCameraGarX.CAM_PIVOT);
        var lens = new GameObject("Main Camera", pivot.Transform) { Tag = Camera.MainCameraTag };
        GarageShowroom.PlaceOnPivot(lens.Transform);
        lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 55f;
            c.FarClipPlane = 200f;
        });
        var orbit = lens.AddComponent<VKD_ShowroomCamera>(c => c.orbitingNow = false);

        // The car in front of the camera is the player's, not the last one made.
        VKD_Core.VKDSceneManager.registerLastSpawnedVehicleAsPlayerVehicle = false;
        var row = new GameObject("Display Cars").Transform;
        var stops = new CameraGarX(new GarageContainer()).carPathValues;
        var cars = new VKD_CarControllerV4[stops.Length];
        for (var i = 0; i < stops.Length; i++)
        {
            var (at, facing) = Across(path, stops[i]);
            var stand = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Stand " + i, row, Stand);
            stand.Transform.Position = at + facing * 6f + new Vector3(0f, -0.09f, 0f);
            stand.Transform.LocalScale = new Vector3(5.5f, 0.1f, 5.5f);
            var model = Models[i % Models.Length];
            // Each car is named apart, so each keeps a loadout of its own.
            var tuning = i == 0 ? model : model with { Name = model.Name + " " + (i + 1).ToString(CultureInfo.InvariantCulture) };
            var car = new Template(tuning.Name, root => CarBuilder.Build(root, tuning)).Instantiate(row,
                at + facing * 6f + new Vector3(0f, 0.15f, 0f),
                Rotation.Euler(0f, MathF.Atan2(facing.X, facing.Z) * Rotation.Rad2Deg + 150f, 0f)).GetComponent<VKD_CarControllerV4>()!;
            car.lowBeamHeadLightsOn = true;
            VKD_Customization_API.SetCustomizationMode(car, true);
            cars[i] = car;
        }

        var container = new GameObject("SceneContainer").AddComponent<SceneContainer>(c => c.camSplineContainer = pathObject);
        container.references.Add(new ObjectReference(BaseCameraGarX.CAM_PIVOT, pivot.Transform));
        var steps = new GameObject("TestX").AddComponent<TestX>();
        new GameObject("Garage Showroom").AddComponent<GarageShowroom>(s => (s.cars, s.orbit) = (cars, orbit));
        new GameObject("SceneScope").AddComponent<SceneScope>();

        var canvas = GarageMenuBuilder.Build().GameObject.Transform.Parent!;
        var size = new Vector2(220f, 64f);
        GarageMenuBuilder.Choice(canvas, "Previous Car Button", "< Previous car", new Vector2(0.5f, 1f), new Vector2(-360f, -60f), size)
            .OnClick.AddListener(steps.BackwardFunc);
        GarageMenuBuilder.Choice(canvas, "Next Car Button", "Next car >", new Vector2(0.5f, 1f), new Vector2(360f, -60f), size)
            .OnClick.AddListener(steps.ForwardFunc);
        if (UserData.FolderLock.HeldElsewhere)
        {
            ShowNotSaving(canvas);
        }
        ReportAsync(cars[0]).Forget("garage report");
    }

    /// <summary>The garage has no overlay of notes: the same words as the other games' note, on its own canvas, for as long.</summary>
    private static void ShowNotSaving(Transform canvas)
    {
        var plate = UiKit.Panel("Not Saving Notice", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1100f, 70f), new Color(0.08f, 0.08f, 0.1f, 0.85f));
        var label = UiKit.Label("Caption", plate.Transform, NoticeService.NotSavingText, 40f, Color.White);
        var image = plate.GameObject.GetComponent<Image>()!;
        label.Fade(0f, NoticeService.FadeDuration).SetDelay(NoticeService.NotSavingSeconds).SetTarget(label);
        image.Fade(0f, NoticeService.FadeDuration).SetDelay(NoticeService.NotSavingSeconds).SetTarget(image)
            .OnComplete(() => plate.GameObject.SetActive(false));
    }

    /// <summary>Where the camera pivot stands for a path value, and the flat direction it looks in.</summary>
    private static (Vector3 at, Vector3 facing) Across(SplineContainer path, float t)
    {
        var at = path.EvaluatePosition(t);
        var tangent = path.EvaluateTangent(t);
        tangent.Y = 0f;
        var look = Rotation.LookRotation(Vector3.Normalize(tangent), Vector3.UnitY) * Rotation.Euler(0f, 90f, 0f);
        return (at, look.Rotate(Vector3.UnitZ));
    }

    /// <summary>Says once the first car is set up what it carries, so a run can be checked from its log.</summary>
    private static async Task ReportAsync(VKD_CarControllerV4 car)
    {
        var token = car.DestroyToken;
        await Wait.Frames(3, token);
        if (token.IsCancellationRequested || car.Customizer is not { } customizer)
        {
            return;
        }
        var loadout = customizer.GetLoadout();
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[Garage] {car.Name}: paint {loadout.paint.ToHex()}, wheel {loadout.wheel}, spoiler {loadout.spoiler}, left decal {loadout.decalIndexLeft}, neon {loadout.neonIndex}, engine level {loadout.engineLevel}, torque {car.maxEngineTorque:0.#}, rear springs {car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring:0}"));
    }
}
