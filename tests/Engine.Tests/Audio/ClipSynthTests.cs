/*
 * Checks synthesised clips by reading their samples: length, peak level, envelope shape and the
 * refusal of unusable input. One theory runs over a table in which each row carries a clip with
 * the length and peak expected of it, and two facts cover the envelope stages and the exceptions.
 * No host or audio backend is set up, because the clips are complete once the synth returns them.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Engine.Tests.Audio;

public sealed class ClipSynthTests
{
    public static TheoryData<string, AudioClip, float, float> Clips()
    {
        // With no attack, decay or release and full sustain, a clip's peak is the volume passed to
        // the synth and not a shaped fraction of it.
        var flat = new Envelope(0f, 0f, 1f, 0f);
        // Composite rows follow from their parts: half sustain at volume 1 peaks at 0.5,
        // concatenation adds lengths (0.2 + 0.3 = 0.5 s), and mixing keeps the longer length while
        // 0.8 + 0.8 = 1.6 is limited to 1.
        return new TheoryData<string, AudioClip, float, float>
        {
            { "sine", ClipSynth.Tone("a", Waveform.Sine, 441f, 0.5f, 0.8f, flat), 0.5f, 0.8f },
            { "square", ClipSynth.Tone("a", Waveform.Square, 100f, 0.25f, 0.3f, flat), 0.25f, 0.3f },
            { "saw", ClipSynth.Tone("a", Waveform.Saw, 100f, 0.1f, 0.6f, flat), 0.1f, 0.6f },
            { "triangle", ClipSynth.Tone("a", Waveform.Triangle, 100f, 0.1f, 0.6f, flat), 0.1f, 0.6f },
            { "noise", ClipSynth.Noise("a", 0.2f, 0.4f, flat), 0.2f, 0.4f },
            { "sustain half", ClipSynth.Tone("a", Waveform.Square, 100f, 1f, 1f, new Envelope(0f, 0f, 0.5f, 0f)), 1f, 0.5f },
            { "sweep", ClipSynth.Sweep("a", Waveform.Sine, 200f, 2000f, 0.3f, 0.5f, flat), 0.3f, 0.5f },
            { "concat", ClipSynth.Concat("a", ClipSynth.Silence("s", 0.2f), ClipSynth.Tone("t", Waveform.Square, 100f, 0.3f, 0.25f, flat)), 0.5f, 0.25f },
            { "mix clips at 1", ClipSynth.Mix("a", ClipSynth.Tone("x", Waveform.Square, 100f, 0.2f, 0.8f, flat), ClipSynth.Tone("y", Waveform.Square, 100f, 0.4f, 0.8f, flat)), 0.4f, 1f },
        };
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Length_and_peak(string _, AudioClip clip, float seconds, float peak)
    {
        Assert.Equal(seconds, clip.Length, 4);
        Assert.Equal(peak, clip.Peak, 2);
        Assert.All(clip.Samples, s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void Envelope_shapes_attack_decay_and_release()
    {
        // A full-scale square wave has magnitude 1 throughout, so the peak within a window reads
        // the envelope itself. Attack ends at 0.1 s, decay at 0.2 s, and release runs from 0.8 s
        // to 1 s; at 0.95 s it has fallen to 0.5 × 0.05 / 0.2 = 0.125, under the 0.13 limit.
        var clip = ClipSynth.Tone("a", Waveform.Square, 1000f, 1f, 1f, new Envelope(0.1f, 0.1f, 0.5f, 0.2f));
        float PeakBetween(float from, float to) =>
            clip.Samples[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)].Max(MathF.Abs);

        Assert.InRange(PeakBetween(0f, 0.05f), 0.45f, 0.55f);   // half-way up the attack
        Assert.InRange(PeakBetween(0.09f, 0.11f), 0.95f, 1f);   // top
        Assert.InRange(PeakBetween(0.3f, 0.7f), 0.49f, 0.51f);  // sustain
        Assert.InRange(PeakBetween(0.95f, 1f), 0f, 0.13f);      // released
    }

    [Fact]
    public void Mixing_different_formats_is_refused()
    {
        var a = ClipSynth.Tone("a", Waveform.Sine, 440f, 0.1f);
        // Only the sample rate differs from the first clip, so the exception from Mix can come
        // from nothing else.
        var b = ClipSynth.Tone("b", Waveform.Sine, 440f, 0.1f, sampleRate: 22050);
        Assert.Throws<ArgumentException>(() => ClipSynth.Mix("m", a, b));
        // Concatenating no clips at all is refused with the same exception type.
        Assert.Throws<ArgumentException>(() => ClipSynth.Concat("c"));
    }
}
