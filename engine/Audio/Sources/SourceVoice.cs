namespace Quorvex.Engine.Audio;

/// <summary>One playing instance of a clip on a source: its main play or one of its one-shots.</summary>
internal sealed class SourceVoice(AudioClip clip, float volumeScale, bool isMain)
{
    public AudioClip Clip { get; } = clip;

    public float VolumeScale { get; } = volumeScale;

    public bool IsMain { get; } = isMain;

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; set; }

    /// <summary>Unscaled seconds before it starts sounding.</summary>
    public double Delay { get; set; }

    /// <summary>Backend voice, or 0 while delayed.</summary>
    public int BackendId { get; set; }

    public VoiceSettings Sent { get; set; }
}
