/*
 * Serves both Play overloads from one static dictionary of sound entries. Entry looks the sound up
 * and, on a miss, has Synthesise build the clip before storing it, so later plays reuse it. The
 * dictionary has no lock, so calls must not overlap across threads.
 */
using Quorvex.Engine.Audio;

namespace Quorvex;

/// <summary>Plays the framework's sound effects, synthesised once on first use.</summary>
public static class FrameworkSounds
{
    private static readonly Envelope Short = new(0.002f, 0.05f, 0f, 0.02f);
    private static readonly Dictionary<Sounds, SoundEntry> Entries = [];

    public static SoundChannel? Play(Sounds sound) => Entry(sound).Play();

    /// <summary>Plays the sound from where the object stands now.</summary>
    public static SoundChannel? Play(Sounds sound, Engine.Transform at) => Entry(sound).Play(at: at.Position);

    private static SoundEntry Entry(Sounds sound)
    {
        if (!Entries.TryGetValue(sound, out var entry))
        {
            entry = new SoundEntry(sound.ToString(), Synthesise(sound));
            Entries.Add(sound, entry);
        }
        return entry;
    }

    /// <summary>
    /// The three destruct sounds, like a value outside the enum, fall to the noise burst, which
    /// differs between them only in name.
    /// </summary>
    private static AudioClip Synthesise(Sounds sound) => sound switch
    {
        Sounds.Click => ClipSynth.Tone("Click", Waveform.Square, 1800f, 0.04f, 0.25f, Short),
        Sounds.Success => ClipSynth.Sweep("Success", Waveform.Triangle, 520f, 1040f, 0.25f, 0.35f),
        Sounds.Beep => ClipSynth.Tone("Beep", Waveform.Sine, 880f, 0.15f, 0.35f),
        _ => ClipSynth.Noise(sound.ToString(), 0.3f, 0.3f, new Envelope(0.005f, 0.25f, 0f, 0.05f)),
    };
}
