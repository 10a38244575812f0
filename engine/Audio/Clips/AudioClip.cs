/*
 * Holds a block of samples with its format and derives frame count, duration and peak from it on
 * demand. The constructor checks the format but not the sample range, and it keeps the caller's
 * array, so later changes to that array change the clip.
 */
namespace Quorvex.Engine.Audio;

/// <summary>Sound held as PCM float samples in -1..1, interleaved by channel.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = ClipSynth.DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        // A frame is one sample per channel: 88200 stereo samples make 44100 frames, or 1 s at
        // 44100 Hz. An empty array passes and gives length 0.
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("Sample count is not a whole number of frames.", nameof(samples));
        }
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Largest absolute sample.</summary>
    public float Peak
    {
        // Scans the whole array on each read; an empty clip gives 0.
        get
        {
            var peak = 0f;
            foreach (var s in Samples)
            {
                peak = MathF.Max(peak, MathF.Abs(s));
            }
            return peak;
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
