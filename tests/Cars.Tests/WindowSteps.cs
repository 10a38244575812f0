using Quorvex.Engine;

namespace Quorvex.Cars.Tests;

/// <summary>
/// The steps of a scripted window run, one per frame: waiting for a condition, or for a while of game time. The run
/// steps the game by fixed frames, so both count frames, never the time the machine took to draw them.
/// </summary>
public static class WindowSteps
{
    /// <summary>Forty seconds of fixed frames.</summary>
    public const int UntilFrames = 40 * 60;

    /// <summary>Yields until <paramref name="done"/> holds; <see cref="UntilFrames"/> frames without it fail the test with what was awaited.</summary>
    public static IEnumerable<bool> Until(Func<bool> done, Func<string> what)
    {
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < UntilFrames, "waited in vain: " + what());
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
