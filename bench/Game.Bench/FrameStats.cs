/*
 * Summarises a series held by reference, sorting a fresh copy for each percentile so the caller's
 * order stays untouched.
 */
namespace Quorvex.Game.Bench;

/// <summary>Order statistics of a series of timings or sizes.</summary>
public sealed class FrameStats(List<double> values)
{
    public int Count => values.Count;

    public double Median => Percentile(50);

    public double Mean => values.Count == 0 ? 0 : values.Average();

    public double Max => values.Count == 0 ? 0 : values.Max();

    public int Over(double limit) => values.Count(v => v > limit);

    public double Percentile(double p)
    {
        if (values.Count == 0)
        {
            return 0;
        }
        var sorted = values.Order().ToList();
        // Nearest rank, made zero-based: 240 values at p = 50 give index 119, and p = 0 gives -1,
        // clamped to 0.
        var at = (int)Math.Ceiling(p / 100.0 * sorted.Count) - 1;
        return sorted[Math.Clamp(at, 0, sorted.Count - 1)];
    }
}
