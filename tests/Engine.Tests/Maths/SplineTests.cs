/*
 * Checks splines through their public evaluation: where they pass, how the fraction maps to
 * distance, and what happens outside 0 to 1. A closed spline wraps the fraction and an open one
 * clamps it. The last test places a spline in a scene through a container and reads world points,
 * so it alone needs a host.
 */
using System.Numerics;

namespace Quorvex.Engine.Tests.Maths;

public sealed class SplineTests
{
    /// <summary>
    /// A 10 m square in the ground plane, with its first knot at the origin.
    /// </summary>
    private static readonly Vector3[] Square = [new(0, 0, 0), new(10, 0, 0), new(10, 0, 10), new(0, 0, 10)];

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_closed_spline_passes_its_knots_and_wraps_the_fraction()
    {
        // Splines are closed unless told otherwise, so the last knot joins back to the first.
        var spline = new Spline(Square);

        Near(Square[0], spline.EvaluatePosition(0f));
        Near(Square[0], spline.EvaluatePosition(1f));
        // Only the part of the fraction within one lap counts: 1.25 is the same point as 0.25, and
        // -0.25 the same as 0.75.
        Near(spline.EvaluatePosition(0.25f), spline.EvaluatePosition(1.25f));
        Near(spline.EvaluatePosition(0.75f), spline.EvaluatePosition(-0.25f));
        // Symmetric square: each knot sits a quarter of the length after the last.
        Near(Square[1], spline.EvaluatePosition(0.25f), 0.05f);
        Near(Square[2], spline.EvaluatePosition(0.5f), 0.05f);
        // It closes smoothly: the same direction arriving at the first knot and leaving it.
        Near(spline.EvaluateTangent(0.999f), spline.EvaluateTangent(0.001f), 0.05f);
    }

    [Fact]
    public void Equal_steps_of_the_fraction_are_equal_distances()
    {
        // The gaps between knots run from 6 m to about 26 m. If the fraction counted knots rather
        // than length, the steps would differ widely and this test would fail.
        var spline = new Spline([new(0, 0, 0), new(6, 0, 0), new(20, 0, 5), new(24, 0, 22), new(5, 0, 26)]);
        var step = spline.Length / 50f;
        var previous = spline.EvaluatePosition(0f);
        for (var i = 1; i <= 50; i++)
        {
            var point = spline.EvaluatePosition(i / 50f);
            // Chords fall a little short of the arc where the curve turns tightly.
            Assert.InRange(Vector3.Distance(previous, point), step * 0.85f, step * 1.01f);
            previous = point;
        }
    }

    [Fact]
    public void A_circle_of_knots_stays_near_its_radius_and_runs_along_it()
    {
        var spline = Spline.Circle(new Vector3(1, 2, 3), 5f, 8);

        // The spline only approximates a circle, so its length may differ by 2% from 2π · 5, about
        // 31.4.
        Assert.InRange(spline.Length, MathF.Tau * 5f * 0.98f, MathF.Tau * 5f * 1.02f);
        for (var t = 0f; t < 1f; t += 0.05f)
        {
            var offset = spline.EvaluatePosition(t) - new Vector3(1, 2, 3);
            Assert.Equal(0f, offset.Y, 4);
            Assert.InRange(offset.Length(), 4.9f, 5.1f);
            // On a circle the direction of travel is at right angles to the radius, so the dot
            // product is near 0.
            Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(offset), spline.EvaluateTangent(t)), 1);
        }
    }

    [Fact]
    public void An_open_spline_clamps_to_its_ends()
    {
        var spline = new Spline([new(0, 0, 0), new(5, 0, 0), new(5, 0, 5)], closed: false);

        Near(new Vector3(0, 0, 0), spline.EvaluatePosition(-0.5f));
        Near(new Vector3(5, 0, 5), spline.EvaluatePosition(1.5f));
        // A single knot makes no curve and is refused.
        Assert.Throws<ArgumentException>(() => new Spline([Vector3.Zero]));
    }

    [Fact]
    public void A_placed_spline_gives_world_points()
    {
        // Game objects need a host, and this class does not inherit one.
        using var host = new GameHost();
        var container = new GameObject("Path").AddComponent<SplineContainer>();
        container.Spline = new Spline(Square);
        container.Transform.Position = new Vector3(100, 0, 0);
        container.Transform.EulerAngles = new Vector3(0, 90, 0);

        // The first knot is the local origin, so the turn leaves it alone and only the position
        // shows.
        Near(new Vector3(100, 0, 0), container.EvaluatePosition(0f));
        // Turned a quarter clockwise seen from above: local +X becomes world -Z.
        Near(new Vector3(100, 0, -10), container.EvaluatePosition(0.25f), 0.05f);
    }
}
