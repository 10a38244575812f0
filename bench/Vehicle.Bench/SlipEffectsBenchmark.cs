using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Bench;

/// <summary>
/// Four cars sliding round in handbrake circles on asphalt, thousands of skid marks on the road and hundreds of smoke
/// puffs in the air: a frame with smoke and marks against the same frame with both switched off.
/// </summary>
public static class SlipEffectsBenchmark
{
    private const int Cars = 4;
    private const int Frames = 600;
    private const float Step = 1f / 60f;

    public static void Run()
    {
        RunCars(effects: true, label: "warm-up: sliding cars");
        var (with, withBytes, marks, smoke) = RunCars(effects: true, label: "4 sliding cars, smoke and skid marks");
        var (without, withoutBytes, _, _) = RunCars(effects: false, label: "4 sliding cars, effects off");
        Console.WriteLine($"{"marks in the pool, live smoke particles",-60} {marks,8} / {smoke}");
        Console.WriteLine($"{"ratio effects on / off",-60} {with / without,14:F2}");
        Console.WriteLine($"{"bytes per frame, effects on / off",-60} {withBytes,8:N1} / {withoutBytes:N1}");
    }

    private static (double Ns, double Bytes, int Marks, int Smoke) RunCars(bool effects, string label)
    {
        using var host = new GameHost();
        VehicleContent.Install();
        VKD_Core.Settings.dontUseAnyParticleEffects = !effects;
        VKD_Core.Settings.dontUseSkidmarks = !effects;
        var road = new GameObject("Road") { Layer = VehicleContent.RoadLayer };
        road.AddComponent<MeshCollider>().SetMesh([new(-500f, 0f, -500f), new(500f, 0f, -500f), new(500f, 0f, 500f), new(-500f, 0f, 500f)], [0, 2, 1, 0, 3, 2]);
        var cars = new VKD_CarControllerV4[Cars];
        var inputs = new VKD_Inputs { throttleInput = 1f, steerInput = 1f };
        for (var c = 0; c < Cars; c++)
        {
            cars[c] = CarTemplates.SportsCar.Instantiate(null, new Vector3(c * 60f - 90f, 0.2f, 0f), Quaternion.Identity).GetComponent<VKD_CarControllerV4>()!;
            cars[c].OverrideInputs(inputs);
        }
        // Full throttle on full lock, the handbrake pulled one second in two: the rear keeps sliding round.
        var frame = 0;
        void Drive()
        {
            inputs.handbrakeInput = frame++ % 120 < 60 ? 0f : 1f;
            host.Step(Step);
        }
        // Long enough for the marks of a whole lifetime to lie on the road before the measured frames.
        for (var i = 0; i < 60 * 30; i++)
        {
            Drive();
        }
        var result = Measure.Run(label, Frames, Drive, warmupCalls: 60);
        var marks = GameObject.FindFirstOfType<VKD_Skidmarks>()?.Marks.ParticleCount ?? 0;
        var smoke = 0;
        foreach (var car in cars)
        {
            foreach (var wheel in car.AllWheelColliders)
            {
                smoke += wheel.allWheelParticles[0].ParticleCount;
            }
        }
        VKD_Core.Settings.dontUseAnyParticleEffects = false;
        VKD_Core.Settings.dontUseSkidmarks = false;
        return (result.NanosecondsPerCall, result.BytesPerCall, marks, smoke);
    }
}
