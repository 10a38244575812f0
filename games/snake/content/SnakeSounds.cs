/*
 * Generates the scene's audio from waveforms instead of loading files. Music and Clips each build
 * their result on first request, keep it in a static field and return the same object afterwards,
 * so a later scene load costs no new synthesis. The scene builder gives the music to a looping
 * source and the list to the sound system.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Snake.Content;

/// <summary>The snake's one-shot clips, synthesised once and shared, named as the sound catalogue asks for them.</summary>
public static class SnakeSounds
{
    /// <summary>
    /// Null until the first request; callers then share this very list, so changing it affects
    /// later scenes too.
    /// </summary>
    private static List<AudioClip>? clips;
    private static AudioClip? music;

    /// <summary>A short, quiet loop of plucked notes over a low drone.</summary>
    public static AudioClip Music()
    {
        // Both caches use one lock, so two simultaneous first calls cannot build twice.
        lock (typeof(SnakeSounds))
        {
            return music ??= BuildMusic();
        }
    }

    private static AudioClip BuildMusic()
    {
        // Sixteen notes of 0.25 s last 4 s, the length of the drone, so melody and drone end
        // together and the loop has no uneven tail.
        float[] notes = [392f, 494f, 587f, 494f, 440f, 523f, 659f, 523f, 392f, 494f, 587f, 784f, 659f, 587f, 494f, 440f];
        var steps = new AudioClip[notes.Length];
        for (var i = 0; i < notes.Length; i++)
        {
            steps[i] = ClipSynth.Tone("n" + i, Waveform.Triangle, notes[i], 0.25f, 0.35f);
        }
        var melody = ClipSynth.Concat("Melody", steps);
        // The drone's 98 Hz is a quarter of the first note's 392 Hz, two octaves below it.
        var drone = ClipSynth.Tone("Drone", Waveform.Sine, 98f, 4f, 0.2f);
        return ClipSynth.Mix("SnakeMusic", melody, drone);
    }

    public static List<AudioClip> Clips()
    {
        lock (typeof(SnakeSounds))
        {
            return clips ??= Build();
        }
    }

    /// <summary>
    /// The outer names are lookup keys, so spellings such as CollectHearth must stay; inner names
    /// like d1 only label ingredients. Mix layers sounds at once, while Concat plays them in turn:
    /// GoalReached lasts 0.1 + 0.1 + 0.2 = 0.4 s.
    /// </summary>
    private static List<AudioClip> Build() =>
    [
        ClipSynth.Noise("Impact", 0.06f, 0.6f, seed: 3),
        ClipSynth.Mix("EarnDiamond", ClipSynth.Tone("d1", Waveform.Sine, 1320f, 0.18f, 0.4f), ClipSynth.Tone("d2", Waveform.Sine, 1980f, 0.12f, 0.25f)),
        ClipSynth.Sweep("Magnet", Waveform.Triangle, 300f, 900f, 0.35f, 0.45f),
        ClipSynth.Sweep("SpeedSnake", Waveform.Saw, 200f, 1200f, 0.45f, 0.3f),
        ClipSynth.Concat("CollectHearth", ClipSynth.Tone("h1", Waveform.Sine, 660f, 0.08f, 0.4f), ClipSynth.Tone("h2", Waveform.Sine, 990f, 0.14f, 0.4f)),
        ClipSynth.Sweep("BigHealth", Waveform.Sine, 400f, 200f, 0.3f, 0.5f),
        ClipSynth.Tone("Hit", Waveform.Sine, 520f, 0.07f, 0.5f),
        ClipSynth.Mix("ForceBarrier", ClipSynth.Noise("f1", 0.35f, 0.5f, seed: 9), ClipSynth.Sweep("f2", Waveform.Square, 180f, 60f, 0.35f, 0.25f)),
        ClipSynth.Tone("MagnetBall", Waveform.Triangle, 880f, 0.05f, 0.4f),
        ClipSynth.Tone("Toggle", Waveform.Square, 700f, 0.04f, 0.2f),
        ClipSynth.Concat("Double", ClipSynth.Tone("x1", Waveform.Triangle, 523f, 0.09f, 0.4f), ClipSynth.Tone("x2", Waveform.Triangle, 784f, 0.12f, 0.4f)),
        ClipSynth.Sweep("LevelUp", Waveform.Sine, 500f, 1000f, 0.25f, 0.4f),
        ClipSynth.Sweep("Error", Waveform.Square, 220f, 160f, 0.2f, 0.25f),
        ClipSynth.Sweep("Revive", Waveform.Sine, 300f, 900f, 0.5f, 0.4f),
        ClipSynth.Sweep("SuperRevive", Waveform.Sine, 300f, 1400f, 0.6f, 0.4f),
        ClipSynth.Sweep("OpenGOPanel", Waveform.Triangle, 600f, 150f, 0.6f, 0.45f),
        ClipSynth.Tone("Click", Waveform.Square, 1200f, 0.03f, 0.2f),
        ClipSynth.Sweep("GameOver", Waveform.Triangle, 400f, 120f, 0.8f, 0.4f),
        ClipSynth.Sweep("Start", Waveform.Sine, 400f, 800f, 0.3f, 0.4f),
        ClipSynth.Concat("GoalReached", ClipSynth.Tone("g1", Waveform.Sine, 523f, 0.1f, 0.4f), ClipSynth.Tone("g2", Waveform.Sine, 659f, 0.1f, 0.4f), ClipSynth.Tone("g3", Waveform.Sine, 784f, 0.2f, 0.4f)),
        ClipSynth.Mix("Explosion", ClipSynth.Noise("e1", 0.9f, 0.7f, seed: 21), ClipSynth.Sweep("e2", Waveform.Sine, 120f, 40f, 0.9f, 0.5f)),
    ];
}
