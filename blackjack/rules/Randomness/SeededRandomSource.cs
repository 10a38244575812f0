/*
 * Draws integers and directions from one seeded generator, so equal seeds and equal call orders
 * repeat the same results. Both methods advance the same sequence.
 */
using System.Numerics;

namespace Quorvex.BlackJack;

public sealed class SeededRandomSource(int seed) : IRandomSource
{
    private readonly System.Random random = new(seed);

    public int Range(int minInclusive, int maxExclusive) => random.Next(minInclusive, maxExclusive);

    public Vector3 OnUnitSphere()
    {
        // Normalised Gaussian triple: uniform on the sphere.
        while (true)
        {
            var v = new Vector3(Gaussian(), Gaussian(), Gaussian());
            var length = v.Length();
            // A nearly zero vector has no usable direction, so three new values are drawn.
            if (length > 1e-6f)
            {
                return v / length;
            }
        }
    }

    private float Gaussian()
    {
        // Shifts the range from [0, 1) to (0, 1], because the logarithm of 0 is infinite.
        var u1 = 1.0 - random.NextDouble();
        var u2 = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2));
    }
}
