using System.Numerics;

namespace Quorvex.Engine.Tweening;

/// <summary>
/// Moves through random points around rest, about <paramref name="vibrato"/> a second (at least one out and back),
/// each turned from the opposite of the last by up to <paramref name="randomness"/> degrees; the points shrink to
/// nothing by the end when <paramref name="fadeOut"/>.
/// </summary>
internal sealed class ShakeMotion : OffsetMotion
{
    private readonly Vector3[] points;

    public ShakeMotion(Transform transform, MotionChannel channel, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, ShakeRandomness mode, Random random)
        : base(transform, channel)
    {
        var segments = Math.Max(2, (int)MathF.Round(vibrato * duration));
        points = new Vector3[segments + 1];
        var spread = Math.Clamp(randomness, 0f, 180f) * Rotation.Deg2Rad * (mode == ShakeRandomness.Harmonic ? 0.5f : 1f);
        var direction = RandomDirection(random);
        for (var i = 1; i < segments; i++)
        {
            var turn = ((float)random.NextDouble() * 2f - 1f) * spread;
            var side = Vector3.Normalize(Vector3.Cross(direction, RandomDirection(random)) + new Vector3(1e-6f));
            direction = Vector3.Normalize(-direction * MathF.Cos(turn) + side * MathF.Sin(turn));
            var size = fadeOut ? 1f - (float)i / segments : 1f;
            points[i] = direction * strength * size;
        }
    }

    protected override Vector3 Offset(float progress)
    {
        var at = Math.Clamp(progress, 0f, 1f) * (points.Length - 1);
        var i = Math.Min((int)at, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], at - i);
    }

    private static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var v = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            var lengthSquared = v.LengthSquared();
            if (lengthSquared is > 1e-4f and <= 1f)
            {
                return v / MathF.Sqrt(lengthSquared);
            }
        }
    }
}
