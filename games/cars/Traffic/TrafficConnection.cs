/*
 * Models a quadratic Bézier curve; TrafficVehicle divides its distance by Length to get the t for
 * Point and Tangent.
 */
using System.Numerics;

namespace Quorvex.Cars.Traffic;

/// <summary>The curve across a crossing from the end of one lane to the start of the next.</summary>
public sealed class TrafficConnection
{
    private const int Samples = 12;

    public TrafficConnection(TrafficLane from, TrafficLane to)
    {
        From = from;
        To = to;
        P0 = from.End;
        P2 = to.Start;
        var turn = Vector3.Dot(from.Direction, to.Direction);
        // A turn bends at the corner: from (0,0,0) heading +Z to (6,0,6), the dot product is 6 and
        // P1 is (0,0,6). Near-straight paths use the midpoint.
        P1 = turn > 0.9f ? (P0 + P2) / 2f : P0 + from.Direction * Vector3.Dot(P2 - P0, from.Direction);
        IsTurn = turn < 0.9f;
        var length = 0f;
        var last = P0;
        // Sums 12 chords; Point needs P0, P1 and P2 set by now.
        for (var i = 1; i <= Samples; i++)
        {
            var p = Point((float)i / Samples);
            length += Vector3.Distance(last, p);
            last = p;
        }
        Length = length;
    }

    public TrafficLane From { get; }

    public TrafficLane To { get; }

    public Vector3 P0 { get; }

    public Vector3 P1 { get; }

    public Vector3 P2 { get; }

    public float Length { get; }

    public bool IsTurn { get; }

    public Vector3 Point(float t)
    {
        var u = 1f - t;
        return u * u * P0 + 2f * u * t * P1 + t * t * P2;
    }

    public Vector3 Tangent(float t)
    {
        var d = 2f * (1f - t) * (P1 - P0) + 2f * t * (P2 - P1);
        // Normalizing a near-zero derivative could give NaN, so the incoming lane's direction
        // stands in.
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : From.Direction;
    }
}
