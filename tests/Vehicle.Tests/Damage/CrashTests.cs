/*
 * Launches cars into obstacles in the running physics and checks the dents, lamps, wheels, loose
 * parts and repair that follow. Most tests lay a road, place an obstacle, create a car with damage
 * switched on and hand both to a shared crash helper, which returns once damage has registered.
 * The car's damage object then supplies the evidence: its flags tell which phase it is in, and its
 * original and damaged records give the shapes to compare with. Anything a test wants to compare
 * later must be captured before the crash. Where the exact frame of the blow matters, a test steps
 * the simulation itself.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

namespace Quorvex.Vehicle.Tests.Damage;

/// <summary>Real crashes of the road car, tuned as the race layer tunes every car, into a wall and into heavy bodies.</summary>
public sealed class CrashTests : VehicleTest
{
    // The race layer's damage tuning.
    private const float MaximumDamage = 0.25f;
    private const float DamageRadius = 0.5f;

    /// <summary>
    /// The driver inputs are dropped because no test here steers or accelerates: cars move only by
    /// the velocity given to them. The settings are made on this one car, so each car in a test
    /// needs its own call.
    /// </summary>
    private VKD_CarControllerV4 CarAt(Vector3 position)
    {
        var (car, _) = Driven(position: position);
        car.useDamage = true;
        car.damage.damageResolution = 20;
        car.damage.maximumDamage = MaximumDamage;
        car.damage.damageRadius = DamageRadius;
        car.damage.damageMultiplier = 0.75f;
        return car;
    }

    /// <summary>
    /// Without a mass the wall gets no rigid body and stands fixed; with one it is a movable body
    /// that takes up part of the blow. The damage arithmetic treats these two cases differently.
    /// </summary>
    private static GameObject Wall(Vector3 center, Vector3 size, float mass = 0f)
    {
        var wall = new GameObject("Wall", null, center);
        wall.AddComponent<BoxCollider>().Size = size;
        if (mass > 0f)
        {
            wall.AddComponent<Rigidbody>().Mass = mass;
        }
        return wall;
    }

    /// <summary>Lets the car settle, sends it forward at the speed and runs until the blow has been taken and shown.</summary>
    private void Crash(VKD_CarControllerV4 car, float kmh)
    {
        Step(30);
        // Converts km/h to m/s, so 60 becomes about 16.7. The speed is given once and not held, so
        // the car coasts into the obstacle a little slower than this.
        car.Rigid.Velocity = car.Transform.Forward * (kmh / 3.6f);
        // The repaired flag turns false with the first blow that does damage, so it serves as the
        // signal to stop. The limit of 180 frames is three seconds at 60 Hz, and the assertion
        // after the loop turns a miss into a clear failure.
        for (var i = 0; i < 180 && car.damage.repaired; i++)
        {
            Step();
        }
        Assert.False(car.damage.repaired, "the car never took a damaging blow");
        Step(2);
    }

    /// <summary>
    /// Fails if the car has no such panel or has two with the same name, so a renamed part is
    /// noticed instead of passed over.
    /// </summary>
    private static MeshFilter Panel(VKD_CarControllerV4 car, string name) =>
        car.GetComponentsInChildren<MeshFilter>().Single(f => f.Name == name);

    private static VKD_Light[] Lamps(VKD_CarControllerV4 car, VKD_Light.LightType type) =>
        [.. car.GetComponentsInChildren<VKD_Light>().Where(l => l.lightType == type)];

    [Fact]
    public void A_60_kmh_blow_against_a_wall_dents_the_front_within_the_bound_and_breaks_the_headlamps()
    {
        Road();
        Wall(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 1f));
        var car = CarAt(Vector3.Zero);
        // A second car of the same kind, out of reach of the wall. It shows at the end that the
        // dent went into the struck car's own mesh and not into one shared by both.
        var bystander = CarAt(new Vector3(10f, 0f, 0f));
        var body = Panel(car, "Body");
        // A copy is needed, since an array belonging to the mesh could change along with the dent
        // and would then match it whatever happened.
        var original = (Vector3[])body.Mesh!.Vertices.Clone();

        Crash(car, 60f);

        var shown = body.Mesh.Vertices;
        var moved = Enumerable.Range(0, shown.Length).Select(i => Vector3.Distance(shown[i], original[i])).ToArray();
        Assert.True(moved.Max() > 0.02f, $"deepest dent {moved.Max()} m");
        // The bound holds for each vertex measured from its original place, not for each blow; the
        // small extra allows for rounding.
        Assert.True(moved.Max() <= MaximumDamage + 1e-4f, $"deepest dent {moved.Max()} m");
        for (var i = 0; i < shown.Length; i++)
        {
            // Only the struck end moves, and it moves backwards.
            if (original[i].Z < 0f)
            {
                Assert.Equal(original[i], shown[i]);
            }
            Assert.True(shown[i].Z <= original[i].Z + 1e-5f);
        }
        Assert.False(car.damage.deformingNow);
        Assert.All(Lamps(car, VKD_Light.LightType.HeadLight), l => Assert.True(l.broken, l.Name));
        Assert.All(Lamps(car, VKD_Light.LightType.BrakeLight), l => Assert.False(l.broken, l.Name));
        Assert.Equal(original, Panel(bystander, "Body").Mesh!.Vertices);
        Assert.Empty(Logs.Errors);
    }

    [Theory]
    // The pushed wheel passes the race layer's 0.25 m only under the capped blow (scaled impulse 10) near the wheel.
    [InlineData(120f, 5000f)]
    [InlineData(60f, 20000f)]
    public void A_blow_past_the_tear_off_threshold_tears_the_struck_wheel_off(float kmh, float mass)
    {
        // Both cases strike the same corner and reach the threshold differently: twice the speed
        // against 5 t, or the lower speed against a body four times as heavy.
        Road();
        // The left front corner meets the obstacle.
        Wall(new Vector3(-2.2f, 1f, 10f), new Vector3(3f, 2f, 1f), mass);
        var car = CarAt(Vector3.Zero);

        Crash(car, kmh);

        // A torn wheel is not destroyed. Its collider object is switched off and stays in the
        // car's list, which is what lets a repair bring it back.
        var torn = car.AllWheelColliders.Where(w => !w.GameObject.ActiveSelf).ToArray();
        Assert.Contains(car.FrontLeftWheelCollider, torn);
        Assert.True(car.ESPBroken);
        Assert.False(car.FrontLeftWheelTransform!.GameObject.ActiveSelf);
        // The wheel lying on the road is a separate body, recognised by its mass of 20 and the
        // name of the wheel model it was made from. Exactly one is expected, so a second blow must
        // not drop another.
        var loose = GameObject.FindAllOfType<Rigidbody>().Where(b => b.Mass == 20f && b.Name == car.FrontLeftWheelTransform.Name).ToArray();
        Assert.Single(loose);
        Assert.NotNull(loose[0].GetComponentInChildren<MeshCollider>());
        // The loose wheel shows what a wheel on the car shows, not the parts the rim change hid as well.
        Assert.Equal(car.FrontRightWheelTransform!.GameObject.GetComponentsInChildren<MeshFilter>().Length, loose[0].GetComponentsInChildren<MeshFilter>(includeInactive: true).Length);
    }

    [Fact]
    public void A_slower_blow_pushes_the_wheel_but_leaves_it_on()
    {
        Road();
        Wall(new Vector3(-2.2f, 1f, 10f), new Vector3(3f, 2f, 1f), 5000f);
        var car = CarAt(Vector3.Zero);

        // The obstacle and its mass are those of the 120 km/h case that loses the wheel; only the
        // speed is lower, at about 11 m/s.
        Crash(car, 40f);

        Assert.All(car.AllWheelColliders, w => Assert.True(w.GameObject.ActiveSelf, w.Name));
        Assert.False(car.ESPBroken);
    }

    [Fact]
    public void Without_tear_off_a_pushed_wheel_stops_at_the_maximum_damage()
    {
        Road();
        Wall(new Vector3(-2.2f, 1f, 10f), new Vector3(3f, 2f, 1f), 5000f);
        var car = CarAt(Vector3.Zero);
        // This is the crash that otherwise tears the wheel off, so here the bound on its
        // displacement is the only thing left to stop it.
        car.damage.wheelDetachment = false;

        Crash(car, 120f);

        var wheels = car.damage.wheels!;
        // The original and damaged wheel records are matched to the wheels by position in the
        // array, so one index serves all three.
        var index = Array.IndexOf(wheels, car.FrontLeftWheelCollider);
        var pushed = Vector3.Distance(car.damage.damagedWheelData![index].wheelPosition, car.damage.originalWheelData![index].wheelPosition);
        // Equality, not just an upper limit: the blow is strong enough to push the wheel beyond
        // 0.25 m, and it has to end on the bound.
        Assert.Equal(MaximumDamage, pushed, 4);
        Assert.All(wheels, w => Assert.True(w.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_destroyed_car_lets_go_of_its_damage_records()
    {
        Road();
        Wall(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 1f));
        var car = CarAt(Vector3.Zero);
        Crash(car, 60f);
        // Makes sure there are records to release, as the checks after the destruction would
        // otherwise pass on a car that never had any.
        Assert.True(car.damage.initialized);
        Assert.NotNull(car.damage.octrees);

        car.GameObject.Destroy();
        Step();

        Assert.False(car.damage.initialized);
        Assert.Null(car.damage.octrees);
        Assert.Null(car.damage.contactPoints);
        Assert.True(car.damage.repaired);
    }

    [Fact]
    public void A_repair_brings_back_every_vertex_wheel_part_and_lamp()
    {
        Road();
        Wall(new Vector3(-2.2f, 1f, 10f), new Vector3(3f, 2f, 1f), 5000f);
        var car = CarAt(Vector3.Zero);
        // The customizer dresses the car (rims, decals, neon) at its first frame: that dressed car is what comes back.
        Step();
        // A wheel set with a little toe: the repair must give it back its own rotation.
        var toe = Rotation.Euler(0f, 2f, 0f);
        car.FrontLeftWheelCollider!.Transform.LocalRotation = toe;
        var filters = car.GetComponentsInChildren<MeshFilter>(includeInactive: true);
        // Taken after the customizer's first frame and before the crash, so these are the
        // positions a repair has to restore.
        var wheelHomes = car.AllWheelColliders.Select(w => w.Transform.LocalPosition).ToArray();
        var bumper = car.GetComponentsInChildren<VKD_DetachablePart>().Single(p => p.Name == "Front Bumper");
        var bumperHome = bumper.Transform.LocalPosition;

        Crash(car, 120f);
        // Confirms that the wheel really came off; without that the repair would have less to undo
        // than the test claims.
        Assert.False(car.FrontLeftWheelCollider.GameObject.ActiveSelf);
        var originals = car.damage.originalMeshData!;
        // Only asks for the repair. The work is done in the following frames, hence the three
        // steps before anything is checked.
        car.Repair();
        Step(3);

        Assert.True(car.damage.repaired);
        Assert.False(car.damage.repairNow);
        var deformable = car.damage.meshFilters!;
        for (var m = 0; m < deformable.Length; m++)
        {
            // Vertices must match exactly, while the wheel positions below may differ by up to 2
            // mm.
            Assert.Equal(originals[m].meshVerts, deformable[m].Mesh!.Vertices);
        }
        Assert.All(car.AllWheelColliders.Zip(wheelHomes), pair =>
        {
            Assert.True(pair.First.GameObject.ActiveSelf);
            Assert.True(Vector3.Distance(pair.Second, pair.First.Transform.LocalPosition) < 0.002f);
        });
        Assert.Equal(toe, car.FrontLeftWheelCollider.Transform.LocalRotation);
        Assert.True(car.FrontLeftWheelTransform!.GameObject.ActiveSelf);
        Assert.False(car.ESPBroken);
        Assert.All(car.GetComponentsInChildren<VKD_Light>(), l => Assert.Equal((false, l.orgStrength), (l.broken, l.strength)));
        Assert.Equal((false, false, bumper.orgStrength, bumperHome), (bumper.broken, bumper.loose, bumper.strength, bumper.Transform.LocalPosition));
        // A part that has come off no longer hangs under the car, so its parent is checked as well
        // as its position.
        Assert.Same(car.Transform, bumper.Transform.Parent);
        // Hidden filters are counted too, so the total reveals both parts that were lost and
        // copies left behind on the car.
        Assert.Equal(filters.Length, car.GetComponentsInChildren<MeshFilter>(includeInactive: true).Length);
    }

    [Theory]
    // The blow lands in a frame's physics step, so that frame's own update already shows a fast dent.
    [InlineData(VKD_Damage.DeformationMode.Fast, 0, 0)]
    [InlineData(VKD_Damage.DeformationMode.Accurate, 60, 62)] // until a second of morphing has passed
    public void A_dent_shows_at_once_or_eases_in_over_about_a_second(VKD_Damage.DeformationMode mode, int fewest, int most)
    {
        Road();
        Wall(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 1f));
        var car = CarAt(Vector3.Zero);
        car.damage.deformationMode = mode;
        // The run is written out here because the shared crash helper steps two more frames after
        // the blow, which would spoil the count of morphing frames.
        Step(30);
        car.Rigid.Velocity = car.Transform.Forward * (60f / 3.6f);
        while (car.damage.repaired)
        {
            Step();
        }
        var morphing = 0;
        // At 60 frames a second the gradual mode needs about 60 steps. The cap of 200 ends the
        // loop if morphing never finishes, and the range check then fails.
        while (car.damage.deformingNow && morphing < 200)
        {
            Step();
            morphing++;
        }
        Assert.InRange(morphing, fewest, most);
        var body = car.damage.meshFilters!.Single(f => f.Name == "Body");
        var index = Array.IndexOf(car.damage.meshFilters!, body);
        var target = car.damage.damagedMeshData![index].meshVerts;
        // The largest distance between any shown vertex and its target. The morph may stop
        // slightly short of the target, so up to 1 cm is accepted.
        var gap = body.Mesh!.Vertices.Zip(target).Max(p => Vector3.Distance(p.First, p.Second));
        Assert.True(gap < 0.01f, $"still {gap} m from the dent");
    }

    [Fact]
    public void A_new_blow_stops_a_repair_that_is_under_way()
    {
        Road();
        Wall(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 1f));
        var car = CarAt(Vector3.Zero);
        car.damage.deformationMode = VKD_Damage.DeformationMode.Accurate;
        Crash(car, 60f);
        // Ninety frames outlast the second or so of morphing, so the dent is complete before the
        // repair begins.
        Step(90);
        Assert.False(car.damage.deformingNow);
        car.Repair();
        Step();
        Assert.True(car.damage.repairNow);
        // Back off and hit the wall again while the panels are still easing back.
        car.Rigid.Velocity = -car.Transform.Forward * 5f;
        // A third of a second at about 5 m/s gives the car roughly 1.7 m of run-up, and is short
        // enough for the gradual repair to be still going on.
        Step(20);
        Assert.True(car.damage.repairNow);
        car.Rigid.Velocity = car.Transform.Forward * (50f / 3.6f);
        // Waits on deformingNow, because repaired has been false since the first crash and cannot
        // announce the second.
        for (var i = 0; i < 120 && !car.damage.deformingNow; i++)
        {
            Step();
        }
        Assert.True(car.damage.deformingNow);
        Assert.False(car.damage.repairNow);
        Assert.False(car.damage.repaired);
    }
}
