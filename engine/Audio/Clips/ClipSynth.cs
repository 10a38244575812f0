/*
 * Builds audio clips in memory, either by computing samples or by combining existing clips. Tone
 * and Noise are special cases of Sweep, which computes a mono clip frame by frame from an
 * oscillator, an envelope and an amplitude. Mix and Concat first have Format confirm that all
 * clips share one layout, then write into a new array and leave their inputs untouched.
 */
namespace Quorvex.Engine.Audio;

/// <summary>Renders the games' sounds to PCM: tones, sweeps and noise under envelopes, mixed or joined.</summary>
public static class ClipSynth
{
    public const int DefaultSampleRate = 44100;

    public static AudioClip Tone(string name, Waveform wave, float frequency, float seconds, float amplitude = 0.5f, Envelope? envelope = null, int sampleRate = DefaultSampleRate) =>
        Sweep(name, wave, frequency, frequency, seconds, amplitude, envelope, sampleRate);

    /// <summary>A tone whose frequency glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static AudioClip Sweep(string name, Waveform wave, float fromHz, float toHz, float seconds, float amplitude = 0.5f, Envelope? envelope = null, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        var frames = FrameCount(seconds, sampleRate);
        var samples = new float[frames];
        var shape = envelope ?? Envelope.Flat;
        // The fixed seed makes noise repeatable: equal arguments give equal samples. Other
        // waveforms do not draw from it.
        var random = new Random(seed);
        var phase = 0.0;
        // An exponential glide needs both ends above zero; otherwise the ratio of 1 selects the
        // linear formula below. From 220 to 880 Hz the ratio is 4, so halfway the frequency is 220
        // * 4^0.5 = 440 Hz, not the linear 550.
        var ratio = fromHz > 0f && toHz > 0f ? toHz / fromHz : 1f;
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / sampleRate;
            // Dividing by frames - 1 lets the last frame reach the end frequency exactly; a single
            // frame would divide by zero, so it stays at the start.
            var progress = frames > 1 ? (float)i / (frames - 1) : 0f;
            var frequency = ratio == 1f ? fromHz + (toHz - fromHz) * progress : fromHz * MathF.Pow(ratio, progress);
            samples[i] = amplitude * shape.GainAt(t, seconds) * Oscillator(wave, phase, random);
            // Phase counts cycles and is summed step by step, so the wave stays continuous while
            // the frequency changes. At 441 Hz and 44100 frames per second it grows by 0.01, one
            // cycle per 100 frames.
            phase += frequency / sampleRate;
            // Keeps only the fraction, because the oscillator formulas expect a phase from 0 up to
            // 1.
            phase -= Math.Floor(phase);
        }
        return new AudioClip(name, samples, 1, sampleRate);
    }

    public static AudioClip Noise(string name, float seconds, float amplitude = 0.5f, Envelope? envelope = null, int seed = 1, int sampleRate = DefaultSampleRate) =>
        Sweep(name, Waveform.Noise, 0f, 0f, seconds, amplitude, envelope, sampleRate, seed);

    public static AudioClip Silence(string name, float seconds, int sampleRate = DefaultSampleRate) =>
        new(name, new float[FrameCount(seconds, sampleRate)], 1, sampleRate);

    /// <summary>Plays the clips together (summed, clipped to -1..1); as long as the longest. All must share rate and channels.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        var (channels, rate) = Format(clips);
        var length = 0;
        foreach (var clip in clips)
        {
            length = Math.Max(length, clip.Samples.Length);
        }
        var samples = new float[length];
        foreach (var clip in clips)
        {
            for (var i = 0; i < clip.Samples.Length; i++)
            {
                samples[i] += clip.Samples[i];
            }
        }
        // Clipping waits until all clips are summed, so that opposite samples can cancel first:
        // 0.8 + 0.6 - 0.5 gives 0.9, while clipping after each addition would give 0.5.
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>Plays the clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips)
    {
        var (channels, rate) = Format(clips);
        var length = 0;
        foreach (var clip in clips)
        {
            length += clip.Samples.Length;
        }
        var samples = new float[length];
        var at = 0;
        foreach (var clip in clips)
        {
            // Whole clips with equal channel counts are copied, so the channel interleaving stays
            // aligned across the joins.
            clip.Samples.CopyTo(samples, at);
            at += clip.Samples.Length;
        }
        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>
    /// Phase runs from 0 up to 1 and the result stays within -1 to 1. The triangle starts at -1,
    /// crosses 0 at phase 0.25, peaks at 0.5 and falls back. Noise ignores the phase, and so does
    /// any value without its own arm.
    /// </summary>
    private static float Oscillator(Waveform wave, double phase, Random random) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(phase * 2.0 * Math.PI)),
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        _ => (float)(random.NextDouble() * 2.0 - 1.0),
    };

    private static int FrameCount(float seconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // Rounds to the nearest frame, so 0.5 s at 44100 Hz gives 22050. Zero or very short times
        // give 0 frames and an empty clip.
        return (int)MathF.Round(seconds * sampleRate);
    }

    private static (int Channels, int Rate) Format(AudioClip[] clips)
    {
        if (clips.Length == 0)
        {
            throw new ArgumentException("At least one clip is needed.", nameof(clips));
        }
        var first = clips[0];
        foreach (var clip in clips)
        {
            // Samples are combined by index without conversion, so a different rate or channel
            // count would change pitch or mix up channels.
            if (clip.Channels != first.Channels || clip.SampleRate != first.SampleRate)
            {
                throw new ArgumentException($"Clip '{clip.Name}' has another format than '{first.Name}'.", nameof(clips));
            }
        }
        return (first.Channels, first.SampleRate);
    }
}
