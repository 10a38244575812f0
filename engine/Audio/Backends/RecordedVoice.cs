namespace Quorvex.Engine.Audio;

/// <summary>One voice as a recording backend saw it: its start and, while it lasts, its latest settings.</summary>
public sealed class RecordedVoice(int id, AudioClip clip, VoiceSettings started, float startTime, long frame)
{
    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public VoiceSettings Started { get; } = started;

    public float StartTime { get; } = startTime;

    /// <summary>Host frame of the start.</summary>
    public long Frame { get; } = frame;

    public VoiceSettings Current { get; internal set; } = started;

    public bool Paused { get; internal set; }

    public bool Stopped { get; internal set; }
}
