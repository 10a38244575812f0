using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;
using Quorvex.Engine.Input;
using Quorvex.Engine.Physics;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>The single user's car among the city's buildings: the follow view kept out of them, and the reset key turning the car down its street.</summary>
public sealed class StreetViewTests : ChaseTest
{
    public StreetViewTests()
    {
        Play(PlayerMode.Singleplayer);
        Assert.True(StepUntil(() => Rounds.isStartedRound, 600), string.Join("\n", Logs.Errors));
    }

    private BaseUserCarController Car => User(PlayerRole.UserSingle).userCarController!;

    private VKD_Camera View => User(PlayerRole.UserSingle).GetCamService().Camera!;

    /// <summary>Every building of the city: its box in the world (the bare collider's object is scaled to the box, unturned).</summary>
    private static (Vector3 Min, Vector3 Max)[] Buildings() => GameObject.FindAllOfType<BoxCollider>()
        .Where(b => b.GameObject.Name.StartsWith("Building", StringComparison.Ordinal))
        .Select(b => (b.Transform.Position - b.Transform.LocalScale / 2f, b.Transform.Position + b.Transform.LocalScale / 2f))
        .ToArray();

    private static bool Inside((Vector3 Min, Vector3 Max) box, Vector3 point, float margin) =>
        point.X > box.Min.X - margin && point.X < box.Max.X + margin && point.Y > box.Min.Y - margin && point.Y < box.Max.Y + margin
        && point.Z > box.Min.Z - margin && point.Z < box.Max.Z + margin;

    /// <summary>The building nearest the city's centre on the south side of the street north of crossing (3, 3), and its face towards that street.</summary>
    private static (Vector3 Min, Vector3 Max) StreetFront()
    {
        var street = BigCity.Crossing(3, 4).Z;
        return Buildings().Where(b => b.Max.Z < street && b.Max.Z > street - 15f && b.Min.X > BigCity.Crossing(3, 4).X)
            .OrderBy(b => b.Min.X).First();
    }

    public static TheoryData<string, float, float, float> Parks() => new()
    {
        // What the car does, how far its centre stands out from the building's street face, along the face, and its heading.
        { "backed up to the wall, facing the street", 2.6f, 0.5f, 0f },
        { "beside the wall, turned half away from it", 2.5f, 0.5f, 45f },
    };

    [Theory]
    [MemberData(nameof(Parks))]
    public void A_car_parked_against_a_building_is_seen_from_outside_it_and_the_view_holds_still_then_eases_back_out(string park, float off, float along, float heading)
    {
        var front = StreetFront();
        var at = new Vector3(front.Min.X + (front.Max.X - front.Min.X) * along, BigCity.KerbHeight + 0.5f, front.Max.Z + off);
        // Put down as a reset puts a car: stopped, then moved and dropped from a little above.
        Car.Reset((at, Rotation.Euler(0f, heading, 0f)), false, true);
        var buildings = Buildings();
        var distances = new List<float>();
        for (var frame = 0; frame < 180; frame++)
        {
            Step();
            var eye = View.actualCamera.Transform.Position;
            var inside = Array.FindIndex(buildings, b => Inside(b, eye, 0.1f));
            Assert.True(inside < 0, $"{park}: at frame {frame} the view at {eye} is inside the building {buildings[Math.Max(inside, 0)]}");
            distances.Add(Vector3.Distance(eye, Car.transform.Position));

        }
        // Pulled in, and held there: no jump in or out from one frame to the next while the car settles and stands.
        var held = distances.Skip(90).ToArray();
        Assert.True(held.Max() < 4f, $"{park}: the view was not pulled in ({held.Max()} m)");
        for (var i = 1; i < held.Length; i++)
        {
            Assert.True(MathF.Abs(held[i] - held[i - 1]) < 0.1f, $"{park}: the view jumped from {held[i - 1]} to {held[i]} m");
        }
        Assert.True(held[^1] - held[^30] < 0.05f, $"{park}: the view still moved {held[^30]}..{held[^1]} m while the car stood");

        // Out on the open crossing the view goes back behind the car.
        Car.Reset((BigCity.Crossing(3, 4), Rotation.Euler(0f, heading, 0f)), false, true);
        Seconds(2f);
        var back = View.actualCamera.Transform.Position - Car.transform.Position;
        Assert.Equal(RaceCameraQ.SingleDistance, new Vector2(back.X, back.Z).Length(), 0.3f);
        NoErrors();
    }

    /// <summary>Where the last valid pose lies (crossing, metres east of it, metres north), how the car faced, and how it faces after the reset.</summary>
    private static readonly (string Name, int X, int Z, float East, float North, float Was, float Facing)[] Poses =
    [
        ("mid-block, turned at the buildings across the street", 3, 4, 30f, 2f, 10f, 90f),
        ("mid-block, turned back across the street", 3, 4, 30f, -2f, 200f, 270f),
        ("mid-block on a north street, aimed at the kerb", 2, 3, 3f, 34f, 300f, 0f),
        ("on a crossing, aimed between two streets", 4, 4, 1f, 1f, 50f, 90f),
        ("on a crossing at the city's east edge, aimed out of the city", 8, 2, 0f, 2f, 95f, 180f),
        ("at the corner of the city, aimed at the wall", 0, 0, -1f, 2f, 200f, 90f),
    ];

    [Fact]
    public void The_reset_key_puts_the_car_down_on_its_last_valid_place_facing_along_the_road_with_open_road_ahead()
    {
        var buildings = Buildings();
        var road = 1 << Layers.NameToLayer("Road");
        foreach (var (name, x, z, east, north, was, facing) in Poses)
        {
            Assert.True(StepUntil(() => Car.resetAvailable, 600), $"{name}: the reset stays closed");
            var at = BigCity.Crossing(x, z) + new Vector3(east, 0.5f, north);
            Car.SetValidResetPos(at, Rotation.Euler(0f, was, 0f));

            Keys.Press(Key.R);
            Step();
            Keys.Release(Key.R);
            // Read in the drop, before a passing city car can knock it round.
            Seconds(0.4f);

            var forward = Car.transform.Forward;
            var heading = Rotation.Wrap360(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI);
            Assert.True(MathF.Abs(Smoothing.DeltaAngle(heading, facing)) < 4f, $"{name}: faces {heading}°, not {facing}°");
            Assert.True(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(Car.transform.Position.X, 0f, Car.transform.Position.Z)) < 1f, $"{name}: put down at {Car.transform.Position}");
            // Open road ahead: the next 15 m are road, with no building in the way.
            for (var ahead = 2f; ahead <= 15f; ahead += 1f)
            {
                var point = Car.transform.Position + Vector3.Normalize(new Vector3(forward.X, 0f, forward.Z)) * ahead;
                Assert.True(Array.TrueForAll(buildings, b => !Inside(b, point, 0f)), $"{name}: a building {ahead} m ahead");
                Assert.True(PhysicsWorld.Current.Raycast(point + Vector3.UnitY, -Vector3.UnitY, out _, 6f, road), $"{name}: no road {ahead} m ahead at {point}");
            }
        }
        NoErrors();
    }
}
