/*
 * Builds the same scene twice and times 600 steps of each. RunAdapter fills a GameHost with
 * components and steps the host, while RunRaw creates bodies in a Jitter World and casts the wheel
 * rays itself before every world step. Both take their layout from BoxPosition, CarPosition and
 * WheelOffsets and run 120 unmeasured steps first, so a change to masses, sizes or spring numbers
 * on one side has to be repeated on the other. Run divides the two times.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Quorvex.Engine.Physics;

namespace Quorvex.Engine.Bench;

/// <summary>
/// 200 boxes and 20 cars on four ray-cast wheels over a triangle-mesh ground: one fixed step through the adapter,
/// against the same bodies stepped and ray cast on the physics library directly.
/// </summary>
public sealed class PhysicsStepBenchmark : IBenchmark
{
    private const int Boxes = 200;
    private const int Cars = 20;
    private const int Steps = 600;
    private const float Step = 1f / 60f;

    public string Name => "physics-step";

    public void Run()
    {
        var adapter = RunAdapter();
        var raw = RunRaw();
        // Above 1 the adapter is the slower side: 3 ms against 2 ms per step prints 1.50.
        Console.WriteLine($"{"ratio adapter / raw",-60} {adapter / raw,14:F2}");
    }

    private static double RunAdapter()
    {
        // The empty host is disposed before the real one is created, and its time stays out of the
        // ratio.
        using (var empty = new GameHost())
        {
            Measure.Run("empty host frame", Steps, () => empty.Step(Step));
        }
        using var host = new GameHost();
        var world = PhysicsWorld.Current;
        // Resting bodies would otherwise fall asleep and drop out of the work; RunRaw sets the
        // same flag.
        world.Jitter.AllowDeactivation = false;
        var (vertices, indices) = BenchGround.Mesh();
        new GameObject("Ground").AddComponent<MeshCollider>().SetMesh(vertices, indices);
        for (var i = 0; i < Boxes; i++)
        {
            var box = new GameObject("Box");
            box.Transform.Position = BoxPosition(i);
            box.AddComponent<BoxCollider>();
            box.AddComponent<Rigidbody>().Mass = 10f;
        }
        var wheels = new List<WheelCollider>();
        for (var c = 0; c < Cars; c++)
        {
            var car = new GameObject("Car");
            car.Transform.Position = CarPosition(c);
            car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.5f, 4f);
            car.AddComponent<Rigidbody>().Mass = 1500f;
            foreach (var offset in WheelOffsets)
            {
                var wheel = new GameObject("Wheel", car.Transform, offset).AddComponent<WheelCollider>(w =>
                {
                    w.Radius = 0.35f;
                    w.SuspensionDistance = 0.2f;
                    w.SuspensionSpring = new SuspensionSpring(45000f, 2500f, 0.5f);
                    w.MotorTorque = 50f;
                });
                wheels.Add(wheel);
            }
        }
        // Two simulated seconds let boxes and cars drop onto the ground before timing starts.
        host.Run(120, Step);
        var (ns, _) = Measure.Run("adapter: step, wheels, sync, contacts", Steps, () => host.Step(Step));
        return ns;
    }

    private static double RunRaw()
    {
        using var world = new World { AllowDeactivation = false };
        var (vertices, indices) = BenchGround.Mesh();
        var jv = new JVector[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            jv[i] = new JVector(vertices[i].X, vertices[i].Y, vertices[i].Z);
        }
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        var mesh = new TriangleMesh(jv, indices, true);
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            // Triangles are added one at a time, and Preserve leaves the body's mass and inertia
            // alone at each addition.
            ground.AddShape(new TriangleShape(mesh, i), MassInertiaUpdateMode.Preserve);
        }
        for (var i = 0; i < Boxes; i++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.Position = ToJ(BoxPosition(i));
            // Comes after AddShape because the inertia is worked out from the attached shapes and
            // then fitted to this mass.
            body.SetMassInertia(10f);
        }
        var cars = new RigidBody[Cars];
        for (var c = 0; c < Cars; c++)
        {
            var body = cars[c] = world.CreateRigidBody();
            body.AddShape(new BoxShape(1.8f, 0.5f, 4f));
            body.Position = ToJ(CarPosition(c));
            body.SetMassInertia(1500f);
        }
        var tree = world.DynamicTree;
        // True lets the ray test a proxy. Static ground and the 10 kg boxes pass, while dynamic
        // bodies of 1000 kg or more, here the 1500 kg cars, are skipped. A wheel mount lies inside
        // its own car's box, so without this the ray could hit the car itself.
        DynamicTree.RayCastFilterPre skipCars = proxy => proxy is not RigidBodyShape { RigidBody.MotionType: MotionType.Dynamic } s || s.RigidBody.Mass < 1000f;
        void StepRaw()
        {
            foreach (var car in cars)
            {
                var up = car.Orientation.GetBasisY();
                var down = -1f * up;
                foreach (var offset in WheelOffsets)
                {
                    var local = ToJ(offset);
                    var orientation = car.Orientation;
                    var mount = car.Position + JVector.Transform(in local, in orientation);
                    // The ray is as long as wheel radius plus suspension travel, 0.35 + 0.2 =
                    // 0.55.
                    if (tree.RayCast(mount, down, 0.55f, skipCars, null, out _, out _, out var distance))
                    {
                        // Spring force around a rest point halfway along the 0.2 travel. A hit at
                        // 0.40 gives 45000 * (0.1 - 0.05) = 2250 upwards, 0.45 gives zero, and
                        // anything nearer than 0.35 is held at 4500.
                        var force = 45000f * (0.1f - MathF.Max(distance - 0.35f, 0f)) * up;
                        car.AddForce(in force, in mount, true);
                    }
                }
            }
            // Runs after the wheel loop so that this step uses the forces just added; false keeps
            // it on the calling thread.
            world.Step(Step, false);
        }
        for (var i = 0; i < 120; i++)
        {
            StepRaw();
        }
        var (ns, _) = Measure.Run("raw library: step and wheel rays", Steps, StepRaw);
        return ns;
    }

    private static readonly Vector3[] WheelOffsets = [new(-0.8f, 0, 1.4f), new(0.8f, 0, 1.4f), new(-0.8f, 0, -1.4f), new(0.8f, 0, -1.4f)];

    /// <summary>
    /// Two layers of 10 by 10 boxes, 2 apart: box 137 is column 7, row 3, layer 1, at (4, 1.6, -4).
    /// </summary>
    private static Vector3 BoxPosition(int i) => new((i % 10) * 2f - 10f, 0.5f + (i / 100) * 1.1f, ((i / 10) % 10) * 2f - 10f);

    /// <summary>
    /// Rows of five cars beyond the boxes: car 7 is column 2, row 1, at (0, 0.4, 27).
    /// </summary>
    private static Vector3 CarPosition(int c) => new((c % 5) * 5f - 10f, 0.4f, 20f + (c / 5) * 7f);

    private static JVector ToJ(Vector3 v) => new(v.X, v.Y, v.Z);
}
