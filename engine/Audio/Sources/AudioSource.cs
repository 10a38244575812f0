namespace Quorvex.Engine.Audio;

/// <summary>
/// Plays clips at its object's place: one main play (<see cref="Play"/>) and any number of overlapping
/// one-shots. Time runs on the unscaled clock at the source's pitch.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<SourceVoice> voices = [];
    private float volume = 1f;
    private float spatialBlend;
    private float fadeFrom = 1f;
    private float fadeTo = 1f;
    private float fadeDuration;
    private float fadeElapsed;
    private bool stopAfterFade;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Starts the clip when the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0 plays flat, 1 fully placed in the world (distance and pan).</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = Math.Clamp(value, 0f, 1f);
    }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public AudioRolloff Rolloff { get; set; } = AudioRolloff.Logarithmic;

    public float DopplerLevel { get; set; } = 1f;

    public AudioMixerGroup? Output { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>True while the main play or any one-shot sounds (or waits for its delay).</summary>
    public bool IsPlaying => voices.Count > 0 && !IsPaused;

    /// <summary>Seconds into the main play's clip.</summary>
    public float Time
    {
        get => Main?.Time is { } t ? (float)t : 0f;
        set
        {
            if (Main is { } main)
            {
                main.Time = Math.Clamp(value, 0f, main.Clip.Length);
            }
        }
    }

    /// <summary>The gain of the current fade, 1 when none ran.</summary>
    public float FadeGain { get; private set; } = 1f;

    /// <summary>Counts rentals of a pooled source, so a channel can tell its source was handed on.</summary>
    internal int Lease { get; set; }

    private SourceVoice? Main
    {
        get
        {
            foreach (var voice in voices)
            {
                if (voice.IsMain)
                {
                    return voice;
                }
            }
            return null;
        }
    }

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the main play after <paramref name="seconds"/> of unscaled time, replacing any main play.</summary>
    public void PlayDelayed(float seconds)
    {
        if (Main is { } main)
        {
            End(main);
        }
        IsPaused = false;
        if (Clip is null || !ActiveAndEnabled)
        {
            return;
        }
        Start(new SourceVoice(Clip, 1f, isMain: true) { Delay = seconds });
    }

    /// <summary>Plays a clip over whatever already plays on this source.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!ActiveAndEnabled)
        {
            return;
        }
        Start(new SourceVoice(clip, volumeScale, isMain: false));
    }

    public void Stop()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            End(voices[i]);
        }
        IsPaused = false;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>Moves the fade gain to <paramref name="target"/> over unscaled seconds; stops the source at the end when asked.</summary>
    public void Fade(float target, float seconds, bool stopWhenDone = false)
    {
        fadeFrom = FadeGain;
        fadeTo = target;
        fadeDuration = seconds;
        fadeElapsed = 0f;
        stopAfterFade = stopWhenDone;
        if (seconds <= 0f)
        {
            FinishFade();
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    /// <summary>Advances time, fades and levels; false once nothing plays.</summary>
    internal bool Advance(AudioSystem system, float delta)
    {
        if (!IsAlive || voices.Count == 0)
        {
            return false;
        }
        if (IsPaused)
        {
            return true;
        }
        // A delayed play fades in from when it starts sounding.
        if (fadeElapsed < fadeDuration && !(Main?.Delay > 0))
        {
            fadeElapsed += delta;
            if (fadeElapsed >= fadeDuration)
            {
                FinishFade();
            }
            else
            {
                FadeGain = fadeFrom + (fadeTo - fadeFrom) * (fadeElapsed / fadeDuration);
            }
        }
        var place = system.Place(this);
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Delay > 0)
            {
                voice.Delay -= delta;
                if (voice.Delay <= 0)
                {
                    voice.Delay = 0;
                    Begin(system, voice, place);
                }
                continue;
            }
            voice.Time += delta * MathF.Abs(Pitch);
            var length = voice.Clip.Length;
            if (voice.Time >= length)
            {
                if (voice.IsMain && Loop && length > 0f)
                {
                    voice.Time %= length;
                }
                else
                {
                    End(voice);
                    continue;
                }
            }
            var settings = Settings(voice, place);
            if (settings != voice.Sent)
            {
                voice.Sent = settings;
                system.Backend.Update(voice.BackendId, settings);
            }
        }
        return voices.Count > 0;
    }

    private void Start(SourceVoice voice)
    {
        var system = AudioSystem.Current;
        voices.Add(voice);
        system.Track(this);
        if (voice.Delay <= 0)
        {
            voice.Delay = 0;
            Begin(system, voice, system.Place(this));
        }
    }

    private void Begin(AudioSystem system, SourceVoice voice, (float Gain, float Pan) place)
    {
        voice.Sent = Settings(voice, place);
        voice.BackendId = system.Backend.Play(voice.Clip, voice.Sent, (float)voice.Time);
    }

    private void End(SourceVoice voice)
    {
        voices.Remove(voice);
        if (voice.BackendId != 0)
        {
            AudioSystem.Current.Backend.Stop(voice.BackendId);
        }
    }

    private VoiceSettings Settings(SourceVoice voice, (float Gain, float Pan) place)
    {
        var gain = Mute ? 0f : volume * voice.VolumeScale * FadeGain * place.Gain * (Output?.EffectiveGain ?? 1f);
        return new VoiceSettings(gain, Pitch, place.Pan, voice.IsMain && Loop);
    }

    private void SetPaused(bool paused)
    {
        if (IsPaused == paused || voices.Count == 0)
        {
            return;
        }
        IsPaused = paused;
        var backend = AudioSystem.Current.Backend;
        foreach (var voice in voices)
        {
            if (voice.BackendId != 0)
            {
                backend.SetPaused(voice.BackendId, paused);
            }
        }
    }

    private void FinishFade()
    {
        FadeGain = fadeTo;
        fadeDuration = 0f;
        fadeElapsed = 0f;
        if (stopAfterFade)
        {
            stopAfterFade = false;
            Stop();
        }
    }

    /// <summary>Distance gain of this source at <paramref name="distance"/> from the listener, before blending.</summary>
    internal float Attenuation(float distance)
    {
        var min = MathF.Max(MinDistance, 1e-4f);
        var max = MathF.Max(MaxDistance, min);
        if (distance <= min)
        {
            return 1f;
        }
        var d = MathF.Min(distance, max);
        return Rolloff == AudioRolloff.Linear
            ? (max > min ? 1f - (d - min) / (max - min) : 0f)
            : min / d;
    }

}
