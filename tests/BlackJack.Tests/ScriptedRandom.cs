using System.Numerics;

namespace Quorvex.BlackJack.Tests;

/// <summary>Returns the given integers in order, each checked against the asked range.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> queue = new(values);

    public int Remaining => queue.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = queue.Count > 0 ? queue.Dequeue() : minInclusive;
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public Vector3 OnUnitSphere() => Vector3.UnitY;
}
