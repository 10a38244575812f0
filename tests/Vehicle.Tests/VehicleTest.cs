using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Logging;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests;

/// <summary>A fresh host at 60 frames per second with the vehicle content installed and the log captured; the car games store nothing here.</summary>
public abstract class VehicleTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected VehicleTest()
    {
        ConsoleLogSink.Enabled = false;
        Logs = Log.Capture();
        Host = new GameHost();
        GameRandom.Use(new RandomSource(7));
        VehicleContent.Install();
        VKD_Settings.Forget();
        VKD_Core.ForgetSettings();
    }

    protected GameHost Host { get; }

    protected LogCapture Logs { get; }

    protected static VKD_Settings Settings => VKD_Core.Settings;

    protected void Step(int frames = 1) => Host.Run(frames, Frame);

    protected void Seconds(float seconds) => Step((int)MathF.Round(seconds * 60f));

    /// <summary>A flat road, 10 km square, of two triangles.</summary>
    protected static GameObject Road(float half = 5000f, int ground = GroundTable.Asphalt)
    {
        var road = new GameObject("Road") { Layer = VehicleContent.RoadLayer };
        var mesh = road.AddComponent<MeshCollider>();
        mesh.GroundMaterialIndex = ground;
        mesh.SetMesh([new(-half, 0, -half), new(half, 0, -half), new(half, 0, half), new(-half, 0, half)], [0, 2, 1, 0, 3, 2]);
        return road;
    }

    /// <summary>A car from <paramref name="template"/> (the road car by default) standing at <paramref name="position"/>.</summary>
    protected static VKD_CarControllerV4 Car(Template? template = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var root = (template ?? CarTemplates.RoadCar).Instantiate(null, position ?? Vector3.Zero, rotation ?? Quaternion.Identity);
        return root.GetComponent<VKD_CarControllerV4>()!;
    }

    /// <summary>A car driven by its own record, as the race layer drives every car.</summary>
    protected static (VKD_CarControllerV4 Car, VKD_Inputs Inputs) Driven(Template? template = null, Vector3? position = null, Quaternion? rotation = null)
    {
        var car = Car(template, position, rotation);
        var inputs = new VKD_Inputs();
        car.OverrideInputs(inputs);
        return (car, inputs);
    }

    protected static float ForwardSpeed(VKD_CarControllerV4 car) => car.Transform.InverseTransformDirection(car.Rigid.Velocity).Z * 3.6f;

    public virtual void Dispose()
    {
        Host.Dispose();
        Logs.Dispose();
        GC.SuppressFinalize(this);
    }
}
