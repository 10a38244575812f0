/*
 * Drives car templates over a kerb and into obstacles on a flat 400 m asphalt plane and checks
 * bounds on what the physics does with them. The constructor lays the plane, and each test adds
 * its own kerb or target before calling Place, because Place already steps the simulation to
 * settle the car. The kerb tests then hand over to Hold, which works the pedals and checks the car
 * after each frame. The collision test runs its own loop instead and keeps the highest speed and
 * height seen over the moving bodies.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.RACE.Content;
using Quorvex.Vehicle.Content;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>
/// Every shipped car over the city's kerb, reversing onto it, and into what a street holds: it keeps its wheels down,
/// and no contact sends anything off faster than the car came or high into the air.
/// </summary>
public sealed class ContactTableTests : CarsTest
{
    private static readonly Color Stone = new(0.5f, 0.5f, 0.5f);

    private readonly GameObject root;

    public ContactTableTests()
    {
        root = new GameObject("Street");
        RoadGrid.Surface(root, "Street", Vector3.Zero, new Vector2(400f, 400f), Stone, GroundTable.Asphalt, onRoad: true);
        Step();
    }

    /// <summary>
    /// Nine rows for each template: three speeds by three angles. A row carries the car's name,
    /// which Named turns back into the template inside the test.
    /// </summary>
    public static TheoryData<string, float, float> KerbRuns()
    {
        var rows = new TheoryData<string, float, float>();
        foreach (var car in CarTemplates.All)
        {
            foreach (var kmh in new[] { 20f, 40f, 60f })
            {
                foreach (var angle in new[] { 15f, 45f, 75f })
                {
                    rows.Add(car.Name, kmh, angle);
                }
            }
        }
        return rows;
    }

    /// <summary>
    /// Twelve rows for each template: four targets by three speeds. The target words must match the
    /// arms of the switch in the blow test, where an unknown word falls through to the wall.
    /// </summary>
    public static TheoryData<string, string, float> Blows()
    {
        var rows = new TheoryData<string, string, float>();
        foreach (var car in CarTemplates.All)
        {
            foreach (var target in new[] { "car", "city car", "prop", "wall" })
            {
                foreach (var kmh in new[] { 30f, 60f, 120f })
                {
                    rows.Add(car.Name, target, kmh);
                }
            }
        }
        return rows;
    }

    public static TheoryData<string> Cars => new(CarTemplates.All.Select(t => t.Name));

    /// <summary>
    /// Throws when no template has the name. With two of the same name the first one would be
    /// tested twice.
    /// </summary>
    private static Template Named(string name) => CarTemplates.All.First(t => t.Name == name);

    /// <summary>A kerbed pavement whose edge runs along x = 0, the pavement on the +x side.</summary>
    private void Kerb() =>
        RoadGrid.Block(root, "Pavement", new Vector3(20f, BigCity.KerbHeight / 2f, 0f), new Vector3(40f, BigCity.KerbHeight, 200f), Stone, collide: true);

    /// <summary>
    /// The heading is a yaw in degrees: 0 faces +Z, 90 faces +X and 270 faces -X. The half second
    /// of steps lets the car settle on its wheels before a test gives it speed. The caller drives
    /// the car afterwards by writing to the returned inputs.
    /// </summary>
    private (VKD_CarControllerV4 Car, VKD_Inputs Inputs) Place(string name, Vector3 at, float heading)
    {
        var car = Named(name).Instantiate(null, at, Rotation.Euler(0f, heading, 0f)).GetComponent<VKD_CarControllerV4>()!;
        var inputs = new VKD_Inputs();
        car.OverrideInputs(inputs);
        Step(30);
        return (car, inputs);
    }

    /// <summary>Steps with the pedal that holds <paramref name="kmh"/>, checking the car stays on its wheels and near the road.</summary>
    private void Hold(VKD_CarControllerV4 car, VKD_Inputs inputs, float kmh, int frames, bool reverse = false)
    {
        for (var i = 0; i < frames; i++)
        {
            // Full pedal below the wanted speed and none at or above it. In reverse the same pedal
            // goes to the brake, which is what drives the car backwards.
            var pedal = car.speed < kmh ? 1f : 0f;
            inputs.throttleInput = reverse ? 0f : pedal;
            inputs.brakeInput = reverse ? pedal : 0f;
            Step();
            // The Y part of the unit up vector is the cosine of the tilt, so the limit of 0.5
            // allows a lean of up to 60 degrees.
            var up = car.Transform.Up.Y;
            Assert.True(up > 0.5f, $"{car.Name} rolled: up·Y {up} at frame {i}, {car.Transform.Position}");
            Assert.True(car.Transform.Position.Y < BigCity.KerbHeight + 0.5f, $"{car.Name} left the ground: {car.Transform.Position} at frame {i}");
        }
    }

    [Theory]
    [MemberData(nameof(KerbRuns))]
    public void Driven_over_the_kerb_it_keeps_its_wheels_down(string name, float kmh, float angle)
    {
        Kerb();
        // The path meets the kerb's line at the angle of the case, the car's middle 3 m short of the edge.
        var (car, inputs) = Place(name, new Vector3(-3f, 0f, 0f), angle);
        // Set after settling, so the car meets the kerb at speed instead of having 3 m to gather
        // it: 20 km/h is about 5.6 m/s.
        car.Rigid.Velocity = car.Transform.Forward * (kmh / 3.6f);
        // Six seconds are enough for the slowest, flattest run: from x = -3 to x = 1 at 15 degrees
        // is 4 / sin 15°, about 15.5 m, or 2.8 s at 20 km/h.
        Hold(car, inputs, kmh, 60 * 6);
        // Without this a car stopped by the kerb would pass, since Hold only looks at tilt and
        // height.
        Assert.True(car.Transform.Position.X > 1f, $"{car.Name} never reached the pavement: {car.Transform.Position}");
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Reversing_onto_the_kerb_at_full_steer_it_keeps_its_wheels_down(string name)
    {
        Kerb();
        // Backed towards the kerb, 4 m from it.
        var (car, inputs) = Place(name, new Vector3(-4f, 0f, 0f), 270f);
        inputs.steerInput = 1f;
        Hold(car, inputs, 10f, 60 * 8, reverse: true);
        // Shows that the car really was in reverse; one that merely stood on its brake would
        // satisfy Hold as well.
        Assert.Equal(-1, car.direction);
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_sends_nothing_off_faster_than_the_car_came(string name, string target, float kmh)
    {
        var hit = new Vector3(0f, 0f, 20f);
        // Cars stand broadside across the path, 20 m ahead. The wall is 3 m high and placed by its
        // middle, hence the lift of 1.5 m to stand it on the road.
        GameObject struck = target switch
        {
            "car" => Named(name).Instantiate(null, hit, Rotation.Euler(0f, 90f, 0f)),
            "city car" => CityCars.Template(CityCars.Colors()).Instantiate(null, hit, Rotation.Euler(0f, 90f, 0f)),
            "prop" => RacePropContent.Barrel(null, hit).GameObject,
            _ => RoadGrid.Block(root, "Wall", hit + new Vector3(0f, 1.5f, 0f), new Vector3(20f, 3f, 1f), Stone, collide: true),
        };
        var (car, inputs) = Place(name, Vector3.Zero, 0f);
        var speed = kmh / 3.6f;
        car.Rigid.Velocity = car.Transform.Forward * speed;
        var bodies = new List<Rigidbody>(GameObject.FindAllOfType<Rigidbody>());
        var fastest = 0f;
        var highest = 0f;
        for (var i = 0; i < 60 * 4; i++)
        {
            // The throttle is released 5 m short of the target, at z = 15, so the blow comes from
            // the speed carried in and not from an engine still pushing.
            inputs.throttleInput = car.Transform.Position.Z < hit.Z - 5f && car.speed < kmh ? 1f : 0f;
            Step();
            // Searched again after each step, so a body that appears or stops being kinematic on
            // impact is counted from then on.
            foreach (var body in GameObject.FindAllOfType<Rigidbody>())
            {
                if (!body.IsKinematic && body.Transform.Position.Z > 5f)
                {
                    fastest = MathF.Max(fastest, body.Velocity.Length());
                    highest = MathF.Max(highest, body.Transform.Position.Y);
                }
            }
        }
        // The driven car is among the bodies measured once it is past z = 5. The 5 % margin puts
        // the limit for 60 km/h (16.7 m/s) at 17.5 m/s.
        Assert.True(fastest <= speed * 1.05f, $"{name} into the {target} at {kmh}: something left at {fastest * 3.6f} km/h");
        Assert.True(highest < 2f, $"{name} into the {target} at {kmh}: something rose to {highest} m");
        _ = bodies;
    }
}
