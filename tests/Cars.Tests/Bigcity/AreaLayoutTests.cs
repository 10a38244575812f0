/*
 * Builds each chase area from its template over the loaded city and inspects the props and pickups
 * it places. Areas pairs a template with its district, Things lists what an instance holds, and
 * Layout turns that list into a text that can be compared. One test compares these texts between
 * builds and between areas; the other holds each position against roads, buildings, starts and
 * neighbours.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>The props and pickups of the six chase areas, built over the city.</summary>
public sealed class AreaLayoutTests : CityTest
{
    public AreaLayoutTests() => OpenCity();

    private static IEnumerable<(CityDistrict District, Template Template)> Areas()
    {
        foreach (var templates in ChaseAreas.Templates().Values)
        {
            foreach (var template in templates)
            {
                // Single throws when no district, or more than one, fits the template's name, so a
                // misnamed template fails the test instead of being skipped.
                yield return (BigCity.Districts.Single(d => d.Name + " Area" == template.Name), template);
            }
        }
    }

    /// <summary>Each placed thing of an area: a prop by its root, a pickup by its own place (every coin of a row).</summary>
    private static (string What, Vector3 At)[] Things(GameObject area) =>
    [
        .. area.GetComponentsInChildren<CommonDestructibleProp>(true).Select(p => (p.GameObject.Name, p.Transform.Position)),
        .. area.GetComponentsInChildren<ICollectibleItem>(true).Select(i => (((Component)i).GameObject.Name, ((Component)i).Transform.Position)),
    ];

    /// <summary>The layout seen from the district's south-west crossing, so that two districts of one size compare.</summary>
    private static string Layout(CityDistrict district, GameObject area) => string.Join(";", Things(area)
        .Select(t => (t.What, At: t.At - BigCity.Crossing(district.MinX, district.MinZ)))
        .Select(t => $"{t.What}@{MathF.Round(t.At.X, 1)},{MathF.Round(t.At.Z, 1)}")
        .Order(StringComparer.Ordinal));

    [Fact]
    public void Each_area_has_its_own_layout_and_builds_the_same_one_every_time()
    {
        var layouts = new List<string>();
        foreach (var (district, template) in Areas())
        {
            var first = template.Instantiate();
            var layout = Layout(district, first);
            first.Destroy();
            var again = template.Instantiate();
            Assert.Equal(layout, Layout(district, again));
            again.Destroy();
            layouts.Add(layout);
        }
        Assert.Equal(6, layouts.Count);
        // Layouts are measured from each district's own corner, so an area that was a mere shifted
        // copy of another would give the same text and a count of 5.
        Assert.Equal(6, layouts.Distinct().Count());
        NoErrors();
    }

    [Fact]
    public void Every_prop_and_pickup_stands_on_a_road_or_pavement_of_its_district_clear_of_buildings_starts_and_each_other()
    {
        // Position plus and minus half the scale gives the box only for an unrotated building with
        // a centred unit collider: at X 100 with scale 20 it spans 90 to 110.
        var buildings = GameObject.FindAllOfType<BoxCollider>()
            .Where(b => b.GameObject.Name.StartsWith("Building", StringComparison.Ordinal))
            .Select(b => (Min: b.Transform.Position - b.Transform.LocalScale / 2f, Max: b.Transform.Position + b.Transform.LocalScale / 2f))
            .ToArray();
        var road = Layers.NameToLayer("Road");
        foreach (var (district, template) in Areas())
        {
            var area = template.Instantiate();
            var things = Things(area);
            // An empty area would pass the loop below untested, so a coin, a gift box and some
            // obstacle must be there first.
            Assert.Contains(things, t => t.What.StartsWith("Coin", StringComparison.Ordinal));
            Assert.Contains(things, t => t.What == "Gift Box");
            Assert.Contains(things, t => t.What is "Cone" or "Fence" or "Barrel");
            var min = BigCity.Crossing(district.MinX, district.MinZ);
            var max = BigCity.Crossing(district.MaxX, district.MaxZ);
            foreach (var (what, at) in things)
            {
                var where = $"{district.Name}: {what} at {at}";
                Assert.True(at.X > min.X - 10f && at.X < max.X + 10f && at.Z > min.Z - 10f && at.Z < max.Z + 10f, where + " lies outside its district");
                // The ray starts 3 above the thing and is 5 long, so ground down to 2 below its
                // place counts. Triggers are ignored, lest one be taken for ground.
                Assert.True(PhysicsWorld.Current.Raycast(at + new Vector3(0.05f, 3f, 0.05f), -Vector3.UnitY, out var ground, 5f, Layers.Everything, null, QueryTriggers.Ignore), where + " has no ground");
                Assert.True(ground.Collider.GameObject.Layer == road || ground.Collider.GameObject.Name.StartsWith("Pavement", StringComparison.Ordinal),
                    $"{where} stands on {ground.Collider.GameObject.Name}");
                Assert.All(buildings, b => Assert.False(
                    at.X > b.Min.X - 0.5f && at.X < b.Max.X + 0.5f && at.Z > b.Min.Z - 0.5f && at.Z < b.Max.Z + 0.5f, where + " is in a building"));
                Assert.All(district.Spawns, s => Assert.True(Vector3.Distance(s.Position, at) >= 12f, $"{where} is by the start of {s.Role}"));
                // Each thing finds itself at distance 0, so exactly one match means that no
                // neighbour is nearer than 3.
                Assert.Single(things, t => Vector3.Distance(t.At, at) < 3f);
            }
            area.Destroy();
        }
        NoErrors();
    }
}
