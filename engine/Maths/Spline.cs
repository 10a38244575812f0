using System.Numerics;

namespace Quorvex.Engine;

/// <summary>
/// A smooth curve through its knots (Catmull-Rom), closed back to the first knot or open. Positions are taken at
/// a fraction of the curve's length, so equal steps of the fraction are equal distances along it; a closed curve
/// wraps fractions outside 0..1, an open one clamps them.
/// </summary>
public sealed class Spline
{
    private const int SamplesPerSegment = 24;

    private readonly Vector3[] knots;
    private readonly float[] lengths;

    public Spline(IEnumerable<Vector3> knots, bool closed = true)
    {
        this.knots = [.. knots];
        if (this.knots.Length < 2)
        {
            throw new ArgumentException("A spline needs at least two knots.", nameof(knots));
        }
        Closed = closed;
        lengths = new float[SegmentCount * SamplesPerSegment + 1];
        var previous = this.knots[0];
        for (var i = 1; i < lengths.Length; i++)
        {
            var point = AtSample(i);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
    }

    public IReadOnlyList<Vector3> Knots => knots;

    public bool Closed { get; }

    public float Length => lengths[^1];

    private int SegmentCount => Closed ? knots.Length : knots.Length - 1;

    /// <summary>A closed ring of knots on a horizontal circle, starting on +X and running counter-clockwise seen from above.</summary>
    public static Spline Circle(Vector3 centre, float radius, int knotCount = 8)
    {
        var ring = new Vector3[knotCount];
        for (var i = 0; i < knotCount; i++)
        {
            var angle = MathF.Tau * i / knotCount;
            ring[i] = centre + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }
        return new Spline(ring);
    }

    /// <summary>The point at the fraction <paramref name="t"/> of the length.</summary>
    public Vector3 EvaluatePosition(float t)
    {
        var (segment, u) = Locate(t);
        return Point(segment, u);
    }

    /// <summary>The unit direction of travel at the fraction <paramref name="t"/> of the length.</summary>
    public Vector3 EvaluateTangent(float t)
    {
        var (segment, u) = Locate(t);
        var (p0, p1, p2, p3) = Controls(segment);
        var d = 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * u + 3f * (3f * p1 - p0 - 3f * p2 + p3) * u * u);
        var length = d.Length();
        return length > 1e-6f ? d / length : Vector3.Zero;
    }

    private (int Segment, float U) Locate(float t)
    {
        t = Closed ? t - MathF.Floor(t) : Math.Clamp(t, 0f, 1f);
        if (float.IsNaN(t))
        {
            t = 0f;
        }
        var distance = t * Length;
        // The first sample whose running length reaches the distance.
        var lo = 0;
        var hi = lengths.Length - 1;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (lengths[mid] < distance)
            {
                lo = mid + 1;
            }
            else
            {
                hi = mid;
            }
        }
        var sample = Math.Max(1, lo);
        var span = lengths[sample] - lengths[sample - 1];
        var within = span > 0f ? (distance - lengths[sample - 1]) / span : 0f;
        var s = (sample - 1 + Math.Clamp(within, 0f, 1f)) / SamplesPerSegment;
        var segment = Math.Min((int)s, SegmentCount - 1);
        return (segment, s - segment);
    }

    private Vector3 AtSample(int sample)
    {
        var segment = Math.Min(sample / SamplesPerSegment, SegmentCount - 1);
        return Point(segment, sample / (float)SamplesPerSegment - segment);
    }

    private Vector3 Point(int segment, float u)
    {
        var (p0, p1, p2, p3) = Controls(segment);
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    private (Vector3, Vector3, Vector3, Vector3) Controls(int segment) =>
        (Knot(segment - 1), Knot(segment), Knot(segment + 1), Knot(segment + 2));

    private Vector3 Knot(int index)
    {
        var n = knots.Length;
        if (Closed)
        {
            return knots[((index % n) + n) % n];
        }
        return knots[Math.Clamp(index, 0, n - 1)];
    }
}
