/*
 * Runs the city's traffic around two cameras and checks how many cars are pooled and driving,
 * where they drive and how they come and go. Start opens the city, swaps in other traffic settings
 * if given, places the cameras and initializes the traffic, in that order. The long tests pass a
 * check to StepTraffic that looks at the active vehicles as the simulation runs. Geometry is
 * judged on the ground plane only: AssertOnItsLane compares a car with the street grid, and
 * Overlap tests two footprints against each other.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Cars.Traffic;
using Quorvex.Engine;
using Quorvex.Engine.Injection;
using Quorvex.Engine.Rendering;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>The city's traffic driven for a while under two cameras: counts, lanes, spacing, coming and going.</summary>
public sealed class TrafficTests : CityTest
{
    /// <summary>
    /// Length and width in metres of the footprint that Extent projects for the overlap test.
    /// </summary>
    private const float CarLength = 4.4f;
    private const float CarWidth = 1.9f;

    /// <summary>
    /// Filled by Start and read by Nearest, which measures against their current positions.
    /// </summary>
    private Camera[] cameras = [];

    /// <summary>
    /// The settings have to be replaced before Initialize, which copies them into the traffic
    /// manager. With null the scene's own settings stay.
    /// </summary>
    private void Start(CUSTOM.Bigcity.Traffic? traffic = null)
    {
        OpenCity();
        if (traffic is { } busy)
        {
            ((CUSTOM.Bigcity.BigcitySceneConfigData)CityScope.Container!.Resolve<BaseSceneConfigData>()).trafficData = busy;
        }
        cameras =
        [
            FreeCamera("Camera One", BigCity.Crossing(2, 2) + new Vector3(0f, 2f, 0f), BigCity.Crossing(3, 2)),
            FreeCamera("Camera Two", BigCity.Crossing(6, 5) + new Vector3(0f, 2f, 0f), BigCity.Crossing(6, 6)),
        ];
        Traffic.Initialize([cameras[0].Transform, cameras[1].Transform]);
    }

    [Fact]
    public void The_city_scope_hands_its_traffic_to_a_scene_scope_built_under_it()
    {
        OpenCity();
        Host.Scenes.Table.Add("Chase Stand-in", _ => new GameObject("SceneScope").AddComponent<ChildScope>());
        Task<Scene> load;
        // Scopes built inside this block take the city's scope as their parent, so the load has to
        // finish before the block ends; hence the stepping inside it.
        using (ScopeLocator.NextScopesUnder(CityScope))
        {
            load = Host.Scenes.LoadAsync("Chase Stand-in", LoadSceneMode.Additive);
            Assert.True(StepUntil(() => load.IsCompleted, 10));
        }

        var child = GameObject.FindFirstOfType<ChildScope>()!.Container!;
        Assert.Same(CityScope.Container, child.Parent);
        // The child scope registers nothing itself, so the manager it resolves has to come from
        // its parent, and be the very component in the scene.
        Assert.Same(GameObject.Find(BigCity.TrafficName)!.GetComponent<TrafficManager>(), child.Resolve<TrafficManager>());
        NoErrors();
    }

    [Fact]
    public void The_pool_and_the_cars_driving_come_from_the_citys_traffic_settings()
    {
        OpenCity();
        Assert.False(Traffic.IsInitialized);
        Step(60);
        // Opening the city is not enough: after a second without Initialize there is still no car
        // driving.
        Assert.Empty(Traffic.ActiveVehicles);

        Start();
        Seconds(3f);

        Assert.Equal(30, Traffic.VehicleCount);
        Assert.Equal(15, Traffic.ActiveVehicles.Count);
        Assert.Equal(60f, Traffic.settings.minDistanceToAdd);
        Assert.Equal(150f, Traffic.settings.distanceToRemove);
        // Cars of the pool that are not driving are inactive objects, so they have to be included
        // to reach 30.
        Assert.Equal(30, GameObject.FindAllOfType<TrafficVehicle>(includeInactive: true).Length);
    }

    [Fact]
    public void Other_traffic_settings_of_the_scene_are_copied_in_when_the_traffic_starts()
    {
        // In order: pool size, cars driving, least distance to add, distance to remove, and active
        // square levels. The assertions below read each of them back.
        Start(new CUSTOM.Bigcity.Traffic(12, 5, 70f, 140f, 1));
        Seconds(3f);

        Assert.Equal(12, Traffic.VehicleCount);
        Assert.Equal(5, Traffic.ActiveVehicles.Count);
        Assert.Equal((70f, 140f, 1), (Traffic.settings.minDistanceToAdd, Traffic.settings.distanceToRemove, Traffic.settings.activeSquareLevels));
        Assert.Equal(12, GameObject.FindAllOfType<TrafficVehicle>(includeInactive: true).Length);
    }

    [Theory]
    [InlineData(30, 15, 60f)]
    [InlineData(120, 100, 20f)]
    public void Cars_keep_to_their_lanes_on_the_right_never_overlap_and_keep_moving(int pool, int driving, float nearest)
    {
        Start(new CUSTOM.Bigcity.Traffic(pool, driving, nearest, 150f, 2));
        var travelled = 0f;
        var last = new Dictionary<TrafficVehicle, Vector3>();
        StepTraffic(60 * 60, () =>
        {
            var cars = Traffic.ActiveVehicles;
            for (var i = 0; i < cars.Count; i++)
            {
                var car = cars[i];
                AssertOnItsLane(car);
                // Starts after i, so each pair is tested once and no car against itself.
                for (var j = i + 1; j < cars.Count; j++)
                {
                    Assert.False(Overlap(car, cars[j]), $"{car.Transform.Position} and {cars[j].Transform.Position} overlap");
                }
                // A car seen for the first time has no earlier position and adds no distance.
                if (last.TryGetValue(car, out var before))
                {
                    travelled += Vector3.Distance(before, car.Transform.Position);
                }
                last[car] = car.Transform.Position;
            }
        });
        // A minute of driving: on average over a quarter of the cruise speed, so nothing is jammed.
        var average = travelled / Traffic.ActiveVehicles.Count / 60f;
        // Metres covered, shared among the cars driving at the end, over 60 s: 15 cars covering
        // 9000 m together average 10 m/s.
        Assert.True(average > 3f, $"average speed {average} m/s");
        NoErrors();
    }

    [Fact]
    public void Cars_come_in_no_nearer_than_60_m_to_any_camera_and_go_beyond_150_m_from_all()
    {
        Start();
        var seen = new HashSet<TrafficVehicle>();
        void Check()
        {
            foreach (var car in Traffic.ActiveVehicles)
            {
                var nearest = Nearest(car.Transform.Position);
                Assert.True(nearest <= 150f, $"a car {nearest} m from the nearest camera is still driving: {car.Transform.Position} {car.Where} {car.IsKnocked} {car.GameObject.ActiveSelf} frame {GameTime.FrameCount}");
                // Add is true only on a car's first sighting, so the entry distance is checked
                // once per arrival. Cars no longer active are forgotten below, so a reused car is
                // checked again.
                if (seen.Add(car))
                {
                    // The slack is one frame's travel at 11 m/s, about 0.18 m, as a new car may
                    // have moved before it is looked at.
                    Assert.True(nearest >= 60f - 11f * Frame, $"a car came in {nearest} m from a camera");
                }
            }
            seen.RemoveWhere(c => !c.GameObject.ActiveSelf);
        }
        StepTraffic(60 * 10, Check);
        // A copy, to keep hold of the cars that the traffic is about to take off its own list.
        var before = new List<TrafficVehicle>(Traffic.ActiveVehicles);

        // Both cameras jump to the far corner: every car near the old places goes, new ones come round the new.
        cameras[0].Transform.Position = BigCity.Crossing(8, 8) + new Vector3(0f, 2f, 0f);
        cameras[1].Transform.Position = BigCity.Crossing(7, 8) + new Vector3(0f, 2f, 0f);
        // The next physics step (a frame may pass without one) sends them back.
        Step(3);
        // A car from before the jump may stay only if it happens to be within 150 m of a camera's
        // new place.
        Assert.All(before, c => Assert.True(!c.GameObject.ActiveSelf || Nearest(c.Transform.Position) <= 150f));
        StepTraffic(60 * 5, Check);
        Assert.Equal(15, Traffic.ActiveVehicles.Count);
    }

    /// <summary>
    /// Distance on the ground to the closest camera; the cameras' height of 2 m does not count.
    /// Without cameras it is infinite.
    /// </summary>
    private float Nearest(Vector3 point)
    {
        var best = float.PositiveInfinity;
        foreach (var camera in cameras)
        {
            var d = camera.Transform.Position - point;
            best = MathF.Min(best, new Vector2(d.X, d.Z).Length());
        }
        return best;
    }

    /// <summary>Between crossings a car runs along a street, a lane's width or one and a half right of its centre line.</summary>
    private static void AssertOnItsLane(TrafficVehicle car)
    {
        // A car that has been hit is off its lane until it recovers, so the lane rules do not hold
        // for it.
        if (car.IsKnocked)
        {
            return;
        }
        var p = car.Transform.Position - BigCity.Origin;
        var fx = p.X / BigCity.Spacing;
        var fz = p.Z / BigCity.Spacing;
        // Signed distance in metres from the nearest street line, between minus half and plus half
        // a block.
        var offX = (fx - MathF.Round(fx)) * BigCity.Spacing;
        var offZ = (fz - MathF.Round(fz)) * BigCity.Spacing;
        // Near a line on both axes means inside a crossing, where a turning car may have any
        // heading and position.
        var inCrossing = MathF.Abs(offX) <= BigCity.JunctionHalfSize + 0.05f && MathF.Abs(offZ) <= BigCity.JunctionHalfSize + 0.05f;
        if (inCrossing)
        {
            return;
        }
        var heading = car.Transform.Forward;
        // Along X the car's right is -Z; along Z it is +X.
        var alongX = MathF.Abs(heading.X) > 0.999f;
        // A cosine of 0.999 allows about 2.6 degrees off the axis.
        var alongZ = MathF.Abs(heading.Z) > 0.999f;
        Assert.True(alongX || alongZ, $"a car between crossings at {car.Transform.Position} heads {heading}");
        // Heading +X at 1.75 m to the -Z side, offZ is -1.75 and right becomes +1.75. A car on the
        // oncoming side gets a negative value and fails.
        var right = alongX ? -offZ * MathF.Sign(heading.X) : offX * MathF.Sign(heading.Z);
        Assert.True(MathF.Abs(right - 1.75f) < 0.05f || MathF.Abs(right - 5.25f) < 0.05f, $"a car {right} m right of the centre line at {car.Transform.Position}");
    }

    /// <summary>Two cars' footprints (rectangles on the ground) meet: separating-axis test on their four edge directions.</summary>
    private static bool Overlap(TrafficVehicle a, TrafficVehicle b)
    {
        // Opposite edges of a rectangle are parallel, so two directions for each car cover all its
        // edges.
        Span<Vector2> axes = [Flat(a.Transform.Forward), Flat(a.Transform.Right), Flat(b.Transform.Forward), Flat(b.Transform.Right)];
        foreach (var axis in axes)
        {
            var (minA, maxA) = Extent(a, axis);
            var (minB, maxB) = Extent(b, axis);
            // One axis with a gap proves the cars apart. Footprints that only touch count as apart
            // too.
            if (maxA <= minB || maxB <= minA)
            {
                return false;
            }
        }
        return true;
    }

    private static (float Min, float Max) Extent(TrafficVehicle car, Vector2 axis)
    {
        var centre = Vector2.Dot(Flat(car.Transform.Position), axis);
        // Half the footprint's width as seen along the axis: 2.2 m along the car, 0.95 m across
        // it, and about 2.23 m at 45 degrees.
        var reach = MathF.Abs(Vector2.Dot(Flat(car.Transform.Forward), axis)) * CarLength / 2f + MathF.Abs(Vector2.Dot(Flat(car.Transform.Right), axis)) * CarWidth / 2f;
        return (centre - reach, centre + reach);
    }

    /// <summary>
    /// Drops the height, so the overlap test sees the cars from above.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private sealed class ChildScope : BaseSceneScope
    {
    }
}
