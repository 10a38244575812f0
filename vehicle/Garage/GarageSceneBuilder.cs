/*
 * Assembles the garage scene from code, in an order set by who needs whom. Build installs the
 * vehicle content, sets sky and light, lays the floor, and then creates the car, which is
 * registered as the player before the menu is built. The camera gets the car's transform as its
 * target. ReportAsync then runs on its own and logs the car's loadout a few frames later.
 */
using System.Globalization;
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Garage;

/// <summary>The garage scene: a lit showroom floor, the player's car on it in customization mode, the orbiting camera and the menu.</summary>
public static class GarageSceneBuilder
{
    public const string Name = "GarageScene";

    /// <summary>The car the garage shows.</summary>
    public static Template ShownCar => CarTemplates.SportsCar;

    public static void Build(Scene scene)
    {
        // Comes ahead of the steps that use vehicle content, such as the road layer and the car
        // template.
        VehicleContent.Install();
        var render = RenderSettings.Current;
        render.SkyTopColor = new Color(0.08f, 0.09f, 0.12f);
        render.SkyHorizonColor = new Color(0.2f, 0.21f, 0.25f);
        render.SkyBottomColor = new Color(0.1f, 0.1f, 0.12f);
        render.AmbientLight = new Color(0.42f, 0.43f, 0.48f);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(55f, -35f, 0f);
        sun.AddComponent<Light>(l => l.Type = LightType.Directional);

        var floor = Primitives.CreatePrimitive(PrimitiveType.Plane, "Showroom Floor", null, new Material("Showroom Floor") { Color = new Color(0.32f, 0.33f, 0.36f) });
        floor.Layer = VehicleContent.RoadLayer;
        floor.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        // A flat square from -5 to 5, which the scale of 4 spreads to 40 by 40. Both triangles are
        // wound the same way, so their normals agree; reversing one index triple would turn that
        // half over.
        floor.AddComponent<MeshCollider>().SetMesh([new(-5f, 0f, -5f), new(5f, 0f, -5f), new(5f, 0f, 5f), new(-5f, 0f, 5f)], [0, 2, 1, 0, 3, 2]);
        var turntable = Primitives.CreatePrimitive(PrimitiveType.Cylinder, "Turntable", null, new Material("Turntable") { Color = new Color(0.55f, 0.56f, 0.6f) });
        turntable.Transform.Position = new Vector3(0f, -0.09f, 0f);
        turntable.Transform.LocalScale = new Vector3(7f, 0.1f, 7f);

        // Starts 0.15 above the floor. The template has to carry a VKD_CarControllerV4, since the
        // lines below use it without a null check.
        var car = ShownCar.Instantiate(null, new Vector3(0f, 0.15f, 0f), Quaternion.Identity).GetComponent<VKD_CarControllerV4>()!;
        car.lowBeamHeadLightsOn = true;
        // The menu's handlers and level labels reach the car through the scene manager's
        // activePlayerVehicle, not through a reference passed to them.
        VKD_Core.VKDSceneManager.RegisterPlayer(car);
        VKD_Customization_API.SetCustomizationMode(car, true);

        var lens = new GameObject("Showroom Camera") { Tag = Camera.MainCameraTag };
        lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 50f;
            c.FarClipPlane = 200f;
        });
        lens.AddComponent<VKD_ShowroomCamera>(c => c.target = car.Transform);

        GarageMenuBuilder.Build();
        // Not awaited, so Build returns while the report is still waiting for its frames.
        ReportAsync(car).Forget("garage report");
    }

    /// <summary>Says once the car is set up what it carries, so a run can be checked from its log.</summary>
    private static async Task ReportAsync(VKD_CarControllerV4 car)
    {
        var token = car.DestroyToken;
        await Wait.Frames(3, token);
        // Tested after the wait because the car may have been destroyed meanwhile. A car without a
        // customizer ends the report silently as well.
        if (token.IsCancellationRequested || car.Customizer is not { } customizer)
        {
            return;
        }
        var loadout = customizer.GetLoadout();
        // The invariant culture keeps a decimal point in the torque whatever the machine's
        // language, so the line can be matched as text.
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"[Garage] {car.Name}: paint {loadout.paint.ToHex()}, wheel {loadout.wheel}, spoiler {loadout.spoiler}, left decal {loadout.decalIndexLeft}, neon {loadout.neonIndex}, engine level {loadout.engineLevel}, torque {car.maxEngineTorque:0.#}, rear springs {car.RearLeftWheelCollider.WheelCollider.SuspensionSpring.Spring:0}"));
    }
}
