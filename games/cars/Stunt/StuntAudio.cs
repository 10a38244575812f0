using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.CUSTOM.Stunt;

/// <summary>The stunt sounds and music, synthesised on first use; sounds play at an object with a hearing distance of 10.</summary>
public static class StuntAudio
{
    public const float MinDistance = 10f;

    private static readonly Dictionary<Sounds, SoundEntry> Entries = [];

    public static AudioSource? Play(Sounds sound, Transform at)
    {
        if (!Entries.TryGetValue(sound, out var entry))
        {
            entry = new SoundEntry(sound.ToString(), Synthesise(sound));
            Entries.Add(sound, entry);
        }
        return Near(entry.PlayOn(at));
    }

    /// <summary>A race sound at the object, or without a place when none is given.</summary>
    public static void Play(RACE.Sounds sound, Transform? at)
    {
        if (at is not null)
        {
            Near(RACE.RaceSounds.Play(sound, at));
            return;
        }
        RACE.RaceSounds.Play(sound)?.SetMinDistance(MinDistance);
    }

    /// <summary>The host's player of the music, made on first use.</summary>
    public static MusicTrack Music(Musics music)
    {
        var tracks = GameHost.Current.GetOrAddService(static () => new Dictionary<Musics, MusicTrack>());
        if (!tracks.TryGetValue(music, out var track))
        {
            track = new MusicTrack(music.ToString()) { Clip = VibrantLoop(), Volume = 0.35f, Loop = true };
            tracks.Add(music, track);
        }
        return track;
    }

    private static AudioSource? Near(AudioSource? source)
    {
        if (source is not null)
        {
            source.MinDistance = MinDistance;
        }
        return source;
    }

    private static AudioClip Synthesise(Sounds sound) => sound switch
    {
        Sounds.Football => ClipSynth.Mix("Football",
            ClipSynth.Sweep("Kick", Waveform.Sine, 180f, 70f, 0.18f, 0.7f, Envelope.Pluck(0.16f)),
            ClipSynth.Noise("Kick", 0.08f, 0.4f, Envelope.Pluck(0.07f), seed: 31)),
        Sounds.BowlingPin => ClipSynth.Concat("BowlingPin",
            ClipSynth.Tone("Knock", Waveform.Triangle, 620f, 0.07f, 0.5f, Envelope.Pluck(0.06f)),
            ClipSynth.Tone("Knock", Waveform.Triangle, 480f, 0.12f, 0.4f, Envelope.Pluck(0.11f))),
        _ => ClipSynth.Silence(sound.ToString(), 0.05f),
    };

    // A bright eight-step riff over a bass note, two bars that loop.
    private static AudioClip VibrantLoop()
    {
        float[] notes = [523f, 659f, 784f, 659f, 587f, 698f, 880f, 698f];
        var steps = new AudioClip[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            steps[i] = ClipSynth.Mix("Step",
                ClipSynth.Tone("Lead", Waveform.Square, notes[i], 0.25f, 0.12f, Envelope.Pluck(0.22f)),
                ClipSynth.Tone("Bass", Waveform.Triangle, i < 4 ? 131f : 147f, 0.25f, 0.25f, Envelope.Flat));
        }
        return ClipSynth.Concat("VibrantMusic", steps);
    }
}
