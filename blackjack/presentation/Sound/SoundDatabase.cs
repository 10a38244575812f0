/*
 * Stores the clips by sound id and by track, and resolves outputs to mixer groups.
 */
using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Sound;

/// <summary>The clips of every catalogue entry and music track, and the mixer whose groups are named after the outputs.</summary>
public sealed class SoundDatabase(AudioMixer mixer)
{
    private readonly Dictionary<SFX, AudioClip[]> entries = [];
    private readonly Dictionary<Track, AudioClip> tracks = [];
    /// <summary>
    /// Indexed by the output's number, which works because the Output values run from 0 without
    /// gaps.
    /// </summary>
    private readonly AudioMixerGroup?[] outputs = new AudioMixerGroup?[Enum.GetValues<Output>().Length];

    public AudioMixer Mixer { get; } = mixer;

    public static SoundDatabase Empty { get; } = new(new AudioMixer("Silent"));

    public void SetClips(SFX id, params AudioClip[] clips) => entries[id] = clips;

    public void SetTrack(Track track, AudioClip clip) => tracks[track] = clip;

    /// <summary>
    /// An id without clips gives an empty array, not null.
    /// </summary>
    public AudioClip[] ClipsOf(SFX id) => entries.TryGetValue(id, out var clips) ? clips : [];

    public AudioClip? TrackClip(Track track) => tracks.GetValueOrDefault(track);

    /// <summary>
    /// A found group is cached; a failed lookup stays null and is tried again next time.
    /// </summary>
    public AudioMixerGroup? Group(Output output) => outputs[(int)output] ??= Mixer.FindGroup(output.ToString());
}
