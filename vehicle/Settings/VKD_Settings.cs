using Quorvex;
using Quorvex.Engine;
using Quorvex.Engine.Audio;

/// <summary>The vehicle package's settings: behaviour presets, package switches, layer names, effect templates and clips.</summary>
public partial class VKD_Settings : SettingsAsset
{
    public const string ResourcePath = "VKD Assets/VKD_Settings";

    private static VKD_Settings? instance;

    public int behaviorSelectedIndex;
    public bool overrideBehavior = true;
    public bool overrideFPS;
    public bool overrideFixedTimeStep;
    public float fixedTimeStep = 0.02f;
    public float maxAngularVelocity = 6f;
    public int maxFPS = 60;
    public BehaviorType[] behaviorTypes = [];
    public bool autoReset = true;
    public Template? contactParticles;
    public Template? scratchParticles;
    public Template? wheelDeflateParticles;
    public Units units;
    public bool useTelemetry;
    public MobileController mobileController;
    public bool mobileControllerEnabled;
    public float UIButtonSensitivity = 3f;
    public float UIButtonGravity = 5f;
    public float gyroSensitivity = 2.5f;
    public bool setLayers = true;
    public string VKDLayer = "VKD_Vehicle";
    public string WheelColliderLayer = "VKD_WheelCollider";
    public string DetachablePartLayer = "VKD_DetachablePart";
    public string PropLayer = "VKD_Prop";
    public bool dontUseAnyParticleEffects;
    public bool dontUseSkidmarks;
    public AudioMixerGroup? audioMixer;
    public AudioClip[] gearShiftingClips = [];
    public AudioClip[] crashClips = [];
    public AudioClip[] blowoutClip = [];
    public AudioClip[] exhaustFlameClips = [];
    public AudioClip? reversingClip;
    public AudioClip? windClip;
    public AudioClip? brakeClip;
    public AudioClip? wheelDeflateClip;
    public AudioClip? wheelInflateClip;
    public AudioClip? wheelFlatClip;
    public AudioClip? indicatorClip;
    public AudioClip? bumpClip;
    public AudioClip? NOSClip;
    public AudioClip? turboClip;
    public float maxGearShiftingSoundVolume = 0.25f;
    public float maxCrashSoundVolume = 1f;
    public float maxWindSoundVolume = 0.1f;
    public float maxBrakeSoundVolume = 0.1f;

    /// <summary>Kilometres or miles per hour on the package's own displays.</summary>
    public enum Units
    {
        KMH = 0,
        MPH = 1,
    }

    /// <summary>Layout of the on-screen controls.</summary>
    public enum MobileController
    {
        TouchScreen = 0,
        Gyro = 1,
        SteeringWheel = 2,
        Joystick = 3,
    }

    /// <summary>Loaded from the built-in resources on first use and cached; none while the resource is missing.</summary>
    public static VKD_Settings? Instance => instance ??= BuiltInResources.Load<VKD_Settings>(ResourcePath);

    /// <summary>The active preset, or none when presets are not in use.</summary>
    public BehaviorType? selectedBehaviorType => overrideBehavior ? behaviorTypes[behaviorSelectedIndex] : null;

    /// <summary>Drops the cached asset, as when it was destroyed; the next read loads it again.</summary>
    internal static void Forget() => instance = null;
}
