using Quorvex.Engine;

namespace Quorvex.Cars.Tests;

/// <summary>The steps of a scripted window run, one per frame: waiting for a condition, or for a while of real time.</summary>
public static class WindowSteps
{
    /// <summary>Yields until <paramref name="done"/> holds; forty seconds without it fail the test with what was awaited.</summary>
    public static IEnumerable<bool> Until(Func<bool> done, Func<string> what)
    {
        var until = GameTime.UnscaledTime + 40f;
        while (!done())
        {
            Assert.True(GameTime.UnscaledTime < until, "waited in vain: " + what());
            yield return true;
        }
    }

    public static IEnumerable<bool> Wait(float seconds)
    {
        var until = GameTime.UnscaledTime + seconds;
        while (GameTime.UnscaledTime < until)
        {
            yield return true;
        }
    }
}
