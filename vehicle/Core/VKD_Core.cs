/*
 * Shared base for vehicle components, plus static helpers the package calls without an instance.
 * Settings and ground materials sit in static caches that fill on first read and stay until
 * ForgetSettings empties them; the owning car is looked up among the parents and kept per
 * component. The audio helpers build a child object with a source under a common holder, and the
 * filter helpers then add to that source's object. SetBehavior reads the active preset from
 * Settings and writes it into a car, overwriting switches but mostly just limiting tuned numbers
 * to the preset's range.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;

/// <summary>Base of the vehicle package's components: its settings, the owning car, the scene registry and audio factories.</summary>
public class VKD_Core : Component
{
    /// <summary>
    /// Used both to find the holder and to name a new one, so the two must stay the same text or
    /// each source would get its own holder.
    /// </summary>
    private const string AudioSourcesName = "All Audio Sources";

    /// <summary>
    /// Cache behind CarController; a value assigned here beforehand is used as it is, with no
    /// search of the parents.
    /// </summary>
    public VKD_CarControllerV4? carController;

    /// <summary>
    /// Shared by all components, since the field is static.
    /// </summary>
    private static VKD_Settings? settings;
    private static VKD_GroundMaterials? groundMaterials;

    /// <summary>
    /// The ! just silences the compiler: a null Instance would reach the caller, and the next read
    /// would ask again.
    /// </summary>
    public static VKD_Settings Settings => settings ??= VKD_Settings.Instance!;

    public static VKD_GroundMaterials GroundMaterials => groundMaterials ??= VKD_GroundMaterials.Instance!;

    /// <summary>The scene's vehicle registry; found again once the last one's scene is gone.</summary>
    public static VKD_SceneManager VKDSceneManager => VKD_Singleton<VKD_SceneManager>.Instance;

    /// <summary>
    /// The search includes inactive parents, so a component can find its car while that car is
    /// switched off.
    /// </summary>
    public VKD_CarControllerV4 CarController => carController ??= GetComponentInParent<VKD_CarControllerV4>(includeInactive: true)!;

    /// <summary>Drops the cached settings so the next read loads them again.</summary>
    internal static void ForgetSettings()
    {
        settings = null;
        // A separate cache, so it has to be cleared as well or the next read would still return
        // the old object.
        groundMaterials = null;
    }

    /// <summary>A new source under the owner's "All Audio Sources"; none, and nothing made, for an absent or destroyed owner.</summary>
    public static AudioSource? NewAudioSource(AudioMixerGroup? audioMixer, GameObject? go, Vector3 localPosition, string audioName,
        float minDistance, float maxDistance, float volume, AudioClip? audioClip, bool loop, bool playNow, bool destroyAfterFinished)
    {
        // The pattern fails for null and for a destroyed object alike, before anything is created.
        if (go is not { IsAlive: true })
        {
            return null;
        }
        // The first source creates the holder and later ones reuse it, which keeps a single holder
        // per owner.
        var holder = go.Transform.Find(AudioSourcesName) ?? new GameObject(AudioSourcesName, go.Transform).Transform;
        var sourceObject = new GameObject(audioName, holder);
        sourceObject.Transform.SetPositionAndRotation(go.Transform.Position, go.Transform.Rotation);
        // Replaces the position set just above, while the rotation stays the owner's. An offset of
        // (0, 1, 0) lands one unit along the owner's own up axis, scaled with the owner.
        sourceObject.Transform.Position = go.Transform.TransformPoint(localPosition);
        var source = sourceObject.AddComponent<AudioSource>();
        source.Output = audioMixer;
        source.MinDistance = minDistance;
        source.MaxDistance = maxDistance;
        source.Volume = volume;
        source.Clip = audioClip;
        source.Loop = loop;
        source.DopplerLevel = 0.5f;
        // Two zero distances mean a sound without a place in the world: 0 and 0 give 0, while 0
        // and 10 or 5 and 50 give 1.
        source.SpatialBlend = minDistance == 0f && maxDistance == 0f ? 0f : 1f;
        if (playNow)
        {
            source.PlayOnAwake = true;
            source.Play();
        }
        else
        {
            source.PlayOnAwake = false;
        }
        if (destroyAfterFinished)
        {
            // The clip's length is the delay before removal, even when the source loops. Without a
            // clip there is no length to wait for.
            if (audioClip is not null)
            {
                sourceObject.Destroy(audioClip.Length);
            }
            else
            {
                sourceObject.Destroy();
            }
        }
        return source;
    }

    /// <summary>
    /// Places the source at the owner's own position by passing a zero offset.
    /// </summary>
    public static AudioSource? NewAudioSource(AudioMixerGroup? audioMixer, GameObject? go, string audioName, float minDistance, float maxDistance,
        float volume, AudioClip? audioClip, bool loop, bool playNow, bool destroyAfterFinished) =>
        NewAudioSource(audioMixer, go, Vector3.Zero, audioName, minDistance, maxDistance, volume, audioClip, loop, playNow, destroyAfterFinished);

    /// <summary>
    /// Accepts the null that NewAudioSource returns for a missing owner, so the two calls can be
    /// chained without a check.
    /// </summary>
    public static void NewHighPassFilter(AudioSource? source, float frequency, int level)
    {
        if (source is null)
        {
            return;
        }
        var filter = source.GameObject.AddComponent<AudioHighPassFilter>();
        filter.CutoffFrequency = frequency;
        filter.Resonance = level;
    }

    /// <summary>
    /// Ignores a null source, as NewHighPassFilter does.
    /// </summary>
    public static void NewLowPassFilter(AudioSource? source, float frequency)
    {
        if (source is null)
        {
            return;
        }
        source.GameObject.AddComponent<AudioLowPassFilter>().CutoffFrequency = frequency;
    }

    /// <summary>Copies the active behaviour preset into the car; nothing when no preset is active.</summary>
    public static void SetBehavior(VKD_CarControllerV4 carController)
    {
        var preset = Settings.selectedBehaviorType;
        if (preset is null)
        {
            return;
        }
        // Switches and types are overwritten outright, whatever the car had.
        carController.steeringHelper = preset.steeringHelper;
        carController.tractionHelper = preset.tractionHelper;
        carController.angularDragHelper = preset.angularDragHelper;
        carController.useSteeringLimiter = preset.limitSteering;
        carController.useSteeringSensitivity = preset.steeringSensitivity;
        // Tuned numbers keep the car's own value where the preset allows it: with a range of 0.5
        // to 0.8, 0.6 stays and 0.9 becomes 0.8.
        carController.steeringSensitivityFactor = Within(carController.steeringSensitivityFactor, preset.steeringSensitivityMinimum, preset.steeringSensitivityMaximum);
        carController.steeringType = preset.steeringType;
        carController.COMAssister = preset.comAssister;
        // Other steering types leave the car's present curve untouched.
        if (preset.steeringType == VKD_CarControllerV4.SteeringType.Curve)
        {
            carController.steerAngleCurve = preset.steeringCurve;
        }
        carController.useCounterSteering = preset.counterSteering;
        carController.ABS = preset.ABS;
        carController.ESP = preset.ESP;
        carController.TCS = preset.TCS;
        carController.highspeedsteerAngle = Within(carController.highspeedsteerAngle, preset.highSpeedSteerAngleMinimum, preset.highSpeedSteerAngleMaximum);
        carController.highspeedsteerAngleAtspeed = Within(carController.highspeedsteerAngleAtspeed, preset.highSpeedSteerAngleAtspeedMinimum, preset.highSpeedSteerAngleAtspeedMaximum);
        carController.counterSteeringFactor = Within(carController.counterSteeringFactor, preset.counterSteeringMinimum, preset.counterSteeringMaximum);
        // This is running input, not a tuning value, so it restarts from zero under the new
        // preset.
        carController.counterSteerInput = 0f;
        carController.steerHelperAngularVelStrength = Within(carController.steerHelperAngularVelStrength, preset.steerHelperAngularVelStrengthMinimum, preset.steerHelperAngularVelStrengthMaximum);
        carController.steerHelperLinearVelStrength = Within(carController.steerHelperLinearVelStrength, preset.steerHelperLinearVelStrengthMinimum, preset.steerHelperLinearVelStrengthMaximum);
        carController.tractionHelperStrength = Within(carController.tractionHelperStrength, preset.tractionHelperStrengthMinimum, preset.tractionHelperStrengthMaximum);
        // The preset gives just a lower limit here: with a minimum of 3000, 1000 rises to 3000 and
        // 5000 stays.
        carController.antiRollFrontHorizontal = MathF.Max(carController.antiRollFrontHorizontal, preset.antiRollFrontHorizontalMinimum);
        carController.antiRollRearHorizontal = MathF.Max(carController.antiRollRearHorizontal, preset.antiRollRearHorizontalMinimum);
        // The preset holds no minimum for the delay, so zero is the floor.
        carController.gearShiftingDelay = Within(carController.gearShiftingDelay, 0f, preset.gearShiftingDelayMaximum);
        // Drag lives on the rigid body, so the car needs one before this method is called.
        carController.Rigid.AngularDrag = preset.angularDrag;
        carController.angularDragHelperStrength = Within(carController.angularDragHelperStrength, preset.angularDragHelperMinimum, preset.angularDragHelperMaximum);
    }

    /// <summary>Below the minimum the minimum, above the maximum the maximum; never throws on a reversed range.</summary>
    private static float Within(float value, float minimum, float maximum) => value < minimum ? minimum : value > maximum ? maximum : value;
}
