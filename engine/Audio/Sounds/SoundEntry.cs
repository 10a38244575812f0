using System.Numerics;

namespace Quorvex.Engine.Audio;

/// <summary>
/// A catalogue sound: several clips and how to play them. The chainable settings apply to the next plays;
/// each play draws its clip (when random) and its volume and pitch from their ranges. Plays overlap, each on
/// its own pooled source.
/// </summary>
public sealed class SoundEntry(string name, params AudioClip[] clips)
{
    private readonly List<SoundChannel> channels = [];
    private int clipIndex;
    private bool randomClip;
    private float volumeMin = 1f, volumeMax = 1f;
    private float pitchMin = 1f, pitchMax = 1f;

    public string Name { get; } = name;

    public IReadOnlyList<AudioClip> Clips { get; } = clips;

    public bool Loop { get; private set; }

    public AudioMixerGroup? Output { get; private set; }

    public bool Spatial { get; private set; }

    /// <summary>The clip played when the entry does not draw one at random.</summary>
    public int ClipIndex => clipIndex;

    public bool RandomClip => randomClip;

    /// <summary>Used by <see cref="Stop()"/> without a fade time.</summary>
    public float FadeOutTime { get; private set; }

    public SoundEntry SetClip(int index)
    {
        clipIndex = index;
        randomClip = false;
        return this;
    }

    public SoundEntry SetRandomClip()
    {
        randomClip = true;
        return this;
    }

    public SoundEntry SetVolume(float volume) => SetVolume(volume, volume);

    public SoundEntry SetVolume(float min, float max)
    {
        volumeMin = min;
        volumeMax = max;
        return this;
    }

    public SoundEntry SetPitch(float pitch) => SetPitch(pitch, pitch);

    public SoundEntry SetPitch(float min, float max)
    {
        pitchMin = min;
        pitchMax = max;
        return this;
    }

    public SoundEntry SetLoop(bool loop)
    {
        Loop = loop;
        return this;
    }

    public SoundEntry SetOutput(AudioMixerGroup? output)
    {
        Output = output;
        return this;
    }

    /// <summary>Placed in the world at the play's position (full spatial blend) rather than flat.</summary>
    public SoundEntry SetSpatial(bool spatial)
    {
        Spatial = spatial;
        return this;
    }

    public SoundEntry SetFadeOutTime(float seconds)
    {
        FadeOutTime = seconds;
        return this;
    }

    /// <summary>Plays now, fading in over unscaled seconds; null when the entry has no clip at the chosen index.</summary>
    public SoundChannel? Play(float fadeIn = 0f, Vector3? at = null) => PlayAfter(0f, fadeIn, at);

    /// <summary>Plays after <paramref name="delay"/> unscaled seconds; the draw happens now.</summary>
    public SoundChannel? PlayAfter(float delay, float fadeIn = 0f, Vector3? at = null)
    {
        var system = AudioSystem.Current;
        var random = system.Random;
        var index = randomClip && Clips.Count > 0 ? random.Next(Clips.Count) : clipIndex;
        if (index < 0 || index >= Clips.Count)
        {
            return null;
        }
        var source = system.RentSource();
        source.Clip = Clips[index];
        source.Volume = Draw(random, volumeMin, volumeMax);
        source.Pitch = Draw(random, pitchMin, pitchMax);
        source.Loop = Loop;
        source.Output = Output;
        if (at is { } position)
        {
            source.Transform.Position = position;
            source.SpatialBlend = Spatial ? 1f : 0f;
        }
        if (fadeIn > 0f)
        {
            source.Fade(0f, 0f);
            source.Fade(1f, fadeIn);
        }
        source.PlayDelayed(delay);
        var channel = new SoundChannel(source);
        channels.RemoveAll(static c => !c.IsPlaying);
        channels.Add(channel);
        return channel;
    }

    /// <summary>Stops every play of this entry with the entry's fade-out time.</summary>
    public void Stop() => Stop(FadeOutTime);

    public void Stop(float fadeOut)
    {
        foreach (var channel in channels)
        {
            channel.Stop(fadeOut);
        }
        channels.Clear();
    }

    private static float Draw(Random random, float min, float max) =>
        min == max ? min : min + (float)random.NextDouble() * (max - min);
}
