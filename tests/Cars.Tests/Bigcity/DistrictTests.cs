/*
 * Checks the city's layout: the district rectangles, the start poses inside them and the graph of
 * street crossings. The constructor opens the city for each test, because both tests cast rays
 * down onto the Road layer besides reading BigCity's tables. District bounds are crossing indices,
 * which BigCity.Crossing turns into world positions. Nearest gives a start's offset from its
 * street's centre line, from which the test works out the lane.
 */
using System.Numerics;
using Quorvex.Cars.Content;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Bigcity;

/// <summary>The city's chase districts and the road graph the computer drivers use.</summary>
public sealed class DistrictTests : CityTest
{
    /// <summary>
    /// The order counts: it is compared as a sequence with the roles of each district's Spawns.
    /// </summary>
    private static readonly PlayerRole[] Roles =
        [PlayerRole.UserSingle, PlayerRole.UserOne, PlayerRole.UserTwo, PlayerRole.AgentOne, PlayerRole.AgentTwo, PlayerRole.AgentThree];

    public DistrictTests() => OpenCity();

    [Fact]
    public void Six_districts_two_of_each_size_each_with_a_start_on_a_lane_for_every_role_heading_along_it_into_the_city()
    {
        Assert.Equal(6, BigCity.Districts.Length);
        Assert.Equal(6, BigCity.Districts.Select(d => d.Name).Distinct().Count());
        Assert.Equal(6, BigCity.Districts.Select(d => d.Centre).Distinct().Count());
        foreach (var (size, blocks) in new[] { (CityDistrictSize.Small, 2), (CityDistrictSize.Middle, 3), (CityDistrictSize.Big, 4) })
        {
            var ofSize = BigCity.Districts.Where(d => d.Size == size).ToArray();
            Assert.Equal(2, ofSize.Length);
            // Bounds are crossing indices, so their difference is a number of blocks: from 2 to 5
            // is three blocks.
            Assert.All(ofSize, d => Assert.Equal((blocks, blocks), (d.MaxX - d.MinX, d.MaxZ - d.MinZ)));
        }
        // Apart: no block lies in two districts.
        foreach (var a in BigCity.Districts)
        {
            foreach (var b in BigCity.Districts.Where(b => b != a))
            {
                // The comparisons are strict, so districts may share a border street: 0 to 2 and 2
                // to 4 do not overlap.
                Assert.False(a.MinX < b.MaxX && b.MinX < a.MaxX && a.MinZ < b.MaxZ && b.MinZ < a.MaxZ, $"{a.Name} overlaps {b.Name}");
            }
        }
        var road = 1 << Layers.NameToLayer("Road");
        foreach (var district in BigCity.Districts)
        {
            Assert.Equal(Roles, district.Spawns.Select(s => s.Role));
            var min = BigCity.Crossing(district.MinX, district.MinZ);
            var max = BigCity.Crossing(district.MaxX, district.MaxZ);
            foreach (var spawn in district.Spawns)
            {
                var at = spawn.Position;
                // The 8 m of slack lets a start lie on the outer lanes of a border street, whose
                // centre line is the district's edge.
                Assert.True(at.X >= min.X - 8f && at.X <= max.X + 8f && at.Z >= min.Z - 8f && at.Z <= max.Z + 8f, $"{district.Name} {spawn.Role} at {at}");
                // The ray starts 1 m above the start and is 2 m long, so it finds road down to 1 m
                // below it.
                Assert.True(PhysicsWorld.Current.Raycast(at + new Vector3(0f, 1f, 0f), -Vector3.UnitY, out _, 2f, road), $"{district.Name} {spawn.Role} is off the road");
                // Mid-block, away from crossings, and pointing along its street with the lane on its right.
                var forward = Vector3.Transform(Vector3.UnitZ, spawn.Rotation);
                var alongX = MathF.Abs(forward.X) > 0.99f;
                // A street along X has a fixed Z, so its offset is read from Z, and the other way
                // round.
                var line = alongX ? Nearest(at.Z - BigCity.Origin.Z) : Nearest(at.X - BigCity.Origin.X);
                // Facing +X, right is -Z: a start 1.75 m to the -Z side of the line gives +1.75.
                // On the oncoming side the value turns negative and matches neither lane.
                var right = alongX ? -line * MathF.Sign(forward.X) : line * MathF.Sign(forward.Z);
                Assert.Contains(MathF.Round(right, 2), new[] { 1.75f, 5.25f });
                // A block ahead is still city: no start drives straight off the streets.
                var ahead = at + forward * BigCity.Spacing - BigCity.Origin;
                var size = BigCity.Blocks * BigCity.Spacing;
                Assert.True(ahead.X >= -1f && ahead.X <= size + 1f && ahead.Z >= -1f && ahead.Z <= size + 1f, $"{district.Name} {spawn.Role} at {at} faces out of the city");
            }
            var users = district.Spawns.Where(s => s.Role is PlayerRole.UserOne or PlayerRole.UserTwo).ToArray();
            Assert.True(Vector3.Distance(users[0].Position, users[1].Position) > 3f);
            // Relies on the agent roles having higher values than the user roles in PlayerRole.
            var agents = district.Spawns.Where(s => s.Role >= PlayerRole.AgentOne).Select(s => s.Position).ToArray();
            Assert.Equal(3, agents.Distinct().Count());
        }
    }

    [Fact]
    public void The_road_graph_has_a_node_on_the_road_at_every_crossing_linked_to_its_neighbours()
    {
        var graph = BigCity.FindRoadGraph()!;
        // Nine by nine crossings, with indices 0 to 8 on each axis.
        Assert.Equal(81, graph.Count);
        var road = 1 << Layers.NameToLayer("Road");
        for (var i = 0; i < graph.Count; i++)
        {
            var at = graph.PositionOf(i);
            // A little off the node: a ray down a road plane's own diagonal may slip between its two triangles.
            Assert.True(PhysicsWorld.Current.Raycast(at + new Vector3(0.3f, 1f, 0.2f), -Vector3.UnitY, out _, 2f, road), $"node {i} at {at}");
            for (var k = 0; k < graph.NeighbourCount(i); k++)
            {
                // Compared to three decimals. A link across a block's diagonal would measure about
                // 90.5 m and fail.
                Assert.Equal(64f, Vector3.Distance(at, graph.PositionOf(graph.Neighbour(i, k))), 3);
            }
        }
        // An inner crossing has four neighbours, a corner of the grid only two.
        Assert.Equal(4, graph.NeighbourCount(graph.NearestNode(BigCity.Crossing(4, 4))));
        Assert.Equal(2, graph.NeighbourCount(graph.NearestNode(BigCity.Crossing(0, 8))));
    }

    /// <summary>Signed distance from the nearest street's centre line, given an offset from the first street.</summary>
    private static float Nearest(float offset)
    {
        // The offset in streets, less the nearest whole street, back in metres. At 64 m spacing an
        // offset of 62.25 m is 0.973 streets, which rounds to 1 and gives -1.75 m.
        var f = offset / BigCity.Spacing;
        return (f - MathF.Round(f)) * BigCity.Spacing;
    }
}
