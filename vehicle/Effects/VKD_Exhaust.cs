using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Rendering;

/// <summary>
/// An exhaust outlet of a car: while the car uses exhaust flames, a short flame leaves it when the rev limiter cuts
/// the gas and when the gearbox engages a higher gear; the garage's preview keeps it burning.
/// </summary>
public class VKD_Exhaust : VKD_Core
{
    /// <summary>Seconds a single pop burns.</summary>
    public const float FlameSeconds = 0.12f;

    public const float FlameRate = 160f;

    public bool previewFlames;

    /// <summary>The flame's particles, on this object.</summary>
    public ParticleSystem? flame;

    private float burning;
    private AudioSource? popSound;
    private int lastGear;
    private bool wasCut;

    /// <summary>A flame burns now.</summary>
    public bool IsBurning => flame is { IsEmitting: true };

    /// <summary>Pops a flame now, as a cut or a shift does, with a bang drawn from the settings' exhaust clips.</summary>
    public void Pop()
    {
        burning = FlameSeconds;
        var settingsAsset = Settings;
        var clips = settingsAsset.exhaustFlameClips;
        if (clips.Length == 0)
        {
            return;
        }
        popSound ??= NewAudioSource(settingsAsset.audioMixer, GameObject, "Exhaust Pop AudioSource", 1f, 12f, 0.6f, null, false, false, false);
        popSound.PlayOneShot(clips[GameRandom.Source.Range(0, clips.Length)]);
    }

    protected override void Start()
    {
        flame ??= GetComponent<ParticleSystem>();
        lastGear = CarController.currentGear;
    }

    protected override void Update()
    {
        var car = CarController;
        if (car.useExhaustFlame && car.engineRunning)
        {
            var upshift = car.currentGear > lastGear && car.direction == 1;
            if ((car.cutGas && !wasCut) || upshift)
            {
                Pop();
            }
        }
        lastGear = car.currentGear;
        wasCut = car.cutGas;
        if (flame is null)
        {
            return;
        }
        var on = (burning > 0f || previewFlames) && !Settings.dontUseAnyParticleEffects;
        burning = MathF.Max(0f, burning - GameTime.DeltaTime);
        if (on)
        {
            flame.RateOverTime = FlameRate;
            flame.Play();
        }
        else if (flame.IsEmitting)
        {
            flame.Stop();
        }
    }
}
