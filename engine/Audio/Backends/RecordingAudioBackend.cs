/*
 * Records each requested voice instead of playing it, so that tests can inspect starts, latest
 * settings, pauses and stops. Play creates a RecordedVoice and files it both in start order and by
 * id; the later calls find it by id and change it in place. Stopped voices stay in both
 * collections.
 */
namespace Quorvex.Engine.Audio;

/// <summary>Plays nothing and keeps every voice it was asked for, for tests.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<RecordedVoice> plays = [];
    private readonly Dictionary<int, RecordedVoice> byId = [];

    public string Name => "recording";

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<RecordedVoice> Plays => plays;

    /// <summary>
    /// Filters anew on each enumeration; paused voices are included.
    /// </summary>
    public IEnumerable<RecordedVoice> Playing => plays.Where(p => !p.Stopped);

    public int Play(AudioClip clip, VoiceSettings settings, float startTime)
    {
        var frame = GameHost.IsRunning ? GameHost.Current.Clock.FrameCount : 0;
        // Voices are not removed, so count plus one gives unique ids starting at 1.
        var voice = new RecordedVoice(plays.Count + 1, clip, settings, startTime, frame);
        plays.Add(voice);
        byId[voice.Id] = voice;
        return voice.Id;
    }

    /// <summary>
    /// An id that Play did not return throws KeyNotFoundException, here as in SetPaused and Stop.
    /// </summary>
    public void Update(int voice, VoiceSettings settings) => byId[voice].Current = settings;

    public void SetPaused(int voice, bool paused) => byId[voice].Paused = paused;

    public void Stop(int voice) => byId[voice].Stopped = true;

    public void EndFrame()
    {
    }

    public void Dispose()
    {
    }
}
