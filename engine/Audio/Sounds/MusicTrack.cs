namespace Quorvex.Engine.Audio;

/// <summary>
/// A music player of one clip at a time, looping by default, with fades and cross-fades on the unscaled clock.
/// Playing again restarts it; the previous play fades out over <see cref="FadeOutTime"/>.
/// </summary>
public sealed class MusicTrack(string name = "Music")
{
    private SoundEntry? entry;
    private SoundChannel? current;
    private AudioClip? clip;

    public string Name { get; } = name;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            entry = null;
        }
    }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public bool Spatial { get; set; }

    public AudioMixerGroup? Output { get; set; }

    public float FadeOutTime { get; set; }

    public bool IsPlaying => current?.IsPlaying ?? false;

    /// <summary>The playing source, for reading its level or time.</summary>
    public AudioSource? Source => current?.Source;

    public void Play(float fadeIn = 0f)
    {
        current?.Stop(FadeOutTime);
        current = null;
        if (clip is null)
        {
            return;
        }
        entry ??= new SoundEntry(Name, clip);
        current = entry.SetVolume(Volume).SetPitch(Pitch).SetLoop(Loop).SetOutput(Output).SetSpatial(Spatial).Play(fadeIn);
    }

    public void Stop() => Stop(FadeOutTime);

    public void Stop(float fadeOut)
    {
        current?.Stop(fadeOut);
        current = null;
    }

    /// <summary>Fades this track out and <paramref name="next"/> in over the same seconds.</summary>
    public void CrossFadeTo(MusicTrack next, float seconds)
    {
        Stop(seconds);
        next.Play(seconds);
    }
}
