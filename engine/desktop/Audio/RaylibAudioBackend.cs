/*
 * Turns voice ids into raylib playback. Play creates a voice and returns its id, which Update,
 * SetPaused and Stop look up; an id that is not in the table is ignored. One-shots share one
 * loaded sound per clip, while each loop has its own stream that EndFrame must keep refilling.
 * Open initialises the audio device before any instance exists, and Dispose closes it after
 * releasing everything that depends on it.
 */
using Quorvex.Engine.Audio;
using Quorvex.Engine.Logging;
using Raylib_cs;

namespace Quorvex.Engine.Desktop.Audio;

/// <summary>
/// Plays voices on raylib's device: a one-shot as an alias of the clip's sound, a loop as a stream fed from
/// the clip every frame so it wraps without a gap.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Serves as both raylib's stream buffer size and the length of each block Feed writes, so the
    /// two stay equal. At 44100 Hz one block lasts about 93 ms.
    /// </summary>
    private const int StreamFrames = 4096;

    /// <summary>
    /// Owns the loaded samples, one entry per clip, kept until Dispose. One-shot aliases borrow
    /// them.
    /// </summary>
    private readonly Dictionary<AudioClip, Sound> sounds = [];
    /// <summary>
    /// A one-shot that has played out still keeps its entry and alias until Stop or Dispose.
    /// </summary>
    private readonly Dictionary<int, Voice> voices = [];
    /// <summary>
    /// Sized for two channels, the most a stream is opened with. All loops can share it because
    /// raylib copies the block during the update call.
    /// </summary>
    private readonly float[] streamBuffer = new float[StreamFrames * 2];
    private int nextId;
    private bool disposed;

    private RaylibAudioBackend()
    {
    }

    public string Name => "raylib";

    /// <summary>Opens the default device; without one, a silent backend that says so once.</summary>
    public static IAudioBackend Open()
    {
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady())
            {
                // Raylib reads this default when a stream is loaded, so it has to be set before
                // the first loop plays.
                Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
                return new RaylibAudioBackend();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio library could not load: {e.Message}");
        }
        return new SilentAudioBackend("no audio device could be opened.");
    }

    public int Play(AudioClip clip, VoiceSettings settings, float startTime)
    {
        // Incremented before use, so the first id is 1.
        var id = ++nextId;
        Voice voice;
        if (settings.Loop)
        {
            var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, (uint)Math.Min(clip.Channels, 2));
            voice = new Voice(clip, stream, (int)(startTime * clip.SampleRate));
            // Fills the new stream before it starts, so playback begins with clip data rather than
            // an empty buffer.
            Feed(voice);
            Raylib.PlayAudioStream(stream);
        }
        else
        {
            // An alias shares the samples but has its own playback state, so the same clip can
            // overlap itself at different volumes and pitches.
            var alias = Raylib.LoadSoundAlias(SoundOf(clip));
            voice = new Voice(clip, alias);
            Raylib.PlaySound(alias);
        }
        voices[id] = voice;
        Apply(voice, settings);
        return id;
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (voices.TryGetValue(voice, out var v))
        {
            Apply(v, settings);
        }
    }

    public void SetPaused(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v))
        {
            return;
        }
        // A voice holds either a stream or a sound, and IsStream tells which handle is valid; the
        // other is left at its default.
        switch (v.IsStream, paused)
        {
            case (true, true): Raylib.PauseAudioStream(v.Stream); break;
            case (true, false): Raylib.ResumeAudioStream(v.Stream); break;
            case (false, true): Raylib.PauseSound(v.Sound); break;
            default: Raylib.ResumeSound(v.Sound); break;
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public void EndFrame()
    {
        foreach (var voice in voices.Values)
        {
            if (voice.IsStream)
            {
                Feed(voice);
            }
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        // Aliases go before the sounds whose samples they share, and the device closes last
        // because unloading still needs it.
        foreach (var voice in voices.Values)
        {
            Release(voice);
        }
        voices.Clear();
        foreach (var sound in sounds.Values)
        {
            Raylib.UnloadSound(sound);
        }
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
        {
            return sound;
        }
        // The array is pinned only for this call, which is enough because raylib converts the
        // samples into a buffer of its own.
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // frames per channel, despite the name
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    private void Feed(Voice voice)
    {
        var clip = voice.Clip;
        var channels = Math.Min(clip.Channels, 2);
        // More than one block may be free after a slow frame, so this repeats until raylib has
        // none left to fill.
        while (Raylib.IsAudioStreamProcessed(voice.Stream))
        {
            for (var f = 0; f < StreamFrames; f++)
            {
                var frame = voice.StreamFrame;
                for (var c = 0; c < channels; c++)
                {
                    // The source steps by the clip's channel count, the target by the capped one.
                    // With six channels, frame 10 reads samples 60 and 61 and skips the other
                    // four.
                    streamBuffer[f * channels + c] = clip.Samples[frame * clip.Channels + c];
                }
                // Wrapping happens inside the block, so the clip's last frame is followed directly
                // by its first.
                voice.StreamFrame = frame + 1 >= clip.FrameCount ? 0 : frame + 1;
            }
            fixed (float* data = streamBuffer)
            {
                Raylib.UpdateAudioStream(voice.Stream, data, StreamFrames);
            }
        }
    }

    private static void Apply(Voice voice, VoiceSettings settings)
    {
        // Raylib pans 0 (left) to 1 (right) around 0.5.
        var pan = 0.5f + 0.5f * Math.Clamp(settings.Pan, -1f, 1f);
        // Zero or negative pitch is raised to 0.01, so the voice keeps moving forward.
        var pitch = MathF.Max(settings.Pitch, 0.01f);
        if (voice.IsStream)
        {
            Raylib.SetAudioStreamVolume(voice.Stream, settings.Gain);
            Raylib.SetAudioStreamPitch(voice.Stream, pitch);
            Raylib.SetAudioStreamPan(voice.Stream, pan);
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, settings.Gain);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            Raylib.SetSoundPan(voice.Sound, pan);
        }
    }

    private static void Release(Voice voice)
    {
        if (voice.IsStream)
        {
            Raylib.StopAudioStream(voice.Stream);
            Raylib.UnloadAudioStream(voice.Stream);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            // Frees the alias only; the shared samples stay with the sounds table for later plays.
            Raylib.UnloadSoundAlias(voice.Sound);
        }
    }

    private sealed class Voice
    {
        public Voice(AudioClip clip, AudioStream stream, int startFrame)
        {
            Clip = clip;
            Stream = stream;
            IsStream = true;
            // A start beyond the end wraps: frame 66150 of a 44100-frame clip becomes 22050. The
            // check avoids dividing by zero for an empty clip.
            StreamFrame = clip.FrameCount > 0 ? startFrame % clip.FrameCount : 0;
        }

        public Voice(AudioClip clip, Sound sound)
        {
            Clip = clip;
            Sound = sound;
        }

        public AudioClip Clip { get; }

        public bool IsStream { get; }

        public AudioStream Stream { get; }

        public Sound Sound { get; }

        public int StreamFrame { get; set; }
    }
}
