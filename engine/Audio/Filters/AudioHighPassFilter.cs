namespace Quorvex.Engine.Audio;

/// <summary>A high-pass setting on a source's object. Kept as data: the backends play the source unfiltered.</summary>
public sealed class AudioHighPassFilter : Component
{
    public float CutoffFrequency { get; set; } = 5000f;

    public float Resonance { get; set; } = 1f;
}
