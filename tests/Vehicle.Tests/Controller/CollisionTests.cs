/*
 * Drives cars into walls and blocks in the physics world and checks what a contact sets off: the
 * collision event, damage, the crash sound, and contact and scratch sparks. The constructor lays
 * the road and subscribes Record to a static event; Record fills hits, which the tests read after
 * stepping. Most tests place an obstacle, give a body a velocity directly and then step, so the
 * speed at the meeting is known without a long run-up. Other tests check that a fast car is
 * stopped by a thin wall and that a glancing one slides along it.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;
using Quorvex.Vehicle.Content;

namespace Quorvex.Vehicle.Tests.Controller;

public sealed class CollisionTests : VehicleTest
{
    /// <summary>
    /// Filled by Record in the order the events arrive, so hits[0] is the first contact that
    /// counted.
    /// </summary>
    private readonly List<(VKD_CarControllerV4 Car, float Speed, float Impulse)> hits = [];

    public CollisionTests()
    {
        Road();
        VKD_CarControllerV4.OnVKDPlayerCollision += Record;
    }

    /// <summary>
    /// The event is static and outlives the test object, so without this unsubscription later tests
    /// would keep calling Record on a finished one.
    /// </summary>
    public override void Dispose()
    {
        VKD_CarControllerV4.OnVKDPlayerCollision -= Record;
        base.Dispose();
    }

    private void Record(VKD_CarControllerV4 car, Collision collision) =>
        hits.Add((car, collision.RelativeVelocity.Length(), collision.Impulse.Length()));

    /// <summary>
    /// The argument z is the near face: the centre lies half a thickness further on, so a thicker
    /// wall grows away from the car. At height 1.5 the 3 m tall box stands on the ground plane.
    /// </summary>
    private static GameObject Wall(float z, float thickness = 1f)
    {
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, z + thickness / 2f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 3f, thickness);
        return wall;
    }

    /// <summary>A car rolling freely at <paramref name="speed"/> m/s towards a wall 6 m ahead of its nose.</summary>
    private VKD_CarControllerV4 RollInto(float speed, float thickness = 1f)
    {
        var (car, _) = Driven();
        Step(30);
        Wall(car.Transform.Position.Z + 8f, thickness);
        // A car that is neither controlled nor external gets its handbrake pulled by input
        // processing. Marking it external keeps the released handbrake, so it rolls on at the
        // given speed.
        car.canControl = false;
        car.externalController = true;
        car.handbrakeInput = 0f;
        car.Rigid.Velocity = new Vector3(0f, 0f, speed);
        return car;
    }

    /// <summary>
    /// The two speeds lie on either side of the 5 m/s threshold with room to spare, since a rolling
    /// car may not meet the wall at exactly its starting speed.
    /// </summary>
    [Theory]
    // speed at the wall (m/s) → raises the event and sounds the crash
    [InlineData(4.5f, false)]
    [InlineData(8f, true)]
    public void ContactsSlowerThanFiveMetresASecondAreIgnored(float speed, bool counted)
    {
        var car = RollInto(speed);
        Seconds(3f);
        AssertCounted(car, counted);
    }

    [Theory]
    // speed at which a heavy block meets the resting car (m/s) → raises the event, dents and sounds the crash
    [InlineData(4.9f, false)]
    [InlineData(5f, true)]
    public void ABlowJustUnderFiveMetresASecondIsIgnoredAndOneAtFiveCounts(float speed, bool counted)
    {
        var (car, _) = Driven();
        Step(30);
        // Weightless, the block keeps its speed until it meets the nose; it shares whatever settling speed the car
        // still has, so that the two close at the speed of the case.
        var block = new GameObject("Block", null, car.Transform.Position + new Vector3(0f, 0.9f, CarTemplates.RoadCarTuning.Length / 2f + 1.5f));
        block.AddComponent<BoxCollider>();
        var body = block.AddComponent<Rigidbody>();
        // The block is heavy so that the blow is a strong one even at 5 m/s.
        body.Mass = 3000f;
        body.UseGravity = false;
        body.Velocity = car.Rigid.Velocity - new Vector3(0f, 0f, speed);
        // The probe records the closing speed at the first contact, which proves that the case was
        // really run at its intended speed.
        var probe = block.AddComponent<ContactProbe>();
        Seconds(1f);
        // The car bobbing on its springs adds a few hundredths at most.
        Assert.InRange(probe.MeetingSpeed!.Value, speed, speed + 0.03f);
        AssertCounted(car, counted);
        Assert.Equal(counted, !car.damage.repaired);
    }

    private void AssertCounted(VKD_CarControllerV4 car, bool counted)
    {
        // The event concerns the player's vehicle, so the car must be the active one for an empty
        // hits list to mean anything.
        Assert.Equal(car, VKD_Core.VKDSceneManager.activePlayerVehicle);
        Assert.Equal(counted, hits.Count > 0);
        if (counted)
        {
            Assert.True(hits[0].Speed >= 5f);
        }
        // Damage is set up by the first contact that counts, so its initialized flag tells whether
        // one got through.
        Assert.Equal(counted, car.damage.initialized);
        Assert.Equal(counted, car.crashSound is not null);
    }

    [Fact]
    public void TheCrashSoundIsAsLoudAsTheImpulseAndSparksFlyAtTheContact()
    {
        var car = RollInto(12f);
        var sounds = new List<AudioSource>();
        var sparking = false;
        // Stops at the first frame with sparks, while the particles are still playing and near the
        // contact; the limit of 120 steps ends the loop if none appear.
        for (var i = 0; i < 120 && !sparking; i++)
        {
            Step();
            sparking = car.contactSparkeList.Any(p => p.IsPlaying);
        }
        Assert.True(sparking);
        var (_, _, impulse) = hits[0];
        // The source keeps its volume within 0..1: a full blow at this speed is as loud as it gets.
        Assert.Equal(MathF.Min(1f, Settings.maxCrashSoundVolume * impulse / 10000f), car.crashSound!.Volume, 3);
        Assert.Equal("Crash Sound AudioSource", car.crashSound.Name);
        Assert.Contains(car.crashSound.Clip, Settings.crashClips);
        Assert.Equal(car.maximumContactSparkle, car.contactSparkeList.Count);
        var playing = car.contactSparkeList.First(p => p.IsPlaying);
        // The sparks must sit more than 1 m ahead of the car's origin, towards the nose that
        // struck the wall.
        Assert.True(playing.Transform.Position.Z > car.Transform.Position.Z + 1f);
        Assert.Equal(car.maximumContactSparkle, car.Transform.Find("All Contact Particles")!.ChildCount);
    }

    [Fact]
    public void ALayerOutsideTheDamageFilterRaisesTheEventButDoesNoHarm()
    {
        var car = RollInto(10f);
        // The mask holds the vehicle layer alone, so the wall falls outside it: the event is still
        // raised, but damage and sound are skipped.
        car.damage.damageFilter = 1 << VehicleContent.VehicleLayer;
        Seconds(3f);
        Assert.NotEmpty(hits);
        Assert.False(car.damage.initialized);
        Assert.Null(car.crashSound);
    }

    [Theory]
    [InlineData("SportsCar", 0.2f)]
    [InlineData("SportsCar", 0.5f)]
    [InlineData("PoliceCar", 0.2f)]
    public void ACarAtTopSpeedStaysOutsideTheWall(string name, float thickness)
    {
        var (car, inputs) = Driven(CarTemplates.All.First(t => t.Name == name));
        Step(30);
        var face = car.Transform.Position.Z + 60f;
        Wall(face, thickness);
        inputs.throttleInput = 1f;
        // maxspeed is in km/h and the body takes m/s. At 180 km/h, for example, the car covers 50
        // m/s or about 0.83 m in a 1/60 s frame, more than either wall's thickness, so it could
        // pass through between two frames.
        car.Rigid.Velocity = new Vector3(0f, 0f, car.maxspeed / 3.6f);
        var front = CarTemplates.All.First(t => t.Name == name) == CarTemplates.SportsCar ? CarTemplates.SportsCarTuning.Length / 2f : CarTemplates.PoliceCarTuning.Length / 2f;
        for (var i = 0; i < 120; i++)
        {
            Step();
            // Within a frame the nose may sink into the wall but must not reach its far face; once
            // the loop ends, the car's origin must still be short of the near face.
            Assert.True(car.Transform.Position.Z + front < face + thickness, $"through the wall at frame {i}: {car.Transform.Position}");
        }
        Assert.True(car.Transform.Position.Z < face, $"{car.Transform.Position}");
        Assert.NotEmpty(hits);
    }

    [Fact]
    public void AScrapeAlongAWallThrowsSparksUntilTheContactEnds()
    {
        var (car, inputs) = Driven();
        Step(30);
        var wall = new GameObject("Side Wall");
        // With its centre at x 1.4 and a width of 1, the wall's near face is at x 0.9, and it runs
        // from z 0 to 60 beside the car's path.
        wall.Transform.Position = new Vector3(1.4f, 1.5f, 30f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 60f);
        car.Rigid.Velocity = new Vector3(0f, 0f, 15f);
        inputs.throttleInput = 0.6f;
        inputs.steerInput = 0.4f;
        var scraped = false;
        var highest = car.Transform.Position.Y;
        for (var i = 0; i < 180 && !scraped; i++)
        {
            Step();
            scraped = car.scratchSparkeList.Any(p => p.IsEmitting);
            highest = MathF.Max(highest, car.Transform.Position.Y);
        }
        Assert.True(scraped);
        // A glancing blow slides the car along the wall; it does not climb it.
        Assert.True(highest < 0.5f, $"rose to {highest} m");
        // Steering the other way takes the car off the wall; once contact has ended, the scratch
        // particles must stop emitting.
        inputs.steerInput = -1f;
        Seconds(1.5f);
        Assert.True(car.Transform.Position.X < 0f, $"at {car.Transform.Position}");
        Assert.DoesNotContain(car.scratchSparkeList, p => p.IsEmitting);
    }
}
