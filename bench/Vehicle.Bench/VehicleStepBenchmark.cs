using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Bench;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Bench;

/// <summary>
/// 20 cars driving on a triangle-mesh ground: one frame with its physics step through the car controller, against the
/// same bodies and wheels built from the same templates with every piece of car logic taken off and fixed wheel torques.
/// </summary>
public static class VehicleStepBenchmark
{
    private const int Cars = 20;
    private const int Frames = 600;
    private const float Step = 1f / 60f;

    public static void Run()
    {
        // A first pass brings both paths through the tiered compiler, so neither side pays for it in its figures.
        RunCars(carLogic: true, label: "warm-up: 20 cars");
        RunCars(carLogic: false, label: "warm-up: bodies and wheels");
        var (withCars, carBytes) = RunCars(carLogic: true, label: "20 cars: controller, wrappers, lights, physics");
        var (bare, bareBytes) = RunCars(carLogic: false, label: "20 bodies and wheels, no car logic");
        Console.WriteLine($"{"ratio car logic / bodies and wheels",-60} {withCars / bare,14:F2}");
        Console.WriteLine($"{"bytes per step, car logic / bodies and wheels",-60} {carBytes,8:N1} / {bareBytes:N1}");
    }

    private static (double Ns, double Bytes) RunCars(bool carLogic, string label)
    {
        using var host = new GameHost();
        VehicleContent.Install();
        var (vertices, indices) = BenchGround.Mesh();
        var ground = new GameObject("Ground") { Layer = VehicleContent.RoadLayer };
        // Stretched to 400 m, so that twenty cars circle apart and never meet.
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.AddComponent<MeshCollider>().SetMesh(vertices, indices);
        for (var c = 0; c < Cars; c++)
        {
            var root = CarTemplates.All[c % CarTemplates.All.Count].Instantiate(null, new Vector3((c % 5) * 40f - 80f, 0.2f, (c / 5) * 40f - 60f), Quaternion.Identity);
            var car = root.GetComponent<VKD_CarControllerV4>()!;
            if (carLogic)
            {
                // Gentle throttle and a little steering keep every car driving round on the ground for the whole run.
                car.OverrideInputs(new VKD_Inputs { throttleInput = 0.35f, steerInput = 0.3f });
                continue;
            }
            // The same body: its centre of mass where the controller keeps it.
            car.Rigid.CenterOfMass = car.COM.LocalPosition;
            foreach (var wrapper in car.AllWheelColliders)
            {
                wrapper.WheelCollider.MotorTorque = wrapper.canPower ? 60f : 0f;
                wrapper.WheelCollider.SteerAngle = wrapper.canSteer ? 8f : 0f;
                wrapper.GameObject.DestroyComponent(wrapper);
            }
            foreach (var light in car.AllLights)
            {
                light.GameObject.DestroyComponent(light);
            }
            foreach (var voice in root.GetComponentsInChildren<EngineVoiceLink>())
            {
                voice.GameObject.DestroyComponent(voice);
            }
            foreach (var sound in root.GetComponentsInChildren<EngineSoundVoice>())
            {
                sound.GameObject.DestroyComponent(sound);
            }
            root.DestroyComponent(car);
        }
        host.Run(120, Step);
        return Measure.Run(label, Frames, () => host.Step(Step));
    }
}
