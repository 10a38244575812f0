using System.Numerics;

namespace Quorvex.Cars.Traffic;

/// <summary>
/// The lanes of a grid of streets: between each two neighbouring crossings two lanes each way, driven on the
/// right; from the centre lane a car goes straight on or turns left, from the kerb lane straight on or right,
/// and where the grid's edge leaves neither, any way but back.
/// </summary>
public sealed class TrafficLaneGraph
{
    private static readonly (int X, int Z)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private TrafficLaneGraph(Vector3 origin, int crossings, float spacing)
    {
        Origin = origin;
        Crossings = crossings;
        Spacing = spacing;
    }

    public List<TrafficLane> Lanes { get; } = [];

    public List<TrafficJunction> Junctions { get; } = [];

    /// <summary>The crossing at column 0, row 0.</summary>
    public Vector3 Origin { get; }

    public int Crossings { get; }

    public float Spacing { get; }

    /// <summary>
    /// Builds the lanes of <paramref name="crossings"/> × <paramref name="crossings"/> crossings <paramref name="spacing"/>
    /// apart from <paramref name="origin"/>; <paramref name="laneOffsets"/> are the lanes' distances right of the centre
    /// line, centre lane first; lanes stop <paramref name="junctionHalfSize"/> short of each crossing's centre.
    /// </summary>
    public static TrafficLaneGraph FromGrid(Vector3 origin, int crossings, float spacing, float[] laneOffsets, float junctionHalfSize)
    {
        var graph = new TrafficLaneGraph(origin, crossings, spacing);
        for (var z = 0; z < crossings; z++)
        {
            for (var x = 0; x < crossings; x++)
            {
                graph.Junctions.Add(new TrafficJunction(graph.Junctions.Count, graph.CrossingAt(x, z)));
            }
        }
        // Lanes into each crossing, by the crossing they leave and the side they enter by.
        var into = new Dictionary<(int From, int To, int Slot), TrafficLane>();
        for (var z = 0; z < crossings; z++)
        {
            for (var x = 0; x < crossings; x++)
            {
                for (var side = 0; side < Steps.Length; side++)
                {
                    var (nx, nz) = (x + Steps[side].X, z + Steps[side].Z);
                    if (nx < 0 || nz < 0 || nx >= crossings || nz >= crossings)
                    {
                        continue;
                    }
                    var from = graph.CrossingAt(x, z);
                    var to = graph.CrossingAt(nx, nz);
                    var direction = Vector3.Normalize(to - from);
                    var right = new Vector3(direction.Z, 0f, -direction.X);
                    for (var slot = 0; slot < laneOffsets.Length; slot++)
                    {
                        var offset = right * laneOffsets[slot];
                        var lane = new TrafficLane(graph.Lanes.Count, from + direction * junctionHalfSize + offset, to - direction * junctionHalfSize + offset,
                            slot, graph.Junctions[z * crossings + x], graph.Junctions[nz * crossings + nx], side);
                        graph.Lanes.Add(lane);
                        into[(z * crossings + x, nz * crossings + nx, slot)] = lane;
                    }
                }
            }
        }
        foreach (var lane in graph.Lanes)
        {
            graph.Connect(lane, into);
        }
        return graph;
    }

    public Vector3 CrossingAt(int x, int z) => Origin + new Vector3(x * Spacing, 0f, z * Spacing);

    /// <summary>The grid square a point lies in: the crossing at its lower corner.</summary>
    public (int X, int Z) SquareOf(Vector3 point)
    {
        var local = (point - Origin) / Spacing;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Z));
    }

    /// <summary>The lane whose line passes nearest the point, among lanes heading within 90° of <paramref name="heading"/>.</summary>
    public TrafficLane Nearest(Vector3 point, Vector3 heading)
    {
        var best = Lanes[0];
        var bestScore = float.PositiveInfinity;
        foreach (var lane in Lanes)
        {
            if (Vector3.Dot(lane.Direction, heading) < 0f)
            {
                continue;
            }
            var (along, off) = lane.Project(point);
            var beyond = along < 0f ? -along : along > lane.Length ? along - lane.Length : 0f;
            var score = off + beyond;
            if (score < bestScore)
            {
                (best, bestScore) = (lane, score);
            }
        }
        return best;
    }

    private void Connect(TrafficLane lane, Dictionary<(int From, int To, int Slot), TrafficLane> into)
    {
        var at = lane.Junction.Index;
        var back = lane.FromJunction.Index;
        var (x, z) = (at % Crossings, at / Crossings);
        for (var pass = 0; pass < 2 && lane.Connections.Count == 0; pass++)
        {
            foreach (var (sx, sz) in Steps)
            {
                var (nx, nz) = (x + sx, z + sz);
                if (nx < 0 || nz < 0 || nx >= Crossings || nz >= Crossings || nz * Crossings + nx == back)
                {
                    continue;
                }
                if (!into.TryGetValue((at, nz * Crossings + nx, lane.Slot), out var next))
                {
                    continue;
                }
                // The centre lane turns away from the kerb side, the kerb lane towards it.
                var side = Vector3.Dot(next.Direction, lane.Right);
                var allowed = MathF.Abs(side) < 0.1f || (side > 0f) == (lane.Slot > 0);
                if (pass == 1 || allowed)
                {
                    lane.Connections.Add(new TrafficConnection(lane, next));
                }
            }
        }
    }
}
