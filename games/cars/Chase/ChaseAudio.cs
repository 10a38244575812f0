using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.CUSTOM.Chase;

/// <summary>The chase's sounds and music, synthesised on first use.</summary>
public static class ChaseAudio
{
    private static readonly Dictionary<Sounds, SoundEntry> Entries = [];

    /// <summary>Plays the sound without a place, heard the same everywhere.</summary>
    public static SoundChannel? Play(Sounds sound)
    {
        if (!Entries.TryGetValue(sound, out var entry))
        {
            entry = new SoundEntry(sound.ToString(), Synthesise(sound));
            Entries.Add(sound, entry);
        }
        return entry.Play();
    }

    /// <summary>The host's player of the music, made on first use; it loops.</summary>
    public static MusicTrack Music(Musics music)
    {
        var tracks = GameHost.Current.GetOrAddService(static () => new Dictionary<Musics, MusicTrack>());
        if (!tracks.TryGetValue(music, out var track))
        {
            track = new MusicTrack(music.ToString()) { Clip = ChaseLoop(), Volume = 0.35f, Loop = true };
            tracks.Add(music, track);
        }
        return track;
    }

    private static AudioClip Synthesise(Sounds sound) => sound switch
    {
        // Two metal clicks of a ratchet, then the lock snapping shut.
        Sounds.Handcuff => ClipSynth.Concat("Handcuff",
            ClipSynth.Mix("Click", ClipSynth.Tone("Click", Waveform.Square, 2400f, 0.03f, 0.3f, Envelope.Pluck(0.03f)),
                ClipSynth.Noise("Click", 0.03f, 0.25f, Envelope.Pluck(0.03f), seed: 41)),
            ClipSynth.Silence("Gap", 0.05f),
            ClipSynth.Mix("Click", ClipSynth.Tone("Click", Waveform.Square, 2600f, 0.03f, 0.3f, Envelope.Pluck(0.03f)),
                ClipSynth.Noise("Click", 0.03f, 0.25f, Envelope.Pluck(0.03f), seed: 42)),
            ClipSynth.Silence("Gap", 0.08f),
            ClipSynth.Mix("Lock", ClipSynth.Tone("Lock", Waveform.Triangle, 1800f, 0.12f, 0.4f, Envelope.Pluck(0.11f)),
                ClipSynth.Noise("Lock", 0.06f, 0.35f, Envelope.Pluck(0.05f), seed: 43))),
        _ => ClipSynth.Silence(sound.ToString(), 0.05f),
    };

    // A driving minor riff in sixteenths over an eighth-note bass, a hi-hat on every step and a snare on two and
    // four: four bars at 150 beats a minute that loop.
    private static AudioClip ChaseLoop()
    {
        const float step = 0.1f;
        float[] bass = [110f, 110f, 110f, 110f, 87.31f, 87.31f, 98f, 103.83f];
        float[] riff = [440f, 0f, 523.25f, 440f, 587.33f, 0f, 523.25f, 493.88f, 440f, 0f, 659.25f, 587.33f, 523.25f, 493.88f, 440f, 415.3f];
        var steps = new AudioClip[bass.Length * 8];
        for (var i = 0; i < steps.Length; i++)
        {
            var bar = i / 16;
            var lead = riff[i % riff.Length] * (bar == 2 ? 0.8909f : 1f);
            var parts = new List<AudioClip>
            {
                ClipSynth.Tone("Bass", Waveform.Saw, bass[(i / 8) % bass.Length], step, 0.18f, Envelope.Pluck(0.09f)),
                ClipSynth.Noise("Hat", step, i % 2 == 0 ? 0.06f : 0.03f, Envelope.Pluck(0.03f), seed: 50 + i % 4),
            };
            if (lead > 0f)
            {
                parts.Add(ClipSynth.Tone("Lead", Waveform.Square, lead, step, 0.08f, Envelope.Pluck(0.085f)));
            }
            if (i % 8 == 4)
            {
                parts.Add(ClipSynth.Noise("Snare", step, 0.22f, Envelope.Pluck(0.08f), seed: 60));
            }
            if (i % 8 == 0)
            {
                parts.Add(ClipSynth.Sweep("Kick", Waveform.Sine, 140f, 45f, step, 0.5f, Envelope.Pluck(0.09f)));
            }
            steps[i] = ClipSynth.Mix("Step", [.. parts]);
        }
        return ClipSynth.Concat("ChaseMusic", steps);
    }
}
