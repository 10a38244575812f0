using System.Numerics;

namespace Quorvex.Engine;

/// <summary>A seeded source: the same seed gives the same sequence on every machine.</summary>
public sealed class RandomSource(int seed) : IRandomSource
{
    // Value draws one of 2^24 + 1 evenly spaced steps so that 0 and 1 both occur.
    private const int ValueSteps = 1 << 24;

    private readonly Random random = new(seed);

    public int Seed { get; } = seed;

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public float Value => random.Next(ValueSteps + 1) / (float)ValueSteps;

    public Vector2 InsideUnitCircle
    {
        get
        {
            var angle = Range(0f, MathF.Tau);
            var radius = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    public Vector3 OnUnitSphere
    {
        get
        {
            var z = Range(-1f, 1f);
            var angle = Range(0f, MathF.Tau);
            var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(angle) * ring, MathF.Sin(angle) * ring, z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
}
