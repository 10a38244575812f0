/*
 * Builds the city inside the constructor, so a caller gets a loaded scene with its race cars
 * already placed. The order matters: the random seed and the root scope come first, then the
 * layers and the scene load, and only after that the cars and the lookup of the traffic manager.
 * City traffic stays off until StartTraffic hands the camera transforms to that manager. Disposing
 * ends the root scope only; the host belongs to the caller and must outlive this object.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Game.Bench;

/// <summary>
/// The chase city as the city benchmarks drive it: the city scene under a root scope, and four race cars driving
/// east at a gentle throttle, the first two carrying the two half-screen street cameras.
/// </summary>
public sealed class CityStreets : IDisposable
{
    private readonly Scope root;

    public CityStreets(GameHost host)
    {
        Engine.Logging.ConsoleLogSink.Enabled = false;
        // Seeded before the load, so random draws made while the scene is built start from the
        // same sequence in each run.
        GameRandom.Use(new RandomSource(11));
        root = Scope.CreateRoot(b =>
        {
            b.RegisterInstance(new DefaultAssetContainer()).AsSelf();
            b.RegisterInstance(new GameAssetContainer()).AsSelf();
            b.RegisterInstance(new SystemInfo(Platform.Windows, Device.Desktop, RuntimePlatform.WindowsPlayer));
        });
        RaceLayers.Install();
        BigCityScene.Register(host.Scenes.Table);
        var load = host.Scenes.LoadAsync(BigCityScene.Name);
        // The load completes only as the host is stepped, so frames are run here before anything
        // is placed in the scene.
        host.RunUntil(() => load.IsCompleted, 30, 1f / 60f);
        Cameras = RaceCars();
        Traffic = GameObject.FindFirstOfType<TrafficManager>()!;
    }

    public Transform[] Cameras { get; }

    public TrafficManager Traffic { get; }

    /// <summary>Sets the 15 city cars driving round the cameras.</summary>
    public void StartTraffic() => Traffic.Initialize(Cameras);

    public void Dispose() => root.Dispose();

    private static Transform[] RaceCars()
    {
        var cameras = new Transform[2];
        for (var i = 0; i < 4; i++)
        {
            // Integer division pairs the cars: 0 and 1 pass 2 as the second argument, 2 and 3 pass
            // 6. Within a pair the fourth argument is 20 or 32 and the last 0 or 1, so no two cars
            // share a start.
            var start = BigCity.LanePoint(0, 2 + (i / 2) * 4, Vector3.UnitX, 20f + (i % 2) * 12f, i % 2) + new Vector3(0f, 0.3f, 0f);
            // The remainder wraps round the template list, so fewer than four templates still give
            // four cars.
            var car = CarTemplates.All[i % CarTemplates.All.Count].Instantiate(null, start, Rotation.Euler(0f, 90f, 0f));
            car.GetComponent<VKD_CarControllerV4>()!.OverrideInputs(new VKD_Inputs { throttleInput = 0.3f });
            // Cars 0 and 2 carry the cameras, one from each pair; as a child of its car, the
            // camera follows without further code.
            if (i % 2 == 0)
            {
                var eye = new GameObject($"Camera {i / 2}", car.Transform);
                eye.Transform.LocalPosition = new Vector3(0f, 3f, -8f);
                eye.Transform.LocalRotation = Rotation.Euler(12f, 0f, 0f);
                eye.AddComponent<Camera>(c =>
                {
                    c.FarClipPlane = BigCity.ViewDistance;
                    // Car 0 gets the left half and car 2 the right. The lambda reads the shared
                    // loop variable, so it has to run before the loop moves on.
                    c.Rect = new Rect(i == 0 ? 0f : 0.5f, 0f, 0.5f, 1f);
                });
                cameras[i / 2] = eye.Transform;
            }
        }
        return cameras;
    }
}
