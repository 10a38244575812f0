namespace Quorvex.Engine;

/// <summary>The clocks of the frame loop.</summary>
public sealed class GameClock
{
    private float timeScale = 1f;

    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, whatever step is running.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Longest scaled frame the loop will account for, so one stall does not run a burst of steps.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Fixed steps started since start.</summary>
    public long FixedStepCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Frames per second the real-time loop aims for; 60 by default.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The length of the frame the real-time loop aims for; a fixed step when the rate is unbounded.</summary>
    public float TargetFrameTime => TargetFrameRate > 0 ? 1f / TargetFrameRate : FixedDeltaTime;

    /// <summary>0 off, 1 every vertical blank.</summary>
    public int VSyncCount { get; set; } = 1;

    internal double FixedAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (unscaledDelta < 0f)
        {
            unscaledDelta = 0f;
        }
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * timeScale;
        UnscaledTime += unscaledDelta;
        Time += FrameDeltaTime;
        FixedAccumulator += FrameDeltaTime;
    }

    internal void AdvanceFixed()
    {
        FixedStepCount++;
        FixedTime += FixedDeltaTime;
    }
}
