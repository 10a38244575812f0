using System.Numerics;
using Quorvex.Engine;

/// <summary>
/// Waypoints in the scene: in order they are a route to follow; with their links they are the road graph the
/// computer drivers keep to when they chase or flee (a waypoint without links joins its neighbours on the route).
/// </summary>
public class VKD_AIWaypointsContainer : Component
{
    public List<Transform> waypoints = [];

    /// <summary>For each waypoint, the indices of the waypoints a road leads to from it.</summary>
    public List<int[]> links = [];

    public int Count => waypoints.Count;

    public Vector3 PositionOf(int index) => waypoints[index].Position;

    public int NearestNode(Vector3 position)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < waypoints.Count; i++)
        {
            var distance = Vector3.DistanceSquared(waypoints[i].Position, position);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (i, distance);
            }
        }
        return best;
    }

    /// <summary>The waypoints a road leads to from <paramref name="index"/>: its links, or the route's next and previous.</summary>
    public int NeighbourCount(int index) => index < links.Count && links[index].Length > 0 ? links[index].Length : Math.Min(2, Math.Max(0, waypoints.Count - 1));

    public int Neighbour(int index, int k)
    {
        if (index < links.Count && links[index].Length > 0)
        {
            return links[index][k];
        }
        var n = waypoints.Count;
        return k == 0 ? (index + 1) % n : (index - 1 + n) % n;
    }
}
