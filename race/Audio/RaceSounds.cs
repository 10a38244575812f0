/*
 * Builds the race sounds in code from tones, sweeps and noise, and keeps one SoundEntry per id for
 * as long as the program runs. Play, Stop and IsPlaying reach their sound through Entry, which
 * synthesises the clip on the first request and returns the same entry afterwards, so a stop acts
 * on the entry that an earlier play used. Synthesise holds the recipe for each id.
 */
using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.RACE;

/// <summary>The race sounds by id, synthesised on first use and played on the object they belong to.</summary>
public static class RaceSounds
{
    /// <summary>
    /// Filled on demand by Entry and shared by all callers; it has no lock, so calls must not
    /// overlap on different threads.
    /// </summary>
    private static readonly Dictionary<Sounds, SoundEntry> Entries = [];

    public static AudioSource? Play(Sounds sound, Transform at) => Entry(sound).PlayOn(at);

    /// <summary>Plays the sound without a place, heard the same everywhere.</summary>
    public static SoundChannel? Play(Sounds sound) => Entry(sound).Play();

    /// <summary>
    /// Goes through Entry as well, so stopping a sound that was never played still synthesises and
    /// caches it.
    /// </summary>
    public static void Stop(Sounds sound, Transform at) => Entry(sound).StopOn(at);

    public static bool IsPlaying(Sounds sound, Transform at) => Entry(sound).IsPlayingOn(at);

    internal static SoundEntry Entry(Sounds sound)
    {
        if (!Entries.TryGetValue(sound, out var entry))
        {
            // Siren is the one id that loops, so it sounds until Stop is called; the others end
            // with their clip. The entry is added only after synthesis succeeds, so a failure
            // leaves nothing cached and the next call tries again.
            entry = new SoundEntry(sound.ToString(), Synthesise(sound)).SetLoop(sound == Sounds.Siren);
            Entries.Add(sound, entry);
        }
        return entry;
    }

    /// <summary>
    /// An id without an arm here gets 0.05 seconds of silence instead of an exception, so a new
    /// member of Sounds stays inaudible until its recipe is added. The siren's second sweep ends at
    /// 700, where the first begins, so the pitch does not jump when the clip loops.
    /// </summary>
    private static AudioClip Synthesise(Sounds sound) => sound switch
    {
        Sounds.DropWater => ClipSynth.Sweep("DropWater", Waveform.Sine, 1200f, 300f, 0.18f, 0.4f, Envelope.Pluck(0.16f)),
        Sounds.Paint => ClipSynth.Noise("Paint", 0.6f, 0.25f, new Envelope(0.1f, 0.3f, 0.4f, 0.2f), seed: 21),
        Sounds.Repair => ClipSynth.Concat("Repair",
            ClipSynth.Tone("Ratchet", Waveform.Square, 300f, 0.06f, 0.3f, Envelope.Pluck(0.05f)),
            ClipSynth.Tone("Ratchet", Waveform.Square, 340f, 0.06f, 0.3f, Envelope.Pluck(0.05f)),
            ClipSynth.Tone("Ratchet", Waveform.Square, 380f, 0.06f, 0.3f, Envelope.Pluck(0.05f))),
        Sounds.Star => ClipSynth.Sweep("Star", Waveform.Triangle, 880f, 1760f, 0.3f, 0.35f),
        Sounds.Upgrade => ClipSynth.Concat("Upgrade",
            ClipSynth.Tone("Up", Waveform.Triangle, 523f, 0.1f, 0.35f),
            ClipSynth.Tone("Up", Waveform.Triangle, 659f, 0.1f, 0.35f),
            ClipSynth.Tone("Up", Waveform.Triangle, 784f, 0.2f, 0.35f)),
        Sounds.Coin => ClipSynth.Concat("Coin",
            ClipSynth.Tone("Coin", Waveform.Square, 988f, 0.06f, 0.25f),
            ClipSynth.Tone("Coin", Waveform.Square, 1319f, 0.18f, 0.25f, Envelope.Pluck(0.17f))),
        Sounds.CarImpact => ClipSynth.Mix("CarImpact",
            ClipSynth.Noise("Thud", 0.35f, 0.7f, Envelope.Pluck(0.3f), seed: 22),
            ClipSynth.Sweep("Thud", Waveform.Sine, 120f, 50f, 0.3f, 0.6f, Envelope.Pluck(0.28f))),
        // Two tones a fourth apart, half a second each: the wail loops while the siren is on.
        Sounds.Siren => ClipSynth.Concat("Siren",
            ClipSynth.Sweep("Wail", Waveform.Triangle, 700f, 960f, 0.5f, 0.3f, Envelope.Flat),
            ClipSynth.Sweep("Wail", Waveform.Triangle, 960f, 700f, 0.5f, 0.3f, Envelope.Flat)),
        Sounds.GiftBox => ClipSynth.Sweep("GiftBox", Waveform.Sine, 400f, 1200f, 0.35f, 0.35f),
        Sounds.Start => ClipSynth.Tone("Start", Waveform.Square, 1046f, 0.5f, 0.3f, Envelope.Pluck(0.45f)),
        Sounds.Teleport => ClipSynth.Sweep("Teleport", Waveform.Saw, 200f, 1600f, 0.4f, 0.25f),
        Sounds.Checkpoint => ClipSynth.Concat("Checkpoint",
            ClipSynth.Tone("Check", Waveform.Sine, 784f, 0.1f, 0.35f),
            ClipSynth.Tone("Check", Waveform.Sine, 1046f, 0.2f, 0.35f)),
        Sounds.Boost => ClipSynth.Mix("Boost",
            ClipSynth.Noise("Whoosh", 0.5f, 0.4f, new Envelope(0.05f, 0.4f, 0f, 0.05f), seed: 23),
            ClipSynth.Sweep("Whoosh", Waveform.Saw, 80f, 240f, 0.5f, 0.2f)),
        _ => ClipSynth.Silence(sound.ToString(), 0.05f),
    };
}
