namespace Quorvex.Engine.Audio;

/// <summary>
/// A looping engine note whose pitch follows the rpm and whose volume follows the throttle, eased so gear
/// changes do not jump. Feed <see cref="Rpm"/> and <see cref="Throttle"/> every frame, and the shifting, reverse and load inputs when known.
/// </summary>
public sealed class EngineSoundVoice : Component
{
    private const float ShiftPitch = 0.85f;
    private const float ShiftVolume = 0.6f;
    private const float ReversePitch = 1.15f;
    private const float LoadPitch = 0.08f;
    private const float LoadVolume = 0.35f;

    private AudioSource? source;
    private float pitch;
    private float volume;

    public float IdleRpm { get; set; } = 800f;

    public float MaxRpm { get; set; } = 7000f;

    public float IdlePitch { get; set; } = 0.6f;

    public float MaxPitch { get; set; } = 2.2f;

    /// <summary>Volume with the throttle closed and fully open.</summary>
    public float IdleVolume { get; set; } = 0.35f;

    public float FullVolume { get; set; } = 1f;

    public float MasterVolume { get; set; } = 1f;

    public float PitchMultiplier { get; set; } = 1f;

    /// <summary>How fast pitch and volume reach their targets, per second.</summary>
    public float Response { get; set; } = 10f;

    public float Rpm { get; set; }

    /// <summary>0 closed .. 1 fully open.</summary>
    public float Throttle { get; set; }

    /// <summary>A gear change under way: the note drops while the clutch is out.</summary>
    public bool Shifting { get; set; }

    /// <summary>Driving in reverse: the note takes a higher, thinner whine.</summary>
    public bool Reversing { get; set; }

    /// <summary>The gas pedal is down; with <see cref="Aggressiveness"/> above 0 the engine sounds loaded.</summary>
    public bool GasPressed { get; set; }

    /// <summary>0 smooth .. 1 harsh: how much louder and higher a loaded engine gets than a coasting one.</summary>
    public float Aggressiveness { get; set; }

    /// <summary>The car's speed in km/h, for voices that follow road speed.</summary>
    public float Speed { get; set; }

    public AudioMixerGroup? Output { get; set; }

    public AudioClip? Clip { get; set; }

    public AudioSource? Source => source;

    protected internal override void OnEnable()
    {
        source ??= GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.Clip = Clip ??= EngineNote();
        source.Loop = true;
        source.Output = Output;
        source.SpatialBlend = 1f;
        pitch = TargetPitch();
        volume = TargetVolume();
        Apply();
        if (!source.IsPlaying)
        {
            source.Play();
        }
    }

    protected internal override void OnDisable() => source?.Stop();

    protected internal override void LateUpdate()
    {
        var step = Math.Clamp(GameObject.Host.Clock.UnscaledDeltaTime * Response, 0f, 1f);
        pitch += (TargetPitch() - pitch) * step;
        volume += (TargetVolume() - volume) * step;
        Apply();
    }

    private float TargetPitch()
    {
        var t = MaxRpm > IdleRpm ? Math.Clamp((Rpm - IdleRpm) / (MaxRpm - IdleRpm), 0f, 1f) : 0f;
        if (Rpm <= 0f)
        {
            return 0f;
        }
        var shift = Shifting ? ShiftPitch : 1f;
        var reverse = Reversing ? ReversePitch : 1f;
        var load = GasPressed ? 1f + LoadPitch * Aggressiveness : 1f;
        return (IdlePitch + (MaxPitch - IdlePitch) * t) * PitchMultiplier * shift * reverse * load;
    }

    private float TargetVolume()
    {
        if (Rpm <= 0f)
        {
            return 0f;
        }
        var open = Math.Clamp(Throttle, 0f, 1f);
        var load = GasPressed ? 1f + LoadVolume * Aggressiveness : 1f;
        var shift = Shifting ? ShiftVolume : 1f;
        return MasterVolume * (IdleVolume + (FullVolume - IdleVolume) * open) * load * shift;
    }

    private void Apply()
    {
        if (source is null)
        {
            return;
        }
        source.Pitch = pitch;
        source.Volume = volume;
    }

    /// <summary>A rough, harmonic-rich loop: two saw waves a fifth apart over a little noise.</summary>
    private static AudioClip EngineNote() => ClipSynth.Mix("Engine",
        ClipSynth.Tone("low", Waveform.Saw, 55f, 2f, 0.35f, Envelope.Flat with { Attack = 0f, Release = 0f }),
        ClipSynth.Tone("fifth", Waveform.Saw, 82.5f, 2f, 0.2f, Envelope.Flat with { Attack = 0f, Release = 0f }),
        ClipSynth.Noise("rumble", 2f, 0.08f, Envelope.Flat with { Attack = 0f, Release = 0f }));
}
