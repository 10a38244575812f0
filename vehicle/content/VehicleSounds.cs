/*
 * Builds the vehicle's sound effects in code, by layering tones, sweeps and seeded noise through
 * ClipSynth. Each private Lazy field holds a recipe that runs on the first read of its matching
 * property; later reads return the same clip or array, so synthesis is paid for once per sound.
 * The recipes don't depend on one another, so properties can be read in any order. Sounds with
 * variants are exposed as arrays, and those arrays are shared by all callers: writing to an
 * element changes it for everyone.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.Vehicle.Content;

/// <summary>The vehicle package's synthesised clips: engine loop, start, gear shifts, crashes, turbo, nitrous, blow-off and exhaust pops.</summary>
public static class VehicleSounds
{
    /// <summary>
    /// Both tones fit whole cycles into the one-second length (55 and 110), so each wave ends where
    /// it began and the loop point doesn't click. A pitch such as 55.5 would break that. The flat
    /// envelopes keep the level from dipping at each repeat.
    /// </summary>
    private static readonly Lazy<AudioClip> engine = new(() => ClipSynth.Mix("Engine",
        ClipSynth.Tone("Engine", Waveform.Saw, 55f, 1f, 0.35f, Envelope.Flat),
        ClipSynth.Tone("Engine", Waveform.Square, 110f, 1f, 0.12f, Envelope.Flat),
        ClipSynth.Noise("Engine", 1f, 0.06f, Envelope.Flat, seed: 3)));

    /// <summary>
    /// Played in sequence, not layered: 0.5 s of cranking, then a 0.4 s sweep rising from 40 to 80,
    /// giving 0.9 s in total.
    /// </summary>
    private static readonly Lazy<AudioClip> engineStart = new(() => ClipSynth.Concat("EngineStart",
        ClipSynth.Mix("Crank", ClipSynth.Tone("Crank", Waveform.Square, 18f, 0.5f, 0.3f), ClipSynth.Noise("Crank", 0.5f, 0.15f, seed: 4)),
        ClipSynth.Sweep("Catch", Waveform.Saw, 40f, 80f, 0.4f, 0.4f, new Envelope(0.01f, 0.3f, 0.6f, 0.05f))));

    /// <summary>
    /// Within a variant, noise and tone share one length, and the pluck value sits 0.01 below it
    /// (0.08 for 0.09). Change them together.
    /// </summary>
    private static readonly Lazy<AudioClip[]> gearShifts = new(() =>
    [
        ClipSynth.Mix("GearShift0", ClipSynth.Noise("Clunk", 0.09f, 0.5f, Envelope.Pluck(0.08f), seed: 5), ClipSynth.Tone("Clunk", Waveform.Sine, 140f, 0.09f, 0.4f, Envelope.Pluck(0.08f))),
        ClipSynth.Mix("GearShift1", ClipSynth.Noise("Clunk", 0.1f, 0.5f, Envelope.Pluck(0.09f), seed: 6), ClipSynth.Tone("Clunk", Waveform.Sine, 120f, 0.1f, 0.4f, Envelope.Pluck(0.09f))),
    ]);

    /// <summary>
    /// The sweep is shorter than the noise it is mixed with, 0.4 against 0.6 in the first variant,
    /// so the tail is noise alone.
    /// </summary>
    private static readonly Lazy<AudioClip[]> crashes = new(() =>
    [
        ClipSynth.Mix("Crash0", ClipSynth.Noise("Crash", 0.6f, 0.8f, Envelope.Pluck(0.55f), seed: 7), ClipSynth.Sweep("Crash", Waveform.Square, 90f, 40f, 0.4f, 0.4f, Envelope.Pluck(0.35f))),
        ClipSynth.Mix("Crash1", ClipSynth.Noise("Crash", 0.5f, 0.8f, Envelope.Pluck(0.45f), seed: 8), ClipSynth.Sweep("Crash", Waveform.Square, 120f, 50f, 0.3f, 0.4f, Envelope.Pluck(0.3f))),
    ]);

    /// <summary>
    /// Flat and one second long like the engine loop, with 2600 whole cycles, so it can repeat
    /// without a jump in the tone.
    /// </summary>
    private static readonly Lazy<AudioClip> turbo = new(() => ClipSynth.Mix("Turbo",
        ClipSynth.Tone("Turbo", Waveform.Sine, 2600f, 1f, 0.25f, Envelope.Flat),
        ClipSynth.Noise("Turbo", 1f, 0.08f, Envelope.Flat, seed: 9)));

    private static readonly Lazy<AudioClip> nitrous = new(() => ClipSynth.Noise("NOS", 1f, 0.4f, Envelope.Flat, seed: 10));

    /// <summary>
    /// The second variant is 0.05 s shorter, and its noise envelope's second value drops by the
    /// same amount, from 0.3 to 0.25.
    /// </summary>
    private static readonly Lazy<AudioClip[]> blowOffs = new(() =>
    [
        ClipSynth.Mix("BlowOff0", ClipSynth.Noise("Psst", 0.35f, 0.5f, new Envelope(0.01f, 0.3f, 0f, 0.03f), seed: 11), ClipSynth.Sweep("Psst", Waveform.Sine, 3200f, 1800f, 0.35f, 0.2f)),
        ClipSynth.Mix("BlowOff1", ClipSynth.Noise("Psst", 0.3f, 0.5f, new Envelope(0.01f, 0.25f, 0f, 0.03f), seed: 12), ClipSynth.Sweep("Psst", Waveform.Sine, 2800f, 1500f, 0.3f, 0.2f)),
    ]);

    /// <summary>
    /// Variants differ in length, pitch and noise seed, so repeated pops don't sound identical.
    /// </summary>
    private static readonly Lazy<AudioClip[]> exhaustPops = new(() =>
    [
        ClipSynth.Mix("ExhaustPop0", ClipSynth.Noise("Pop", 0.08f, 0.7f, Envelope.Pluck(0.07f), seed: 13), ClipSynth.Tone("Pop", Waveform.Sine, 70f, 0.08f, 0.5f, Envelope.Pluck(0.07f))),
        ClipSynth.Mix("ExhaustPop1", ClipSynth.Noise("Pop", 0.1f, 0.7f, Envelope.Pluck(0.09f), seed: 14), ClipSynth.Tone("Pop", Waveform.Sine, 55f, 0.1f, 0.5f, Envelope.Pluck(0.09f))),
        ClipSynth.Mix("ExhaustPop2", ClipSynth.Noise("Pop", 0.06f, 0.6f, Envelope.Pluck(0.05f), seed: 15), ClipSynth.Tone("Pop", Waveform.Sine, 85f, 0.06f, 0.45f, Envelope.Pluck(0.05f))),
    ]);

    /// <summary>A one-second loop whose pitch the engine voice follows.</summary>
    public static AudioClip Engine => engine.Value;

    public static AudioClip EngineStart => engineStart.Value;

    public static AudioClip[] GearShifts => gearShifts.Value;

    public static AudioClip[] Crashes => crashes.Value;

    public static AudioClip Turbo => turbo.Value;

    public static AudioClip Nitrous => nitrous.Value;

    public static AudioClip[] BlowOffs => blowOffs.Value;

    /// <summary>Short bangs from the exhaust, one drawn per flame.</summary>
    public static AudioClip[] ExhaustPops => exhaustPops.Value;
}
