/*
 * Forwards each access to the clock of the running GameHost, looked up anew every time, so a
 * member throws InvalidOperationException while no host is running.
 */
namespace Quorvex.Engine;

/// <summary>The running host's clocks.</summary>
public static class GameTime
{
    private static GameClock Clock => GameHost.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>
    /// A float keeps about seven digits, so small steps coarsen as time grows.
    /// </summary>
    public static float Time => (float)Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    public static long FrameCount => Clock.FrameCount;
}
