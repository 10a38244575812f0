namespace Quorvex.Engine.Audio;

/// <summary>
/// Where voices are heard. The engine keeps each voice's time, fades and levels itself and tells the
/// backend only what to start, change and stop, so a backend without a device loses nothing but the sound.
/// </summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }

    /// <summary>Starts a voice at <paramref name="startTime"/> seconds into the clip; returns its id.</summary>
    int Play(AudioClip clip, VoiceSettings settings, float startTime);

    void Update(int voice, VoiceSettings settings);

    void SetPaused(int voice, bool paused);

    void Stop(int voice);

    /// <summary>Once per frame, after every voice was updated.</summary>
    void EndFrame();
}
