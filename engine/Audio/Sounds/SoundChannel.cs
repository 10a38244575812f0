namespace Quorvex.Engine.Audio;

/// <summary>One play of a sound entry or music track, on a pooled source. Harmless once the play has ended.</summary>
public sealed class SoundChannel
{
    private readonly AudioSource source;
    private readonly int lease;

    internal SoundChannel(AudioSource source)
    {
        this.source = source;
        lease = source.Lease;
    }

    /// <summary>The source while this play owns it, else null.</summary>
    public AudioSource? Source => source.IsAlive && source.Lease == lease ? source : null;

    public bool IsPlaying => Source?.IsPlaying ?? false;

    public SoundChannel SetMinDistance(float distance = 10f)
    {
        if (Source is { } s)
        {
            s.MinDistance = distance;
        }
        return this;
    }

    /// <summary>Fades out over unscaled seconds and stops; at once for 0.</summary>
    public void Stop(float fadeOut = 0f) => Source?.Fade(0f, fadeOut, stopWhenDone: true);
}
