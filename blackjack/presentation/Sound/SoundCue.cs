namespace Quorvex.BlackJack.Sound;

/// <summary>How one play of a catalogue entry sounds: which clip, and the volume and pitch ranges drawn per play.</summary>
public readonly record struct SoundCue(int Clip, float VolumeMin, float VolumeMax, float PitchMin, float PitchMax)
{
    /// <summary>A random clip of the entry on each play.</summary>
    public const int RandomClip = -1;

    /// <summary>The clip is left as the entry has it.</summary>
    public const int KeepClip = -2;

    public static SoundCue Of(int clip, float volume, float pitch) => new(clip, volume, volume, pitch, pitch);

    public static SoundCue Of(int clip, float volume, float pitchMin, float pitchMax) => new(clip, volume, volume, pitchMin, pitchMax);
}
