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

    /// <summary>
    /// The road nearest <paramref name="position"/>: the two waypoints it joins, <paramref name="b"/> being the one
    /// <paramref name="heading"/> points at, and how far the position lies from the road's line.
    /// </summary>
    public float Locate(Vector3 position, Vector3 heading, out int a, out int b)
    {
        a = b = -1;
        var best = float.PositiveInfinity;
        for (var i = 0; i < waypoints.Count; i++)
        {
            var count = NeighbourCount(i);
            for (var k = 0; k < count; k++)
            {
                var j = Neighbour(i, k);
                var p = Flat(PositionOf(i));
                var segment = Flat(PositionOf(j)) - p;
                var length = segment.Length();
                if (length < 0.01f)
                {
                    continue;
                }
                var along = Math.Clamp(Vector3.Dot(Flat(position) - p, segment / length), 0f, length);
                var off = Vector3.Distance(Flat(position), p + segment / length * along);
                if (off < best)
                {
                    best = off;
                    var forward = Vector3.Dot(Flat(heading), segment) >= 0f;
                    (a, b) = forward ? (i, j) : (j, i);
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Road distance from <paramref name="position"/>, which lies on the road from <paramref name="a"/> to
    /// <paramref name="b"/>, to every waypoint, written into <paramref name="into"/> (one entry a waypoint);
    /// <paramref name="aheadWeight"/> scales the first stretch to <paramref name="b"/>, so a car on its way there counts as nearer it;
    /// <paramref name="behindCost"/> is added to the stretch back to <paramref name="a"/>, for a car that must turn round to go there.
    /// </summary>
    public void RoadDistances(Vector3 position, int a, int b, float aheadWeight, float behindCost, float[] into, bool[] settled)
    {
        var n = waypoints.Count;
        for (var i = 0; i < n; i++)
        {
            into[i] = float.PositiveInfinity;
            settled[i] = false;
        }
        into[a] = Vector3.Distance(Flat(position), Flat(PositionOf(a))) + behindCost;
        into[b] = MathF.Min(into[b], Vector3.Distance(Flat(position), Flat(PositionOf(b))) * aheadWeight);
        for (var round = 0; round < n; round++)
        {
            var next = -1;
            for (var i = 0; i < n; i++)
            {
                if (!settled[i] && (next < 0 || into[i] < into[next]))
                {
                    next = i;
                }
            }
            if (next < 0 || float.IsPositiveInfinity(into[next]))
            {
                return;
            }
            settled[next] = true;
            var count = NeighbourCount(next);
            for (var k = 0; k < count; k++)
            {
                var j = Neighbour(next, k);
                var through = into[next] + Vector3.Distance(Flat(PositionOf(next)), Flat(PositionOf(j)));
                if (through < into[j])
                {
                    into[j] = through;
                }
            }
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
