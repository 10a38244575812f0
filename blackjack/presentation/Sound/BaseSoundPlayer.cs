using Quorvex.Engine;
using Quorvex.Engine.Audio;

namespace Quorvex.BlackJack.Sound;

/// <summary>
/// Owns a set of catalogue ids and plays them on one mixer output. A class-wide registry maps each id to the
/// player that registered it first, so callers name only the id.
/// </summary>
public abstract class BaseSoundPlayer
{
    public static readonly Dictionary<SFX, BaseSoundPlayer> allSoundPlayers = [];

    /// <summary>Where the sound objects take their clips and outputs; set by the sound controller.</summary>
    public static SoundDatabase database = SoundDatabase.Empty;

    private readonly Dictionary<SFX, SoundEntry> sounds = [];

    /// <summary>Derived players fill their id list in field initialisers, which run before this.</summary>
    protected BaseSoundPlayer()
    {
        foreach (var id in playerSFXs)
        {
            allSoundPlayers.TryAdd(id, this);
        }
    }

    public abstract SFX[] playerSFXs { get; }

    public abstract Output playerOutput { get; }

    public abstract void PlayInternal(SFX soundType, object? data);

    /// <summary>Throws <see cref="KeyNotFoundException"/> for an id no player owns.</summary>
    public static void Play(SFX soundType, object? data = null) => allSoundPlayers[soundType].PlayInternal(soundType, data);

    /// <summary>Plays after a game-time delay, with no cancellation: the id is resolved when the delay ends.</summary>
    public static async Task Play(SFX soundType, int delayMs, object? data)
    {
        await Delay.Milliseconds(delayMs);
        Play(soundType, data);
    }

    public static void Reset() => allSoundPlayers.Clear();

    public SoundEntry GetSound(SFX soundType)
    {
        if (!sounds.TryGetValue(soundType, out var sound))
        {
            sound = new SoundEntry(soundType.ToString(), database.ClipsOf(soundType));
            sounds[soundType] = sound;
        }
        return sound.SetOutput(database.Group(playerOutput));
    }

    /// <summary>Plays the entry once as the cue says, without a fade-in.</summary>
    protected SoundChannel? PlayCue(SFX soundType, SoundCue cue)
    {
        var sound = GetSound(soundType);
        if (cue.Clip == SoundCue.RandomClip)
        {
            sound.SetRandomClip();
        }
        else if (cue.Clip >= 0)
        {
            sound.SetClip(cue.Clip);
        }
        return sound.SetVolume(cue.VolumeMin, cue.VolumeMax).SetPitch(cue.PitchMin, cue.PitchMax).Play(0f);
    }
}
