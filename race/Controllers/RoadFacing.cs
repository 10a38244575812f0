using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Physics;
using Quorvex.Vehicle.Content;

namespace Quorvex.RACE;

/// <summary>
/// Turns a reset pose along the road it lies on, by the scene's road graph: of the ways the road runs there (both
/// ways along it, and at a crossing every street leaving it) the one nearest the car's own heading whose road ahead
/// is open. A car put back after driving at a building across the street thus faces down the street, not the wall.
/// </summary>
public static class RoadFacing
{
    /// <summary>How far ahead the road must be free of scenery and still be road.</summary>
    public const float ClearAhead = 15f;

    /// <summary>Within this of a crossing's centre every street leaving it is a way to face.</summary>
    public const float CrossingReach = 10f;

    public const float RayHeight = 0.8f;

    /// <summary>What stands in a road's way: everything but the road itself and whatever moves on it or breaks.</summary>
    public static int ObstacleMask => Layers.Everything & ~(1 << VehicleContent.RoadLayer | 1 << VehicleContent.VehicleLayer
        | 1 << VehicleContent.WheelColliderLayer | 1 << VehicleContent.PropLayer | 1 << VehicleContent.DetachablePartLayer
        | TrafficMask);

    /// <summary>The first road graph of the open scenes (a container whose waypoints are linked), or none.</summary>
    public static VKD_AIWaypointsContainer? FindRoads()
    {
        foreach (var container in GameObject.FindAllOfType<VKD_AIWaypointsContainer>())
        {
            if (container.links.Count > 0)
            {
                return container;
            }
        }
        return null;
    }

    /// <summary><paramref name="pose"/> upright and turned along its road; as it was where there is no road graph.</summary>
    public static (Vector3 position, Quaternion rotation) Along((Vector3 position, Quaternion rotation) pose, VKD_AIWaypointsContainer? roads)
    {
        if (roads is not { Count: > 1 })
        {
            return pose;
        }
        var heading = Flat(Vector3.Transform(Vector3.UnitZ, pose.rotation));
        heading = heading.LengthSquared() < 1e-4f ? Vector3.UnitZ : Vector3.Normalize(heading);
        if (float.IsPositiveInfinity(roads.Locate(pose.position, heading, out var a, out var b)))
        {
            return pose;
        }
        var choice = new Choice(pose.position, heading);
        choice.Consider(roads.PositionOf(b) - roads.PositionOf(a));
        choice.Consider(roads.PositionOf(a) - roads.PositionOf(b));
        foreach (var node in (ReadOnlySpan<int>)[a, b])
        {
            if (Vector3.Distance(Flat(pose.position), Flat(roads.PositionOf(node))) > CrossingReach)
            {
                continue;
            }
            for (var k = 0; k < roads.NeighbourCount(node); k++)
            {
                choice.Consider(roads.PositionOf(roads.Neighbour(node, k)) - roads.PositionOf(node));
            }
        }
        return (pose.position, Rotation.LookRotation(choice.Best));
    }

    /// <summary>Whether the road runs on from <paramref name="position"/> along <paramref name="direction"/>: no scenery in the way and road at the end.</summary>
    public static bool IsOpen(Vector3 position, Vector3 direction)
    {
        var world = PhysicsWorld.Current;
        var from = position + Vector3.UnitY * RayHeight;
        if (world.Raycast(from, direction, out _, ClearAhead, ObstacleMask, null, QueryTriggers.Ignore))
        {
            return false;
        }
        return world.Raycast(from + direction * ClearAhead, -Vector3.UnitY, out _, RayHeight + 2f, 1 << VehicleContent.RoadLayer, null, QueryTriggers.Ignore);
    }

    private static int TrafficMask => Layers.NameToLayer("TrafficCar") is >= 0 and var layer ? 1 << layer : 0;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The way nearest the heading, an open one before any that is not.</summary>
    private struct Choice(Vector3 position, Vector3 heading)
    {
        private float bestScore = float.NegativeInfinity;
        private Vector3? best;

        public readonly Vector3 Best => best ?? heading;

        public void Consider(Vector3 way)
        {
            way = Flat(way);
            if (way.LengthSquared() < 1e-4f)
            {
                return;
            }
            way = Vector3.Normalize(way);
            // An open way always beats a blocked one; among equals the nearer heading wins.
            var score = Vector3.Dot(way, heading) + (IsOpen(position, way) ? 10f : 0f);
            if (score > bestScore)
            {
                (bestScore, best) = (score, way);
            }
        }
    }
}
