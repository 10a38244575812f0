namespace Quorvex.Engine.Audio;

/// <summary>A low-pass setting on a source's object. Kept as data: the backends play the source unfiltered.</summary>
public sealed class AudioLowPassFilter : Component
{
    public float CutoffFrequency { get; set; } = 5000f;
}
