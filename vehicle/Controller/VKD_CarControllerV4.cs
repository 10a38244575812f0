/*
 * Holds the state the car's systems share and fixes the order in which they run. Awake settles the
 * tuning and wheel models; OnEnable clears the running state and subscribes to the input events,
 * and OnDisable removes those subscriptions. Update turns input into pedals and derives drift and
 * launch values, while FixedUpdate uses the pedals and sets speed, cutGas and isGrounded for later
 * frames. Input handlers change state only when Obeys allows it.
 */
using System.Numerics;
using Quorvex.Engine;
using Quorvex.Engine.Audio;
using Quorvex.Engine.Physics;
using Quorvex.Engine.Rendering;

/// <summary>
/// Drives one car: each frame it turns the input record into clamped pedals, steering, handbrake, boost and clutch;
/// each physics step it runs the engine, gearbox and clutch, the wheels, the assists, boost systems and downforce.
/// </summary>
public partial class VKD_CarControllerV4 : VKD_Core, ICollisionHandler
{
    /// <summary>
    /// When false, FixedUpdate skips the automatic clutch and gearbox, and without an external
    /// controller Inputs also holds the car on the handbrake.
    /// </summary>
    public bool canControl = true;
    public bool isGrounded;
    /// <summary>
    /// True makes Awake skip CheckBehavior and switches RelativeTorque off.
    /// </summary>
    public bool overrideBehavior;
    /// <summary>
    /// While true, Inputs keeps the current record instead of asking the input manager for a new
    /// one.
    /// </summary>
    public bool overrideInputs;

    public Transform? FrontLeftWheelTransform;
    public Transform? FrontRightWheelTransform;
    public Transform? RearLeftWheelTransform;
    public Transform? RearRightWheelTransform;
    /// <summary>
    /// Matched by index with ExtraRearWheelsCollider; entries beyond the shorter of the two arrays
    /// are ignored.
    /// </summary>
    public Transform[] ExtraRearWheelsTransform = [];

    public VKD_WheelCollider FrontLeftWheelCollider = null!;
    public VKD_WheelCollider FrontRightWheelCollider = null!;
    public VKD_WheelCollider RearLeftWheelCollider = null!;
    public VKD_WheelCollider RearRightWheelCollider = null!;
    public VKD_WheelCollider[] ExtraRearWheelsCollider = [];

    private VKD_WheelCollider[]? _allWheelColliders;
    private VKD_Light[]? _allLights;

    public bool hasExtraWheels;
    public bool overrideAllWheels;
    /// <summary>
    /// Recounted from the canPower flags in each physics step, so a value set from outside does not
    /// last.
    /// </summary>
    public int poweredWheels;

    public Transform? SteeringWheel;
    public Quaternion orgSteeringWheelRot = Quaternion.Identity;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.ZAxis;
    public float steeringWheelAngleMultiplier = 11f;

    public WheelType wheelTypeChoise = WheelType.RWD;
    /// <summary>
    /// True makes Inputs leave the pedals alone, makes the input handlers ignore their events, and
    /// keeps the spawn event from being raised.
    /// </summary>
    public bool externalController;

    public SteeringType steeringType = SteeringType.Curve;
    public AnimationCurve steerAngleCurve = new(new Keyframe(0f, 40f), new Keyframe(120f, 10f), new Keyframe(200f, 7f));
    /// <summary>
    /// The current steering lock in degrees, not a fixed setting: SteerAngleStep overwrites it in
    /// each physics step. Only the value present at Awake survives, in orgSteerAngle.
    /// </summary>
    public float steerAngle = 40f;
    public float highspeedsteerAngle = 5f;
    public float highspeedsteerAngleAtspeed = 120f;

    public float antiRollFrontHorizontal = 1000f;
    public float antiRollRearHorizontal = 1000f;
    public float antiRollVertical;

    private Rigidbody? _rigid;
    /// <summary>
    /// Marker for the centre of mass. CenterOfMassAssist feeds its local position to the body, and
    /// the downforce acts at its world position, so moving it changes both.
    /// </summary>
    public Transform COM = null!;
    public COMAssisterTypes COMAssister = COMAssisterTypes.Off;
    public float brakeTorque = 2000f;
    public float downForce = 25f;
    /// <summary>
    /// In km/h and without sign, so reversing also gives a positive value. Code that needs the
    /// direction of travel uses the local forward velocity.
    /// </summary>
    public float speed;
    public float maxspeed = 240f;
    public bool limitMaxSpeed;
    public float limitMaxSpeedAt = 400f;
    public float resetTime;

    public AnimationCurve engineTorqueCurve = new();
    public bool autoGenerateEngineRPMCurve = true;
    public float maxEngineTorque = 300f;
    public float maxEngineTorqueAtRPM = 5500f;
    public float minEngineRPM = 800f;
    public float maxEngineRPM = 7000f;
    public float engineRPM;
    public float engineRPMRaw;
    public float engineInertia = 0.15f;
    public bool useRevLimiter = true;
    public bool useExhaustFlame = true;
    public bool RunEngineAtCreation = true;
    public bool engineRunning;
    public float oldEngineTorque = -1f;
    public float oldMaxTorqueAtRPM = -1f;
    public float oldMinEngineRPM = -1f;
    public float oldMaxEngineRPM = -1f;

    public bool useSteeringLimiter = true;
    public bool useCounterSteering = true;
    public bool useSteeringSensitivity = true;
    public float counterSteeringFactor = 0.5f;
    public float steeringSensitivityFactor = 1f;
    /// <summary>
    /// The steering lock as it was at Awake. It is the low-speed end of Simple, the whole of
    /// Constant, and the reference for steering sensitivity.
    /// </summary>
    public float orgSteerAngle;

    public bool useFuelConsumption;
    public float fuelTankCapacity = 62f;
    public float fuelTank = 62f;
    public float fuelConsumptionRate = 0.1f;

    public bool useEngineHeat;
    public float engineHeat = 15f;
    public float engineCoolingWaterThreshold = 90f;
    public float engineHeatRate = 1f;
    public float engineCoolRate = 1f;

    public Gear[] gears = [];
    public int totalGears = 6;
    public int currentGear;
    /// <summary>
    /// With the automatic clutch off, this forces clutchInput to 1, which takes the drive off the
    /// wheels.
    /// </summary>
    public bool NGear;
    public float finalRatio = 3.23f;
    public float gearShiftingDelay = 0.35f;
    public float gearShiftingThreshold = 0.75f;
    public float clutchInertia = 0.25f;
    public float gearShiftUpRPM = 6500f;
    public float gearShiftDownRPM = 3500f;
    public bool changingGear;
    /// <summary>
    /// 1 drives forward and -1 backward. It is the sign of the motor torque, and with full
    /// automatic gears it also decides which pedal acts as throttle.
    /// </summary>
    public int direction = 1;
    public bool canGoReverseNow;
    public float launched;
    public bool autoReverse = true;
    public bool automaticGear = true;
    public bool semiAutomaticGear;
    public bool automaticClutch = true;

    public AudioType audioType = AudioType.Off;
    public bool autoCreateEngineOffSounds = true;
    public AudioClip? engineStartClip;
    public AudioSource? gearShiftingSound;
    public AudioSource? crashSound;
    public AudioSource? reversingSound;
    public AudioSource? windSound;
    public AudioSource? brakeSound;
    public AudioSource? NOSSound;
    public AudioSource? turboSound;
    public AudioSource? blowSound;
    public float minEngineSoundPitch = 0.75f;
    public float maxEngineSoundPitch = 1.75f;
    public float minEngineSoundVolume = 0.05f;
    public float maxEngineSoundVolume = 0.85f;
    public float idleEngineSoundVolume = 0.85f;
    public Vector3 engineSoundPosition = new(0f, 0f, 1.5f);
    public Vector3 gearSoundPosition = new(0f, -0.5f, 0.5f);
    public Vector3 turboSoundPosition = new(0f, 0f, 1.5f);
    public Vector3 exhaustSoundPosition = new(0f, -0.5f, -2f);
    public Vector3 windSoundPosition = new(0f, 0f, 2f);

    public VKD_Inputs inputs = new();
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float counterSteerInput;
    /// <summary>
    /// 0 passes all the torque to the wheels and 1 none, since Wheels multiplies by 1 -
    /// clutchInput.
    /// </summary>
    public float clutchInput;
    public float handbrakeInput;
    public float boostInput;
    /// <summary>
    /// At zero or below, the next Inputs call drops the throttle and clears engineRunning, so
    /// starting the engine needs this raised as well.
    /// </summary>
    public float fuelInput;
    /// <summary>
    /// Set by the rev limiter in the physics step and acted on by Inputs in a later frame.
    /// </summary>
    public bool cutGas;
    public bool permanentGas;
    public bool overridingEngineRPM;

    public bool lowBeamHeadLightsOn;
    public bool highBeamHeadLightsOn;
    public bool interiorLightsOn;
    public IndicatorsOn indicatorsOn = IndicatorsOn.Off;
    public float indicatorTimer;

    public VKD_Damage damage = new();
    public bool useDamage = true;
    public bool useCollisionParticles = true;
    public bool useCollisionAudio = true;
    public List<ParticleSystem> contactSparkeList = [];
    public List<ParticleSystem> scratchSparkeList = [];
    public int maximumContactSparkle = 5;
    public GameObject? allContactParticles;

    public float oldRotation;
    public Transform? velocityDirection;
    public Transform? steeringDirection;
    public float velocityAngle;
    public float angle;
    public float angularVelo;

    public bool ABS = true;
    public bool TCS = true;
    public bool ESP = true;
    public bool steeringHelper = true;
    public bool tractionHelper = true;
    public bool angularDragHelper;
    public float ABSThreshold = 0.35f;
    public float TCSStrength = 0.5f;
    public float ESPThreshold = 0.5f;
    public float ESPStrength = 0.25f;
    public float steerHelperLinearVelStrength = 0.1f;
    public float steerHelperAngularVelStrength = 0.1f;
    public float tractionHelperStrength = 0.1f;
    public float angularDragHelperStrength = 0.1f;
    public bool ABSAct;
    public bool TCSAct;
    /// <summary>
    /// While set, Wheels does not clear brake torque when the pedals are released, so leaving it on
    /// by mistake would keep the brakes applied.
    /// </summary>
    public bool ESPAct;
    public bool ESPBroken;
    public float frontSlip;
    public float rearSlip;
    public bool underSteering;
    public bool overSteering;
    public bool driftMode;
    public bool driftingNow;
    /// <summary>
    /// Despite the name this is no angle in degrees but the mean sideways slip of the two rear
    /// wheels. SteeringAssistance scales it into counter-steering.
    /// </summary>
    public float driftAngle;

    public float turboBoost;
    public float NoS = 100f;
    public float NoSConsumption = 25f;
    public float NoSRegenerateTime = 10f;
    public bool useNOS;
    public bool useTurbo;

    public VKD_TruckTrailer? attachedTrailer;

    /// <summary>
    /// These events are static, so a subscriber that never removes its handler is kept in memory
    /// and goes on being called for later cars.
    /// </summary>
    public static event Action<VKD_CarControllerV4>? OnVKDPlayerSpawned;
    public static event Action<VKD_CarControllerV4>? OnVKDPlayerDestroyed;
    public static event Action<VKD_CarControllerV4, Collision>? OnVKDPlayerCollision;

    /// <summary>
    /// Looked up on first use and then kept, so it also works for callers that come before Awake.
    /// </summary>
    public Rigidbody Rigid => _rigid ??= GetComponent<Rigidbody>()!;

    public VKD_WheelCollider[] AllWheelColliders
    {
        get
        {
            // An empty result is looked up again on the next read, so a car whose wheels arrive
            // late still finds them. Once filled, the array is reused and wheels added later are
            // not picked up.
            if (_allWheelColliders is null || _allWheelColliders.Length == 0)
            {
                _allWheelColliders = GetComponentsInChildren<VKD_WheelCollider>(includeInactive: true);
            }
            return _allWheelColliders;
        }
    }

    public VKD_Light[] AllLights
    {
        get
        {
            if (_allLights is null || _allLights.Length == 0)
            {
                _allLights = GetComponentsInChildren<VKD_Light>(includeInactive: true);
            }
            return _allLights;
        }
    }

    public AudioClip[] GearShiftingClips => Settings.gearShiftingClips;

    public AudioClip[] CrashClips => Settings.crashClips;

    public AudioClip? ReversingClip => Settings.reversingClip;

    public AudioClip? WindClip => Settings.windClip;

    public AudioClip? BrakeClip => Settings.brakeClip;

    public AudioClip? NOSClip => Settings.NOSClip;

    public AudioClip? TurboClip => Settings.turboClip;

    public AudioClip[] BlowClip => Settings.blowoutClip;

    public Template? contactSparkle => Settings.contactParticles;

    public Template? scratchSparkle => Settings.scratchParticles;

    /// <summary>
    /// For code run from Update; StepTime is the one for the physics step. Mixing them would make
    /// rates depend on the frame rate.
    /// </summary>
    private float FrameTime => GameTime.DeltaTime;

    private float StepTime => GameTime.FixedDeltaTime;

    public void OverrideInputs(VKD_Inputs overriddenInputs)
    {
        overrideInputs = true;
        inputs = overriddenInputs;
    }

    /// <summary>
    /// With true, the record is stored but Inputs no longer turns it into pedals, because that
    /// branch needs externalController to be false.
    /// </summary>
    public void OverrideInputs(VKD_Inputs overriddenInputs, bool enableExternalController)
    {
        OverrideInputs(overriddenInputs);
        externalController = enableExternalController;
    }

    public void DisableOverrideInputs() => overrideInputs = false;

    public void DisableOverrideInputs(bool disableExternalController)
    {
        overrideInputs = false;
        externalController = !disableExternalController;
    }

    public void SetCanControl(bool state) => canControl = state;

    public void SetExternalControl(bool state) => externalController = state;

    /// <summary>
    /// Only raises a request. The work happens in damage.UpdateRepair, which Update calls while
    /// useDamage is on.
    /// </summary>
    public void Repair() => damage.repairNow = true;

    public void DetachTrailer() => attachedTrailer?.DetachTrailer();

    public void PreviewSmokeParticle(bool state)
    {
        canControl = state;
        permanentGas = state;
        // A kinematic body is not moved by forces, so the car stays in place during the preview.
        // Ending the preview also leaves canControl false.
        Rigid.IsKinematic = state;
    }

    /// <summary>Puts the centre-of-mass marker a little low and forward of the middle of the car's bodywork.</summary>
    public void CheckCOMPosition()
    {
        var bounds = VKD_GetBounds.GetBounds(Transform);
        COM.Position = bounds.Center;
        // Offsets scale with the car: bounds 1.5 high and 4.2 long move the marker 0.3 down and
        // 0.12 forward.
        COM.Position -= Transform.Up * (bounds.Size.Y / 5f);
        COM.Position += Transform.Forward * (bounds.Size.Z / 35f);
    }

    protected override void Awake()
    {
        Rigid.MaxAngularVelocity = Settings.maxAngularVelocity;
        gearShiftingThreshold = Math.Clamp(gearShiftingThreshold, 0.25f, 1f);
        // Kept as tuned by the package: a too heavy engine falls back to the default, not to the limit.
        if (engineInertia > 0.4f)
        {
            engineInertia = 0.15f;
        }
        if (engineInertia < 0.02f)
        {
            engineInertia = 0.02f;
        }
        ValidateGearCount();
        // Copied after the settings are in place and before the first physics step, where
        // CheckEngineCopies runs ahead of the engine.
        oldEngineTorque = maxEngineTorque;
        oldMaxTorqueAtRPM = maxEngineTorqueAtRPM;
        oldMinEngineRPM = minEngineRPM;
        oldMaxEngineRPM = maxEngineRPM;
        AssignWheelModels();
        // Must be saved before the first physics step, because SteerAngleStep then replaces
        // steerAngle.
        orgSteerAngle = steerAngle;
        allContactParticles = new GameObject("All Contact Particles", Transform);
        if (!overrideBehavior)
        {
            CheckBehavior();
        }
        // An externally controlled car starts running even when RunEngineAtCreation is off. Both
        // fields are needed: with fuelInput at zero the first Inputs call would stop the engine
        // again.
        if (RunEngineAtCreation || externalController)
        {
            engineRunning = true;
            fuelInput = 1f;
        }
        if (steerAngleCurve is null || steerAngleCurve.Length == 0)
        {
            steerAngleCurve = new AnimationCurve(new Keyframe(0f, 40f, 0f, -0.3f), new Keyframe(120f, 10f, -0.115f, -0.1f), new Keyframe(200f, 7f));
        }
    }

    protected override void OnEnable()
    {
        // Clears what an earlier active period left behind, so a car that is switched off and on
        // again starts in first gear with released pedals. engineRunning and fuelInput are kept,
        // since Awake has set them by now.
        changingGear = false;
        currentGear = 0;
        driftingNow = false;
        driftAngle = 0f;
        direction = 1;
        ABSAct = TCSAct = ESPAct = false;
        velocityAngle = angle = angularVelo = oldRotation = 0f;
        cutGas = false;
        permanentGas = false;
        NGear = false;
        throttleInput = brakeInput = steerInput = counterSteerInput = clutchInput = handbrakeInput = boostInput = 0f;
        frontSlip = rearSlip = 0f;
        underSteering = overSteering = false;
        launched = 0f;
        resetTime = 0f;
        if (engineRunning)
        {
            // A running engine starts at idle speed instead of climbing from zero.
            engineRPM = engineRPMRaw = minEngineRPM;
        }
        // Not awaited: it continues at the end of the frame, after the subscriptions below are in
        // place. It runs on each enable, so a car enabled again is announced again.
        AnnounceSpawnAsync().Forget("car spawn");
        VKD_SceneManager.OnBehaviorChanged += CheckBehavior;
        VKD_InputManager.OnStartStopEngine += InputManagerStartStopEngine;
        VKD_InputManager.OnLowBeamHeadlights += InputManagerLowBeamHeadlights;
        VKD_InputManager.OnHighBeamHeadlights += InputManagerHighBeamHeadlights;
        VKD_InputManager.OnIndicatorLeft += InputManagerIndicatorLeft;
        VKD_InputManager.OnIndicatorRight += InputManagerIndicatorRight;
        VKD_InputManager.OnIndicatorHazard += InputManagerIndicatorHazard;
        VKD_InputManager.OnInteriorlights += InputManagerInteriorlights;
        VKD_InputManager.OnGearShiftUp += InputManagerGearShiftUp;
        VKD_InputManager.OnGearShiftDown += InputManagerGearShiftDown;
        VKD_InputManager.OnNGear += InputManagerNGear;
        VKD_InputManager.OnTrailerDetach += InputManagerTrailerDetach;
    }

    protected override void OnDisable()
    {
        // Each subscription in OnEnable needs its counterpart here. A handler left behind would
        // run twice after the next enable, and a toggle such as the low beams would then cancel
        // itself.
        VKD_SceneManager.OnBehaviorChanged -= CheckBehavior;
        VKD_InputManager.OnStartStopEngine -= InputManagerStartStopEngine;
        VKD_InputManager.OnLowBeamHeadlights -= InputManagerLowBeamHeadlights;
        VKD_InputManager.OnHighBeamHeadlights -= InputManagerHighBeamHeadlights;
        VKD_InputManager.OnIndicatorLeft -= InputManagerIndicatorLeft;
        VKD_InputManager.OnIndicatorRight -= InputManagerIndicatorRight;
        VKD_InputManager.OnIndicatorHazard -= InputManagerIndicatorHazard;
        VKD_InputManager.OnInteriorlights -= InputManagerInteriorlights;
        VKD_InputManager.OnGearShiftUp -= InputManagerGearShiftUp;
        VKD_InputManager.OnGearShiftDown -= InputManagerGearShiftDown;
        VKD_InputManager.OnNGear -= InputManagerNGear;
        VKD_InputManager.OnTrailerDetach -= InputManagerTrailerDetach;
    }

    protected override void OnDestroy()
    {
        // Raised before the damage cleanup, so subscribers still see the car with its damage data.
        OnVKDPlayerDestroyed?.Invoke(this);
        damage.Cleanup();
    }

    protected override void Update()
    {
        // Runs first because the wheel model and the launch value below use this frame's steering
        // and throttle.
        Inputs();
        CheckReset();
        if (useDamage)
        {
            damage.UpdateRepair();
            damage.UpdateDamage();
        }
        SteeringWheelModel();
        var dt = FrameTime;
        indicatorTimer += dt;
        // Builds up by throttle per second and drains by 1 per second: full throttle fills it in
        // one second, half throttle in two. Below 0.1 throttle it drains.
        launched = throttleInput >= 0.1f ? launched + throttleInput * dt : launched - dt;
        launched = Math.Clamp(launched, 0f, 1f);
        // Computed after Inputs, so the counter-steering there works with the slip of the frame
        // before.
        driftAngle = (RearLeftWheelCollider.wheelSlipAmountSideways + RearRightWheelCollider.wheelSlipAmountSideways) / 2f;
        driftingNow = MathF.Abs(driftAngle) > 0.25f;
    }

    protected override void FixedUpdate()
    {
        var wheels = AllWheelColliders;
        for (var i = 0; i < wheels.Length; i++)
        {
            // All wheels are measured before this step applies any torque or force to them.
            wheels[i].Measure();
        }
        CalculateMaxSpeed();
        CenterOfMassAssist();
        var rigid = Rigid;
        // Metres per second to km/h: 20 becomes 72.
        speed = rigid.Velocity.Length() * 3.6f;
        CheckEngineCopies();
        // Comes before Wheels, which takes its ratio from CurrentGearRecord and so needs at least
        // one gear.
        if (gears is null || gears.Length == 0)
        {
            Quorvex.Engine.Logging.Log.Warning("Gear can not be 0! Recreating gears...");
            InitGears();
        }
        // Counted before Wheels, which divides the engine torque by it; a change to a wheel's
        // canPower changes every powered wheel's share in this same step.
        poweredWheels = 0;
        for (var i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].canPower)
            {
                poweredWheels++;
            }
        }
        Engine();
        SteerAngleStep();
        Wheels();
        // Comes after Wheels, so a change of clutch or gear made here reaches the wheels in the
        // next step. An externally controlled car gets both too, as long as canControl is true.
        if (canControl)
        {
            if (automaticClutch)
            {
                AutomaticClutch();
            }
            if (automaticGear)
            {
                AutomaticGearbox();
            }
        }
        AntiRollBars();
        CheckGrounded();
        if (useRevLimiter)
        {
            // With a maximum of 7000 the gas is cut from 6895 rpm and returns in the first step
            // that finds the engine below it.
            cutGas = engineRPM >= maxEngineRPM * 0.985f;
        }
        if (useTurbo)
        {
            Turbo();
        }
        if (useNOS)
        {
            NOS();
        }
        if (useFuelConsumption)
        {
            Fuel();
        }
        if (useEngineHeat)
        {
            EngineHeat();
        }
        if (steeringHelper)
        {
            SteerHelper();
        }
        if (tractionHelper)
        {
            TractionHelper();
        }
        if (angularDragHelper)
        {
            AngularDragHelper();
        }
        if (ESP)
        {
            ESPCheck();
        }
        else
        {
            // Switching ESP off in mid-action must clear ESPAct, or Wheels would go on holding
            // back the brake release.
            ESPAct = underSteering = overSteering = false;
            frontSlip = rearSlip = 0f;
        }
        RelativeTorque();
        // Grows with speed and points along the car's own down axis: at 100 km/h and downForce 25
        // it is 2500.
        rigid.AddForceAtPosition(-Transform.Up * (speed * downForce), COM.Position);
    }

    /// <summary>
    /// Called from Awake and again on each behaviour change. With no behaviour selected the car
    /// keeps its own tuning.
    /// </summary>
    private void CheckBehavior()
    {
        if (Settings.selectedBehaviorType is null)
        {
            return;
        }
        SetBehavior(this);
    }

    private async Task AnnounceSpawnAsync()
    {
        var token = DestroyToken;
        // Waiting lets code that creates the car finish its setup in the same frame;
        // externalController is read only afterwards, so setting it right after creation still
        // suppresses the event.
        await Wait.EndOfFrame(token);
        // The car can be destroyed during the wait, and subscribers must not be handed a dead one.
        if (token.IsCancellationRequested || !IsAlive)
        {
            return;
        }
        if (!externalController)
        {
            // The registry is found or made first, so that it sees the spawn.
            _ = VKDSceneManager;
            OnVKDPlayerSpawned?.Invoke(this);
        }
    }

    private void AssignWheelModels()
    {
        FrontLeftWheelCollider.wheelModel = FrontLeftWheelTransform;
        FrontRightWheelCollider.wheelModel = FrontRightWheelTransform;
        RearLeftWheelCollider.wheelModel = RearLeftWheelTransform;
        RearRightWheelCollider.wheelModel = RearRightWheelTransform;
        for (var i = 0; i < ExtraRearWheelsCollider.Length && i < ExtraRearWheelsTransform.Length; i++)
        {
            ExtraRearWheelsCollider[i].wheelModel = ExtraRearWheelsTransform[i];
        }
    }

    private void CenterOfMassAssist()
    {
        var rigid = Rigid;
        // Yaw rate shifts the centre sideways: 2 rad/s gives 0.2 with Slight, 0.4 with Medium and
        // -0.4 with Opposite.
        var yaw = Transform.InverseTransformDirection(rigid.AngularVelocity).Y;
        var lean = COMAssister switch
        {
            COMAssisterTypes.Slight => yaw / 10f,
            COMAssisterTypes.Medium => yaw / 5f,
            COMAssisterTypes.Opposite => yaw / -5f,
            _ => 0f,
        };
        var local = COM.LocalPosition;
        // Built from the marker, which is not moved itself, so the lean does not add up from step
        // to step.
        var wanted = new Vector3(local.X + lean, local.Y, local.Z);
        // Writes to the body only when the value differs, which spares it a needless change while
        // the car drives straight.
        if (rigid.CenterOfMass != wanted)
        {
            rigid.CenterOfMass = wanted;
        }
    }

    private void RelativeTorque()
    {
        // Needs a selected behaviour that asks for it and a wheel on the ground, so the car cannot
        // be turned by it in the air.
        if (overrideBehavior || Settings.selectedBehaviorType is not { applyRelativeTorque: true } || !isGrounded)
        {
            return;
        }
        var forwardSpeed = Transform.InverseTransformDirection(Rigid.Velocity).Z;
        // Uses the raw steering from the record, not the smoothed steerInput. The sign flips when
        // rolling backward, as it does for steered wheels: steering 0.5 gives 0.75 forward and
        // -0.75 in reverse.
        var torque = 1.5f * inputs.steerInput * (forwardSpeed < 0f ? -1f : 1f);
        // Acceleration mode ignores mass, so light and heavy cars turn alike.
        Rigid.AddRelativeTorque(Vector3.UnitY * torque, ForceMode.Acceleration);
    }

    /// <summary>
    /// Tested when an event arrives, not when subscribing, so control can change hands without
    /// touching the subscriptions. A new input handler needs the same test, or it would act on
    /// parked and externally driven cars too.
    /// </summary>
    private bool Obeys => canControl && !externalController;

    private void InputManagerStartStopEngine()
    {
        if (Obeys)
        {
            KillOrStartEngine();
        }
    }

    private void InputManagerLowBeamHeadlights()
    {
        if (Obeys)
        {
            lowBeamHeadLightsOn = !lowBeamHeadLightsOn;
        }
    }

    private void InputManagerHighBeamHeadlights()
    {
        if (Obeys)
        {
            highBeamHeadLightsOn = !highBeamHeadLightsOn;
        }
    }

    private void InputManagerIndicatorLeft()
    {
        if (Obeys)
        {
            // Pressing the same side again switches it off, while the other side or the hazards
            // are replaced directly.
            indicatorsOn = indicatorsOn == IndicatorsOn.Left ? IndicatorsOn.Off : IndicatorsOn.Left;
        }
    }

    private void InputManagerIndicatorRight()
    {
        if (Obeys)
        {
            indicatorsOn = indicatorsOn == IndicatorsOn.Right ? IndicatorsOn.Off : IndicatorsOn.Right;
        }
    }

    private void InputManagerIndicatorHazard()
    {
        if (Obeys)
        {
            // The hazards replace a side indicator, and switching them off ends in Off, not back
            // at that side.
            indicatorsOn = indicatorsOn == IndicatorsOn.All ? IndicatorsOn.Off : IndicatorsOn.All;
        }
    }

    private void InputManagerInteriorlights()
    {
        if (Obeys)
        {
            interiorLightsOn = !interiorLightsOn;
        }
    }

    private void InputManagerGearShiftUp()
    {
        if (Obeys)
        {
            GearShiftUp();
        }
    }

    private void InputManagerGearShiftDown()
    {
        if (Obeys)
        {
            GearShiftDown();
        }
    }

    private void InputManagerNGear(bool state)
    {
        if (Obeys)
        {
            // Takes the state carried by the event instead of toggling, so an event ignored while
            // Obeys was false cannot leave it inverted.
            NGear = state;
        }
    }

    private void InputManagerTrailerDetach()
    {
        if (Obeys)
        {
            // Does nothing when no trailer is attached.
            DetachTrailer();
        }
    }
}
