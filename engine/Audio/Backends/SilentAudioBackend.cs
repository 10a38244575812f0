/*
 * Accepts all voice calls without producing sound, so the engine can run without an audio device.
 * Its only state is the counter from which Play hands out ids; the other voice calls do nothing.
 */
using Quorvex.Engine.Logging;

namespace Quorvex.Engine.Audio;

/// <summary>Plays nothing. Given a reason, it says once why the program is silent.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int nextVoice;

    public SilentAudioBackend(string? reason = null)
    {
        if (reason is not null)
        {
            Log.Info($"Sound is off: {reason}");
        }
    }

    public string Name => "silent";

    /// <summary>
    /// Ids start at 1 and differ per call.
    /// </summary>
    public int Play(AudioClip clip, VoiceSettings settings, float startTime) => ++nextVoice;

    public void Update(int voice, VoiceSettings settings)
    {
    }

    public void SetPaused(int voice, bool paused)
    {
    }

    public void Stop(int voice)
    {
    }

    public void EndFrame()
    {
    }

    public void Dispose()
    {
    }
}
