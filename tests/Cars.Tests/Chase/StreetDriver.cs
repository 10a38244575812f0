using System.Numerics;
using Quorvex.Engine.Input;
using Quorvex.RACE;

namespace Quorvex.Cars.Tests.Chase;

/// <summary>
/// A player's way of chasing, as the keys it would hold each frame: down the street towards whichever end has less
/// road left to the thief, on a crossing out into the best street, straight at the thief once it is near; slower for
/// sharp turns, braking when too fast, and backing round when it faces away.
/// </summary>
public sealed class StreetDriver(VKD_AIWaypointsContainer roads)
{
    public const float Cruise = 75f;
    public const float Cornering = 45f;
    public const float NearThief = 25f;

    /// <summary>How much faster than the thief it closes the last metres.</summary>
    public const float Gain = 8f;

    public static readonly Key[] None = [];
    private readonly float[] distances = new float[roads.Count];
    private readonly bool[] settled = new bool[roads.Count];

    public IReadOnlyCollection<Key> Keys(BaseCarController police, BaseCarController thief)
    {
        var position = police.transform.Position;
        var forward = Flat(police.transform.Forward);
        var target = thief.transform.Position;
        roads.Locate(target, thief.transform.Forward, out var ta, out var tb);
        roads.RoadDistances(target, ta, tb, 1f, 0f, distances, settled);
        roads.Locate(position, forward, out var a, out var b);
        var aim = target;
        var turn = 0f;
        var toTurn = float.PositiveInfinity;
        var sameStreet = (ta == a && tb == b) || (ta == b && tb == a);
        var gap = Vector3.Distance(Flat(position), Flat(target));
        if (gap > NearThief && !sameStreet)
        {
            var at = roads.NearestNode(position);
            if (Vector3.Distance(Flat(position), Flat(roads.PositionOf(at))) < 9f)
            {
                aim = roads.PositionOf(Best(at, -1));
            }
            else
            {
                var (from, to) = distances[b] <= distances[a] ? (a, b) : (b, a);
                aim = roads.PositionOf(to);
                toTurn = Vector3.Distance(Flat(position), Flat(aim));
                turn = Angle(Flat(roads.PositionOf(to) - roads.PositionOf(from)), Flat(roads.PositionOf(Best(to, from)) - roads.PositionOf(to)));
            }
        }
        var steer = Angle(forward, Flat(aim - position));
        var speed = police.vkd.speed;
        var keys = new List<Key>(3);
        if (MathF.Abs(steer) > 100f && speed < 15f)
        {
            // Facing away: back round on the opposite lock, as a three-point turn.
            keys.Add(Key.S);
            keys.Add(steer > 0f ? Key.A : Key.D);
            return keys;
        }
        if (steer > 4f)
        {
            keys.Add(Key.D);
        }
        else if (steer < -4f)
        {
            keys.Add(Key.A);
        }
        var limit = gap < NearThief ? thief.vkd.speed + Gain : MathF.Abs(turn) > 45f && toTurn < 35f ? Cornering : Cruise;
        if ((MathF.Abs(steer) > 35f && speed > 30f) || speed > limit + 15f)
        {
            keys.Add(Key.S);
        }
        else if (speed < limit && MathF.Abs(steer) < 100f)
        {
            keys.Add(Key.W);
        }
        return keys;
    }

    /// <summary>The neighbour of <paramref name="node"/> with the least road left to the thief, other than <paramref name="except"/>.</summary>
    private int Best(int node, int except)
    {
        var best = node;
        var least = float.PositiveInfinity;
        for (var k = 0; k < roads.NeighbourCount(node); k++)
        {
            var j = roads.Neighbour(node, k);
            if (j != except && distances[j] < least)
            {
                (least, best) = (distances[j], j);
            }
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> about up, positive to the right.</summary>
    private static float Angle(Vector3 from, Vector3 to)
    {
        var cross = Vector3.Cross(from, to).Y;
        var dot = Vector3.Dot(from, to);
        return MathF.Atan2(cross, dot) * 180f / MathF.PI;
    }
}
