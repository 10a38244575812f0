/*
 * Checks the seeded generator, the scripted source that plays back queued answers, and the shared
 * source of GameRandom. The seeded tests ask for repeatable sequences, values within bounds and an
 * even spread. Their seeds are fixed, so even the statistical checks give the same result on each
 * run.
 */
using System.Numerics;

namespace Quorvex.Engine.Tests.Randomness;

public sealed class RandomSourceTests : HostTest
{
    /// <summary>
    /// With this many draws a share of one half has a standard deviation of about 0.0035, so the
    /// allowed 0.02 is more than five of them.
    /// </summary>
    private const int Draws = 20_000;

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 100; i++)
        {
            // Three kinds of draw are mixed, so the sources stay in step only if each kind uses up
            // the same amount of randomness in both.
            Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
            Assert.Equal(a.Value, b.Value);
            Assert.Equal(a.OnUnitSphere, b.OnUnitSphere);
        }
    }

    [Fact]
    public void RangesAndPointsStayInsideTheirBounds()
    {
        var random = new RandomSource(7);
        // Four slots for a range of 0 to 3: the last must stay false, which shows that the upper
        // bound is excluded for integers.
        var seen = new bool[4];
        for (var i = 0; i < Draws; i++)
        {
            seen[random.Range(0, 3)] = true;
            Assert.InRange(random.Range(-2f, 2f), -2f, 2f);
            Assert.InRange(random.Value, 0f, 1f);
            Assert.InRange(random.InsideUnitCircle.Length(), 0f, 1f + 1e-6f);
            Assert.InRange(random.OnUnitSphere.Length(), 1f - 1e-5f, 1f + 1e-5f);
            Assert.InRange(random.InsideUnitSphere.Length(), 0f, 1f + 1e-5f);
        }
        Assert.Equal([true, true, true, false], seen);
        // An empty or reversed range gives its lower bound and does not throw.
        Assert.Equal(5, random.Range(5, 5));
        Assert.Equal(5, random.Range(5, 2));
    }

    [Fact]
    public void PointsAreSpreadEvenly()
    {
        var random = new RandomSource(11);
        var sphereSum = Vector3.Zero;
        var insideCircle = 0;
        for (var i = 0; i < Draws; i++)
        {
            sphereSum += random.OnUnitSphere;
            if (random.InsideUnitCircle.Length() < MathF.Sqrt(0.5f))
            {
                insideCircle++;
            }
        }
        // Half the disc's area lies within radius sqrt(1/2); a clustered sampler misses this.
        Assert.InRange(insideCircle / (float)Draws, 0.48f, 0.52f);
        // Evenly spread directions cancel out: the mean of 20,000 is about 0.007 long, while a
        // lopsided sampler would exceed 0.03.
        Assert.InRange((sphereSum / Draws).Length(), 0f, 0.03f);
    }

    [Fact]
    public void AScriptedSourceAnswersInOrderAndRefusesWhatItCannotAnswer()
    {
        var scripted = new ScriptedRandomSource().QueueInts(2, 0).QueueFloats(0.25f, 7f).QueueSpherePoints(Vector3.UnitY);
        // Element takes the queued 2 as its index.
        Assert.Equal("c", scripted.Element(["a", "b", "c"]));
        Assert.Equal(0, scripted.Range(0, 10));
        Assert.Equal(0.25f, scripted.Value);
        // The queued 7 comes back as it is, not scaled into the range.
        Assert.Equal(7f, scripted.Range(5f, 10f));
        Assert.Equal(Vector3.UnitY, scripted.OnUnitSphere);
        // Both integers are used up and there is no source behind the script, so the call throws.
        Assert.Throws<InvalidOperationException>(() => scripted.Range(0, 3));

        // Queued values are checked against the call: 3 lies outside a range that excludes its
        // upper bound, and 1.5 is above 1.
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandomSource().QueueInts(3).Range(0, 3));
        Assert.Throws<InvalidOperationException>(() => new ScriptedRandomSource().QueueFloats(1.5f).Value);
        // With nothing queued, the source passed in answers instead.
        Assert.Equal(new RandomSource(3).Range(0, 100), new ScriptedRandomSource(new RandomSource(3)).Range(0, 100));
    }

    [Fact]
    public void EachHostStartsFromTheChosenSeedAndTakesAnInjectedSource()
    {
        GameRandom.Seed = 99;
        try
        {
            Assert.Equal(new RandomSource(99).Range(0, 1_000_000), GameRandom.Source.Range(0, 1_000_000));
            GameRandom.Use(new ScriptedRandomSource().QueueInts(4));
            Assert.Equal(4, GameRandom.Source.Range(0, 5));
        }
        finally
        {
            // The seed is static, so it is cleared even when an assertion fails, or later tests
            // would start from 99.
            GameRandom.Seed = null;
        }
    }
}
