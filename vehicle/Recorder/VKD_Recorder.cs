using System.Numerics;
using Quorvex.Engine;
using Quorvex;
using Quorvex.Engine.Logging;

/// <summary>
/// Records a car's processed inputs, pose and velocities every physics step into one in-memory clip, and plays
/// such a clip back into the same car. The player's car answers the input manager's record and replay switches.
/// </summary>
[ExecutionOrder(-50)]
public class VKD_Recorder : VKD_Core
{
    public const int INITIAL_CAPACITY = 3600;

    public RecorderMode mode = RecorderMode.Neutral;
    public float maxRecordingDuration = 300f;
    public int maxRecordingFrames = 18000;
    public float recordingTime;
    public List<PlayerInput>? recordingInputs;
    public List<PlayerTransform>? recordingTransforms;
    public List<PlayerRigidBody>? recordingRigidbodies;
    public RecordedClip? recordedClip;
    public float playbackTime;

    /// <summary>Entries of the clip played so far; the next step plays this entry.</summary>
    public int playbackStep;

    /// <summary>Neutral, recording or playing.</summary>
    public enum RecorderMode
    {
        Neutral = 0,
        Record = 1,
        Play = 2,
    }

    /// <summary>The car's six processed inputs of one step.</summary>
    public sealed class PlayerInput
    {
        public float throttleInput;
        public float brakeInput;
        public float steerInput;
        public float handbrakeInput;
        public float clutchInput;
        public float boostInput;
    }

    /// <summary>The car root's world pose of one step.</summary>
    public sealed class PlayerTransform
    {
        public Vector3 position;
        public Quaternion rotation = Quaternion.Identity;
    }

    /// <summary>The car body's velocities of one step.</summary>
    public sealed class PlayerRigidBody
    {
        public Vector3 velocity;
        public Vector3 angularVelocity;
    }

    /// <summary>A saved recording: three index-aligned arrays, one entry per physics step.</summary>
    public sealed class RecordedClip
    {
        public string recordName = "";
        public PlayerInput[] inputs = [];
        public PlayerTransform[] transforms = [];
        public PlayerRigidBody[] rigids = [];
    }

    /// <summary>Recording: save it and stop. Otherwise start a fresh recording.</summary>
    public void Record()
    {
        if (mode == RecorderMode.Record)
        {
            SaveRecord();
            mode = RecorderMode.Neutral;
        }
        else
        {
            ClearRecordingLists();
            mode = RecorderMode.Record;
        }
        SetExternal(false);
    }

    /// <summary>
    /// Playing: stop. Otherwise play the clip from its first entry; a recording still running is saved first and
    /// becomes the clip that plays.
    /// </summary>
    public void Play()
    {
        if (mode == RecorderMode.Play)
        {
            Stop();
            return;
        }
        if (mode == RecorderMode.Record)
        {
            SaveRecord();
            mode = RecorderMode.Neutral;
        }
        if (recordedClip is not { inputs.Length: > 0 })
        {
            Log.Warning("VKD_Recorder: No recorded clip available to play.");
            return;
        }
        playbackTime = 0f;
        playbackStep = 0;
        mode = RecorderMode.Play;
        SetExternal(true);
    }

    public void Stop()
    {
        if (mode == RecorderMode.Record)
        {
            SaveRecord();
        }
        mode = RecorderMode.Neutral;
        playbackTime = 0f;
        playbackStep = 0;
        SetExternal(false);
    }

    public void ClearRecordedClip() => recordedClip = null;

    /// <summary>Drops the clip, then after a frame lets the collector take back its memory a little at a time.</summary>
    public async Task ClearRecordedClipAsync()
    {
        recordedClip = null;
        await DestroyToken.NextFrame();
        if (!DestroyToken.IsCancellationRequested)
        {
            // The runtime offers no time-boxed slice of collection: ask for a young, non-blocking one instead.
            GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
        }
    }

    protected override void Awake()
    {
        recordingInputs ??= new List<PlayerInput>(INITIAL_CAPACITY);
        recordingTransforms ??= new List<PlayerTransform>(INITIAL_CAPACITY);
        recordingRigidbodies ??= new List<PlayerRigidBody>(INITIAL_CAPACITY);
    }

    protected override void OnEnable()
    {
        ClearRecordingLists();
        VKD_InputManager.OnRecord += RecordIfPlayer;
        VKD_InputManager.OnReplay += PlayIfPlayer;
    }

    protected override void OnDisable()
    {
        VKD_InputManager.OnRecord -= RecordIfPlayer;
        VKD_InputManager.OnReplay -= PlayIfPlayer;
        Stop();
        ClearRecordingLists();
    }

    protected override void OnDestroy()
    {
        ClearRecordingLists();
        recordedClip = null;
        recordingInputs = null;
        recordingTransforms = null;
        recordingRigidbodies = null;
    }

    protected override void Update()
    {
        if (mode == RecorderMode.Record)
        {
            recordingTime += GameTime.DeltaTime;
        }
    }

    protected override void FixedUpdate()
    {
        switch (mode)
        {
            case RecorderMode.Record:
                RecordStep();
                break;
            case RecorderMode.Play:
                PlayStep();
                break;
        }
    }

    private void RecordStep()
    {
        if (recordingTime >= maxRecordingDuration || recordingInputs!.Count >= maxRecordingFrames)
        {
            Log.Warning("VKD_Recorder: Maximum recording duration/frames reached. Stopping recording.");
            Stop();
            return;
        }
        if (CarController is not { IsAlive: true } car)
        {
            Stop();
            return;
        }
        recordingInputs.Add(new PlayerInput
        {
            throttleInput = car.throttleInput,
            brakeInput = car.brakeInput,
            steerInput = car.steerInput,
            handbrakeInput = car.handbrakeInput,
            clutchInput = car.clutchInput,
            boostInput = car.boostInput,
        });
        recordingTransforms!.Add(new PlayerTransform { position = car.Transform.Position, rotation = car.Transform.Rotation });
        var body = car.Rigid;
        recordingRigidbodies!.Add(new PlayerRigidBody { velocity = body.Velocity, angularVelocity = body.AngularVelocity });
    }

    private void PlayStep()
    {
        if (recordedClip is not { inputs.Length: > 0 } clip)
        {
            Stop();
            return;
        }
        // Steps are counted, not derived from summed time, so no entry is skipped or played twice.
        var index = playbackStep;
        if (index >= clip.inputs.Length || index >= clip.transforms.Length || index >= clip.rigids.Length || CarController is not { IsAlive: true } car)
        {
            Stop();
            return;
        }
        var input = clip.inputs[index];
        car.throttleInput = input.throttleInput;
        car.brakeInput = input.brakeInput;
        car.steerInput = input.steerInput;
        car.handbrakeInput = input.handbrakeInput;
        car.clutchInput = input.clutchInput;
        car.boostInput = input.boostInput;
        var pose = clip.transforms[index];
        car.Transform.SetPositionAndRotation(pose.position, pose.rotation);
        var body = car.Rigid;
        body.Velocity = clip.rigids[index].velocity;
        body.AngularVelocity = clip.rigids[index].angularVelocity;
        playbackStep++;
        playbackTime += GameTime.FixedDeltaTime;
    }

    private void SaveRecord()
    {
        if (recordingInputs is { Count: > 0 } inputs)
        {
            recordedClip = new RecordedClip
            {
                recordName = "Recording_" + DateTime.Now.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture),
                inputs = [.. inputs],
                transforms = [.. recordingTransforms!],
                rigids = [.. recordingRigidbodies!],
            };
            Log.Info($"VKD_Recorder: Saved recording with {inputs.Count} frames.");
        }
        ClearRecordingLists();
    }

    private void ClearRecordingLists()
    {
        Clear(recordingInputs);
        Clear(recordingTransforms);
        Clear(recordingRigidbodies);
        recordingTime = 0f;
    }

    private static void Clear<T>(List<T>? list)
    {
        if (list is null)
        {
            return;
        }
        list.Clear();
        if (list.Capacity > INITIAL_CAPACITY * 4)
        {
            list.Capacity = INITIAL_CAPACITY;
        }
    }

    private void SetExternal(bool state)
    {
        if (CarController is { IsAlive: true } car)
        {
            car.externalController = state;
        }
    }

    private bool IsPlayer => CarController is { } car && VKDSceneManager.activePlayerVehicle == car;

    private void RecordIfPlayer()
    {
        if (IsPlayer)
        {
            Record();
        }
    }

    private void PlayIfPlayer()
    {
        if (IsPlayer)
        {
            Play();
        }
    }
}
